/*
 * Tests the toast pop-up by running it in a headless engine and reading its panel position, texts
 * and icon fill. The constructor builds a new toast and runs one frame before a test begins; the
 * test then calls ShowMsg, advances simulated time with StepFor and checks the result. Waits add
 * up within a test, so changing one shifts the moment of the checks after it.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;
using Tumbleshire.Game.UI.PopUps;

namespace Tumbleshire.Tests.UI;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because
/// PopUpMsg.instance is static.
/// </summary>
[Collection("Engine")]
public sealed class ToastTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly PopUpMsg _toast;

    public ToastTests()
    {
        _toast = PopUpBuilder.BuildOnOwnCanvas().Toast;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private Vector3 PanelAt => _toast.panel!.Transform.LocalPosition;

    [Fact]
    public void The_toast_starts_hidden_above_and_publishes_itself_when_it_starts()
    {
        Assert.Same(_toast, PopUpMsg.instance);
        Assert.Equal(new Vector3(0, 350, 0), PanelAt);
    }

    [Fact]
    public void A_toast_slides_in_fills_its_icon_and_slides_out_by_itself()
    {
        _toast.ShowMsg(3);
        Assert.Equal("BRAWLER UNLOCKED\nSUCCESSFULLY", _toast.msgTxt!.Text);
        Assert.Equal("+25 POINTS", _toast.pointTxt!.Text);
        Assert.Equal(IconKind.Star, _toast.msgIcon!.Icon);
        Assert.Equal(0f, _toast.msgIcon.FillAmount);

        _host.StepFor(0.2f);
        Assert.Equal(0f, _toast.msgIcon.FillAmount);
        _host.StepFor(0.1f);
        Assert.Equal(Vector3.Zero, PanelAt);
        // A step adds 1/20 = 0.05, so this range means one to about five steps, with a little
        // slack for float error.
        Assert.InRange(_toast.msgIcon.FillAmount, 0.04f, 0.25f);

        // 20 steps of one short wait each, then a second on screen.
        _host.StepFor(0.4f);
        Assert.InRange(_toast.msgIcon.FillAmount, 0.99f, 1f);
        // 1.5 seconds after ShowMsg the toast is still in place; at 2.0 it has gone.
        _host.StepFor(0.8f);
        Assert.Equal(Vector3.Zero, PanelAt);
        _host.StepFor(0.5f);
        Assert.Equal(new Vector3(0, 350, 0), PanelAt);
    }

    [Fact]
    public void Toasts_wait_in_game_time()
    {
        _host.Clock.TimeScale = 0;
        _toast.ShowMsg(1);
        _host.StepFor(1f);
        Assert.Equal(new Vector3(0, 350, 0), PanelAt);
        Assert.Equal(0f, _toast.msgIcon!.FillAmount);
    }

    [Fact]
    public void A_second_toast_replaces_the_texts_at_once()
    {
        _toast.ShowMsg(2);
        _host.StepFor(0.5f);
        _toast.ShowMsg(6);
        Assert.Equal("LEGEND UNLOCKED\nSUCCESSFULLY", _toast.msgTxt!.Text);
        Assert.Equal(IconKind.Crown, _toast.msgIcon!.Icon);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void An_unknown_toast_number_is_logged_and_changes_nothing(int n)
    {
        _toast.ShowMsg(n);
        // Gives a slide started by mistake the time to move the panel before the position is
        // checked.
        _host.StepFor(0.5f);
        Assert.True(_host.LoggedError("PopUpMsg has no entry"));
        Assert.Equal(new Vector3(0, 350, 0), PanelAt);
    }

    [Fact]
    public void The_menu_toasts_are_all_authored_and_distinct()
    {
        var entries = ToastEntries.Create();
        var used = entries.Skip(ToastEntries.ControlUnlocked).Take(6).ToArray();
        // Take returns fewer items without failing when the table is too short, so the count is
        // checked first.
        Assert.Equal(6, used.Length);
        Assert.All(used, e =>
        {
            Assert.False(string.IsNullOrWhiteSpace(e.msgTxt));
            Assert.False(string.IsNullOrWhiteSpace(e.pointTxt));
            Assert.NotEqual(IconKind.None, e.icon);
        });
        Assert.Equal(6, used.Select(e => e.icon).Distinct().Count());
        Assert.Equal(6, used.Select(e => e.msgTxt).Distinct().Count());
    }
}
