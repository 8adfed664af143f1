/*
 * Passes sign-in, score and sharing calls to the games and social services and keeps the player's
 * age in the preference store. Each forwarding call looks up its service's instance when called;
 * without one, actions do nothing, IsConnectedWithGoogle answers false and the profile picture is
 * null.
 */
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Game.Services.Social;

namespace Tumbleshire.Game.Services.Ads;

// Services: games service, social wrapper, and the player's age.
public sealed partial class JAllCalls
{
    private const string AgeKey = "UserAge";
    /// <summary>
    /// Returned until SetAge has stored a value, so with no age stored JFacebookAds sees 22 and
    /// passes its over-13 check.
    /// </summary>
    private const int DefaultAge = 22;

    public static void SignInGoogle() => JGameServices.instance?.SignIn();

    public static bool IsConnectedWithGoogle() => JGameServices.instance?.IsConnected() ?? false;

    public static void ShowLeaderboard() => JGameServices.instance?.ShowLeaderBoard();

    public static void ShowAchivements() => JGameServices.instance?.ShowAchivements();

    public static void SubmitScore(int _score) => JGameServices.instance?.SubmitScore(_score);

    public static void UnlockAchivments(int n) => JGameServices.instance?.UnlockAchivements(n);

    public static void SignInFacebook() => JFacebook.instance?.LogIn();

    public static void Share() => StartShare();

    /// <summary>
    /// ShareToGetCoins calls this last, after recording the pending type and the leave time that
    /// CheckFreeCreditOnReturn judges.
    /// </summary>
    public static void OnWhatsAppShare() => StartShare();

    private static void StartShare()
    {
        var facebook = JFacebook.instance;
        if (facebook == null) return;
        facebook.StartRoutine(facebook.RequestShare());
    }

    /// <summary>The social profile picture; nothing when the wrapper is absent.</summary>
    public static Sprite? GetFbProfileImage() => JFacebook.instance?._UserProfileImage;

    public static void LikeFBPage() => UrlOpener.Open(JAds.facebookPage);

    /// <summary>The player's age; 13 or less makes ad requests child-directed.</summary>
    public static int GetAge() => Store.GetInt(AgeKey, DefaultAge);

    public static void SetAge(int val) => Store.SetInt(AgeKey, val);
}
