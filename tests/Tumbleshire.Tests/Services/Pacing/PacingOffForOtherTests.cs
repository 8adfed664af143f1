using System.Runtime.CompilerServices;
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Tests.Services.Pacing;

/// <summary>
/// The shipped settings switch the ad pacing on. The tests of the configuration's own codes, clocks
/// and prompts run without it: every new host starts with it off, and the pacing tests switch it on.
/// </summary>
internal static class PacingOffForOtherTests
{
#pragma warning disable CA2255 // must be registered before the first host of the run is made
    [ModuleInitializer]
    internal static void Register()
    {
        // The game's own reset (which loads the shipped settings) registers first, so this one runs after it.
        RuntimeHelpers.RunModuleConstructor(typeof(JAds).Module.ModuleHandle);
        ClassState.Register(SwitchOff);
    }
#pragma warning restore CA2255

    private static void SwitchOff() => JAds.adPacing = false;
}
