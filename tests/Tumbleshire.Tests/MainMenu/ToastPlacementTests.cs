using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.PopUps;

namespace Tumbleshire.Tests.MainMenu;

[Collection("Engine")]
public sealed class ToastPlacementTests
{
    private static readonly Vector2 Toast = new(600, 62);

    [Theory]
    // Nothing in the way: the usual spot.
    [InlineData(-1f, 0f, 0f, ToastPlacement.DefaultTop)]
    // A title clear of the strip (the mode page's, off to the side): the usual spot.
    [InlineData(20f, 60f, 0f, ToastPlacement.DefaultTop)]
    // A panel title reaching into the strip with room above it: the toast rests just over it.
    [InlineData(640f, 67f, 0f, 1f)]
    // A banner pushes canvas and panel down, leaving no room above: the toast rests just under the title.
    [InlineData(640f, 105f, 60f, 105f + 78f + 4f - 60f)]
    public void The_toast_rests_where_it_covers_no_title(float titleCenterX, float titleTop, float stripTop, float expected)
    {
        var titles = titleCenterX < 0 ? new List<RectF>() : [new RectF(titleCenterX - 496, titleTop, 992, 78)];
        if (titleCenterX is > 0 and < 100) titles = [new RectF(0, titleTop, 200, 78)];

        var top = ToastPlacement.TopFor(Toast, 640, stripTop, titles);

        Assert.Equal(expected, top, 3);
        var toast = new RectF(640 - Toast.X / 2, stripTop + top, Toast.X, Toast.Y);
        Assert.All(titles, t => Assert.False(toast.X < t.Right && t.X < toast.Right && toast.Y < t.Bottom && t.Y < toast.Bottom));
        Assert.True(top >= 0);
    }

    [Fact]
    public void A_lower_title_in_the_way_of_the_spot_below_is_stepped_past_too()
    {
        var titles = new List<RectF> { new(100, 40, 1000, 78), new(300, 120, 600, 60) };
        var top = ToastPlacement.TopFor(Toast, 640, 0, titles);
        Assert.Equal(120 + 60 + 4, top, 3);
    }

    [Fact]
    public void The_level_complete_toast_stays_off_the_page_title()
    {
        using var b = new BattleScene(level: 1);
        GameManager.instance!.OnLevelComplete();
        var toast = PopUpMsg.instance!;
        var seen = 0;
        // Every frame of the page coming in and the toast sliding in, resting and leaving.
        for (var frame = 0; frame < 240; frame++)
        {
            b.StepFor(1f / 60);
            var panel = b.Scene.Host.Engine.World.Find("LevelCompletePanel")!;
            var at = toast.panel!.Rect.CanvasBounds;
            if (!panel.ActiveInHierarchy || at.Bottom <= 0) continue;
            // The panel's title band at its full size, wherever its grow-in has got to.
            var bounds = panel.Rect.CanvasBounds;
            var size = panel.Rect.Size;
            var title = new RectF(bounds.Center.X - size.X / 2, bounds.Center.Y - size.Y / 2, size.X, Tumbleshire.Game.UI.Kit.Kit.HeaderHeight);
            Assert.True(at.Bottom <= title.Y || at.Y >= title.Bottom, $"frame {frame}: toast {at} covers the title {title}");
            if (at.Y >= 0) seen++;
        }
        Assert.Equal(toast.msgDetail[2].msgTxt + PopUpMsg.Successfully, toast.msgTxt!.Text);
        Assert.True(seen > 30, $"the toast rested on screen for {seen} frames");
    }
}
