/*
 * Builds the smallest world in which a SubTimer can run: a headless host that draws nothing, one
 * label, and a listener on the timer's own object. Tests set the remaining time with DueIn, then
 * call the timer or step the host, and read the label, the stored due time or the report count.
 * Dispose the rig to release its host.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Rewards.Timers;

namespace Tumbleshire.Tests.Rewards;

/// <summary>A countdown on an object of its own with one label and a listener for its due reports.</summary>
internal sealed class TimerRig : IDisposable
{
    public static readonly DateTime Now = new(2024, 3, 10, 10, 0, 0);
    public const string Key = "TestNextTime";

    public TimerRig(Action<SubTimer>? configure = null)
    {
        Headless = new HeadlessHost(localNow: Now) { Render = false };
        var o = new SceneObject("Timer", isUi: true);
        // Kept inactive until the fields and the caller's changes are set, so the timer never runs
        // with half of its settings.
        o.SetActive(false);
        Label = new SceneObject("Label", isUi: true, o).AddComponent<Label>();
        Timer = o.AddComponent<SubTimer>();
        Timer.prefString = Key;
        Timer.dicKeyType = "t";
        Timer.keys = new[] { "t" };
        Timer.emptyText = "--";
        Timer.updateDelay = 0.5f;
        Timer.timeTextUI = Label;
        Listener = o.AddComponent<DueListener>();
        configure?.Invoke(Timer);
        o.SetActive(true);
    }

    public HeadlessHost Headless { get; }
    public SubTimer Timer { get; }
    public Label Label { get; }
    public DueListener Listener { get; }

    public DateTime LocalNow => Headless.Clock.LocalNow;

    /// <summary>
    /// Stores an absolute time relative to the host's current clock; a negative span gives a time
    /// already past.
    /// </summary>
    public void DueIn(TimeSpan remaining) => Headless.Prefs.SetString(Key, TimeText.Format(LocalNow + remaining));

    /// <summary>
    /// Empty when nothing has been stored under the key.
    /// </summary>
    public string StoredDue => Headless.Prefs.GetString(Key, "");

    public void Dispose() => Headless.Dispose();
}

/// <summary>Counts the countdown's "GainSomethingByTime" reports.</summary>
internal sealed class DueListener : Component
{
    public int Reports;

    public void GainSomethingByTime() => Reports++;
}
