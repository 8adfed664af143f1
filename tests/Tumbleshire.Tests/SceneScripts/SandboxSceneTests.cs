/*
 * Plays the sandbox scene as a user would, with a simulated mouse and keyboard, and checks
 * movement, targeting, attacks, death states and the follow camera. Each test aims the pointer at
 * a world point through the main camera, presses keys or buttons, steps frames and then reads the
 * components in the scene. Input takes effect only when frames run, so steps come between an
 * action and its checks.
 */
using System.Numerics;
using Tumbleshire.Engine.Input;
using Tumbleshire.Game.Scenes.Sandbox;
using Tumbleshire.Game.SceneScripts.Character;
using Tumbleshire.Game.SceneScripts.Character.AllStarChar;
using Tumbleshire.Engine;

namespace Tumbleshire.Tests.SceneScripts;

[Collection("Engine")]
public sealed class SandboxSceneTests : IDisposable
{
    private readonly SandboxHost _h = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so each one starts from a freshly loaded scene.
    /// </summary>
    public SandboxSceneTests() => _h.Load(SandboxScene.Name);

    public void Dispose() => _h.Dispose();

    private CharacterPhysicsController Body => _h.Headless.Find<CharacterPhysicsController>()!;

    [Fact]
    public void A_click_on_the_floor_walks_the_character_there()
    {
        var goal = SandboxScene.CharacterStart + new Vector3(3, 0, 4);
        _h.PointAt(goal);
        _h.Click(MouseButton.Left);
        _h.Step(240);
        var at = Body.Transform.Position;
        // Height is left out of the distance and checked by itself below, where the last argument
        // means one decimal place.
        Assert.True(Vector3.Distance(new Vector3(at.X, 0, at.Z), goal) < 0.8f, $"ended at {at}");
        Assert.Equal(0, at.Y, 1);
    }

    [Theory]
    [InlineData(18f, 18f)]
    [InlineData(-19f, 19.5f)]
    [InlineData(19.5f, -19.5f)]
    public void A_long_jump_towards_the_far_floor_stays_in_sight_and_lands_inside_the_arena(float x, float z)
    {
        _h.PointAt(new Vector3(x, 0, z));
        // The pointer gives the direction of the jump, so it is aimed before Space goes down. One
        // frame of holding is enough to start it.
        _h.Input.SetKey(Key.Space, true);
        _h.Step();
        _h.Input.SetKey(Key.Space, false);
        var highest = 0f;
        for (var i = 0; i < 60 * 12; i++)
        {
            _h.Step();
            // The peak is tracked frame by frame, because after 720 frames the character is back
            // on the floor. At least 1 proves that it jumped, at most 7 that it stayed in sight.
            highest = MathF.Max(highest, Body.Transform.Position.Y);
        }

        Assert.InRange(highest, 1f, 7f);
        var at = Body.Transform.Position;
        Assert.True(Body.grounded, $"ended at {at}");
        Assert.Equal(0, at.Y, 1);
        Assert.True(MathF.Abs(at.X) < SandboxArena.Size / 2 && MathF.Abs(at.Z) < SandboxArena.Size / 2, $"ended at {at}");
    }

    /// <summary>
    /// The rows cover a spot beyond a wall and below the floor, one below the floor only, and one
    /// beyond a wall but above the floor.
    /// </summary>
    [Theory]
    [InlineData(35f, -6f, -2f)]
    [InlineData(3f, -40f, 4f)]
    [InlineData(-5f, 2f, -26f)]
    public void A_character_carried_past_the_walls_or_under_the_floor_is_set_back_inside(float x, float y, float z)
    {
        // Writing the position directly skips the movement code, which puts the character where
        // walking could not take it.
        Body.Transform.Position = new Vector3(x, y, z);
        _h.Step(30);

        var at = Body.Transform.Position;
        Assert.True(MathF.Abs(at.X) < SandboxArena.Size / 2 && MathF.Abs(at.Z) < SandboxArena.Size / 2, $"at {at}");
        Assert.Equal(0, at.Y, 1);
        Assert.True(Body.grounded);
    }

    [Fact]
    public void A_ray_shot_at_the_enemy_under_the_pointer_shows_its_number_and_the_cursor_changes()
    {
        var enemy = _h.Headless.Find<Enemy>()!;
        // The aim is 1.2 units above the enemy's position, so that the pointer meets its body and
        // not the floor at its feet.
        _h.PointAt(enemy.Transform.Position + new Vector3(0, 1.2f, 0));
        _h.Step(2);
        Assert.True(enemy.targeted);
        Assert.True(_h.Headless.Host.Cursor.IsCustom);

        _h.Headless.PressKey(Key.F);
        var number = Assert.Single(_h.Headless.World.FindComponents<Hit>());
        Assert.Equal("25", number.text);
        Assert.True(Vector3.Distance(number.Transform.Position, enemy.Transform.Position) < 3f);
    }

    [Fact]
    public void A_missile_fired_at_an_enemy_reaches_it_and_bursts()
    {
        var enemy = _h.Headless.Find<Enemy>()!;
        _h.PointAt(enemy.Transform.Position + new Vector3(0, 1.2f, 0));
        _h.Step(2);
        _h.Headless.PressKey(Key.M);
        // The missile needs time to fly, so the number shows up some frames after the key, unlike
        // the ray's, which is there at once.
        Assert.True(_h.Headless.StepUntil(() => _h.Headless.World.FindComponents<Hit>().Count > 0, 2f));
        Assert.Equal("40", _h.Headless.World.FindComponents<Hit>()[0].text);
        Assert.NotNull(_h.Headless.FindByName("Hit burst", includeInactive: false));
    }

    [Fact]
    public void Typed_deaths_play_and_r_gets_the_character_up()
    {
        var animator = Body.animator!;
        _h.Headless.Type("b");
        _h.Step(2);
        Assert.Equal("Death 2", animator.CurrentState);
        // The character has to leave the death state before the attack below can play.
        _h.Headless.PressKey(Key.R);
        _h.Step(2);
        Assert.Equal("Idle", animator.CurrentState);
        // The digit only selects the attack; the right click carries it out. The hit is checked
        // later in the animation, hence the wait for HitsChecked.
        _h.Headless.Type("4");
        _h.PointAt(SandboxScene.CharacterStart + new Vector3(0, 0, 5));
        _h.Click(MouseButton.Right);
        Assert.Equal("Attack 4", animator.CurrentState);
        Assert.True(_h.Headless.StepUntil(() => Body.GetComponent<AbilityController>()!.HitsChecked == 1, 2f));
    }

    [Fact]
    public void V_switches_to_the_follow_camera_behind_the_ball_and_back()
    {
        var controls = _h.Headless.Find<SandboxControls>()!;
        _h.Headless.PressKey(Key.V);
        Assert.True(controls.Following);
        Assert.Same(controls.followCamera, Engine.Rendering.CameraMath.Main());
        _h.Input.SetKey(Key.Up, true);
        _h.Headless.StepFor(1f);
        _h.Input.SetKey(Key.Up, false);
        Assert.True(controls.ball!.Speed > 3f);
        var behind = controls.followCamera!.Transform.Position - controls.ball.Transform.Position;
        // Only the distance along the floor is measured, so the height of the camera does not
        // count.
        Assert.InRange(new Vector2(behind.X, behind.Z).Length(), 15f, 18f);
        _h.Headless.PressKey(Key.V);
        Assert.False(controls.Following);
    }

    [Fact]
    public void Some_but_not_all_of_the_props_turn()
    {
        var props = _h.Headless.World.FindComponents<Engine.Animation.Animator>(includeInactive: true)
            .Where(a => a.Object.Name.StartsWith("Prop ", StringComparison.Ordinal)).ToList();
        Assert.Equal(10, props.Count);
        // Which props turn may vary, so the check asks only for at least one turning and one
        // still. The host's fixed default seed keeps a run repeatable.
        Assert.InRange(props.Count(a => a.Enabled), 1, 9);
    }

    [Fact]
    public void An_attack_next_to_an_enemy_shows_the_weapons_damage_at_the_hit_moment()
    {
        var enemy = _h.Headless.Find<Enemy>()!;
        Body.Transform.Position = enemy.Transform.Position + new Vector3(0, 0, -1.6f);
        // The movement target is moved along with the body; otherwise the character would walk off
        // towards its old target and out of reach.
        Body.movementTargetPosition = Body.Transform.Position;
        _h.Step(2);
        _h.Headless.Type("3");
        _h.PointAt(enemy.Transform.Position);
        _h.Click(MouseButton.Right);
        Assert.True(_h.Headless.StepUntil(() => _h.Headless.World.FindComponents<Hit>().Count > 0, 2f));
        Assert.Equal("16", _h.Headless.World.FindComponents<Hit>()[0].text);
    }
}
