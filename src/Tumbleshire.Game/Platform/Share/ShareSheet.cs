using System.Text.RegularExpressions;
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Game.Platform.Share;

/// <summary>
/// The in-window share sheet: shows what would be sent and offers the ways of sending a desktop
/// has: the link to the clipboard, or a mail draft in the player's mail program.
/// </summary>
public sealed partial class ShareSheet : Component, IShareSheet
{
    public SceneObject? root;
    public Label? chooserTitleTxt;
    public Label? subjectTxt;
    public Label? messageTxt;

    public string Subject { get; private set; } = "";
    public string Text { get; private set; } = "";
    public bool IsOpen => root is { ActiveSelf: true };

    protected override void Awake() => ShareSheets.Current = this;

    protected override void OnDestroy()
    {
        if (ShareSheets.Current == this) ShareSheets.Current = null;
    }

    public void Show(string subject, string text, string chooserTitle)
    {
        Subject = subject;
        Text = text;
        // The native sheet is titled by its subject; saying it twice would read oddly.
        if (chooserTitleTxt != null) chooserTitleTxt.Text = chooserTitle == subject ? "SHARE" : chooserTitle.ToUpperInvariant();
        if (subjectTxt != null) subjectTxt.Text = subject.Trim();
        if (messageTxt != null) messageTxt.Text = text;
        root?.SetActive(true);
    }

    /// <summary>The store link of the text (the whole text when it holds none) goes to the clipboard.</summary>
    public void CopyLink()
    {
        var match = LinkPattern().Match(Text);
        var ok = Clipboard.SetText(match.Success ? match.Value : Text);
        JAllCalls.ToastMessage(ok ? "Link copied" : "Could not copy the link");
        Close();
    }

    /// <summary>A mail draft with the subject and text, every part encoded, through the checked opener.</summary>
    public void SendByMail()
    {
        if (!UrlOpener.Open(UrlOpener.MailDraft(Subject.Trim(), Text)))
            JAllCalls.ToastMessage("No mail program could be opened");
        Close();
    }

    public void Close() => root?.SetActive(false);

    [GeneratedRegex(@"https?://\S+")]
    private static partial Regex LinkPattern();
}
