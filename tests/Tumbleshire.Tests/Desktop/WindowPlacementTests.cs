/*
 * Pins how the start window is chosen and remembered. Initial takes the work area, a saved window
 * or null, and the canvas size; it returns the saved window if that is usable and otherwise a
 * centred 16:9 one. Save and Load pass the window through an in-memory PrefsStore, optionally per
 * work area, and the full-screen flag is read on its own.
 */
using Tumbleshire.Desktop;
using Tumbleshire.Desktop.Platform;
using Tumbleshire.Engine.Storage;

namespace Tumbleshire.Tests.Desktop;

public sealed class WindowPlacementTests
{
    /// <summary>
    /// The tighter side sets the size. At 1024x768, 90% of the width gives 922, so the height is
    /// 519. At 1366x736, 90% of the height is 662.4, which gives 1178x663; the panel's 32 is then
    /// added to the centred y.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1920, 1080, 96, 54, 1728, 972)]
    [InlineData(0, 0, 1280, 720, 64, 36, 1152, 648)]
    [InlineData(0, 0, 1024, 768, 51, 124, 922, 519)]
    [InlineData(0, 32, 1366, 736, 94, 68, 1178, 663)] // a panel along the top
    public void The_first_window_is_16_by_9_at_90_percent_of_the_work_area_and_centred(
        int wx, int wy, int ww, int wh, int x, int y, int w, int h)
    {
        var work = new WindowRect(wx, wy, ww, wh);
        var r = WindowPlacement.Initial(work, null, 1280, 720);

        Assert.Equal(new WindowRect(x, y, w, h), r);
        Assert.True(work.Contains(r));
    }

    [Theory]
    [InlineData(100, 80, 1000, 600, true)]
    [InlineData(100, 80, 2000, 1100, false)] // larger than this screen
    [InlineData(1800, 900, 800, 450, false)] // partly off it
    [InlineData(10, 10, 100, 60, false)]     // too small to play in
    public void The_last_runs_window_is_kept_while_it_fits(int x, int y, int w, int h, bool kept)
    {
        var work = new WindowRect(0, 0, 1920, 1080);
        var saved = new WindowRect(x, y, w, h);

        var r = WindowPlacement.Initial(work, saved, 1280, 720);

        Assert.Equal(kept, r == saved);
        // Holds for refused windows too: what replaces them must also lie inside the work area.
        Assert.True(work.Contains(r));
    }

    [Fact]
    public void Size_place_and_full_screen_are_kept_in_the_store()
    {
        using var prefs = PrefsStore.InMemory();
        Assert.Null(WindowPlacement.Load(prefs));
        Assert.False(WindowPlacement.LoadFullScreen(prefs));

        // The negative x must come back unchanged: Save and Load do not judge whether a window
        // fits, Initial does.
        WindowPlacement.Save(prefs, new WindowRect(-20, 40, 1000, 600), fullScreen: true);

        Assert.Equal(new WindowRect(-20, 40, 1000, 600), WindowPlacement.Load(prefs));
        Assert.True(WindowPlacement.LoadFullScreen(prefs));
        // A null window leaves the stored rectangle alone and changes only the flag.
        WindowPlacement.Save(prefs, null, fullScreen: false);
        Assert.Equal(new WindowRect(-20, 40, 1000, 600), WindowPlacement.Load(prefs));
        Assert.False(WindowPlacement.LoadFullScreen(prefs));
    }

    [Theory]
    [InlineData("")]
    [InlineData("1,2,3")]
    [InlineData("a,b,c,d")]
    [InlineData("1,2,3,4,5")]
    public void A_stored_window_that_cannot_be_read_is_ignored(string text)
    {
        using var prefs = PrefsStore.InMemory();
        // Written straight to the key, since Save could not produce such text. Load wants exactly
        // four whole numbers.
        prefs.SetString(WindowPlacement.WindowKey, text);
        Assert.Null(WindowPlacement.Load(prefs));
    }

    [Fact]
    public void A_window_kept_on_a_small_screen_does_not_shrink_the_next_start_on_a_big_one()
    {
        using var prefs = PrefsStore.InMemory();
        var small = new WindowRect(0, 0, 1024, 768);
        var big = new WindowRect(0, 0, 1920, 1080);
        // The last argument files the window under this work area as well, so a load for another
        // size does not find it.
        WindowPlacement.Save(prefs, WindowPlacement.Initial(small, null, 1280, 720), fullScreen: false, small);

        // The big screen has nothing kept for its size: the usual 90 % window, not 922x519.
        Assert.Equal(new WindowRect(96, 54, 1728, 972), WindowPlacement.Initial(big, WindowPlacement.Load(prefs, big), 1280, 720));
        var mine = new WindowRect(200, 100, 1500, 844);
        WindowPlacement.Save(prefs, mine, fullScreen: false, big);

        Assert.Equal(mine, WindowPlacement.Initial(big, WindowPlacement.Load(prefs, big), 1280, 720));
        Assert.Equal(new WindowRect(51, 124, 922, 519), WindowPlacement.Initial(small, WindowPlacement.Load(prefs, small), 1280, 720));
        // Without a work area, Load gives the window of the latest save.
        Assert.Equal(mine, WindowPlacement.Load(prefs));
    }
}
