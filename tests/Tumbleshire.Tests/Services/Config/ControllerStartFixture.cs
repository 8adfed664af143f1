using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Platform.Screen;
using Tumbleshire.Game.Scenes;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Scenes.Services;
using Tumbleshire.Game.Services.Ads.Config;

namespace Tumbleshire.Tests.Services.Config;

/// <summary>
/// The service root as the splash scene builds it, on the headless host, with the fixed
/// configuration pointed at a chosen server. Waits in real time for the configuration request,
/// which runs on a worker, while stepping frames.
/// </summary>
internal sealed class ControllerStartFixture : IDisposable
{
    public ControllerStartFixture(string? server = null, string? operatingSystem = null, bool accepted = false, bool development = true)
    {
        Host = new ServiceHost(development);
        if (operatingSystem != null) AppInfo.OperatingSystem = operatingSystem;
        if (accepted) Host.Engine.Prefs.SetInt("IsAccepted", 1);
        JAds.Load(ShippedJAds);
        JAds.adPacing = false; // these start-ups are about the configuration's own codes and clocks
        if (server != null) JAds.UseServer(server);
        ScreenAwake.Service = Screen;
    }

    public static string ShippedJAds => Path.Combine(AppInfo.AssetsFolder, "config", JAds.SettingsFile);

    public ServiceHost Host { get; }
    public RecordingScreenAwake Screen { get; } = new();
    public SceneObject Root { get; private set; } = null!;
    public JAdController Controller { get; private set; } = null!;

    /// <summary>Builds the service root; the controller starts on the next frame.</summary>
    public ControllerStartFixture Build(Action<SceneObject>? extra = null)
    {
        Root = ServiceObjectsBuilder.Build(SplashScene.CreateServiceRoot());
        if (Root.GetComponent<JAdsHandler>() == null) Root.AddComponent<JAdsHandler>();
        extra?.Invoke(Root);
        Controller = Root.GetComponent<JAdController>()!;
        return this;
    }

    /// <summary>Steps frames until the configuration has been taken (server or fallback).</summary>
    public async Task<ControllerStartFixture> WaitForConfiguration()
    {
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (Controller.ConfigurationSource == "")
        {
            Assert.True(DateTime.UtcNow < deadline, "the configuration never arrived");
            Host.Step();
            await Task.Delay(2);
        }
        Host.Step();
        return this;
    }

    public bool Logged(string text) => Host.Logged.Exists(e => e.Text == text);

    public void Dispose() => Host.Dispose();
}
