namespace Tumbleshire.Game.Platform.GamesService;

/// <summary>
/// The games service as the game reaches it: the local player's sign-in, scores on a leaderboard,
/// achievements, and the service's own screens. Results come back on the main thread.
/// </summary>
public interface IGamesService
{
    bool IsAuthenticated { get; }
    string PlayerName { get; }

    void Authenticate(Action<bool> done);
    void ReportScore(long score, string leaderboardId, Action<bool> done);
    void ReportProgress(string achievementId, double progress, Action<bool> done);
    void LoadAchievements(Action<AchievementRecord[]> done);
    void ShowLeaderboardUI();
    void ShowAchievementsUI();
}
