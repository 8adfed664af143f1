using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Scenes;
using Tumbleshire.Game.Services.Social;
using Tumbleshire.Tests.Services;

namespace Tumbleshire.Tests.Social;

/// <summary>
/// The service layer's object as the splash scene makes it (facade and social services, with
/// their in-window screens), on the headless host with the device clock pinned.
/// </summary>
internal sealed class SocialScene : IDisposable
{
    public SocialScene(bool notificationsOn = true, bool development = false, Action? beforeBuild = null)
    {
        Host = new ServiceHost(development);
        NotificationSwitch.Source = () => notificationsOn;
        beforeBuild?.Invoke();
        Root = SplashScene.CreateServiceRoot();
        Root.KeepAcrossScenes();
        Host.Step();
    }

    public ServiceHost Host { get; }
    public SceneObject Root { get; }
    public HeadlessHost Headless => Host.Headless;

    public T Find<T>() where T : class => Headless.Find<T>(includeInactive: true) ?? throw new InvalidOperationException("no " + typeof(T).Name);

    public void Step(float dt = 0.02f) => Host.Step(dt);

    public void StepFor(double seconds) => Host.StepFor(seconds);

    public bool Logged(string text) => Headless.Logged(text);

    public void Dispose() => Host.Dispose();
}
