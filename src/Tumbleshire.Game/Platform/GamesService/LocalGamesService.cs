using System.Globalization;
using System.Text.Json;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Game.Platform.GamesService;

/// <summary>
/// The games service of this desktop: one local player profile, leaderboards and achievements kept
/// in the player's store. Like a phone's service it answers on a later frame, signs a player who
/// signed in once back in by itself at the next start, and keeps the best scores of each board.
/// </summary>
public sealed class LocalGamesService : IGamesService
{
    public const string SignedInKey = "GamesSignedIn";
    public const string BoardKeyPrefix = "GamesBoard_";
    public const string AchievementKeyPrefix = "GamesAchievement_";
    public const int BoardSize = 10;

    private readonly IReadOnlyList<string> _achievementIds;

    /// <param name="achievementIds">The achievements this game has; progress on others is refused.</param>
    public LocalGamesService(IReadOnlyList<string> achievementIds)
    {
        _achievementIds = achievementIds.Where(id => id.Length > 0).ToArray();
        IsAuthenticated = RememberedSignIn(Store);
    }

    /// <summary>The screens the service shows its lists on; without them the lists go to the log.</summary>
    public GamesScreens? Screens { get; set; }

    public bool IsAuthenticated { get; private set; }

    public string PlayerName => GameData.GetName();

    private static PrefsStore Store => PrefsStore.Current;

    public static bool RememberedSignIn(PrefsStore store) =>
        string.Equals(store.GetString(SignedInKey, ""), "true", StringComparison.Ordinal);

    public void Authenticate(Action<bool> done)
    {
        IsAuthenticated = true;
        Store.SetString(SignedInKey, "true");
        Log.Info("Games service: signed in as " + PlayerName);
        Later(() => done(true));
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> done)
    {
        if (!IsAuthenticated || leaderboardId.Length == 0)
        {
            Later(() => done(false));
            return;
        }
        var board = Board(leaderboardId);
        board.Add(new LeaderboardEntry(PlayerName, score, EngineHost.Current.Clock.LocalNow));
        // Best first; an equal score keeps the earlier one ahead.
        var kept = board.OrderByDescending(e => e.Score).ThenBy(e => e.At).Take(BoardSize).ToList();
        Store.SetString(BoardKeyPrefix + leaderboardId, JsonSerializer.Serialize(kept.Select(StoredScore.From).ToArray()));
        Later(() => done(true));
    }

    public void ReportProgress(string achievementId, double progress, Action<bool> done)
    {
        if (!IsAuthenticated || !_achievementIds.Contains(achievementId))
        {
            Later(() => done(false));
            return;
        }
        var key = AchievementKeyPrefix + achievementId;
        // Completion is kept once: a later report does not move the date.
        if (progress >= 100.0 && Store.GetString(key, "").Length == 0)
            Store.SetString(key, EngineHost.Current.Clock.LocalNow.ToString("o", CultureInfo.InvariantCulture));
        Later(() => done(true));
    }

    public void LoadAchievements(Action<AchievementRecord[]> done)
    {
        var list = IsAuthenticated ? Achievements() : Array.Empty<AchievementRecord>();
        Later(() => done(list));
    }

    /// <summary>The player's achievements, in the game's order, completed or not.</summary>
    public AchievementRecord[] Achievements() => _achievementIds.Select(id =>
    {
        var at = CompletedAt(id);
        return new AchievementRecord(id, at.HasValue ? 100.0 : 0.0, at);
    }).ToArray();

    /// <summary>A board's scores, best first; a damaged entry is dropped with a log line, the rest kept.</summary>
    public List<LeaderboardEntry> Board(string leaderboardId)
    {
        var text = Store.GetString(BoardKeyPrefix + leaderboardId, "");
        if (text.Length == 0) return new List<LeaderboardEntry>();
        try
        {
            var stored = JsonSerializer.Deserialize<StoredScore[]>(text) ?? Array.Empty<StoredScore>();
            return stored.Select(s => s.ToEntry()).OfType<LeaderboardEntry>().ToList();
        }
        catch (JsonException e)
        {
            Log.Error("Games service: leaderboard unreadable, starting it afresh (" + e.Message + ")");
            return new List<LeaderboardEntry>();
        }
    }

    public void ShowLeaderboardUI()
    {
        if (Screens != null) Screens.ShowLeaderboard(this);
        else Log.Error("Games service: no screen to show the leaderboard on");
    }

    public void ShowAchievementsUI()
    {
        if (Screens != null) Screens.ShowAchievements(this);
        else Log.Error("Games service: no screen to show the achievements on");
    }

    private static DateTime? CompletedAt(string id)
    {
        var text = Store.GetString(AchievementKeyPrefix + id, "");
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var at) ? at : null;
    }

    // The phone's service answers asynchronously; answering on the next frame keeps callers honest.
    private static void Later(Action a) => EngineHost.Current.Post(a);
}
