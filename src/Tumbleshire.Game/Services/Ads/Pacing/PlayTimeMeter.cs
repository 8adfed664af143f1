using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.Services.Ads.Pacing;

/// <summary>
/// Counts the player's time in the game for the ad pacing, on the service root that lives for the
/// whole run. A long stall (a suspended machine) counts as one second, not as play.
/// </summary>
public sealed class PlayTimeMeter : Component
{
    private const float LongestFrame = 1f;

    protected override void Update()
    {
        if (!AdGate.Enabled) return;
        AdGate.AddPlayTime(Math.Min(EngineHost.Current.Clock.UnscaledDeltaTime, LongestFrame));
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) AdGate.SavePlayTime();
    }

    protected override void OnDestroy() => AdGate.SavePlayTime();
}
