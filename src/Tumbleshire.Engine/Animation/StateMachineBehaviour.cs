namespace Tumbleshire.Engine.Animation;

/// <summary>
/// Behaviour attached to an animator state: told when the state is entered, on every frame in it with
/// its normalised time, and when it is left.
/// </summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo) { }
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo) { }
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo) { }
}
