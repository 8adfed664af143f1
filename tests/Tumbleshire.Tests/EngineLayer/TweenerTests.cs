/*
 * Checks that tweens reach their targets, respect delays, replace one another and end with their
 * object. Tests start motions on the object _o, or on a UI item made for the purpose, and advance
 * time with StepFor. Where an end is checked, the time stepped goes a little beyond the duration,
 * so the last update has surely run.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Tests.EngineLayer;

[Collection("Engine")]
public sealed class TweenerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _o = new("Mover");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_move_follows_its_curve_and_lands_exactly_on_the_target()
    {
        Tweener.MoveLocal(_o.Transform, new Vector3(100, 50, 0), 1f, ease: EaseType.easeInQuad);
        _host.StepFor(0.5f);
        // easeInQuad squares the progress: at half time 0.5 * 0.5 = 0.25, so x is 25 of 100.
        Assert.Equal(25f, _o.Transform.LocalPosition.X, 1);
        _host.StepFor(0.6f);
        // An exact comparison, so the last update must set the target itself and not a sum with
        // rounding errors.
        Assert.Equal(new Vector3(100, 50, 0), _o.Transform.LocalPosition);
        Assert.False(Tweener.IsTweening(_o.Transform));
    }

    [Fact]
    public void One_axis_moves_and_scales_leave_the_other_axes_alone()
    {
        _o.Transform.LocalPosition = new Vector3(1, 2, 3);
        _o.Transform.LocalScale = new Vector3(2, 2, 2);
        Tweener.MoveLocalY(_o.Transform, 20, 0.2f);
        Tweener.ScaleX(_o.Transform, 5, 0.2f);
        _host.StepFor(0.3f);
        Assert.Equal(new Vector3(1, 20, 3), _o.Transform.LocalPosition);
        Assert.Equal(new Vector3(5, 2, 2), _o.Transform.LocalScale);
    }

    [Fact]
    public void A_world_move_of_a_child_reaches_the_world_target()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        // With the parent at x 10 and scale 2, world x 30 becomes local (30 - 10) / 2 = 10. Using
        // the world target as a local one would end at x 70.
        _o.Transform.SetParent(parent.Transform);
        Tweener.MoveWorld(_o.Transform, new Vector3(30, 4, 0), 0.5f);
        _host.StepFor(0.6f);
        Assert.Equal(30f, _o.Transform.Position.X, 3);
        Assert.Equal(4f, _o.Transform.Position.Y, 3);
        Assert.Equal(10f, _o.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_world_move_of_a_ui_object_matches_the_same_local_move()
    {
        var canvas = Canvas.Create("Canvas").Object;
        var panel = new SceneObject("Panel", isUi: true, canvas);
        var item = new SceneObject("Item", isUi: true, panel);
        var start = item.Transform.Position;
        // The target is relative to where the item starts in the world. No scale lies between item
        // and canvas, so the offset shows up one for one in the anchored position.
        Tweener.MoveWorld(item.Transform, start + new Vector3(40, -30, 0), 0.2f);
        _host.StepFor(0.3f);
        Assert.Equal(40f, item.Rect.AnchoredPosition.X, 2);
        Assert.Equal(-30f, item.Rect.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_delay_holds_the_motion_and_completion_actions_run_once_in_order()
    {
        var done = new List<string>();
        Tweener.Scale(_o.Transform, Vector3.Zero, 0.5f, delay: 0.5f).OnComplete(() => done.Add("a")).OnComplete(() => done.Add("b"));
        // Delay and duration add up to 1 second. At 0.45 the scale is still untouched, at 1.05 it
        // has arrived, and the extra second shows that the actions do not run again.
        _host.StepFor(0.45f);
        Assert.Equal(Vector3.One, _o.Transform.LocalScale);
        Assert.Empty(done);
        _host.StepFor(0.6f);
        Assert.Equal(Vector3.Zero, _o.Transform.LocalScale);
        _host.StepFor(1f);
        Assert.Equal(new[] { "a", "b" }, done);
    }

    [Fact]
    public void The_motion_that_begins_last_takes_over_and_the_old_one_never_completes()
    {
        var done = new List<string>();
        Tweener.MoveLocalX(_o.Transform, 100, 1f).OnComplete(() => done.Add("old"));
        _host.StepFor(0.5f);
        // The old motion is halfway when the new one begins on the same axis. The 1.5 seconds that
        // follow outlast both, so an old motion still alive would have completed and logged "old".
        Tweener.MoveLocalX(_o.Transform, -10, 0.5f).OnComplete(() => done.Add("new"));
        _host.StepFor(1.5f);
        Assert.Equal(-10f, _o.Transform.LocalPosition.X, 3);
        Assert.Equal(new[] { "new" }, done);
    }

    [Fact]
    public void A_motion_on_another_axis_or_kind_does_not_take_over()
    {
        // Three motions run on one transform at once. A takeover needs the same kind and the same
        // axis, so all three must arrive.
        Tweener.MoveLocalX(_o.Transform, 100, 0.5f);
        Tweener.MoveLocalY(_o.Transform, 50, 0.5f);
        Tweener.Scale(_o.Transform, new Vector3(3, 3, 3), 0.5f);
        _host.StepFor(0.6f);
        Assert.Equal(new Vector3(100, 50, 0), _o.Transform.LocalPosition);
        Assert.Equal(new Vector3(3, 3, 3), _o.Transform.LocalScale);
    }

    [Fact]
    public void A_destroyed_target_ends_its_motion_quietly()
    {
        var done = false;
        Tweener.MoveLocalX(_o.Transform, 100, 0.5f).OnComplete(() => done = true);
        SceneObject.Destroy(_o);
        _host.StepFor(1f);
        Assert.False(done);
        // The entry must leave the tween list as well; without that, motions of dead objects would
        // pile up.
        Assert.Equal(0, _host.Host.Tweens.Count);
    }
}
