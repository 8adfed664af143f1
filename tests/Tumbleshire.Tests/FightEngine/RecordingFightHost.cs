using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Fight.Engine;

namespace Tumbleshire.Tests.FightEngine;

/// <summary>Stands in for the game: notes every call, and can run a check at the versus call.</summary>
internal sealed class RecordingFightHost : IFightHost
{
    public List<string> Calls { get; } = new();
    public Action? AtShowVerses { get; set; }

    public void ShowVerses()
    {
        Log.Info("host: ShowVerses");
        Calls.Add(nameof(ShowVerses));
        AtShowVerses?.Invoke();
    }

    public void OnLevelComplete() => Calls.Add(nameof(OnLevelComplete));
    public void OnLevelFailed() => Calls.Add(nameof(OnLevelFailed));
    public void OnHome_Pause() => Calls.Add(nameof(OnHome_Pause));
    public void OnShowPausePage() => Calls.Add(nameof(OnShowPausePage));

    /// <summary>Calls that report a battle's end (what the game's result pages react to).</summary>
    public IEnumerable<string> Results => Calls.Where(c => c is nameof(OnLevelComplete) or nameof(OnLevelFailed) or nameof(OnHome_Pause));
}
