using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Rewards.Timers;
using Tumbleshire.Game.Scenes;
using Tumbleshire.Game.Scenes.TrainingRoom;
using Tumbleshire.Tests.Services;
namespace Tumbleshire.Tests.MainMenu;

/// <summary>
/// The real main scene on the headless host, with a recording ad controller and overlay handler on
/// the service root (as the splash scene leaves it), and small helpers to tap and wait.
/// </summary>
internal sealed class MenuScene : IDisposable
{
    public const float Dt = 1f / 60f;

    public MenuScene(bool withServices = true, Action<EngineHost>? beforeLoad = null, bool dailyDue = false)
    {
        Host = new ServiceHost();
        if (withServices)
        {
            var root = SplashScene.CreateServiceRoot();
            Ads = root.AddComponent<RecordingAdController>();
            Handler = root.AddComponent<RecordingAdsHandler>();
            root.KeepAcrossScenes();
        }
        beforeLoad?.Invoke(Host.Engine);
        Host.Engine.Scenes.LoadNow(TrainingRoomScene.Name);
        // Most tests play a player who has had today's daily reward, so its panel stays closed.
        if (!dailyDue) DueTime.Write(DailyRewardPanelBuilder.TimerKey, Host.Engine.Clock.LocalNow.AddHours(24));
        // The scene starts and the main page finishes coming in.
        StepFor(1f);
    }

    public ServiceHost Host { get; }
    public RecordingAdController? Ads { get; }
    public RecordingAdsHandler? Handler { get; }
    public Menu Menu => Menu.instance ?? throw new InvalidOperationException("no menu");
    public double Time => Host.Time;
    public string Page => Menu.currentPage;

    public void Step() => Host.Headless.Step(Dt);

    public void StepFor(float seconds) => Host.Headless.StepFor(seconds, Dt);

    /// <summary>A real press and release on the object's centre (two frames).</summary>
    public void Tap(SceneObject? target)
    {
        Assert.NotNull(target);
        Assert.True(target!.ActiveInHierarchy, target.Name + " is not showing");
        Host.Headless.TapObject(target);
    }

    /// <summary>Taps and lets the page change and its motions finish.</summary>
    public void TapAndSettle(SceneObject? target)
    {
        Tap(target);
        StepFor(1f);
    }

    public void PressBackKey() => Host.Headless.PressKey(Key.Escape);

    /// <summary>The first object of that name under <paramref name="root"/>.</summary>
    public static SceneObject? Under(SceneObject? root, string name)
    {
        if (root == null) return null;
        foreach (var child in root.Transform.Children)
        {
            if (child.Object.Name == name) return child.Object;
            if (Under(child.Object, name) is { } found) return found;
        }
        return null;
    }

    public int Clicks => Host.Headless.Audio.Played.Count(n => n == Tumbleshire.Game.UI.Sound.UiSounds.ButtonClick);

    public int PageRequests(string page) => Ads!.Requests.Count(r => r.Page == page);

    public void Dispose() => Host.Dispose();
}
