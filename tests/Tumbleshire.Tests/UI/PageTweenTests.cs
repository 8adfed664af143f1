/*
 * Checks how PageTween shows and hides the objects listed in its entries, and how an entry works
 * out its hide position. MakePage builds a page with one item and one entry; a test then calls
 * DeTweenPage or TweenPage, steps the host's clock and reads the item's transform, alpha or active
 * state. Two clocks matter throughout: motions keep running at time scale zero, while switching an
 * object on waits for game time.
 */
using System.Numerics;
using Tumbleshire.Engine.Animation;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Tests.UI;

[Collection("Engine")]
public sealed class PageTweenTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the canvas is created.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _canvas = Canvas.Create("Canvas").Object;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds canvas, page root and item, and gives the item the components its tween type needs:
    /// an Animator for animator, and an Image, a UiGroup and a TweenFade for FadeTo. The entry
    /// joins the list after the page component is attached, and tests go on changing it, so the
    /// page has to read its entries when it is called.
    /// </summary>
    private (PageTween Page, SceneObject Item, TweenComponentDetail Entry) MakePage(TweenType type, bool enableOnTween = false, float time = 0.3f)
    {
        var root = new SceneObject("Page", isUi: true, _canvas);
        var item = new SceneObject("Item", isUi: true, root);
        var entry = new TweenComponentDetail { tweenObj = item, tweenType = type, time = time, easeType = EaseType.linear, enableOnTween = enableOnTween };
        if (type == TweenType.animator) item.AddComponent<Animator>();
        if (type == TweenType.FadeTo)
        {
            item.AddComponent<Image>();
            item.AddComponent<UiGroup>();
            entry.fadeImage = item.AddComponent<TweenFade>();
        }
        var page = root.AddComponent<PageTween>();
        page.tweeContents.Add(entry);
        return (page, item, entry);
    }

    /// <summary>How far shown an entry's object is: 1 fully shown, 0 fully hidden.</summary>
    private static float Shown(SceneObject item, TweenComponentDetail e) => e.tweenType switch
    {
        TweenType.moveTo => item.Transform.LocalPosition == Vector3.Zero ? 1 : item.Transform.LocalPosition == e.GetDirection() ? 0 : 0.5f,
        TweenType.scaleTo => item.Transform.LocalScale == Vector3.One ? 1 : item.Transform.LocalScale == Vector3.Zero ? 0 : 0.5f,
        TweenType.scaleToY => item.Transform.LocalScale.Y,
        TweenType.scaleToX => item.Transform.LocalScale.X,
        TweenType.animator => item.GetComponent<Animator>()!.GetBool("In") ? 1 : 0,
        _ => item.GetComponent<UiGroup>()!.Alpha,
    };

    /// <summary>
    /// Hiding goes first because a new item already sits at its shown position and scale, so
    /// showing first would prove little there. Each wait is twice the 0.3 second motion. Shown
    /// returns 0.5 for a move or uniform scale that is at neither end, so an unfinished tween fails
    /// both checks.
    /// </summary>
    [Theory]
    [InlineData(TweenType.moveTo)]
    [InlineData(TweenType.scaleTo)]
    [InlineData(TweenType.animator)]
    [InlineData(TweenType.scaleToY)]
    [InlineData(TweenType.scaleToX)]
    [InlineData(TweenType.FadeTo)]
    public void Every_kind_hides_and_shows_its_object(TweenType type)
    {
        var (page, item, entry) = MakePage(type);
        _host.Step();

        page.DeTweenPage();
        _host.StepFor(0.6f);
        Assert.Equal(0, Shown(item, entry));

        page.TweenPage();
        _host.StepFor(0.6f);
        Assert.Equal(1, Shown(item, entry));
    }

    [Theory]
    [InlineData(TweenType.scaleToY, 0.5f)]
    [InlineData(TweenType.scaleToX, 0.5f)]
    public void One_axis_scales_leave_the_other_axes_alone(TweenType type, float other)
    {
        var (page, item, _) = MakePage(type);
        // Starting at 0.5 reveals an axis that is wrongly reset to 0 or 1: scaleToX must turn
        // (0.5, 0.5, 0.5) into (0, 0.5, 0.5).
        item.Transform.LocalScale = new Vector3(other, other, other);
        page.DeTweenPage();
        _host.StepFor(0.5f);
        var s = item.Transform.LocalScale;
        Assert.Equal(type == TweenType.scaleToX ? new Vector3(0, other, other) : new Vector3(other, 0, other), s);
    }

    /// <summary>
    /// The flag picks the distance, customDirection when true and defaultDirection when false, and
    /// the side picks axis and sign, with left and down negative. For example, left with a custom
    /// 640.5 gives (-640.5, 0, 0), and down with a default of 900 gives (0, -900, 0).
    /// </summary>
    [Theory]
    [InlineData(TweenDirection.left, false, 2048f, 3048, -3048f, 0f)]
    [InlineData(TweenDirection.right, false, 2048f, 3048, 3048f, 0f)]
    [InlineData(TweenDirection.up, false, 2048f, 3048, 0f, 3048f)]
    [InlineData(TweenDirection.down, false, 2048f, 3048, 0f, -3048f)]
    [InlineData(TweenDirection.left, true, 2048f, 3048, -2048f, 0f)]
    [InlineData(TweenDirection.right, true, 2048f, 3048, 2048f, 0f)]
    [InlineData(TweenDirection.up, true, 2048f, 3048, 0f, 2048f)]
    [InlineData(TweenDirection.down, true, 2048f, 3048, 0f, -2048f)]
    [InlineData(TweenDirection.left, true, 640.5f, 3048, -640.5f, 0f)]
    [InlineData(TweenDirection.down, false, 2048f, 900, 0f, -900f)]
    public void GetDirection_points_off_the_given_side(TweenDirection dir, bool custom, float customDistance, int defaultDistance, float x, float y)
    {
        var e = new TweenComponentDetail { tweenDirection = dir, useCustomDirection = custom, customDirection = customDistance, defaultDirection = defaultDistance };
        Assert.Equal(new Vector3(x, y, 0), e.GetDirection());
    }

    /// <summary>
    /// Other tests lean on these defaults: the hidden move below expects -3048 without setting a
    /// distance.
    /// </summary>
    [Fact]
    public void Entries_default_to_the_far_hide_distances()
    {
        var e = new TweenComponentDetail();
        Assert.Equal(2048f, e.customDirection);
        Assert.Equal(3048, e.defaultDirection);
    }

    [Fact]
    public void Hidden_move_goes_to_the_hide_position_ignoring_time_scale()
    {
        var (page, item, entry) = MakePage(TweenType.moveTo);
        entry.tweenDirection = TweenDirection.down;
        // Game time stands still at scale zero, so reaching the hide position shows that the
        // motion runs on unscaled time.
        _host.Clock.TimeScale = 0;
        page.DeTweenPage();
        _host.StepFor(0.5f);
        Assert.Equal(new Vector3(0, -3048, 0), item.Transform.LocalPosition);
    }

    [Fact]
    public void An_empty_page_is_neither_switched_on_nor_changed()
    {
        var root = new SceneObject("Empty", isUi: true, _canvas);
        var child = new SceneObject("Child", isUi: true, root);
        var page = root.AddComponent<PageTween>();
        root.SetActive(false);

        // With no entries the call must leave the root off, whereas a page that has an entry
        // switches its root on.
        page.TweenPage();
        _host.StepFor(1f);
        Assert.False(root.ActiveSelf);

        root.SetActive(true);
        // A position that is neither home nor a hide position shows up any attempt to move the
        // child.
        child.Transform.LocalPosition = new Vector3(5, 6, 0);
        page.DeTweenPage();
        _host.StepFor(1f);
        Assert.True(root.ActiveSelf);
        Assert.True(child.ActiveSelf);
        Assert.Equal(new Vector3(5, 6, 0), child.Transform.LocalPosition);
        Assert.Equal(Vector3.One, child.Transform.LocalScale);
    }

    [Fact]
    public void Showing_switches_the_root_on_and_hiding_never_switches_it_off()
    {
        var (page, item, _) = MakePage(TweenType.scaleTo, enableOnTween: true);
        page.Object.SetActive(false);
        // The root must be on as soon as the call returns, since no frame is stepped before the
        // check.
        page.TweenPage();
        Assert.True(page.Object.ActiveSelf);

        // Hiding follows showing without a frame in between, so it has to win over the motion just
        // started. The wait is the 0.3 second motion, the 0.5 second switch-off delay and 0.1 to
        // spare.
        page.DeTweenPage();
        _host.StepFor(0.3f + 0.5f + 0.1f);
        Assert.True(page.Object.ActiveSelf);
        Assert.False(item.ActiveSelf);
        Assert.Equal(Vector3.Zero, item.Transform.LocalScale);
    }

    /// <summary>
    /// Motion and pause end at 0.4 + 0.5 = 0.9 seconds, so the item is still on at 0.85 and off at
    /// 0.95. If the hide delay of 2 seconds counted, it would still be on at the second check.
    /// </summary>
    [Fact]
    public void An_enable_on_tween_object_goes_off_half_a_second_after_its_motion_ignoring_the_hide_delay()
    {
        var (page, item, entry) = MakePage(TweenType.moveTo, enableOnTween: true, time: 0.4f);
        entry.outDelay = 2f;
        page.DeTweenPage();
        _host.StepFor(0.85f);
        Assert.True(item.ActiveSelf);
        _host.StepFor(0.1f);
        Assert.False(item.ActiveSelf);
    }

    /// <summary>
    /// The item starts off and at its hide position. One second at scale zero is enough for it to
    /// move home while still inactive, but the 0.2 second delay before it is switched on does not
    /// advance. Once the scale is back at 1, 0.25 seconds of game time cover that delay.
    /// </summary>
    [Fact]
    public void At_time_scale_zero_motions_run_but_switching_waits_for_game_time()
    {
        var (page, item, entry) = MakePage(TweenType.moveTo, enableOnTween: true);
        entry.inDelay = 0.2f;
        item.Transform.LocalPosition = new Vector3(-3048, 0, 0);
        item.SetActive(false);
        _host.Clock.TimeScale = 0;

        page.TweenPage();
        _host.StepFor(1f);
        Assert.Equal(Vector3.Zero, item.Transform.LocalPosition);
        Assert.False(item.ActiveSelf);

        _host.Clock.TimeScale = 1;
        _host.StepFor(0.25f);
        Assert.True(item.ActiveSelf);
    }
}
