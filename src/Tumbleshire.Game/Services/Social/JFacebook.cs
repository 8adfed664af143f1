using System.Collections;
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Platform.Share;

namespace Tumbleshire.Game.Services.Social;

/// <summary>
/// The social wrapper: sharing the game's store link through the share sheet, and a log-in surface
/// that logs nobody in (the game plays with the log-in state false).
/// </summary>
public class JFacebook : Component
{
    public const string NativeShareSubject = "TUMBLESHIRE";
    public const string ChooserTitle = "Share Via";
    public const string NativeShareLead = "Hey! I'm playing this Tumbleshire! Try this out \n";

    /// <summary>The store's public app-details address up to the id; configuration may replace it.</summary>
    public const string DefaultLink = "https://play.google.com/store/apps/details?id=";

    /// <summary>The live wrapper; null when the scene has no service layer.</summary>
    public static JFacebook? instance;

    public string? fbId;
    public string? emailId;
    public bool IsAuntificated;
    public bool IsUserInfoLoaded;
    public Image? fbUserImage;

    /// <summary>The profile picture the facade hands out; nobody logs in, so it stays empty.</summary>
    public Sprite? _UserProfileImage;

    public bool IsFrindsInfoLoaded;
    public string title = "Hello";
    public string message = "Play with me";
    private string status = "Ready";
    private string lastResponse = "";
    public string subject = "Install this amazing Game";
    public string Link = DefaultLink;

    /// <summary>The read permissions <see cref="LogIn"/> prepared, in order.</summary>
    public IReadOnlyList<string> Permissions { get; private set; } = Array.Empty<string>();

    public string Status { get => status; set => status = value; }
    public string LastResponse { get => lastResponse; set => lastResponse = value; }
    public Texture? LastResponseTexture { get; set; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Prepares the read permissions; no log-in takes place and nothing is reported back.</summary>
    public virtual void LogIn() => Permissions = new[] { "public_profile", "email" };

    public bool IsLoggedIn() => false;
    public void SignOut() { }
    public void LoadUserData() { }
    public void LoadFriendsInfo(int limit) { }
    public void FetchUserData() { }
    public void GetFriendsList() { }
    public bool IsInitialized() => false;
    public void SetInit() { }
    public void OnInit() { }
    public void PostWithAuthCheck() { }
    public void OniOSTextSharingClick() { }

    public void OnShareNative() => StartRoutine(RequestShare());

    public void PostMsg() => StartRoutine(RequestShare());

    public void OnAndroidTextSharingClick() => StartRoutine(ShareAndroidText());

    /// <summary>The native share: the invitation text, from the end of this frame.</summary>
    public virtual IEnumerator RequestShare()
    {
        subject = NativeShareLead;
        yield return Wait.EndOfFrame;
        Open(NativeShareSubject, subject + Link + AppInfo.Identifier, NativeShareSubject);
    }

    /// <summary>The chooser of apps that send text; its subject is whatever <see cref="subject"/> holds now.</summary>
    public virtual IEnumerator ShareAndroidText()
    {
        yield return Wait.EndOfFrame;
        Open(subject, Link + AppInfo.Identifier, ChooserTitle);
    }

    /// <summary>Not registered anywhere: the game keeps running while the sheet is open.</summary>
    public void OnFocusChanged(bool focus) => EngineHost.Current.Clock.TimeScale = focus ? 1f : 0f;

    private static void Open(string sheetSubject, string text, string chooserTitle)
    {
        var sheet = ShareSheets.Current;
        if (sheet == null)
        {
            Log.Error("No share sheet in this scene; nothing to share with");
            return;
        }
        sheet.Show(sheetSubject, text, chooserTitle);
    }
}
