using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Game.Services.Social;

namespace Tumbleshire.Game.Services.Ads;

/// <summary>
/// The one door from the game to ads, rating, sign-in and sharing. Every operation is class-wide;
/// each one that forwards checks its service's <c>instance</c> first and skips when it is absent,
/// so a scene without the service layer runs unchanged. The component itself sits on the service
/// root: it publishes <see cref="instance"/> and judges free-credit returns when focus comes back.
/// Split by area: Ads, Rating, FreeCredit, Services.
/// </summary>
public sealed partial class JAllCalls : Component
{
    /// <summary>The live facade, set when its object is created.</summary>
    public static JAllCalls? instance;

    /// <summary>True from the start of an automatic rating prompt until the review wrapper reports back.</summary>
    public static bool showingDefaultRate;

    /// <summary>Automatic-prompt opportunities counted in this run.</summary>
    public static int rateCounter;

    /// <summary><see cref="ShowAdvanceAd"/> calls since the house big ad was first shown in this run.</summary>
    public static int bigAdShownedCount;

    /// <summary>The free-credit action in progress ("WhatsAppGroup", "WhatsAppNormal", "YouTube", "YouTubeBy"), or empty.</summary>
    public static string freeCreditType = "";

    /// <summary>Game time when the player last left for a free-credit action, or when the last one succeeded.</summary>
    public static float nativeOutTime;

    /// <summary>Quick returns from a channel-subscription attempt.</summary>
    public static int subscriptionCount;

    /// <summary>Quick returns from a normal share and from a group share.</summary>
    public int whatsAppNCount;
    public int whatsAppGCount;

    private static PrefsStore Store => PrefsStore.Current;

    /// <summary>Seconds of game time since start.</summary>
    private static float Now => (float)EngineHost.Current.Clock.Time;

    /// <summary>Back to the values of a fresh run (a new program start; tests between cases).</summary>
    public static void ResetClassState()
    {
        instance = null;
        showingDefaultRate = false;
        rateCounter = 0;
        bigAdShownedCount = 0;
        freeCreditType = "";
        nativeOutTime = 0f;
        subscriptionCount = 0;
        RewardedVideoRequest.Reset();
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update() => CheckRewardedVideoGone();

    // Leaving the game for a share or the channel page shows up here on the way back.
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) CheckFreeCreditOnReturn();
    }

    /// <summary>A short system toast; without the notification wrapper the text goes to the log.</summary>
    public static void ToastMessage(string msg)
    {
        var notification = JNotification.instance;
        if (notification != null) notification.ToastMessage(msg);
        else Log.Info("Toast: " + msg);
    }
}
