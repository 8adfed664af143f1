using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Rewards.Economy;
using Tumbleshire.Game.Rewards.Timers;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Game.Services.Social;

/// <summary>
/// The free-credit page: credit for subscribing to the maker's channel or watching one of its
/// videos, judged by how long the player stays away, and the greying-out of credit already given.
/// </summary>
public class JFreeCredit : Component
{
    public const float SubscribeSeconds = 3.0f;
    public const float VideoSeconds = 20.0f;
    public const int VideoCoins = 50;

    /// <summary>When the video credit may be paid again: one payment a day, whatever the number of returns.</summary>
    public const string VideoCreditNextTimeKey = "FreeCreditVideoNextTime";
    public static readonly TimeSpan VideoCreditPeriod = TimeSpan.FromHours(24);

    /// <summary>The live page controller; null when no free-credit page exists.</summary>
    public static JFreeCredit? instance;

    private static readonly object SubscribersGate = new();
    private static Action? _onSubscribed;

    /// <summary>Raised when the channel subscription has been recognised; handlers may come and go from any thread.</summary>
    /// <remarks>
    /// A lock, not a compare-and-swap loop: combining delegates may share their invocation arrays,
    /// and a lock-free loop over them was seen to drop a handler under contention.
    /// </remarks>
    public static event Action? OnSubscribed
    {
        add
        {
            lock (SubscribersGate) _onSubscribed = (Action?)Delegate.Combine(_onSubscribed, value);
        }
        remove
        {
            lock (SubscribersGate) _onSubscribed = (Action?)Delegate.Remove(_onSubscribed, value);
        }
    }

    public Button? subscribeYT, signInG, signInF, watchBtn;
    public string[] youTubeVideoUrl = JAds.youTubeVideoUrl;
    public string freeCreditType = "";
    public float nativeOutTime;
    public int subscriptionCount;

    /// <summary>The page's panel, shown and hidden by <see cref="Open"/> and <see cref="Close"/>.</summary>
    public SceneObject? page;

    public bool IsOpen => page is { ActiveSelf: true };

    private static float Now => (float)EngineHost.Current.Clock.Time;

    protected override void Start()
    {
        instance = this;
        CheckCreditStuff();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void Open()
    {
        CheckCreditStuff();
        page?.SetActive(true);
    }

    public void Close() => page?.SetActive(false);

    public void OnYoutubeSubscribeBy()
    {
        freeCreditType = "YouTubeBy";
        nativeOutTime = Now;
        UrlOpener.Open(JAds.youTubeSubUrl);
    }

    public void WatchYouTubeVideo()
    {
        nativeOutTime = Now;
        freeCreditType = "YouTubeVideo";
        if (youTubeVideoUrl.Length == 0) return;
        UrlOpener.Open(youTubeVideoUrl[GameRandom.Range(0, youTubeVideoUrl.Length)]);
    }

    /// <summary>Greys out the buttons whose credit has been given; never makes one interactable again.</summary>
    public void CheckCreditStuff()
    {
        if (signInF != null && JAllCalls.IsSignInFacebookCreditGet()) signInF.Interactable = false;
        if (signInG != null && JAllCalls.IsSignInGoogleCreditGet()) signInG.Interactable = false;
        if (subscribeYT != null && JAllCalls.IsSubscribeChannel()) subscribeYT.Interactable = false;
    }

    public void SubscribeSuccessfully()
    {
        Action? handlers;
        lock (SubscribersGate) handlers = _onSubscribed;
        handlers?.Invoke();
    }

    /// <summary>Drops every handler (a new run, or a test, starts without listeners).</summary>
    public static void ClearSubscribers()
    {
        lock (SubscribersGate) _onSubscribed = null;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) CheckOnReturn();
    }

    /// <summary>The player is back: the pending action is judged once, then cleared.</summary>
    public void CheckOnReturn()
    {
        var now = Now;
        switch (freeCreditType)
        {
            case "YouTubeBy":
                if (now < nativeOutTime + SubscribeSeconds && subscriptionCount <= 0)
                {
                    subscriptionCount++;
                    Toast("Must subscribe to channel, Try Again");
                    freeCreditType = "";
                    CheckCreditStuff();
                    return;
                }
                nativeOutTime = now;
                // The mark pays the 1,000 coins the toast names, the one time it is first set.
                JAllCalls.SetIsSubscribeChannelTo("true");
                Toast("You just rewarded 1,000 coins for subscribing our channel");
                break;
            case "YouTubeVideo":
                if (now < nativeOutTime + VideoSeconds)
                {
                    Toast("Must watch a video, Try again");
                    freeCreditType = "";
                    CheckCreditStuff();
                    return;
                }
                nativeOutTime = now;
                if (!TakeVideoCredit())
                {
                    Toast("Video credit already given today, come back tomorrow");
                    break;
                }
                Wallet.Add(VideoCoins);
                Toast("You just rewarded 50 coins for subscribing our channel");
                break;
        }
        freeCreditType = "";
        CheckCreditStuff();
    }

    /// <summary>True at most once a day: the day's video credit is taken and the next one is a day away.</summary>
    private static bool TakeVideoCredit()
    {
        var today = EngineHost.Current.Clock.LocalNow;
        if (DueTime.ReadWithin(VideoCreditNextTimeKey, today, VideoCreditPeriod) > today) return false;
        DueTime.Write(VideoCreditNextTimeKey, today + VideoCreditPeriod);
        return true;
    }

    private static void Toast(string msg) => JNotification.instance?.ToastMessage(msg);
}
