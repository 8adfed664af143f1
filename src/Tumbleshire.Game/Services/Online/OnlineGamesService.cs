using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Platform.GamesService;

namespace Tumbleshire.Game.Services.Online;

/// <summary>
/// The games service with the game's server behind it. Signing in signs the local profile in at
/// once and registers the player's key with the server when it answers, so the game never waits
/// for the network. Scores and achievements are kept locally as before and queued for the server
/// (<see cref="OnlineOutbox"/>). The leaderboard screen shows the global board while the server
/// answers and the board of this device when it does not.
/// </summary>
public sealed class OnlineGamesService(LocalGamesService local, OnlineAccount account, OnlineOutbox outbox) : IGamesService
{
    public const int BoardTop = 10;
    public const int BoardAround = 2;

    public LocalGamesService Local => local;
    public OnlineAccount Account => account;
    public OnlineOutbox Outbox => outbox;

    public bool IsAuthenticated => local.IsAuthenticated;
    public string PlayerName => local.PlayerName;

    /// <summary>
    /// Signs the local profile in at once (the game never waits for the network) and the player in
    /// on the server alongside; once the server answers, waiting reports go out.
    /// </summary>
    public void Authenticate(Action<bool> done)
    {
        local.Authenticate(done);
        account.SignIn(online =>
        {
            if (online) outbox.Flush();
            else Log.Info("Games service: the server did not answer; the profile on this device keeps the scores until it does");
        });
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> done)
    {
        local.ReportScore(score, leaderboardId, done);
        if (!local.IsAuthenticated || leaderboardId.Length == 0 || score < 0) return;
        outbox.AddScore(score);
        outbox.Flush();
    }

    public void ReportProgress(string achievementId, double progress, Action<bool> done)
    {
        var known = local.Achievements().Any(a => a.Id == achievementId);
        local.ReportProgress(achievementId, progress, done);
        if (!local.IsAuthenticated || !known || progress < 100.0) return;
        outbox.AddAchievement(achievementId);
        outbox.Flush();
    }

    public void LoadAchievements(Action<AchievementRecord[]> done) => local.LoadAchievements(done);

    public void ShowLeaderboardUI()
    {
        var screens = local.Screens;
        if (screens == null)
        {
            Log.Error("Games service: no screen to show the leaderboard on");
            return;
        }
        screens.ShowLeaderboard(local);
        if (!local.IsAuthenticated) return;
        screens.ShowGlobalLoading();
        FetchBoard(board =>
        {
            if (board != null) screens.ShowGlobal(board);
            else screens.ShowLocalFallback();
        });
    }

    public void ShowAchievementsUI() => local.ShowAchievementsUI();

    /// <summary>Asks the server for the global board; null when it did not answer.</summary>
    public void FetchBoard(Action<GlobalBoard?> done)
    {
        account.Call("GET", $"/v1/leaderboards/stars?top={BoardTop}&around={BoardAround}", null, answer =>
        {
            if (answer is not { IsSuccess: true } || !OnlineJson.TryParse(answer.Body, out var body))
            {
                done(null);
                return;
            }
            var me = OnlineAccount.PlayerId;
            GlobalBoardEntry Entry(System.Text.Json.JsonElement e) => new(e.Number("rank") ?? 0, e.Text("name") ?? "?", e.Number("score") ?? 0,
                e.Date("date") ?? DateTime.MinValue, me.Length > 0 && e.Text("id") == me);
            var player = body.TryGetProperty("player", out var p) && p.ValueKind == System.Text.Json.JsonValueKind.Object
                ? new GlobalBoardEntry(p.Number("rank") ?? 0, account.RegisteredName, p.Number("score") ?? 0, p.Date("date") ?? DateTime.MinValue, true)
                : null;
            done(new GlobalBoard(body.Items("entries").Select(Entry).ToList(), body.Items("around").Select(Entry).ToList(), player, body.Number("total") ?? 0));
        });
    }
}
