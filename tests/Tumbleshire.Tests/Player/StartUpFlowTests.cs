/*
 * Walks the start-up path from the splash through the privacy and sign-in views to the main scene,
 * stepping a headless host in fixed frames. Scenes are loaded with LoadNow, buttons are pressed or
 * tapped, and StepUntil measures how long the next scene takes. Waits end on whole frames, so
 * times are checked as ranges a few frames wide. The page, the menu and the service root are
 * reached through static instances, which is why these tests share the engine collection.
 */
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Scenes;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Tests.Services;

namespace Tumbleshire.Tests.Player;

[Collection("Engine")]
public sealed class StartUpFlowTests : IDisposable
{
    /// <summary>
    /// Length of a frame in seconds, and the unit of slack in the timing checks.
    /// </summary>
    private const float Dt = 0.02f;
    private readonly ServiceHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looked up on each use, because loading the scene again makes a new page.
    /// </summary>
    private SignInPage Page => SignInPage.instance ?? throw new InvalidOperationException("no sign-in page");

    private Button ButtonNamed(string name) =>
        _host.Engine.World.Find(name)?.GetComponent<Button>() ?? throw new InvalidOperationException("no button " + name);

    /// <summary>
    /// Presses the button without stepping a frame, so a test can check what happens at once.
    /// </summary>
    private void Accept() => ButtonNamed("Accept").Press();

    /// <summary>
    /// The extra step lets the scene start; loading alone only builds it.
    /// </summary>
    private void OpenSignInPage()
    {
        _host.Engine.Scenes.LoadNow(SignInPageScene.Name);
        _host.Step(Dt);
    }

    [Fact]
    public void Splash_keeps_the_service_root_and_loads_the_privacy_scene_after_4_seconds()
    {
        _host.Engine.Scenes.LoadNow(GameScenes.FirstScene);
        var services = _host.Engine.World.Find("adsParents");
        Assert.NotNull(services);
        _host.Step(Dt); // the scene starts

        // Counted from after the first step, so the splash's wait has already begun when the
        // measuring starts.
        var waited = _host.StepUntil(() => _host.Scene == SignInPageScene.Name, 10, Dt);

        Assert.InRange(waited, 4.0 - Dt, 4.0 + Dt);
        Assert.False(services!.IsDestroyed);
        // The object found before the load must still carry the current instance, so it was kept
        // and not replaced by a new one.
        Assert.Same(services.GetComponent<JAllCalls>(), JAllCalls.instance);
        Assert.True(services.SurvivesSceneLoad);
    }

    [Fact]
    public void First_start_shows_the_privacy_view_and_accepting_stores_consent()
    {
        var controller = new SceneObject("Ads").AddComponent<RecordingAdController>();
        // Without this the controller would go with the old scene when the sign-in page loads, and
        // no calls would be recorded.
        controller.Object.KeepAcrossScenes();
        OpenSignInPage();
        Assert.True(Page.privacyPage!.ActiveInHierarchy);
        Assert.False(Page.loadingObj!.ActiveInHierarchy);

        Accept();

        Assert.Equal("true", _host.Engine.Prefs.GetString("IsPrivacyAccept"));
        // Consent is kept under two keys, one as text and one as a number, and both must be
        // written.
        Assert.Equal(1, _host.Engine.Prefs.GetInt("IsAccepted"));
        Assert.Equal(new[] { "InitializeAdsAfterAgeSelection" }, controller.Calls);
        Assert.False(Page.privacyPage.ActiveInHierarchy);
        Assert.True(Page.loadingObj.ActiveInHierarchy);
        Assert.True(Page.otherLoadingObj!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void A_new_players_first_key_on_the_privacy_view_accepts_it_and_never_leaves_the_game(Key key)
    {
        var controller = new SceneObject("Ads").AddComponent<RecordingAdController>();
        controller.Object.KeepAcrossScenes();
        OpenSignInPage();

        // The first key only brings up the focus ring; the second acts on the button it stands on.
        _host.Headless.PressKey(Key.Down); // shows the ring where the keys start
        _host.Headless.PressKey(key);

        Assert.Equal("true", _host.Engine.Prefs.GetString("IsPrivacyAccept"));
        Assert.True(Page.loadingObj!.ActiveInHierarchy);
        // The page also has a Close button that quits, so this shows that the ring does not start
        // there.
        Assert.False(AppInfo.QuitRequested);
    }

    [Fact]
    public void Loading_bar_steps_a_quarter_every_tenth_of_a_second_then_the_main_scene_loads_3_seconds_later()
    {
        OpenSignInPage();
        var steps = new List<(float Value, double Time)>();
        // Attached before accepting, because the first quarter is set at once, at time 0.
        Page.loadingSlider!.OnValueChanged.AddListener(v => steps.Add((v, _host.Time)));
        var accepted = _host.Time;

        Accept();
        var waited = _host.StepUntil(() => _host.Scene == TrainingRoomScene.Name, 10, Dt);

        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f }, steps.Select(s => s.Value));
        // Each wait ends on the first frame at or after its time, so a step may lag one frame per wait.
        for (var i = 0; i < steps.Count; i++)
            Assert.InRange(steps[i].Time - accepted, i * 0.1 - 1e-6, i * 0.1 + i * Dt + 1e-6);
        // The bar is full after 0.3 seconds, but the wait covers ten tenths and then 3 seconds,
        // 4.0 in all. Each of these eleven waits can end a frame late, and the upper bound allows
        // twelve frames.
        Assert.InRange(waited, 10 * 0.1 + 3.0 - Dt, 10 * 0.1 + 3.0 + 12 * Dt);
    }

    [Fact]
    public void The_main_scene_sounds_are_made_while_the_loading_view_shows_and_taken_by_its_build()
    {
        // Pending is static, so sounds left by another test would make the check below fail.
        MainScenePreparation.RegisterMenuSounds(); // whatever an earlier start left waiting
        OpenSignInPage();
        Assert.False(MainScenePreparation.Pending);

        Accept();
        Assert.True(MainScenePreparation.Pending);
        // The scene's name changes before its pieces are all built, so both conditions are needed.
        _host.StepUntil(() => _host.Scene == TrainingRoomScene.Name && !_host.Engine.Scenes.IsBuilding, 10, Dt);

        Assert.False(MainScenePreparation.Pending);
        Assert.True(Tumbleshire.Game.UI.Sound.SoundLibrary.Has(Tumbleshire.Game.UI.Sound.MenuSounds.MenuThemeName));
    }

    [Fact]
    public void The_main_scene_is_built_a_piece_a_frame_behind_the_curtain_and_the_curtain_goes_after()
    {
        OpenSignInPage();
        Accept();
        // Stops in the middle of the build, where the curtain has to be in place.
        _host.StepUntil(() => _host.Engine.Scenes.IsBuilding, 10, Dt);
        Assert.NotNull(_host.Engine.World.FindComponent<LoadingCurtain>());

        _host.StepUntil(() => !_host.Engine.Scenes.IsBuilding, 10, Dt);

        Assert.Equal(TrainingRoomScene.Pieces, _host.Engine.Scenes.PiecesBuilt);
        // The curtain goes only after the build, so one more frame is stepped before looking for
        // it.
        _host.Step(Dt);
        Assert.Null(_host.Engine.World.FindComponent<LoadingCurtain>());
        Assert.NotNull(Menu.instance);
    }

    [Fact]
    public void Without_a_slider_the_main_scene_loads_3_seconds_after_going_on()
    {
        OpenSignInPage();
        // Removed before going on; with no bar to fill, the one second of steps drops out and the
        // 3 second wait remains.
        Page.loadingSlider = null;

        Page.OnGuest();
        var waited = _host.StepUntil(() => _host.Scene == TrainingRoomScene.Name, 10, Dt);

        Assert.InRange(waited, 3.0 - Dt, 3.0 + Dt);
    }

    [Fact]
    public void Accepted_privacy_is_skipped_on_the_next_start_without_a_tap()
    {
        // Stored before the page opens, as the page decides on the privacy view when it starts.
        _host.Engine.Prefs.SetString("IsPrivacyAccept", "true");

        OpenSignInPage();

        Assert.False(Page.privacyPage!.ActiveInHierarchy);
        Assert.True(Page.loadingObj!.ActiveInHierarchy);
        // Opening the page has already stepped one frame of the wait, so the lower bound gives way
        // by two frames instead of one.
        Assert.InRange(_host.StepUntil(() => _host.Scene == TrainingRoomScene.Name, 10, Dt), 4.0 - 2 * Dt, 4.0 + 12 * Dt);
    }

    [Fact]
    public void Whole_road_from_splash_reaches_the_main_scene_and_the_second_start_skips_privacy()
    {
        _host.Engine.Scenes.LoadNow(GameScenes.FirstScene);
        _host.StepUntil(() => _host.Scene == SignInPageScene.Name, 10, Dt);
        _host.Step(Dt);
        _host.Tap("Accept");
        // StepUntil returns infinity when the condition is not met within the limit.
        Assert.NotEqual(double.PositiveInfinity, _host.StepUntil(() => _host.Scene == TrainingRoomScene.Name, 10, Dt));

        _host.Engine.Scenes.LoadNow(GameScenes.FirstScene);
        _host.StepUntil(() => _host.Scene == SignInPageScene.Name, 10, Dt);

        Assert.False(Page.privacyPage!.ActiveInHierarchy);
        // The first start's service root outlives the scene change, so the second splash must not
        // leave another beside it.
        Assert.Single(_host.Engine.World.Objects, o => o.Name == "adsParents");
    }

    [Fact]
    public void With_game_account_sign_in_offered_accepting_shows_the_sign_in_view()
    {
        SignInPageScene.isGoogleServicesAvailable = true;
        OpenSignInPage();

        Accept();
        // Longer than the 4 seconds after which the main scene would load, so still being here
        // means that the page waits for a choice.
        _host.StepFor(6);

        Assert.Equal(SignInPageScene.Name, _host.Scene);
        Assert.True(Page.signInPage!.ActiveInHierarchy);
        Assert.False(Page.loadingObj!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("Guest")]
    [InlineData("SignInCallback")]
    [InlineData("Both")]
    public void Guest_or_successful_sign_in_goes_on_to_the_main_scene_once(string how)
    {
        SignInPageScene.isGoogleServicesAvailable = true;
        OpenSignInPage();
        Accept();
        var loads = 0;
        // Attached after accepting, so it counts just the loads that the guest or sign-in choice
        // causes.
        _host.Engine.Scenes.Loaded += name => { if (name == TrainingRoomScene.Name) loads++; };

        if (how != "SignInCallback") _host.Tap("Guest");
        // In the Both row this comes after the guest tap has already gone on, and must not start a
        // second load.
        if (how != "Guest") JAllCalls.CallBackSignInGoogle();
        Assert.False(Page.signInPage!.ActiveInHierarchy);
        Assert.True(Page.loadingObj!.ActiveInHierarchy);
        // Leaves room for the 4 second wait and for a second load, if one had been started by
        // mistake.
        _host.StepFor(8);

        Assert.Equal(TrainingRoomScene.Name, _host.Scene);
        Assert.Equal(1, loads);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Close_quits_without_writing_anything(bool development)
    {
        AppInfo.IsDevelopment = development;
        OpenSignInPage();

        _host.Tap("Close");

        Assert.True(AppInfo.QuitRequested);
        Assert.Equal("", _host.Engine.Prefs.GetString("IsPrivacyAccept"));
        // The fallback of -1 shows that the key is missing, where a plain read could not tell that
        // from a stored 0.
        Assert.Equal(-1, _host.Engine.Prefs.GetInt("IsAccepted", -1));
        // The log entry is expected in development and must be absent otherwise, so one comparison
        // covers both rows.
        Assert.Equal(development, _host.Logged.Contains(new LogEntry(LogLevel.Plain, "Close")));
    }

    [Theory]
    [InlineData("TermsOfUse", "/termsofuse.html")]
    [InlineData("PrivacyPolicy", "/privacy.html")]
    public void Policy_links_open_the_configured_pages(string button, string path)
    {
        OpenSignInPage();

        _host.Tap(button);

        // Single also fails if a tap opens the page twice.
        var opened = Assert.Single(_host.Opened);
        Assert.StartsWith("https://", opened);
        Assert.EndsWith(path, opened);
    }
}
