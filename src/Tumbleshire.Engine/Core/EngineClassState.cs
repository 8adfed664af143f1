using System.Runtime.CompilerServices;
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Net;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Engine.Core;

/// <summary>
/// Every class-wide value of the engine, back to what a fresh run starts with. Registered with
/// <see cref="ClassState"/> like the other assemblies' resets, so a new headless host resets it with them.
/// </summary>
public static class EngineClassState
{
#pragma warning disable CA2255 // the engine's statics must be registered before any test touches them
    [ModuleInitializer]
    internal static void RegisterReset() => ClassState.Register(ResetAll);
#pragma warning restore CA2255

    public static void ResetAll()
    {
        Screen.SetSize(Screen.DesignWidth, Screen.DesignHeight);
        Screen.SetTopInset(0);
        AppInfo.IsDevelopment = false;
        AppInfo.QuitRequested = false;
        AppInfo.ResetOperatingSystem();
        UrlOpener.Launch = UrlOpener.LaunchWithDesktop;
        UrlOpener.Failed = null;
        Reachability.Override = null;
        WebRequests.UseHandler(null);
        Log.MaxFileBytes = Log.DefaultMaxFileBytes;
        PrefsStore.WriteRefusalForTests = null;
        CloseOnBack.ResetClassState();
    }
}
