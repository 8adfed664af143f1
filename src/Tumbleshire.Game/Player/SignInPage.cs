using System.Collections;
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Game.Player;

/// <summary>
/// The privacy and sign-in scene: the privacy view until the player accepts it once, the sign-in
/// view when the platform's game account is offered, then the loading view and the main scene.
/// </summary>
public sealed class SignInPage : Component
{
    public const string MainScene = "TrainingRoom";
    public const string PrivacyAcceptKey = "IsPrivacyAccept";
    public const string AcceptedKey = "IsAccepted";

    public const int SliderSteps = 10;
    public const float SliderStep = 0.25f;
    public const float SliderStepSeconds = 0.1f;
    public const float LoadingSeconds = 3f;

    /// <summary>The live page; the service layer's sign-in callback reaches it here.</summary>
    public static SignInPage? instance;

    public SceneObject? loadingObj;
    public SceneObject? signInPage;
    public SceneObject? otherLoadingObj;
    public Slider? loadingSlider;
    public bool isGoogleServicesAvailable;
    public SceneObject? privacyPage;

    private bool _loading;

    protected override void Awake()
    {
        instance = this;
        if (IsPrivacyAccepted()) Continue();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public static bool IsPrivacyAccepted() =>
        string.Equals(PrefsStore.Current.GetString(PrivacyAcceptKey, ""), "true", StringComparison.Ordinal);

    /// <summary>Accept button: consent is stored, the ads may start, and the player goes on.</summary>
    public void Continue()
    {
        var store = PrefsStore.Current;
        store.SetString(PrivacyAcceptKey, "true");
        store.SetInt(AcceptedKey, 1);
        JAdController.instance?.InitializeAdsAfterAgeSelection();
        privacyPage?.SetActive(false);
        if (isGoogleServicesAvailable) signInPage?.SetActive(true);
        else OnGuest();
    }

    /// <summary>Sign-in button: the service layer signs in and calls back on success.</summary>
    public void onSigIn() => JAllCalls.SignInGoogle();

    public void OnCallBackSignWithGoogle() => GoToMainScene();

    public void OnGuest() => GoToMainScene();

    /// <summary>Close button of the privacy view: quit without storing anything.</summary>
    public void Close()
    {
        if (AppInfo.IsDevelopment) Log.Info("Close");
        AppInfo.Quit();
    }

    public void TermsOfUse() => UrlOpener.Open(JAds.termsOfUseUrl);

    public void PrivacyPolicy() => UrlOpener.Open(JAds.privacyPolicyUrl);

    private void GoToMainScene()
    {
        otherLoadingObj?.SetActive(true);
        loadingObj?.SetActive(true);
        signInPage?.SetActive(false);
        // Sign-in success and the guest button may both arrive; the main scene loads once.
        if (_loading) return;
        _loading = true;
        // The main scene's sounds and pictures are made while the loading view shows.
        MainScenePreparation.Start();
        StartRoutine(Loading());
    }

    private IEnumerator Loading()
    {
        if (loadingSlider != null)
        {
            for (var i = 0; i < SliderSteps; i++)
            {
                loadingSlider.Value += SliderStep;
                yield return Wait.Seconds(SliderStepSeconds);
            }
        }
        yield return Wait.Seconds(LoadingSeconds);
        EngineHost.Current.Scenes.Load(MainScene);
    }
}
