using Tumbleshire.Engine.Animation;

namespace Tumbleshire.Game.SceneScripts.Character;

/// <summary>
/// On an attack state: once per entry, when the state's normalised time passes
/// <see cref="colliderTestTime"/>, tells the character's ability controller to check for a hit.
/// </summary>
public sealed class BasicHitCheck : StateMachineBehaviour
{
    public float colliderTestTime;
    public bool collChecked;
    public AbilityController? abilityController;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo) =>
        abilityController = animator.Object.GetComponentInParent<AbilityController>() ?? animator.Object.GetComponentInChildren<AbilityController>();

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo)
    {
        if (collChecked || stateInfo.NormalizedTime <= colliderTestTime) return;
        if (abilityController != null) abilityController.hitCheck = true;
        collChecked = true;
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo) => collChecked = false;
}
