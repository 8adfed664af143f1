using System.Collections;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Storage;

namespace Tumbleshire.Game.Player;

/// <summary>
/// The splash scene's start: keeps the service layer's object for the whole run, shows the
/// splash for 4 seconds and moves on to the privacy and sign-in scene.
/// </summary>
public sealed class SplashLoader : Component
{
    public const float SplashSeconds = 4f;
    public const string NextScene = "SignInPage";

    /// <summary>The object that carries the service layer; it survives every later scene load.</summary>
    public SceneObject? adsParents;

    /// <summary>Kept for the scene's settings; the device check lives in the ad controller.</summary>
    public int lowestAndroidVersion = 5;

    protected override void Start()
    {
        adsParents?.KeepAcrossScenes();
        StartRoutine(LoadNext());
    }

    private IEnumerator LoadNext()
    {
        yield return Wait.Seconds(SplashSeconds);
        // Read for parity with the ad start-up; accepted or not, the privacy scene decides what shows.
        _ = PrefsStore.Current.GetInt("IsAccepted");
        EngineHost.Current.Scenes.Load(NextScene);
    }
}
