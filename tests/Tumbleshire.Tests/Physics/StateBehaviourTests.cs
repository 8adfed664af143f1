/*
 * Checks two things an animator does while the host steps it: calling the behaviours attached to a
 * state, and moving its object by the state's root motion. Every test starts from the
 * constructor's "Walker" object with an "Idle" state, and adds what it needs. The Journal
 * behaviour turns callbacks into text, so one list comparison covers their order, their count and
 * their times.
 */
using System.Numerics;
using Tumbleshire.Engine.Animation;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Physics;

namespace Tumbleshire.Tests.Physics;

[Collection("Engine")]
public sealed class StateBehaviourTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Animator _a;

    private sealed class Journal : StateMachineBehaviour
    {
        public List<string> Seen { get; } = new();
        public override void OnStateEnter(Animator animator, AnimatorStateInfo info) => Seen.Add("enter " + info.Name);
        public override void OnStateUpdate(Animator animator, AnimatorStateInfo info) => Seen.Add($"update {info.NormalizedTime:0.00}");
        public override void OnStateExit(Animator animator, AnimatorStateInfo info) => Seen.Add("exit " + info.Name);
    }

    public StateBehaviourTests()
    {
        _a = new SceneObject("Walker").AddComponent<Animator>();
        _a.AddState("Idle");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Behaviours_hear_enter_each_update_with_normalised_time_and_exit()
    {
        var walk = _a.AddState("Walk");
        walk.Length = 0.5f;
        var journal = walk.AddBehaviour(new Journal());
        _a.AddTransition("Idle", "Walk", AnimatorCondition.If("Go"));
        _a.AddTransition("Walk", "Idle", AnimatorCondition.IfNot("Go"));
        // "Go" has not been set yet, so this step must leave Walk unentered and the journal empty.
        _host.Step(0.1f);
        _a.SetBool("Go", true);
        // This step only enters Walk. The next two report 0.1 / 0.5 = 0.20 and 0.2 / 0.5 = 0.40,
        // and the step after "Go" is cleared reports the exit without another update.
        _host.Step(0.1f);
        _host.Step(0.1f);
        _host.Step(0.1f);
        _a.SetBool("Go", false);
        _host.Step(0.1f);
        Assert.Equal(new[] { "enter Walk", "update 0.20", "update 0.40", "exit Walk" }, journal.Seen);
    }

    [Fact]
    public void Root_motion_moves_the_object_through_its_controller_and_stops_when_switched_off()
    {
        var floor = new SceneObject("Floor");
        floor.Transform.LocalScale = new Vector3(100, 1, 100);
        floor.AddComponent<PlaneCollider>();
        _a.Object.AddComponent(new CharacterController { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        // A quarter turn about Y carries local +Z to world +X, so root motion given along Z must
        // show up in X, with Z staying near 0.
        _a.Object.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        _a.GetState("Idle")!.RootMotion = new Vector3(0, 0, 2);

        _host.StepFor(1f);
        var p = _a.Transform.Position;
        // Facing +X after the quarter turn; 2 units a second for (about) a second.
        Assert.InRange(p.X, 1.8f, 2.1f);
        Assert.Equal(0, p.Z, 2);

        _a.ApplyRootMotion = false;
        _host.StepFor(1f);
        // The state still holds its root motion, so an unchanged X shows that the switch alone
        // stops the movement.
        Assert.Equal(p.X, _a.Transform.Position.X, 3);
    }
}
