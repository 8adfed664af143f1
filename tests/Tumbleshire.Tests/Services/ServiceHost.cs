using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Scenes;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Social;

namespace Tumbleshire.Tests.Services;

/// <summary>
/// The headless host with the start-up scenes registered and the service layer's class-wide state
/// cleared (its store is empty, its log captured, addresses recorded instead of opened).
/// </summary>
internal sealed class ServiceHost : IDisposable
{
    public static readonly DateTime PinnedNow = new(2024, 3, 10, 10, 0, 0);

    public ServiceHost(bool development = false)
    {
        Headless = new HeadlessHost(seed: 1234, localNow: PinnedNow) { Render = false };
        AppInfo.IsDevelopment = development;
        GameScenes.RegisterAll(Engine.Scenes);
    }

    public HeadlessHost Headless { get; }
    public EngineHost Engine => Headless.Host;
    public List<LogEntry> Logged => Headless.LogEntries;
    public List<string> Opened => Headless.OpenedUrls;
    public double Time => Engine.Clock.Time;
    public string Scene => Engine.Scenes.ActiveScene;

    public void Step(float dt = 0.02f) => Headless.Step(dt);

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

    /// <summary>Taps the active UI object of that name (a real press and release over two frames).</summary>
    public void Tap(string name) => Assert.True(Headless.TapByName(name), "nothing to tap named " + name);

    /// <summary>The player leaves the game and comes back.</summary>
    public void LeaveAndReturn()
    {
        Headless.SetFocus(false);
        Headless.SetFocus(true);
    }

    public void Dispose() => Headless.Dispose();
}
