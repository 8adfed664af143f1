/*
 * Checks the character-side scripts on a ScriptStage: the attack state's hit check, floating hit
 * numbers, the enemy's hover cursor and the collision probe. Tests build objects or use the
 * stage's helpers, then step time in pieces chosen to fall on either side of a threshold. Where a
 * value depends on the exact frame, the script's own clock is read back and put into the expected
 * formula.
 */
using System.Numerics;
using Tumbleshire.Engine.Animation;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.Physics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Game.SceneScripts.Character;
using Tumbleshire.Game.SceneScripts.Character.AllStarChar;

namespace Tumbleshire.Tests.SceneScripts;

[Collection("Engine")]
public sealed class CharacterScriptTests : IDisposable
{
    private readonly ScriptStage _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// The state is 0.5 seconds long and the check is due at normalised time 0.5, so it falls 0.25
    /// seconds after entry. It hasn't fired at 0.2 seconds, has fired at 0.3, and at 0.8, or 1.6
    /// lengths in, collChecked still holds it to one. Leaving the state clears the flag, so the
    /// next entry can fire again.
    /// </summary>
    [Fact]
    public void The_hit_check_fires_once_per_entry_of_its_state_when_the_normalised_time_passes()
    {
        var o = new SceneObject("Fighter");
        var ability = o.AddComponent<AbilityController>();
        var a = o.AddComponent<Animator>();
        a.AddState("Idle");
        var attack = a.AddState("Attack");
        attack.Length = 0.5f;
        var check = attack.AddBehaviour(new BasicHitCheck { colliderTestTime = 0.5f });
        a.AddTransition("Idle", "Attack", AnimatorCondition.If("Use"));
        a.AddTransition("Attack", "Idle").MinTimeInState = 1f;
        _s.Step();

        a.SetTrigger("Use");
        _s.Headless.StepFor(0.2f);
        Assert.Same(ability, check.abilityController);
        Assert.Equal(0, ability.HitsChecked);
        _s.Headless.StepFor(0.1f);
        Assert.Equal(1, ability.HitsChecked);
        Assert.True(check.collChecked);
        _s.Headless.StepFor(0.5f);
        Assert.Equal(1, ability.HitsChecked);

        _s.Headless.StepFor(0.3f);
        Assert.Equal("Idle", a.CurrentState);
        Assert.False(check.collChecked);
        a.SetTrigger("Use");
        _s.Headless.StepFor(0.4f);
        Assert.Equal(2, ability.HitsChecked);
    }

    [Fact]
    public void A_hit_number_grows_rises_fades_after_its_fade_time_and_goes_after_its_lifespan()
    {
        var copy = Hit.Show(ScriptStage.HitTemplate(lifespan: 1f, fadeTime: 0.5f, fadeSpeed: 0.5f, maxSize: 1f, speed: 2f), new Vector3(0, 1, 0), "25")!;
        var hit = copy.GetComponent<Hit>()!;
        _s.Step();
        _s.Headless.StepFor(0.2f);
        var t = hit.currentTime;
        // The scale grows by 3 a second from the template's 0.03, which is the 0.01 in the
        // formula. At 0.2 seconds it is about 0.63. It passes the largest size of 1 at about 0.32
        // seconds, and a frame adds only 0.05, so the overshoot stays small.
        Assert.Equal((t + 0.01f) * 3, copy.Transform.LocalScale.X, 3);
        Assert.Equal("25", hit.yellow!.Text);
        Assert.Equal("25", hit.black!.Text);
        Assert.Equal(1f, hit.yellow.Color.A);
        Assert.True(copy.Transform.Position.Y > 1.3f);

        _s.Headless.StepFor(0.5f);
        t = hit.currentTime;
        Assert.True(t > 0.5f);
        // Opacity falls from 1 at the fade time to 0 after a further fadeSpeed seconds. At 0.7
        // seconds it is (0.5 − 0.2) / 0.5 = 0.6.
        Assert.Equal((0.5f - (t - 0.5f)) / 0.5f, hit.yellow.Color.A, 3);
        Assert.Equal(hit.yellow.Color.A, hit.black.Color.A);
        // Growth stopped once the scale passed the largest size.
        Assert.InRange(copy.Transform.LocalScale.X, 1f, 1.1f);
        // It turned to the camera.
        var toCamera = Vector3.Normalize(_s.Camera.Transform.Position - copy.Transform.Position);
        Assert.True(Vector3.Dot(copy.Transform.Forward, toCamera) > 0.999f);

        _s.Headless.StepFor(0.35f);
        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void A_hit_number_with_no_fade_speed_disappears_when_its_fade_begins_instead_of_dividing_by_zero()
    {
        var copy = Hit.Show(ScriptStage.HitTemplate(lifespan: 1f, fadeTime: 0.2f, fadeSpeed: 0f), Vector3.Zero, "9")!;
        // 0.3 seconds is past the fade time but well within the lifespan of 1, so the label still
        // exists to be read.
        _s.Headless.StepFor(0.3f);
        Assert.Equal(0f, copy.GetComponent<Hit>()!.yellow!.Color.A);
    }

    [Fact]
    public void An_enemy_under_the_pointer_shows_its_cursor_and_gives_the_default_back_when_left()
    {
        var enemy = _s.Enemy("Enemy", new Vector3(0, 0, 0));
        enemy.cursorTexture = new Texture(32, 32, new byte[32 * 32 * 4]);
        enemy.hotSpot = new Vector2(10, 12);
        enemy.cursorMode = CursorMode.ForceSoftware;
        var cursor = _s.Headless.Host.Cursor;

        _s.PointAt(new Vector3(0, 1, 0));
        _s.Step();
        Assert.True(enemy.targeted);
        Assert.Same(enemy.cursorTexture, cursor.Texture);
        Assert.Equal((new Vector2(10, 12), CursorMode.ForceSoftware), (cursor.HotSpot, cursor.Mode));

        // This floor point is well clear of the capsule's 0.5 radius. Leaving must restore the hot
        // spot as well as the texture, because the enemy changed both.
        _s.PointAt(new Vector3(6, 0, 0));
        _s.Step();
        Assert.False(enemy.targeted);
        Assert.Null(cursor.Texture);
        Assert.Equal(new Vector2(16, 16), cursor.HotSpot);
    }

    [Fact]
    public void The_probe_sits_at_ten_ten_ten_while_the_left_button_is_held_and_logs_what_it_touches()
    {
        var crate = new SceneObject("Crate");
        // With a height of twice its radius the probe is a sphere that reaches down to 9.7 when it
        // sits at height 10, low enough to touch the crate below. Until the button is held it
        // stays far from the crate, so nothing is logged.
        crate.Transform.Position = new Vector3(10, 9.3f, 10);
        crate.AddComponent<BoxCollider>();
        var probe = new SceneObject("Probe");
        probe.AddComponent(new CharacterController { Radius = 0.3f, Height = 0.6f, Center = Vector3.Zero });
        probe.AddComponent<CharacterControllerCollCheck>();
        _s.Step();
        Assert.False(_s.Headless.Logged("Crate"));

        _s.Headless.Input.SetMouseButton(MouseButton.Left, true);
        _s.Step();
        Assert.True(_s.Headless.Logged("Crate"));
        Assert.True(Vector3.Distance(new Vector3(10, 10, 10), probe.Transform.Position) < 0.15f);
    }
}
