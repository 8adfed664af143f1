using Tumbleshire.Fight.Modes;
using Tumbleshire.Game.Online;

namespace Tumbleshire.Desktop.Dev;

/// <summary>"--host PORT" and "--join HOST:PORT": a direct online game in the window.</summary>
public static class OnlineFlags
{
    /// <summary>Sets what the direct online scene starts; false with a message when the autoplay difficulty is unknown.</summary>
    public static bool Prepare(LaunchOptions o, out string? error)
    {
        int autoplay = -1;
        if (o.Autoplay != null && (autoplay = BattleLaunch.FindDifficultyIndex(o.Autoplay)) < 0)
        {
            error = $"no difficulty \"{o.Autoplay}\" for --autoplay";
            return false;
        }
        error = null;
        DirectMatchScene.Request = new DirectMatchRequest
        {
            HostPort = o.HostPort, JoinHost = o.JoinHost, JoinPort = o.JoinPort, Fighter = o.Fighter ?? 0,
            InputDelay = o.InputDelay ?? 2, Autoplay = autoplay, Name = o.HostPort != null ? "Host" : "Guest",
        };
        return true;
    }
}
