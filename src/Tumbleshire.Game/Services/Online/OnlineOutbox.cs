using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Net;
using Tumbleshire.Engine.Storage;

namespace Tumbleshire.Game.Services.Online;

/// <summary>
/// Scores and achievements on their way to the server, kept in the store until the server has
/// answered them, so a report made offline (or lost with a killed game) goes out at the next
/// chance. Each score carries an idempotency key made when it was queued and sent with every try,
/// so a score the server got but whose answer was lost counts once. A newer, higher score makes a
/// queued lower one pointless (a best only rises), so it replaces it; an achievement is queued once.
/// </summary>
public sealed class OnlineOutbox(OnlineAccount account)
{
    public const string StoreKey = "OnlineOutbox";
    public const int MaxItems = 64;

    private readonly List<Action<bool>> _finished = new();
    private bool _sending;

    private static PrefsStore Store => PrefsStore.Current;

    /// <summary>Reports still waiting for the server.</summary>
    public int Count => Load().Count;

    /// <summary>True when the last try ended because the server did not answer or asked to wait.</summary>
    public bool Stalled { get; private set; }

    /// <summary>Seconds the server asked to wait before the next try (0 when it did not say).</summary>
    public int RetryAfterSeconds { get; private set; }

    /// <summary>The player's best and rank after the last score the server took.</summary>
    public event Action<long, long>? ScoreAccepted;

    public void AddScore(long score)
    {
        var items = Load();
        items.RemoveAll(x => x.k == OutboxItem.Score && x.s <= score);
        if (items.Any(x => x.k == OutboxItem.Score && x.s > score)) return;
        items.Add(new OutboxItem { k = OutboxItem.Score, s = score, i = NewKey() });
        Save(items);
    }

    public void AddAchievement(string id)
    {
        var items = Load();
        if (items.Any(x => x.k == OutboxItem.Achievement && x.a == id)) return;
        items.Add(new OutboxItem { k = OutboxItem.Achievement, a = id, i = NewKey() });
        Save(items);
    }

    /// <summary>
    /// Sends the waiting reports one after another until one does not get through;
    /// <paramref name="finished"/> then gets whether everything went (false: the server did not
    /// answer or asked to wait). A flush already under way takes the callback along.
    /// </summary>
    public void Flush(Action<bool>? finished = null)
    {
        if (finished != null) _finished.Add(finished);
        if (_sending) return;
        var items = Load();
        if (items.Count == 0)
        {
            Stalled = false;
            Finish(true);
            return;
        }
        _sending = true;
        var item = items[0];
        var (path, body) = item.k == OutboxItem.Score
            ? ("/v1/leaderboards/stars/scores", "{\"score\":" + item.s.ToString(CultureInfo.InvariantCulture) + "}")
            : ("/v1/achievements/" + Uri.EscapeDataString(item.a), (string?)null);
        account.Call("POST", path, body, answer =>
        {
            _sending = false;
            if (Done(item, answer))
            {
                Remove(item);
                Flush();
            }
            else Finish(false);
        }, item.i);
    }

    private void Finish(bool allSent)
    {
        var callbacks = _finished.ToArray();
        _finished.Clear();
        foreach (var c in callbacks) c(allSent);
    }

    // True when the item is finished with: taken, or refused for good.
    private bool Done(OutboxItem item, WebAnswer? answer)
    {
        RetryAfterSeconds = 0;
        if (answer == null || answer.Status == 401 || answer.Status == 429 || answer.Status >= 500)
        {
            Stalled = true;
            RetryAfterSeconds = answer?.RetryAfterSeconds ?? 0;
            return false;
        }
        Stalled = false;
        if (answer.IsSuccess)
        {
            if (item.k == OutboxItem.Score && OnlineJson.TryParse(answer.Body, out var outcome))
                ScoreAccepted?.Invoke(outcome.Number("best") ?? item.s, outcome.Number("rank") ?? 0);
            return true;
        }
        var why = OnlineJson.TryParse(answer.Body, out var refusal) ? refusal.Text("error") : null;
        Log.Info($"Online: the server refused a {item.k} report for good (HTTP {answer.Status}: {why ?? "no reason"}); it is dropped");
        return true;
    }

    private static void Remove(OutboxItem item)
    {
        var items = Load();
        items.RemoveAll(x => x.i == item.i);
        Save(items);
    }

    private static List<OutboxItem> Load()
    {
        var text = Store.GetString(StoreKey, "");
        if (text.Length == 0) return new List<OutboxItem>();
        try
        {
            return (JsonSerializer.Deserialize<OutboxItem[]>(text) ?? []).Where(x => x.i.Length > 0).ToList();
        }
        catch (JsonException e)
        {
            Log.Error("Online: the queue of reports is unreadable and starts afresh (" + e.Message + ")");
            return new List<OutboxItem>();
        }
    }

    private static void Save(List<OutboxItem> items) =>
        Store.SetString(StoreKey, JsonSerializer.Serialize(items.TakeLast(MaxItems).ToArray()));

    private static string NewKey() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
}
