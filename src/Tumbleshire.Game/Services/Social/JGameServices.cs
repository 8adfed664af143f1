using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.Services.Social;

/// <summary>
/// The games-service wrapper (leaderboard, achievements) as the facade sees it. The platform link
/// lands later; until then nobody is connected and every report is dropped.
/// </summary>
public class JGameServices : Component
{
    /// <summary>The live wrapper; null when the scene has no service layer.</summary>
    public static JGameServices? instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public virtual void SignIn() { }

    public virtual bool IsConnected() => false;

    public virtual void ShowLeaderboardUI() { }

    public virtual void ShowAchievementsUI() { }

    public virtual void SubmitScore(int _score) { }

    public virtual void UnlockAchivements(int Ach_Index) { }
}
