using System.Collections;
using System.Globalization;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;

namespace Tumbleshire.Game.Services.Social;

/// <summary>
/// The analytics sink: the one place events are reported to. Nothing leaves the machine; each
/// event is written to the game's log as "Analytics event: NAME VALUE" so a developer can follow
/// them, and remote defaults stay empty.
/// </summary>
public sealed class JFirebaseManager : Component
{
    public static JFirebaseManager? instance;

    /// <summary>Remote default values; no remote-values service fills it.</summary>
    public Dictionary<string, object> defaults = new(StringComparer.Ordinal);

    /// <summary>Events received this run, for the log's readers and tests.</summary>
    public int EventCount { get; private set; }

    protected override void Start()
    {
        Object.KeepAcrossScenes();
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void AnalyticEvent1() => Record("event1", "");

    public void AnalyticEventScore(int score) => Record("score", score.ToString(CultureInfo.InvariantCulture));

    public void AnalyticEventProgress(float progressVal) => Record("progress", progressVal.ToString(CultureInfo.InvariantCulture));

    public void AnalyticEventLevelUp(int levelUp) => Record("level_up", levelUp.ToString(CultureInfo.InvariantCulture));

    public void AnalyticEventError(string error) => Record("error", error);

    public void AnalyticEventClaimReward(string reward) => Record("claim_reward", reward);

    public void SetRemoteDefaultValues() { }

    public void GetFirebaseSetValue() { }

    public void CheckGooglePlayServicesIsUptoDate() { }

    public void SetCrashlytics() { }

    /// <summary>Waits one frame and ends: there is no remote-values service to ask.</summary>
    public IEnumerator GetRemoteValue()
    {
        yield return null;
    }

    private void Record(string name, string value)
    {
        EventCount++;
        Log.Info(value.Length == 0 ? "Analytics event: " + name : $"Analytics event: {name} {value}");
    }
}
