/*
 * Checks the engine's services around the game: conversion between window and canvas points, the
 * seeded random source, the opening of web addresses, and the reset done by a new host. These
 * services are static, so the tests set them directly and watch the results through the
 * HeadlessHost. Dispose puts the screen size back for whichever test comes next.
 */
using System.Numerics;
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Tests.EngineLayer;

[Collection("Engine")]
public sealed class PlatformTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        // The screen size is class-wide and would otherwise stay letterboxed for later tests.
        Screen.SetSize(Screen.DesignWidth, Screen.DesignHeight);
        _host.Dispose();
    }

    // Window size, screen pixel (y up), the canvas point it shows (y down).
    [Theory]
    [InlineData(1280, 720, 0, 720, 0, 0)]
    [InlineData(1280, 720, 640, 360, 640, 360)]
    [InlineData(1280, 720, 1280, 0, 1280, 720)]
    [InlineData(1024, 768, 0, 672, 0, 0)]          // 0.8 scale, 96-pixel bars above and below
    [InlineData(1024, 768, 512, 384, 640, 360)]
    [InlineData(1024, 768, 1024, 96, 1280, 720)]
    [InlineData(1024, 768, 512, 768, 640, -120)]   // on the upper bar: off the canvas
    [InlineData(2560, 1080, 320, 1080, 0, 0)]      // wide window: 1.5 scale, bars at the sides
    public void Screen_and_canvas_points_convert_through_the_letterbox(int w, int h, float sx, float sy, float cx, float cy)
    {
        Screen.SetSize(w, h);
        // The scale is the smaller of width / 1280 and height / 720, and what is left over is
        // split into two bars. At 1024×768 that is 0.8: the picture is 576 high with bars of 96.
        // The window's top edge, 96 pixels above the picture, is thus 96 / 0.8 = 120 units above
        // the canvas.
        var canvas = Screen.ScreenToCanvas(new Vector2(sx, sy));
        Assert.Equal(cx, canvas.X, 3);
        Assert.Equal(cy, canvas.Y, 3);
        // Going back must give the starting pixel even from a bar, so neither conversion may clamp
        // to the canvas.
        var back = Screen.CanvasToScreen(canvas);
        Assert.Equal(sx, back.X, 3);
        Assert.Equal(sy, back.Y, 3);
    }

    [Fact]
    public void A_tap_lands_on_the_same_canvas_point_in_a_letterboxed_window()
    {
        Screen.SetSize(1024, 768);
        var canvas = Tumbleshire.Engine.UI.Canvas.Create("Canvas").Object;
        var (_, clicks) = UiFixture.Button(canvas, "Corner", new Vector2(-560, 280), new Vector2(100, 100));
        _host.Step();
        // Counted from the canvas centre with y up, the offset (-560, 280) is the canvas point
        // (80, 80). In this window it shows at pixel (64, 608), so the tap reaches the button only
        // if it goes through the same letterbox both ways.
        _host.Tap(new Vector2(80, 80));
        Assert.Single(clicks);
    }

    [Fact]
    public void The_shared_random_source_repeats_for_the_same_seed()
    {
        GameRandom.Seed(42);
        // ToArray draws the numbers at once. Left lazy, the sequence would be drawn only during
        // the comparison, after the second seeding.
        var first = Enumerable.Range(0, 20).Select(_ => (GameRandom.Range(0, 100), GameRandom.Value)).ToArray();
        GameRandom.Seed(42);
        var second = Enumerable.Range(0, 20).Select(_ => (GameRandom.Range(0, 100), GameRandom.Value)).ToArray();
        Assert.Equal(first, second);
        // The upper bound of an integer range is left out, so Range(0, 100) gives 99 at most.
        Assert.All(first, p => Assert.InRange(p.Item1, 0, 99));
    }

    [Theory]
    [InlineData(5, 5, 5)]
    [InlineData(5, 2, 5)]
    public void An_empty_integer_range_gives_its_minimum(int min, int max, int expected) =>
        Assert.Equal(expected, GameRandom.Range(min, max));

    [Theory]
    [InlineData("https://example.com/policy", "https://example.com/policy")]
    [InlineData("http://example.com/a?b=c", "http://example.com/a?b=c")]
    [InlineData("  https://example.com  ", "https://example.com/")]
    [InlineData("market://details?id=com.maker.game", "https://play.google.com/store/apps/details?id=com.maker.game")]
    [InlineData("MARKET://details?id=com.maker.game_2", "https://play.google.com/store/apps/details?id=com.maker.game_2")]
    public void Allowed_addresses_are_opened_as_one_argument(string address, string opened)
    {
        Assert.True(UrlOpener.Open(address));
        // The headless host notes the address instead of starting a browser. Surrounding blanks
        // are trimmed, a bare host name gains its closing slash, and a market address becomes the
        // matching web page of the store.
        Assert.Equal(new[] { opened }, _host.OpenedUrls);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/x")]
    [InlineData("market://details?id=com.maker;rm -rf")]
    [InlineData("market://details?id=")]
    [InlineData("not an address")]
    [InlineData("https://")]
    [InlineData("")]
    [InlineData(null)]
    public void Other_addresses_are_refused_with_a_log_line(string? address)
    {
        // A refusal shows in three ways: the result is false, nothing is launched and an error is
        // logged. Null and empty text take the same path rather than throwing.
        Assert.False(UrlOpener.Open(address));
        Assert.Empty(_host.OpenedUrls);
        Assert.True(_host.LoggedError("Refused to open address"));
    }

    [Fact]
    public void A_failing_opener_is_logged_not_thrown()
    {
        UrlOpener.Launch = _ => throw new System.ComponentModel.Win32Exception("no opener");
        string? told = null;
        UrlOpener.Failed = address => told = address;
        Assert.False(UrlOpener.Open("https://example.com"));
        Assert.True(_host.LoggedError("Could not open address"));
        // The callback gets the address in the form it would have been opened in, with the closing
        // slash, not as the caller typed it.
        Assert.Equal("https://example.com/", told);
    }

    [Fact]
    public void A_new_headless_host_resets_the_class_wide_state()
    {
        AppInfo.Quit();
        Tumbleshire.Engine.Net.Reachability.Override = Tumbleshire.Engine.Net.NetworkReachability.ReachableViaLocalArea;
        // The first number drawn since the fixture's host was made, kept to compare with the first
        // number after seeding.
        var first = GameRandom.Value;
        // This second host takes over as the current one and is disposed at the end of the method,
        // before Dispose lets go of the fixture's host.
        using var again = new HeadlessHost();
        Assert.False(AppInfo.QuitRequested);
        Assert.False(Tumbleshire.Engine.Net.Reachability.IsReachable);
        Assert.Same(again.Host, EngineHost.Current);
        GameRandom.Seed(1);
        // Seed 1 gives the same first number again, so the fixture's host began with the source in
        // the state that seed 1 sets.
        Assert.Equal(first, GameRandom.Value);
    }
}
