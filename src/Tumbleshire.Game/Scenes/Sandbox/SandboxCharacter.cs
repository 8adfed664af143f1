/*
 * Assembles the playable test character and the state machine that poses it. Build stacks the
 * controller, animator, abilities and arena limits on one root object, hangs the fighter model
 * under it, then has Wire fill the animator with states whose callbacks act on that model. From
 * then on control runs through animator parameters: other components set them, the transitions
 * pick a state, and the state poses the fighter. AddRangeIndicator is a separate later step that
 * needs the body Build returned.
 */
using System.Numerics;
using Tumbleshire.Engine.Animation;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Physics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Fight.Presentation;
using Tumbleshire.Game.SceneScripts.Character;
using Tumbleshire.Game.SceneScripts.Effects;
using Tumbleshire.Game.SceneScripts.Projectiles;

namespace Tumbleshire.Game.Scenes.Sandbox;

/// <summary>
/// The test character: a roster fighter inside a capsule controller, with an animator whose states
/// answer the parameters the controller sets (WeaponState, Death, NonCombat, Pain, Use, Idling) by
/// playing the fighter's poses; the walk's root motion carries it.
/// </summary>
public static class SandboxCharacter
{
    public const int Layer = 11;
    public const float WalkSpeed = 3.6f;

    /// <summary>The attack pose of each weapon 0..8.</summary>
    public static readonly PoseId[] WeaponPoses =
    {
        PoseId.LightPunch, PoseId.HeavyPunch, PoseId.LightKick, PoseId.HeavyKick, PoseId.SpecialPalm,
        PoseId.SpecialFlyingKick, PoseId.CrouchSweep, PoseId.JumpAttack, PoseId.CrouchLight,
    };

    /// <summary>
    /// Matched by index to WeaponPoses, so entry 4, "Energy palm", names SpecialPalm; a weapon
    /// added to one array needs its partner in the other.
    /// </summary>
    public static readonly string[] WeaponNames =
    {
        "Jab", "Straight", "Snap kick", "Roundhouse", "Energy palm", "Flying kick", "Sweep", "Drop kick", "Low jab",
    };

    public static CharacterPhysicsController Build(SceneObject floor, Vector3 at, Enemy[] enemies, ObjectTemplate hitReport)
    {
        var root = new SceneObject("Test character") { Layer = Layer };
        root.Transform.LocalPosition = at;
        // The centre sits at half the height (0.9 of 1.8), which puts the capsule's bottom at the
        // root's origin, so a root at Y 0 stands on the floor.
        root.AddComponent(new CharacterController { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        var animator = root.AddComponent<Animator>();
        var body = root.AddComponent(new CharacterPhysicsController { floorPlane = floor });
        root.AddComponent(new AbilityController { enemies = enemies, hitReport = hitReport });
        root.AddComponent<ArenaBounds>();

        var model = FighterModels.Create(0, root);
        model.Object.Layer = Layer;
        // The rig faces +X; the controller's forward is +Z.
        model.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2);
        Wire(animator, model);
        return body;
    }

    private static void Wire(Animator a, FighterModel model)
    {
        a.SetBool("Idling", true);
        a.SetInteger("Death", 0);
        a.SetInteger("WeaponState", 0);
        a.SetBool("NonCombat", false);

        var idle = a.AddState("Idle", () => model.Play(PoseId.Idle));
        idle.Length = Clip(PoseId.Idle);
        var walk = a.AddState("Walk", () => model.Play(PoseId.WalkForward));
        walk.Length = Clip(PoseId.WalkForward);
        walk.RootMotion = new Vector3(0, 0, WalkSpeed);
        // Arms folded, out of the guard.
        a.AddState("Relaxed", () => { model.AutoPlay = false; model.SetPose(PoseId.Intro, 0.14f); });

        // Shared guard: walking, attacking and flinching need Death at 0, and the same condition
        // releases the death states.
        var alive = AnimatorCondition.Equals("Death", 0);
        a.AddTransition("Idle", "Walk", AnimatorCondition.IfNot("Idling"), alive);
        a.AddTransition("Relaxed", "Walk", AnimatorCondition.IfNot("Idling"), alive);
        // Both ways out of Walk need Idling; NonCombat splits them, so exactly one matches when
        // the character stops.
        a.AddTransition("Walk", "Idle", AnimatorCondition.If("Idling"), AnimatorCondition.IfNot("NonCombat"));
        a.AddTransition("Walk", "Relaxed", AnimatorCondition.If("Idling"), AnimatorCondition.If("NonCombat"));
        a.AddTransition("Idle", "Relaxed", AnimatorCondition.If("NonCombat"));
        a.AddTransition("Relaxed", "Idle", AnimatorCondition.IfNot("NonCombat"));

        for (var w = 0; w < WeaponPoses.Length; w++)
        {
            // A local inside the loop gives each lambda its own pose.
            var pose = WeaponPoses[w];
            var name = "Attack " + w;
            var clip = PoseLibrary.Get(pose);
            var state = a.AddState(name, () => model.Play(pose));
            state.Length = Clip(pose);
            // Clips not marked as attacks have no active start to use, so their hit test falls
            // back to 0.4.
            state.AddBehaviour(new BasicHitCheck { colliderTestTime = clip.IsAttack ? clip.ActiveStart : 0.4f });
            state.AddBehaviour(new RootMotionOff());
            // Attacks start only from these three states, so Use cannot cut one attack short with
            // another. With WeaponState 4, Use leads to "Attack 4".
            foreach (var from in new[] { "Idle", "Walk", "Relaxed" })
                a.AddTransition(from, name, AnimatorCondition.If("Use"), AnimatorCondition.Equals("WeaponState", w), alive);
            // No condition guards the return; the minimum time alone holds the state until its
            // clip has run.
            a.AddTransition(name, "Idle").MinTimeInState = state.Length;
        }

        var pain = a.AddState("Pain", () => model.Play(PoseId.HitHigh));
        pain.Length = Clip(PoseId.HitHigh);
        pain.AddBehaviour(new RootMotionOff());
        // Allowing a transition to itself lets a new hit restart the flinch already playing.
        a.AddTransition(null, "Pain", AnimatorCondition.If("Pain"), alive).CanTransitionToSelf = true;
        a.AddTransition("Pain", "Idle").MinTimeInState = pain.Length;

        var deaths = new[] { PoseId.KnockDown, PoseId.KnockOut, PoseId.Lying };
        // Counts from 1 because Death 0 means alive; Death 2 takes deaths[1], KnockOut.
        for (var d = 1; d <= 3; d++)
        {
            var pose = deaths[d - 1];
            var state = a.AddState("Death " + d, () => model.Play(pose));
            state.Length = Clip(pose);
            a.AddTransition(null, "Death " + d, AnimatorCondition.Equals("Death", d));
            a.AddTransition("Death " + d, "Idle", alive);
        }
        a.DefaultState = "Idle";
    }

    /// <summary>
    /// Converts frames at 60 per second into seconds: 30 frames give 0.5.
    /// </summary>
    private static float Clip(PoseId pose) => PoseLibrary.Get(pose).LengthFrames / 60f;

    /// <summary>The range-and-angle indicator on the floor round the character, turning with it.</summary>
    public static RadialAngler AddRangeIndicator(CharacterPhysicsController body, float range, float angle)
    {
        var disc = new SceneObject("Range indicator", parent: body.Object) { Layer = Layer };
        // Raised slightly so the disc does not lie in the same plane as the floor and flicker.
        disc.Transform.LocalPosition = new Vector3(0, 0.03f, 0);
        var mesh = disc.AddComponent<MeshRenderer>();
        mesh.Mesh = TexturedMesh.Disc(72);
        mesh.Material.MainTexture = SandboxTextures.Sector();
        mesh.Material.Color = new Engine.Mathematics.Color(1f, 1f, 1f, 0.9f);
        var angler = body.Object.AddComponent(new RadialAngler { diameter = disc, helper = mesh });
        // Both values start equal, so the starting range does not count as a change.
        angler.range = angler.oldRange = range;
        // A first angle differing from the old one makes the texture take it on the first frame.
        angler.angle = angle;
        return angler;
    }
}
