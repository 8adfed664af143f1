using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Game.Services.Online;

/// <summary>
/// Keeps the game in touch with its server while it runs: registers the player on the first frame
/// (the key is made on the very first start), tells the server a name changed on the name page,
/// and while reports wait in the outbox tries again, every few seconds at first and up to once a
/// minute while the server stays away.
/// </summary>
public sealed class OnlineLink : Component
{
    public const float FirstRetry = 5f;
    public const float LongestRetry = 60f;

    public OnlineAccount? account;
    public OnlineOutbox? outbox;

    private double _next;
    private float _wait = FirstRetry;
    private bool _busy;

    protected override void Start() => Attempt();

    protected override void Update()
    {
        if (_busy || account == null || outbox == null) return;
        if (EngineHost.Current.Clock.UnscaledTime < _next) return;
        if (account.IsSignedIn && outbox.Count == 0 && !Renamed())
        {
            _next = EngineHost.Current.Clock.UnscaledTime + FirstRetry;
            return;
        }
        Attempt();
    }

    // The name page changed the name since the server last heard it.
    private bool Renamed() =>
        account is { IsSignedIn: true, RegisteredName.Length: > 0 } && !string.Equals(LocalName(), account.RegisteredName, StringComparison.Ordinal);

    // The name as the server keeps it: trimmed, "Guest" when empty.
    private static string LocalName() => GameData.GetName().Trim() is { Length: > 0 } name ? name : "Guest";

    private void Attempt()
    {
        if (account == null || outbox == null) return;
        _busy = true;
        if (!account.IsSignedIn)
        {
            account.SignIn(ok =>
            {
                if (ok) outbox.Flush(Settle);
                else Settle(false);
            });
            return;
        }
        if (Renamed())
        {
            account.Rename(LocalName(), ok =>
            {
                if (ok) outbox.Flush(Settle);
                else Settle(false);
            });
            return;
        }
        outbox.Flush(Settle);
    }

    private void Settle(bool answered)
    {
        _busy = false;
        _wait = answered ? FirstRetry : Math.Min(LongestRetry, _wait * 2);
        var asked = outbox?.RetryAfterSeconds ?? 0;
        _next = EngineHost.Current.Clock.UnscaledTime + Math.Max(_wait, (float)asked);
    }
}
