using Tumbleshire.Engine.Animation;

namespace Tumbleshire.Game.SceneScripts.Effects;

/// <summary>On an animation state: the character stays on the spot while the state plays.</summary>
public sealed class RootMotionOff : StateMachineBehaviour
{
    /// <summary>Kept from the scene data; nothing reads it.</summary>
    public float ColliderTestTime;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo) => animator.ApplyRootMotion = false;

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo) => animator.ApplyRootMotion = true;
}
