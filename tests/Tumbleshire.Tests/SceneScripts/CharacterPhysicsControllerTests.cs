/*
 * Drives the character controller script with simulated mouse, keys and typed text, and checks its
 * movement target, animator parameters, turning, jumping and falling. The constructor puts a
 * character on the ScriptStage floor and steps one frame, so each test starts from a character
 * that has already made its first move. Tests then set input or the script's fields, step, and
 * read the result from the script or its animator. Expected speeds are worked out from a frame of
 * 1/60 second.
 */
using System.Numerics;
using Tumbleshire.Engine.Animation;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.Physics;
using Tumbleshire.Game.SceneScripts.Character;

namespace Tumbleshire.Tests.SceneScripts;

[Collection("Engine")]
public sealed class CharacterPhysicsControllerTests : IDisposable
{
    private const float Dt = 1f / 60f;
    private readonly ScriptStage _s = new();
    private readonly CharacterPhysicsController _c;
    private readonly Animator _anim;

    /// <summary>
    /// A height of 1.8 centred at 0.9 puts the capsule's feet at the object's origin, which is why
    /// positions on the floor have Y near 0. The controller needs the floor object, because pointer
    /// hits on it supply the movement and attack points.
    /// </summary>
    public CharacterPhysicsControllerTests()
    {
        var o = new SceneObject("Character");
        o.AddComponent(new CharacterController { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        _anim = o.AddComponent<Animator>();
        _c = o.AddComponent(new CharacterPhysicsController { floorPlane = _s.Floor });
        _s.Step();
    }

    public void Dispose() => _s.Dispose();

    private InputState Input => _s.Headless.Input;

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_left_button_takes_the_floor_point_under_the_pointer_as_the_target_unless_left_alt_is_held(bool alt, bool moves)
    {
        var goal = new Vector3(3, 0, 4);
        // Set beforehand so the result shows both ways: a move order clears the flag, while a
        // click with Alt held leaves it set.
        _c.wasAttacking = true;
        _s.PointAt(goal);
        Input.SetKey(Key.LeftAlt, alt);
        Input.SetMouseButton(MouseButton.Left, true);
        _s.Step();
        Assert.Equal(moves, Vector3.Distance(_c.movementTargetPosition, goal) < 0.01f);
        Assert.Equal(!moves, _c.wasAttacking);
        if (moves) Assert.Same(_s.Floor, _c.hit.Object);
    }

    [Theory]
    [InlineData("5", "WeaponState", 5)]
    [InlineData("8", "WeaponState", 8)]
    [InlineData("9", "WeaponState", 0)]
    [InlineData("a", "Death", 1)]
    [InlineData("b", "Death", 2)]
    [InlineData("c", "Death", 3)]
    [InlineData("n", "NonCombat", 1)]
    [InlineData("p", "Pain", 1)]
    [InlineData("x", "Death", 0)]
    public void Typed_keys_set_the_animation_parameters(string typed, string parameter, int expected)
    {
        _s.Headless.Type(typed);
        // The parameters differ in kind, so each is read by its own getter and turned into a
        // number, with 1 for a set trigger or a true flag.
        var value = _anim.KindOf(parameter) switch
        {
            AnimatorParameterKind.Integer => _anim.GetInteger(parameter),
            AnimatorParameterKind.Trigger => _anim.IsTriggerSet(parameter) ? 1 : 0,
            _ => _anim.GetBool(parameter) ? 1 : 0,
        };
        Assert.Equal(expected, value);
        Assert.Equal(_c.WeaponState, _anim.GetInteger("WeaponState"));
    }

    [Fact]
    public void The_right_button_attacks_towards_the_floor_point_twenty_units_out_once_per_press()
    {
        // A target far from the character, so that the attack has to replace it with the
        // character's own position to stop the walk.
        _c.movementTargetPosition = new Vector3(0, 0, 9);
        _s.PointAt(new Vector3(6, 0, 8));
        Input.SetMouseButton(MouseButton.Right, true);
        _s.Step();

        var pos = _c.Transform.Position;
        Assert.True(Vector3.Distance(pos, _c.movementTargetPosition) < 1e-4f);
        // The pointer is 10 units away at (6, 0, 8), which gives the direction (0.6, 0, 0.8) and
        // an attack point near (12, 0, 16), beyond the point clicked.
        Assert.True(Vector3.Distance(pos + new Vector3(0.6f, 0, 0.8f) * 20, _c.attackPos) < 0.01f, _c.attackPos.ToString());
        // Consuming the trigger clears it. If it were only read here, the check after the next
        // step couldn't tell a leftover trigger from a second attack by the held button.
        Assert.True(_anim.ConsumeTrigger("Use"));
        Assert.True(_anim.GetBool("Idling"));
        Assert.True(_c.wasAttacking && _c.rightButtonDown);

        _s.Step();
        Assert.False(_anim.IsTriggerSet("Use"));
        Input.SetMouseButton(MouseButton.Right, false);
        _s.Step();
        Assert.False(_c.rightButtonDown);
        Input.SetMouseButton(MouseButton.Right, true);
        _s.Step();
        Assert.True(_anim.IsTriggerSet("Use"));
    }

    /// <summary>
    /// The limit itself counts as idle. In the last case the straight distance would be about 3.03,
    /// but only the 0.4 across the floor is measured.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0, true)]
    [InlineData(0.5f, 0, true)]
    [InlineData(0.6f, 0, false)]
    [InlineData(0.4f, 3, true)]
    public void Idling_holds_while_the_target_is_within_half_a_unit_at_the_characters_height(float away, float targetHeight, bool idling)
    {
        _c.movementTargetPosition = _c.Transform.Position + new Vector3(away, targetHeight, 0);
        _s.Step();
        Assert.Equal(idling, _anim.GetBool("Idling"));
    }

    [Fact]
    public void The_character_turns_towards_its_target_by_the_rotate_speed_share_of_the_frame()
    {
        _c.movementTargetPosition = new Vector3(10, 0, 0);
        _s.Step();
        var turned = Vector3.Transform(Vector3.UnitZ, _c.Transform.Rotation);
        // A third of the way (20 × 1/60) from +Z to +X.
        Assert.Equal(30f, MathF.Atan2(turned.X, turned.Z) * 180 / MathF.PI, 0);
        // The look point lies 2 units along the way to the target, not at the target 10 units off.
        Assert.Equal(new Vector3(2, 0, 0), Round(_c.lookAtPos));
    }

    [Fact]
    public void Space_jumps_to_the_pointer_with_three_times_the_distance_plus_one()
    {
        _s.Step(10);
        _s.PointAt(new Vector3(0, 0, 4));
        Input.SetKey(Key.Space, true);
        _s.Step();
        Assert.True(_c.jumping);
        Assert.Equal(new Vector3(0, 0, 4), Round(_c.movementTargetPosition));
        // Up by (4 + 1) × 3, then a frame of gravity off it.
        Assert.Equal((4 + 1) * 3 - 50 * Dt, _c.verticalVelocity, 1);
        Assert.False(_c.grounded);
        Input.SetKey(Key.Space, false);
        Assert.True(_s.Headless.StepUntil(() => _c.grounded, 3f));
        Assert.False(_c.jumping);
    }

    [Fact]
    public void Gravity_pulls_in_the_air_and_the_floor_holds_the_character_with_a_small_push_down()
    {
        _c.Transform.Position = new Vector3(0, 5, 0);
        _c.verticalVelocity = 0;
        // Ten frames of gravity drop the character only about 0.76 of its 5 units, so it is still
        // in the air when checked.
        _s.Step(10);
        Assert.False(_c.grounded);
        // The first frame still starts from the ground the last move stood on.
        Assert.Equal(-0.5f * Dt - 10 * 50 * Dt, _c.verticalVelocity, 3);

        Assert.True(_s.Headless.StepUntil(() => _c.grounded, 3f));
        // The landing frame can still carry the speed of the fall. One more frame starts from the
        // ground, which resets the speed to the small push plus a single frame of gravity, about
        // −0.84, instead of adding to it.
        _s.Step();
        Assert.Equal(-0.5f * Dt - 50 * Dt, _c.verticalVelocity, 4);
        Assert.Equal(0, _c.Transform.Position.Y, 2);
        Assert.Same(_s.Floor, _c.contact);
    }

    [Fact]
    public void The_help_line_sits_at_the_top_left()
    {
        var line = _c.HelpLine!;
        Assert.Equal("LMB=move RMB=attack p=pain abc=deaths 12345678 0=change weapons", line.Text);
        var r = line.Object.Rect.CanvasBounds;
        Assert.Equal((10f, 5f, 1000f, 20f), (r.X, r.Y, r.Width, r.Height));
    }

    /// <summary>
    /// Rounding to two decimals lets vectors be compared for equality despite small float errors.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
}
