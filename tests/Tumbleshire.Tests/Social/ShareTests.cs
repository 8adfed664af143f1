/*
 * Drives the share and log-in entry points of the social services inside a SocialScene and checks
 * what reaches the share sheet, the clipboard and the opened mail address. A share asked for
 * through JAllCalls or JFacebook shows up only once the scene has stepped, so the tests step
 * before reading the result. The first two replace the static ShareSheets.Current with a recorder
 * after the scene is built, while the clipboard test works on the ShareSheet found in the scene
 * itself. The closing theory needs no scene and calls UrlOpener.Normalise directly.
 */
using Tumbleshire.Engine.App;
using Tumbleshire.Game.Platform.Share;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Social;

namespace Tumbleshire.Tests.Social;

[Collection("Engine")]
public sealed class ShareTests
{
    [Fact]
    public void A_native_share_sends_the_subject_and_a_two_line_text_ending_in_the_store_link()
    {
        using var scene = new SocialScene();
        var sheet = new RecordingShareSheet();
        ShareSheets.Current = sheet;

        JAllCalls.Share();
        Assert.Empty(sheet.Shown); // the sheet opens at the end of the frame
        scene.Step();

        var (subject, text, _) = Assert.Single(sheet.Shown);
        Assert.Equal("TUMBLESHIRE", subject);
        var lines = text.Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("Try this out ", lines[0]);
        Assert.Equal(JFacebook.instance!.Link + AppInfo.Identifier, lines[1]);
    }

    [Fact]
    public void The_chooser_subject_is_the_invitation_until_a_native_share_replaces_it()
    {
        using var scene = new SocialScene();
        var sheet = new RecordingShareSheet();
        ShareSheets.Current = sheet;
        var facebook = JFacebook.instance!;

        facebook.OnAndroidTextSharingClick();
        scene.Step();
        facebook.OnShareNative();
        scene.Step();
        // The same click as the first one, so a different subject in Shown[2] can only come from
        // the native share in between.
        facebook.OnAndroidTextSharingClick();
        scene.Step();

        Assert.Equal("Install this amazing Game", sheet.Shown[0].Subject);
        Assert.Equal("Share Via", sheet.Shown[0].Title);
        Assert.Equal(JFacebook.NativeShareLead, sheet.Shown[2].Subject);
        Assert.Equal(facebook.Link + AppInfo.Identifier, sheet.Shown[2].Text);
    }

    [Fact]
    public void Log_in_prepares_the_permissions_and_logs_nobody_in()
    {
        using var scene = new SocialScene();
        JAllCalls.SignInFacebook();

        Assert.Equal(new[] { "public_profile", "email" }, JFacebook.instance!.Permissions);
        Assert.False(JFacebook.instance.IsLoggedIn());
        Assert.Null(JAllCalls.GetFbProfileImage());
    }

    [Fact]
    public void The_sheet_copies_the_link_to_the_clipboard_and_mails_an_encoded_draft()
    {
        using var scene = new SocialScene();
        Clipboard.UseLocal();
        JAllCalls.Share();
        scene.Step();
        var sheet = scene.Find<ShareSheet>();
        Assert.True(sheet.IsOpen);

        scene.Host.Tap("CopyLinkBtn");
        Assert.Equal(JFacebook.instance!.Link + AppInfo.Identifier, Clipboard.GetText());
        Assert.False(sheet.IsOpen);

        // The copy tap closed the sheet, so a second share and step are needed before the mail
        // button can be tapped.
        JAllCalls.Share();
        scene.Step();
        scene.Host.Tap("EmailBtn");
        var mail = Assert.Single(scene.Host.Opened);
        Assert.StartsWith("mailto:?subject=TUMBLESHIRE&body=Hey%21%20I%27m%20playing", mail);
        // %0A is the escaped line break between the two lines of the text, so the link has to
        // start right after it, escaped as well.
        Assert.Contains("%0A" + Uri.EscapeDataString(JFacebook.instance.Link), mail);
    }

    [Theory]
    [InlineData("mailto:?subject=Hi%20there&body=a%26b", true)]
    [InlineData("mailto:friend@example.org?subject=Hi", true)]
    [InlineData("mailto:?subject=Hi there", false)]        // raw space
    [InlineData("mailto:?body=--help\"x", false)]           // a quote
    [InlineData("mailto:?body=%zz", false)]                 // broken escape
    [InlineData("mailto:?body=a\nb", false)]                // control character
    public void Only_fully_encoded_mail_drafts_get_past_the_opener(string address, bool allowed)
    {
        // Null is the refusal. "%zz" is refused because z is no hex digit, while "a%26b" passes
        // because its ampersand is escaped and stays part of the body.
        Assert.Equal(allowed, UrlOpener.Normalise(address) != null);
    }
}
