/*
 * Checks scrolling by position, drag, flick, overscroll and wheel on one vertical list, plus a
 * horizontal one in the last test. Pointer positions are canvas points with y growing downwards,
 * while the content's anchored y grows upwards, so scrolling down makes that y larger. The tests
 * move a simulated finger or wheel through the host and then compare the normalised position or
 * the content's offset with the 700 units of travel.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using static Tumbleshire.Tests.EngineLayer.UiFixture;

namespace Tumbleshire.Tests.EngineLayer;

[Collection("Engine")]
public sealed class ScrollViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ScrollView _view;

    // A 400×300 window over a 400×1000 list: 700 units of travel. The window spans y 210..510 on the canvas.
    public ScrollViewTests()
    {
        var canvas = Canvas.Create("Canvas").Object;
        _view = ScrollView.Create(canvas, "List", new Vector2(400, 300));
        _view.Content!.SizeDelta = new Vector2(0, 1000);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_new_list_shows_its_top_and_the_normalised_position_moves_the_content()
    {
        // One is the top and zero the bottom, so the offset is (1 - position) * 700: position 0.5
        // gives 350. Values outside 0..1 are clamped, so 7 reads back as 1.
        Assert.Equal(1f, _view.VerticalNormalizedPosition, 3);
        _view.VerticalNormalizedPosition = 0;
        Assert.Equal(700f, _view.Content!.AnchoredPosition.Y, 2); // content pushed up by the whole travel
        _view.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(350f, _view.Content.AnchoredPosition.Y, 2);
        _view.VerticalNormalizedPosition = 7f;
        Assert.Equal(1f, _view.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Dragging_up_scrolls_down_and_raises_the_change_event()
    {
        var seen = new List<Vector2>();
        _view.OnValueChanged.AddListener(seen.Add);
        // Without inertia the list stops where the finger leaves it, so the result depends on
        // distance alone: 210 units up of 700 gives 1 - 0.3 = 0.7.
        _view.Inertia = false;
        _host.Drag(new Vector2(640, 480), new Vector2(640, 270), 12);
        _host.StepFrames(2);
        Assert.Equal(1 - 210f / 700f, _view.VerticalNormalizedPosition, 2);
        Assert.NotEmpty(seen);
        Assert.Equal(_view.NormalizedPosition, seen[^1]);
    }

    [Fact]
    public void A_flick_keeps_sliding_after_release_and_slows_to_a_stop()
    {
        // Inertia is left on here, so the speed of the drag carries over: the position goes on
        // falling after the release.
        _host.Drag(new Vector2(640, 480), new Vector2(640, 380), 4);
        var atRelease = _view.VerticalNormalizedPosition;
        Assert.True(_view.Velocity.Y < 0);
        _host.StepFor(0.3f);
        var later = _view.VerticalNormalizedPosition;
        Assert.True(later < atRelease);
        _host.StepFor(5f);
        // Compared exactly, so the slide has to end at zero and not merely fade towards it.
        Assert.Equal(Vector2.Zero, _view.Velocity);
    }

    [Fact]
    public void Pulled_past_the_top_it_gives_way_and_springs_back()
    {
        _host.Input.SetPointer(0, Screen.CanvasToScreen(new Vector2(640, 250)), true);
        _host.Step();
        // Twenty moves of 10 units, a frame each, take the finger from 250 to 450 while the list
        // is already at its top, so all of the pull is overscroll.
        for (var y = 260; y <= 450; y += 10)
        {
            _host.Input.SetPointer(0, Screen.CanvasToScreen(new Vector2(640, y)), true);
            _host.Step();
        }
        var shown = -_view.Content!.AnchoredPosition.Y; // how far the content went down past its top
        Assert.InRange(shown, 1f, 199f);                 // less than the finger's 200
        // Releases at the last point without moving further; the spring back begins from there.
        _host.Input.SetPointer(0, Screen.CanvasToScreen(new Vector2(640, 450)), false);
        _host.StepFor(1.5f);
        Assert.Equal(1f, _view.VerticalNormalizedPosition, 3);
        Assert.Equal(0f, _view.Content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_the_list_scrolls_and_does_not_tap_it()
    {
        var (button, clicks) = Button(_view.Content!.Object, "Item", new Vector2(0, 350), new Vector2(300, 80)); // 150 below the top
        _view.Inertia = false; // keep it in view for the tap afterwards
        _host.Step();
        // The content follows the finger, so the release still lies over the button's new place.
        // The click must therefore be dropped because a drag took place, not because the finger
        // left the button.
        _host.Drag(button.Object.Rect.CanvasBounds.Center, button.Object.Rect.CanvasBounds.Center - new Vector2(0, 120), 8);
        Assert.Empty(clicks);
        Assert.True(_view.VerticalNormalizedPosition < 1f);
        _host.StepFor(3f);
        _host.TapObject(button.Object);
        Assert.Single(clicks);
    }

    [Fact]
    public void The_wheel_scrolls_without_passing_the_ends()
    {
        // Two notches down move 80 units, 40 each. Ten notches up would move 400, but only 80 are
        // left, so the offset stops at 0.
        _host.Scroll(new Vector2(640, 360), -2);
        Assert.Equal(80f, _view.Content!.AnchoredPosition.Y, 2);
        _host.Scroll(new Vector2(640, 360), 10);
        Assert.Equal(0f, _view.Content.AnchoredPosition.Y, 2);
        _host.Scroll(new Vector2(100, 100), -2); // not over the list
        Assert.Equal(0f, _view.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_horizontal_list_starts_at_the_left_and_a_drag_to_the_left_moves_it_right()
    {
        var sideways = ScrollView.Create(_view.Object.Parent!, "Strip", new Vector2(300, 100), vertical: false, horizontal: true);
        sideways.Object.Rect.AnchoredPosition = new Vector2(0, 250); // canvas x 490..790, y 60..160
        sideways.Content!.SizeDelta = new Vector2(900, 0);
        sideways.Inertia = false;
        _host.Step();
        Assert.Equal(0f, sideways.HorizontalNormalizedPosition, 3);
        // The content is 900 wide in a window of 300, which leaves 600 to travel, and 300 units of
        // drag make 0.5. The finger ends at x 460, left of the strip, so the drag must go on
        // outside it.
        _host.Drag(new Vector2(760, 110), new Vector2(460, 110), 10);
        Assert.Equal(0.5f, sideways.HorizontalNormalizedPosition, 2);
        Assert.Equal(1f, _view.VerticalNormalizedPosition, 3); // the other list did not move
    }
}
