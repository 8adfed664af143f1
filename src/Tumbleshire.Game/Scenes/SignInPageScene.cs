/*
 * Builds the privacy, sign-in and loading views on one canvas and hands them to a SignInPage
 * component, which does the switching between them. The views are made before the page exists, so
 * their buttons hold a function that fetches the page when pressed instead of the page itself.
 * Only the privacy view starts active. The page component is attached after everything else,
 * because it may change the views as soon as it is created.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes;

/// <summary>The privacy and sign-in scene: the privacy view, the sign-in view and the loading view.</summary>
public static class SignInPageScene
{
    public const string Name = "SignInPage";

    /// <summary>Whether this build offers signing in with the platform's game account.</summary>
    public static bool isGoogleServicesAvailable { get; set; }

    /// <summary>
    /// Shown at size 23 in a box of 820 by 290, so a longer text means checking the panel's layout
    /// again.
    /// </summary>
    public const string PrivacyText =
        "Tumbleshire keeps your progress (coins, fighters, levels and settings) on this device only.\n\n" +
        "The game is free because it shows ads. Our ad partners may use your device's advertising " +
        "identifier to choose and count ads; players aged 13 or under only get ads meant for children.\n\n" +
        "If you sign in, your games account is used for leaderboards and achievements, nothing else. " +
        "We never sell your data, and you can stop at any time by uninstalling the game.";

    public static void Build()
    {
        // Creates the preference defaults before the page is attached and reads whether privacy
        // was already accepted.
        PrefSetUpManager.Create();
        var canvas = Kit.Canvas("SignInCanvas");
        Kit.PageBackground(canvas);
        Kit.Title(canvas, "TUMBLESHIRE", new Vector2(0, -26), new Vector2(600, 80), 72f, Kit.Top, "GameName");

        // Buttons reach the page through this variable; the page is attached last so its
        // creation (which skips an already accepted privacy view) sees every view.
        SignInPage? page = null;
        // The lambda captures the variable, not its present null, so a later press finds the page
        // assigned below. Passing page directly would hand over null for good.
        var privacy = BuildPrivacyView(canvas, () => page);
        var signIn = BuildSignInView(canvas, () => page);
        var (loading, slider) = BuildLoadingView(canvas);
        var tip = Kit.Caption(canvas, "Tip: block a heavy hit, then punish while they recover.",
            new Vector2(0, 34), new Vector2(900, 36), Kit.Bottom, "LoadingTip").Object;
        // Hidden before the page is attached; done afterwards, these calls would undo any view the
        // page had opened during its creation.
        signIn.SetActive(false);
        loading.SetActive(false);
        tip.SetActive(false);

        // The static availability flag is copied here, so it must be set before Build; changing it
        // later does not reach this page.
        page = new SignInPage
        {
            loadingObj = loading,
            signInPage = signIn,
            otherLoadingObj = tip,
            loadingSlider = slider,
            isGoogleServicesAvailable = isGoogleServicesAvailable,
            privacyPage = privacy,
        };
        // The page is added with its references already filled, since its creation uses them.
        canvas.AddComponent(page);
    }

    /// <summary>
    /// Builds the view and wires its buttons through the page function; a press while the page is
    /// still null does nothing.
    /// </summary>
    private static SceneObject BuildPrivacyView(SceneObject canvas, Func<SignInPage?> page)
    {
        var view = Kit.Fill("PrivacyPage", canvas);
        var panel = Kit.Panel(view, "PrivacyPanel", new Vector2(920, 540), new Vector2(0, -30), "BEFORE YOU FIGHT");
        Kit.Body(panel, PrivacyText, new Vector2(0, 36), new Vector2(820, 290), 23f, name: "PrivacyText", align: TextAnchor.MiddleLeft);
        Kit.Caption(panel, "Tap ACCEPT to agree to the Terms of Use and the Privacy Policy.", new Vector2(0, -128), new Vector2(820, 32), name: "AcceptHint");

        // The three buttons share the row with gaps of 20: they span -390 to -140, -120 to 150 and
        // 170 to 390. The bottom offsets differ (46 and 42) so that heights of 64 and 72 both
        // centre at 78.
        var terms = Kit.SecondaryButton(panel, "TermsOfUse", "TERMS OF USE", new Vector2(-265, 46), new Vector2(250, 64), IconKind.Info, Kit.Bottom);
        terms.OnClick.AddWired(() => page()?.TermsOfUse());
        var policy = Kit.SecondaryButton(panel, "PrivacyPolicy", "PRIVACY POLICY", new Vector2(15, 46), new Vector2(270, 64), IconKind.Shield, Kit.Bottom);
        policy.OnClick.AddWired(() => page()?.PrivacyPolicy());
        var accept = Kit.PrimaryButton(panel, "Accept", "ACCEPT", new Vector2(280, 42), new Vector2(220, 72), IconKind.Check, Kit.Bottom);
        accept.OnClick.AddWired(() => page()?.Continue());
        var close = Kit.IconButton(panel, "Close", IconKind.Close, new Vector2(20, 20), 60f, anchor: Kit.TopRight);
        close.OnClick.AddWired(() => page()?.Close());
        // The first key a new player presses agrees and goes on; the close button (which leaves the
        // game) is reached only by moving to it.
        KeyFocus.Page(view, accept);
        return view;
    }

    /// <summary>
    /// Follows the same pattern as the privacy view, and key focus starts on signing in, not on
    /// playing as guest.
    /// </summary>
    private static SceneObject BuildSignInView(SceneObject canvas, Func<SignInPage?> page)
    {
        var view = Kit.Fill("SignInView", canvas);
        var panel = Kit.Panel(view, "SignInPanel", new Vector2(640, 420), new Vector2(0, -30), "SIGN IN");
        Kit.Body(panel, "Sign in with your games account to climb the leaderboards and collect achievements.",
            new Vector2(0, 50), new Vector2(540, 110), 24f, name: "SignInText");
        var signIn = Kit.PrimaryButton(panel, "SignIn", "SIGN IN", new Vector2(0, 130), new Vector2(360, 72), IconKind.Trophy, Kit.Bottom);
        signIn.OnClick.AddWired(() => page()?.onSigIn());
        var guest = Kit.SecondaryButton(panel, "Guest", "PLAY AS GUEST", new Vector2(0, 40), new Vector2(360, 68), IconKind.Play, Kit.Bottom);
        guest.OnClick.AddWired(() => page()?.OnGuest());
        KeyFocus.Page(view, signIn);
        return view;
    }

    /// <summary>
    /// Returns the slider along with the view because the page drives the bar through it.
    /// </summary>
    private static (SceneObject View, Slider Slider) BuildLoadingView(SceneObject canvas)
    {
        var view = Kit.Fill("LoadingView", canvas);
        Kit.Node("Emblem", view, new Vector2(240, 240), new Vector2(0, 90)).AddComponent<SplashEmblem>();
        Kit.Heading(view, "ENTERING THE TRAINING ROOM", new Vector2(0, -70), new Vector2(900, 60), name: "LoadingTitle");
        var fill = Kit.ProgressBar(view, "LoadingBar", new Vector2(620, 30), new Vector2(0, -140), 0f, Theme.Accent);
        // The progress bar call returns the fill, so the slider goes on its parent, the bar
        // itself. It is not interactable, so the player can't drag the progress.
        var slider = fill.Object.Parent!.AddComponent(new Slider { Fill = fill, Interactable = false });
        return (view, slider);
    }
}
