using Tumbleshire.Engine.Animation;
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.SceneScripts.Effects;

/// <summary>
/// Starts the object's animation on a coin toss of the shared random source when the object is
/// created, so that about half of a row of props moves. The scene holds the animators switched off.
/// </summary>
public sealed class JRandomAnimator : Component
{
    protected override void Awake()
    {
        var animator = GetComponent<Animator>();
        if (animator != null && GameRandom.Range(0, 2) == 1) animator.Enabled = true;
    }
}
