using System.Globalization;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Platform.GamesService;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Game.Services.Social;

/// <summary>
/// The games-service wrapper: the local player's sign-in, the leaderboard and five achievements,
/// and the service's own screens. Reports go out only while the player is signed in; the service's
/// answers are not waited for.
/// </summary>
public class JGameServices : Component
{
    /// <summary>The live wrapper; null when the scene has no service layer.</summary>
    public static JGameServices? instance;

    public bool isInitialize;
    public string PlusUrl = "";

    private static IGamesService? Service => GamesServices.Current;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// The first call of a run asks the service to sign the player in and calls itself again a
    /// second later (that call finds the run initialised and returns); later calls return at once.
    /// </summary>
    public virtual void SignIn()
    {
        if (isInitialize) return;
        isInitialize = true;
        Invoke(nameof(SignIn), 1f);
        var service = Service;
        if (service == null)
        {
            ProcessAuthentication(false);
            return;
        }
        service.Authenticate(ProcessAuthentication);
    }

    public virtual bool IsConnected() => Service?.IsAuthenticated ?? false;

    public virtual void SubmitScore(int _score)
    {
        if (!IsConnected()) return;
        Service!.ReportScore(_score, Ads.JAds.googleLeaderBoardAndroidID, _ => { });
    }

    public virtual void UnlockAchivements(int Ach_Index)
    {
        if (!IsConnected()) return;
        var ids = Ads.JAds.googleAchievementIDs;
        if (Ach_Index < 0 || Ach_Index >= ids.Length) return;
        Service!.ReportProgress(ids[Ach_Index], 100.0, _ => { });
    }

    /// <summary>The service's leaderboard screen, signed in or not.</summary>
    public virtual void ShowLeaderBoard() => Service?.ShowLeaderboardUI();

    /// <summary>The service's achievements screen, signed in or not.</summary>
    public virtual void ShowAchivements() => Service?.ShowAchievementsUI();

    public void ProcessAuthentication(bool success)
    {
        if (!success)
        {
            Log.Info("Failed to authenticate");
            return;
        }
        Log.Info("Authenticated, checking achievements");
        Service?.LoadAchievements(ProcessLoadedAchievements);
        // A successful sign-in earns its one-time reward and lets the sign-in page go on.
        JAllCalls.CallBackSignInGoogle();
    }

    public void ProcessLoadedAchievements(AchievementRecord[] achievements)
    {
        if (achievements.Length == 0) Log.Info("Error: no achievements found");
        else Log.Info("Got " + achievements.Length.ToString(CultureInfo.InvariantCulture) + " achievements");
    }

    public void SignOut() { }
    public void ResetAllAchivements() { }
    public void ShowGPlus() { }
    public void HideGplus() { }
    public void SetGPlus(float x, float y) { }
    public void Initialize() { }
    public void SignInInteractivity() { }
}
