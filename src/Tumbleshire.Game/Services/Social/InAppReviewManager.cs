using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.Services.Social;

/// <summary>
/// The in-app review wrapper as the facade sees it. The review service client comes with the
/// platform work; until then there is no <see cref="reviewManager"/> and no flow is launched.
/// </summary>
public class InAppReviewManager : Component
{
    /// <summary>The live review wrapper; null when the scene has no service layer.</summary>
    public static InAppReviewManager? instance;

    /// <summary>The review service's client; null while the platform offers none.</summary>
    public object? reviewManager;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Starts one review request.</summary>
    public virtual void LaunchIt() { }

    public virtual void Rate()
    {
        if (reviewManager != null) LaunchIt();
    }
}
