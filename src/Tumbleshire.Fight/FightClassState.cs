using System.Runtime.CompilerServices;
using Tumbleshire.Engine.Core;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Fight.Modes;

namespace Tumbleshire.Fight;

/// <summary>
/// Every class-wide value of the fight engine, back to what a fresh run starts with. Registered
/// with the engine's <see cref="ClassState"/>, so a new headless host resets it with the others.
/// </summary>
public static class FightClassState
{
#pragma warning disable CA2255 // the fight engine's statics must be registered before any test touches them
    [ModuleInitializer]
    internal static void RegisterReset() => ClassState.Register(ResetAll);
#pragma warning restore CA2255

    public static void ResetAll()
    {
        FightEngine.instance = null;
        FightEngine.presentationFactory = BattlePresenter.Create;
        BattlePresenter.arenaOverride = null;
        FightScenes.Launch = new();
        ReplayArchive.WrapForTests = null;
        ReplayArchive.Folder = null;
        VirtualAxes.Clear();
    }
}
