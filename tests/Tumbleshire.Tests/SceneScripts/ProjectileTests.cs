/*
 * Checks how ray shots and missiles choose an enemy, what they leave behind when they strike, and
 * when they expire, along with the nearest-enemy picker and the range indicator. Shoot and Launch
 * build the projectiles on a ScriptStage. Shoot steps a frame so that the shot is already
 * resolved, while Launch leaves the stepping to its caller. A strike is read from Struck and from
 * the hit numbers found in the world.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Physics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Game.SceneScripts.Character;
using Tumbleshire.Game.SceneScripts.Projectiles;

namespace Tumbleshire.Tests.SceneScripts;

[Collection("Engine")]
public sealed class ProjectileTests : IDisposable
{
    private readonly ScriptStage _s = new();
    private readonly ObjectTemplate _number = ScriptStage.HitTemplate();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// The end marker starts inactive, so finding it active later shows that the shot struck
    /// something. The line renderer is added before the shot, which draws through it. The endPos
    /// given here is where the line ends if no enemy is struck.
    /// </summary>
    private RayShot Shoot(Vector3 from, Vector3 endPos, params Enemy[] enemies)
    {
        var o = new SceneObject("Shot");
        o.Transform.Position = from;
        o.AddComponent<LineRenderer>();
        var end = new SceneObject("End", parent: o);
        end.SetActive(false);
        var shot = o.AddComponent(new RayShot { rayEnd = end, hitReport = _number, enemies = enemies, damage = 25, lifespan = 0.5f, endPos = endPos });
        _s.Step();
        return shot;
    }

    [Fact]
    public void A_ray_shot_with_two_enemies_on_its_line_ends_at_the_nearer_one()
    {
        // The farther enemy is listed first, so taking the first one on the line would fail.
        var far = _s.Enemy("Far", new Vector3(0, 0, 10));
        var near = _s.Enemy("Near", new Vector3(0, 0, 5));
        var shot = Shoot(new Vector3(0, 1, 0), new Vector3(0, 1, 30), far, near);

        Assert.Same(near, shot.Struck);
        // The near capsule is centred at z = 5 with radius 0.5, so the line meets its surface at
        // 4.5.
        Assert.Equal(4.5f, shot.endPos.Z, 3);
        Assert.Equal(shot.endPos, shot.line!.GetPosition(1));
        Assert.Equal(new Vector3(0, 1, 0), shot.line.GetPosition(0));
        Assert.True(shot.rayEnd!.ActiveSelf);
        var number = Assert.Single(_s.Numbers());
        Assert.Equal("25", number.text);
        // The number appears 0.6 above the end of the shot. The tolerance covers a frame of its
        // rise, 2/60 or about 0.03.
        Assert.True(Vector3.Distance(shot.rayEnd.Transform.Position + new Vector3(0, 0.6f, 0), number.Transform.Position) < 0.1f);
    }

    [Fact]
    public void A_ray_shot_that_hits_nothing_shows_no_number_and_draws_its_line_to_the_scenes_end_point()
    {
        var aside = _s.Enemy("Aside", new Vector3(5, 0, 5));
        var shot = Shoot(new Vector3(0, 1, 0), new Vector3(0, 1, 20), aside);
        Assert.Null(shot.Struck);
        Assert.Empty(_s.Numbers());
        Assert.Equal(new Vector3(0, 1, 20), shot.line!.GetPosition(1));
        Assert.False(shot.rayEnd!.ActiveSelf);

        _s.Headless.StepFor(0.6f);
        Assert.True(shot.Object.IsDestroyed);
    }

    [Fact]
    public void An_enemy_under_the_pointer_off_the_line_takes_the_shot_above_its_middle()
    {
        var aside = _s.Enemy("Aside", new Vector3(5, 0, 5));
        // The flag is set by hand in place of a pointer hover. It overrides the line test, as this
        // enemy stands 5 units to the side of the line.
        aside.targeted = true;
        var shot = Shoot(new Vector3(0, 1, 0), new Vector3(0, 1, 20), aside);
        Assert.Same(aside, shot.Struck);
        // The end point is 1.4 above the enemy's feet, while the capsule's middle is at 1.
        Assert.Equal(new Vector3(5, 1.4f, 5), shot.endPos);
        Assert.Single(_s.Numbers());
    }

    private Missile Launch(float speed, params Enemy[] enemies)
    {
        var o = new SceneObject("Missile");
        o.Transform.Position = new Vector3(0, 1, 0);
        var burst = new ObjectTemplate("Burst", () => new SceneObject("Burst"));
        return o.AddComponent(new Missile { enemies = enemies, speed = speed, damage = 40, lifespan = 2, hitReport = _number, particleHit = burst });
    }

    [Fact]
    public void A_missile_strikes_the_nearest_enemy_within_this_frames_travel()
    {
        // Both enemies are within one frame's travel and the farther is listed first, so only a
        // comparison of distances picks the right one.
        var far = _s.Enemy("Far", new Vector3(0, 0, 6));
        var near = _s.Enemy("Near", new Vector3(0, 0, 3));
        // 600 units a second cover 10 units in a frame: both are in reach.
        var missile = Launch(600, far, near);
        _s.Step();
        _s.Step();
        Assert.Same(near, missile.Struck);
        Assert.True(missile.Object.IsDestroyed);
        var number = Assert.Single(_s.Numbers());
        Assert.Equal("40", number.text);
        var burst = _s.Headless.FindByName("Burst")!;
        Assert.True(burst.ActiveSelf);
        // The burst appears 1.5 above the enemy's feet and is then moved 2 units towards the
        // camera.
        var toCamera = Vector3.Normalize(_s.Camera.Transform.Position - (near.Transform.Position + new Vector3(0, 1.5f, 0)));
        Assert.True(Vector3.Distance(near.Transform.Position + new Vector3(0, 1.5f, 0) + toCamera * 2, burst.Transform.Position) < 0.01f);
    }

    [Fact]
    public void A_missile_flies_on_past_enemies_beyond_this_frames_travel_and_ends_with_its_lifespan()
    {
        _s.Enemy("Ahead", new Vector3(0, 0, 30));
        var missile = Launch(60);
        _s.Step();
        _s.Step();
        Assert.Null(missile.Struck);
        // 60 units a second is 1 unit a frame, so two frames give 2.
        Assert.Equal(2f, missile.Transform.Position.Z, 2);
        // Together with the two frames already flown, this passes the lifespan of 2 seconds.
        _s.Headless.StepFor(2.1f);
        Assert.True(missile.Object.IsDestroyed);
        Assert.Empty(_s.Numbers());
    }

    /// <summary>
    /// C is refused even though nothing has been chosen yet, because 20000 is beyond the starting
    /// limit of 10000. B is exactly as far away as A, so the tie leaves the earlier choice in
    /// place.
    /// </summary>
    [Fact]
    public void The_nearest_choice_starts_at_ten_thousand_and_keeps_strictly_nearer_enemies()
    {
        var a = _s.Enemy("A", new Vector3(0, 0, 5));
        var b = _s.Enemy("B", new Vector3(0, 0, -5));
        var c = _s.Enemy("C", new Vector3(0, 0, 20000));
        var pick = new NearestEnemy(Vector3.Zero);
        Assert.False(pick.Offer(c));
        Assert.True(pick.Offer(a));
        Assert.False(pick.Offer(b));
        Assert.Same(a, pick.Best);
        Assert.Equal(5f, pick.BestDistance);
    }

    [Fact]
    public void The_range_indicator_scales_to_twice_the_range_and_shifts_its_texture_by_the_angle()
    {
        var disc = new SceneObject("Disc");
        var helper = disc.AddComponent(new MeshRenderer { Mesh = TexturedMesh.Disc() });
        // range and oldRange start out equal, so the size of 6 after the first frame doesn't
        // depend on a change being noticed.
        var angler = new SceneObject("Angler").AddComponent(new RadialAngler { diameter = disc, helper = helper, range = 3, oldRange = 3 });
        _s.Step();
        Assert.Equal(new Vector3(6), disc.Transform.LocalScale);
        Assert.Equal(Vector2.Zero, helper.Material.GetTextureOffset("_MainTex"));

        angler.angle = 90;
        angler.range = 4;
        _s.Step();
        Assert.Equal(new Vector2(0, 0.375f), helper.Material.GetTextureOffset("_MainTex"));
        Assert.Equal(new Vector3(8), disc.Transform.LocalScale);
        // The old values catch up in the same frame, ready for the next change to be compared
        // against them.
        Assert.Equal((90f, 4f), (angler.oldAngle, angler.oldRange));
    }
}
