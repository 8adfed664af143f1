using System.Diagnostics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Desktop;

/// <summary>
/// The last chance for unsaved progress when the game closes. If the store still holds changes it
/// could not write (a full disk, a save locked by another program), the window stays up a few
/// seconds longer with a note and keeps trying; what still cannot be written is said on the way out.
/// </summary>
public static class ClosingSave
{
    private static readonly TimeSpan QuickTry = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LastTries = TimeSpan.FromSeconds(5);

    public const string Notice =
        "Your latest progress is not saved yet: the disk may be full or the save is in use. The game keeps trying for a few seconds before it closes.";

    public static void Run(EngineHost host, Action<float> frame)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(frame);
        var store = host.Prefs;
        Fight.Engine.FightEngine.instance?.KeepCertainOutcome();
        if (!store.HasUncommittedChanges || store.Flush(QuickTry)) return;

        StoreNotice.Show(Notice);
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        while (clock.Elapsed < LastTries)
        {
            var now = clock.Elapsed.TotalSeconds;
            frame((float)Math.Clamp(now - last, 0, 0.25));
            last = now;
            if (store.Flush(TimeSpan.FromMilliseconds(100))) return;
        }
        Log.Error("Closing with progress that could not be saved.");
        Terminal.Error("tumbleshire: your latest progress could not be saved (the disk may be full or the save is in use).");
    }
}
