using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;

namespace Tumbleshire.Game.Services.Ads.Networks;

/// <summary>
/// One ad network of the game: its priority name (also its name in the sandbox settings), the
/// development key that steps its sandbox network, whether its adapter is there, the adapter's
/// three ways of showing an ad (null when the adapter is absent) and the adapter's set-up.
/// </summary>
public sealed record AdNetworkEntry(
    string Name,
    Key DevKey,
    Func<bool> HasAdapter,
    Func<bool?> Interstitial,
    Func<bool?> SkipVideo,
    Func<bool?> Rewarded,
    Action Initialize,
    Action<SceneObject> AddAdapter,
    Action ForgetAdapter)
{
    /// <summary>The network after which a rewarded order says it is calling this one (the log line " Calling " + name).</summary>
    public string? CalledAfter { get; init; }
}
