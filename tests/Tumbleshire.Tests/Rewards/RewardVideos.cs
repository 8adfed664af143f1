using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Tests.MainMenu;
using Tumbleshire.Tests.Services;

namespace Tumbleshire.Tests.Rewards;

/// <summary>Reward videos as the menu sees them: requests the ad controller got, completions through the facade.</summary>
internal static class RewardVideos
{
    /// <summary>A network reports the video watched to the end, and the player closes it.</summary>
    public static void Complete()
    {
        if (JAdController.instance is RecordingAdController { VideoOnScreen: { } video } ads)
        {
            JAllCalls.CallBackVideo(video);
            ads.CloseVideo();
        }
        else JAllCalls.CallBackVideo();
    }

    /// <summary>The player closes the video on screen before its end.</summary>
    public static void CloseEarly() => (JAdController.instance as RecordingAdController)?.CloseVideo();

    public static int Requested(MenuScene scene) => scene.Ads!.Calls.Count(c => c == "ShowRewardedVideo");

    /// <summary>A notification wrapper that records the toasts it is asked for.</summary>
    public static RecordingNotification Toasts() => new SceneObject("Notifications").AddComponent<RecordingNotification>();
}
