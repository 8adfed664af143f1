using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.MainMenu;

namespace Tumbleshire.Tests.Services;

/// <summary>
/// The menu and the battle bridge, the two receivers of a finished video. The menu writes
/// "rewardid=" for every video that reaches it, which is what the tests count.
/// </summary>
internal static class VideoReceivers
{
    public static void Create()
    {
        new SceneObject("Menu").AddComponent<Menu>();
        new SceneObject("GameManager").AddComponent<GameManager>();
    }

    public static int Videos(IEnumerable<LogEntry> log) =>
        log.Count(e => e.Level == LogLevel.Error && e.Text.StartsWith("rewardid=", StringComparison.Ordinal));
}
