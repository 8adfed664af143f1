/*
 * Checks which element a tap reaches and when a button runs its actions. UiFixture builds the
 * boxes and buttons, each button adds its own name to a list when clicked, and At turns offsets
 * from the canvas centre, y up, into canvas points. Tests lay out the elements, run a frame, then
 * tap through the host and look at which lists were filled.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using static Tumbleshire.Tests.EngineLayer.UiFixture;

namespace Tumbleshire.Tests.EngineLayer;

[Collection("Engine")]
public sealed class UiInputTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run in the order written, so the host exists before the canvas is
    /// created. Keep that order.
    /// </summary>
    private readonly SceneObject _canvas = Canvas.Create("Canvas").Object;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_top_most_element_under_the_finger_wins()
    {
        // Under covers x -100 to 100 and Over -50 to 150, so the tap at -80 lies left of Over and
        // can only reach Under.
        var (under, underClicks) = Button(_canvas, "Under", Vector2.Zero, new(200, 100));
        var (over, overClicks) = Button(_canvas, "Over", new(50, 0), new(200, 100));
        _host.Step();
        _host.Tap(At(100, 0));  // both overlap here: the later sibling is on top
        _host.Tap(At(-80, 0));  // only the first one
        Assert.Equal(new[] { "Over" }, overClicks);
        Assert.Equal(new[] { "Under" }, underClicks);
    }

    [Fact]
    public void A_higher_sort_order_canvas_is_on_top_whatever_the_creation_order()
    {
        // Top is created first, so creation order alone would put Low above it. Both buttons share
        // the centre, and only the sort order can decide.
        var top = Canvas.Create("Top", sortOrder: 5).Object;
        var low = Canvas.Create("Low", sortOrder: -1).Object;
        var (_, topClicks) = Button(top, "A", Vector2.Zero, new(100, 100));
        var (_, lowClicks) = Button(low, "B", Vector2.Zero, new(100, 100));
        _host.Step();
        _host.Tap(At(0, 0));
        Assert.Single(topClicks);
        Assert.Empty(lowClicks);
    }

    [Fact]
    public void A_group_that_does_not_block_taps_lets_them_through_to_what_is_behind()
    {
        var (_, behind) = Button(_canvas, "Behind", Vector2.Zero, new(200, 200));
        // The overlay is a later sibling and larger than the button, so it covers it completely;
        // it takes the tap although it has no click action.
        var overlay = Box(_canvas, "Overlay", Vector2.Zero, new(400, 400));
        var group = overlay.AddComponent<UiGroup>();
        _host.Step();

        _host.Tap(At(0, 0));
        Assert.Empty(behind); // the overlay catches it

        group.BlocksRaycasts = false;
        _host.Tap(At(0, 0));
        Assert.Single(behind);
    }

    [Theory]
    [InlineData(false, true)]  // the button switched off
    [InlineData(true, false)]  // a group above it switched off
    public void A_button_that_is_not_interactable_runs_no_action(bool buttonOn, bool groupOn)
    {
        var panel = Box(_canvas, "Panel", Vector2.Zero, new(400, 400));
        var group = panel.AddComponent<UiGroup>();
        var (button, clicks) = Button(panel, "Go", Vector2.Zero, new(100, 100));
        button.Interactable = buttonOn;
        group.Interactable = groupOn;
        _host.Step();
        _host.TapObject(button.Object);
        // Press is called directly as well, so the check cannot sit in the tap handling alone.
        button.Press();
        Assert.Empty(clicks);
    }

    [Fact]
    public void Wired_actions_survive_removing_all_listeners()
    {
        var (button, clicks) = Button(_canvas, "Go", Vector2.Zero, new(100, 100));
        button.OnClick.AddWired(() => clicks.Add("wired"));
        // Removes the fixture's own listener, which would have added "Go", so the wired entry is
        // the only one left.
        button.OnClick.RemoveAllListeners();
        _host.Step();
        _host.TapObject(button.Object);
        Assert.Equal(new[] { "wired" }, clicks);
    }

    [Fact]
    public void Releasing_away_from_the_button_is_no_tap()
    {
        var (button, clicks) = Button(_canvas, "Go", Vector2.Zero, new(100, 100));
        _host.Step();
        // The pointer is driven by hand, with a frame for each state: down on the button, moved
        // away while down, then released 300 units off, far beyond the button's half width of 50.
        _host.Input.SetPointer(0, Screen.CanvasToScreen(At(0, 0)), true);
        _host.Step();
        Assert.True(button.IsPressed);
        _host.Input.SetPointer(0, Screen.CanvasToScreen(At(300, 0)), true);
        _host.Step();
        _host.Input.SetPointer(0, Screen.CanvasToScreen(At(300, 0)), false);
        _host.Step();
        Assert.Empty(clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Hidden_and_masked_parts_catch_no_taps()
    {
        var (hidden, hiddenClicks) = Button(_canvas, "Hidden", Vector2.Zero, new(100, 100));
        hidden.Object.SetActive(false);
        var window = Box(_canvas, "Window", new(300, 0), new(100, 100));
        window.AddComponent<RectMask>();
        // The window spans y -50 to 50 and its child y 100 to 200, so the child lies wholly
        // outside the mask, and the tap goes to the child's centre.
        var (_, outsideClicks) = Button(window, "Outside", new(0, 150), new(100, 100));
        _host.Step();
        _host.Tap(At(0, 0));
        _host.Tap(At(300, 150));
        Assert.Empty(hiddenClicks);
        Assert.Empty(outsideClicks);
        // The hit test finds nothing at all there, so neither the masked button nor the window or
        // canvas answers in its place.
        Assert.Null(_host.Ui.HitTest(At(300, 150)));
    }
}
