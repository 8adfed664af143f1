using Tumbleshire.Engine.App;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Rewards.Economy;
using Tumbleshire.Game.Services.Social;

namespace Tumbleshire.Game.Services.Ads;

// Free credit: the one-time marks, the actions that leave the game, and the check on the way back.
public sealed partial class JAllCalls
{
    private const string True = "true";
    private const float QuickReturnSeconds = 3.0f;

    public const string GoogleSignInMark = "IsSignInGoogleCreditGet";
    public const string FacebookSignInMark = "IsSignInFacebookCreditGet";
    public const string GroupShareMark = "IsWhatsAppGroupCreditGet";
    public const string NormalShareMark = "IsWhatsAppNormalCreditGet";
    public const string ChannelMark = "IsSubscribeChannel";

    // The success toasts promise these coins; they are paid once, when the mark is first set.
    public const int GoogleSignInCoins = 250;
    public const int FacebookSignInCoins = 0;
    public const int GroupShareCoins = 1000;
    public const int NormalShareCoins = 200;
    public const int ChannelCoins = 1000;

    public static bool IsSignInGoogleCreditGet() => IsMark(GoogleSignInMark);
    public static void SetIsSignInGoogleCreditGet(string _val) => WriteMark(GoogleSignInMark, _val, GoogleSignInCoins);

    public static bool IsSignInFacebookCreditGet() => IsMark(FacebookSignInMark);
    public static void SetIsSignInFacebookCreditGet(string _val) => WriteMark(FacebookSignInMark, _val, FacebookSignInCoins);

    public static bool IsWhatsAppGroupCreditGet() => IsMark(GroupShareMark);
    public static void SetIsWhatsAppGroupCreditGet(string _val) => WriteMark(GroupShareMark, _val, GroupShareCoins);

    public static bool IsWhatsAppNormalCreditGet() => IsMark(NormalShareMark);
    public static void SetIsWhatsAppNormalCreditGet(string _val) => WriteMark(NormalShareMark, _val, NormalShareCoins);

    public static bool IsSubscribeChannel() => IsMark(ChannelMark);
    public static void SetIsSubscribeChannelTo(string _val) => WriteMark(ChannelMark, _val, ChannelCoins);

    public static void SetSubscriptionOnOverCount() => SetIsSubscribeChannelTo(True);

    /// <summary>Google sign-in succeeded: the one-time reward, then the privacy page goes on.</summary>
    public static void CallBackSignInGoogle()
    {
        if (!IsSignInGoogleCreditGet())
        {
            SetIsSignInGoogleCreditGet(True);
            ToastMessage("Successfully Get 250 Coins for Sign In");
        }
        SignInPage.instance?.OnCallBackSignWithGoogle();
    }

    public static void WhatsAppGroupShareToGetCoins() => ShareToGetCoins("WhatsAppGroup", IsWhatsAppGroupCreditGet());

    public static void WhatsAppNormalShareToGetCoins() => ShareToGetCoins("WhatsAppNormal", IsWhatsAppNormalCreditGet());

    private static void ShareToGetCoins(string type, bool alreadyRewarded)
    {
        if (alreadyRewarded)
        {
            ToastMessage("Already Rewarded for sharing");
            return;
        }
        freeCreditType = type;
        nativeOutTime = Now;
        OnWhatsAppShare();
    }

    public static void OnYoutubeSubscribeClick() => LeaveForChannel("YouTube");

    public static void OnYoutubeSubscribeBy() => LeaveForChannel("YouTubeBy");

    private static void LeaveForChannel(string type)
    {
        nativeOutTime = Now;
        freeCreditType = type;
        UrlOpener.Open(JAds.youTubeSubUrl);
    }

    /// <summary>
    /// Judges the pending free-credit action once, when the player comes back: away at least
    /// 3 seconds counts as done; a quick return asks to try again, and the second quick return of
    /// the run is accepted.
    /// </summary>
    public void CheckFreeCreditOnReturn()
    {
        var now = Now;
        var slow = now >= nativeOutTime + QuickReturnSeconds;
        switch (freeCreditType)
        {
            case "WhatsAppGroup":
                JudgeShare(slow, now, ref whatsAppGCount, SetIsWhatsAppGroupCreditGet, "Successfully Rewarded 1000 Coins");
                break;
            case "WhatsAppNormal":
                JudgeShare(slow, now, ref whatsAppNCount, SetIsWhatsAppNormalCreditGet, "Successfully Rewarded 200 Coins");
                break;
            case "YouTube":
            case "YouTubeBy":
                JudgeSubscription(slow, now);
                break;
        }
        freeCreditType = "";
    }

    private static void JudgeShare(bool slow, float now, ref int quickReturns, Action<string> mark, string success)
    {
        if (slow)
        {
            nativeOutTime = now;
            mark(True);
            ToastMessage(success);
            return;
        }
        if (quickReturns < 1) ToastMessage("Must Share With Group, Try Again");
        else
        {
            mark(True);
            ToastMessage(success);
        }
        quickReturns++;
    }

    private static void JudgeSubscription(bool slow, float now)
    {
        if (slow)
        {
            nativeOutTime = now;
            JFreeCredit.instance?.SubscribeSuccessfully();
            ToastMessage("You just rewarded 1,000 coins for subscribing our channel");
            SetIsSubscribeChannelTo(True);
            return;
        }
        if (subscriptionCount > 0)
        {
            SetIsSubscribeChannelTo(True);
            subscriptionCount = 0;
        }
        subscriptionCount++;
        ToastMessage("Must subscribe to channel, Try Again");
    }

    private static bool IsMark(string key) => string.Equals(Store.GetString(key, ""), True, StringComparison.Ordinal);

    /// <summary>
    /// Writes a mark. Marks never revert, so a set mark ignores any other value; the coins its
    /// toast names are paid the one time the mark goes from unset to set.
    /// </summary>
    private static void WriteMark(string key, string value, int coins)
    {
        var wasSet = IsMark(key);
        var setting = string.Equals(value, True, StringComparison.Ordinal);
        if (wasSet) return;
        Store.SetString(key, value);
        if (setting && coins > 0) Wallet.Add(coins);
    }
}
