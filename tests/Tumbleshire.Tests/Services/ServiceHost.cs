using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Scenes;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Social;

namespace Tumbleshire.Tests.Services;

/// <summary>
/// A fresh engine on a manual clock with the start-up scenes registered, an empty in-memory store,
/// a captured log and a recorder in place of the address opener. Disposing puts the statics back.
/// </summary>
internal sealed class ServiceHost : IDisposable
{
    public static readonly DateTime PinnedNow = new(2024, 3, 10, 10, 0, 0);

    private readonly Action<string> _launch;

    public ServiceHost(bool development = false)
    {
        Engine = EngineHost.MakeCurrent(new EngineHost());
        ResetServices();
        AppInfo.IsDevelopment = development;
        _launch = UrlOpener.Launch;
        UrlOpener.Launch = Opened.Add;
        Log.EchoToConsole = false;
        Logged = Log.StartCapture();
        GameScenes.RegisterAll(Engine.Scenes);
        Engine.Clock.SetLocalNow(PinnedNow);
        GameRandom.Seed(1234);
    }

    public EngineHost Engine { get; }
    public List<LogEntry> Logged { get; }
    public List<string> Opened { get; } = new();
    public double Time => Engine.Clock.Time;
    public string Scene => Engine.Scenes.ActiveScene;

    public void Step(float dt = 0.02f) => Engine.RunFrame(dt, render: false);

    public void StepFor(double seconds, float dt = 0.02f)
    {
        var end = Time + seconds - 1e-6;
        while (Time < end) Step(dt);
    }

    /// <summary>Steps until the condition holds; the game time it took (or infinity after the limit).</summary>
    public double StepUntil(Func<bool> condition, double limitSeconds = 30, float dt = 0.02f)
    {
        var start = Time;
        while (!condition())
        {
            if (Time - start > limitSeconds) return double.PositiveInfinity;
            Step(dt);
        }
        return Time - start;
    }

    /// <summary>The player leaves the game and comes back.</summary>
    public void LeaveAndReturn()
    {
        Engine.SetFocus(false);
        Engine.SetFocus(true);
    }

    public static void ResetServices()
    {
        JAllCalls.ResetClassState();
        JAdController.instance = null;
        JAdController.IsAdsdisable = false;
        JAdsHandler.instance = null;
        InAppReviewManager.instance = null;
        JGameServices.instance = null;
        JFacebook.instance = null;
        JNotification.instance = null;
        JFreeCredit.instance = null;
        JFreeCredit.ClearSubscribers();
        SignInPage.instance = null;
        Tumbleshire.Game.Menu.Menu.instance = null;
        SignInPageScene.isGoogleServicesAvailable = false;
    }

    public void Dispose()
    {
        Log.StopCapture();
        UrlOpener.Launch = _launch;
        AppInfo.IsDevelopment = false;
        ResetServices();
    }
}
