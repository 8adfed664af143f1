/*
 * Pins down how the command line is parsed: defaults, both ways to give a value, which flags go
 * together and which lines are refused. Parse reports a bad line through Error, not an exception,
 * so the tests for good lines check that Error is null, and the refusal test needs a text that is
 * not blank. No test here starts the game; they look only at the parsed values.
 */
using Tumbleshire.Desktop;

namespace Tumbleshire.Tests.Desktop;

public class LaunchOptionsTests
{
    [Fact]
    public void NoArgumentsStartsTheGameNormally()
    {
        var o = LaunchOptions.Parse([]);
        Assert.Null(o.Error);
        Assert.False(o.Help || o.Dev || o.Fullscreen || o.Uncapped);
        Assert.Null(o.Scene);
        // Null means that no frame limit was asked for; a screenshot request alone fills it with a
        // default, as tested below.
        Assert.Null(o.Frames);
    }

    [Theory]
    [InlineData("--data-dir", "/tmp/a b", "/tmp/a b")]
    [InlineData("--data-dir=/tmp/x", null, "/tmp/x")]
    public void DataFolderIsTakenInBothSpellings(string first, string? second, string expected)
    {
        // The "=" form is one argument, the other form two; the space in "/tmp/a b" must survive,
        // since the shell has already split the line.
        var args = second == null ? new[] { first } : new[] { first, second };
        var o = LaunchOptions.Parse(args);
        Assert.Null(o.Error);
        Assert.Equal(expected, o.DataDir);
    }

    [Fact]
    public void DevelopmentFlagsAreParsedTogether()
    {
        var o = LaunchOptions.Parse(["--dev", "--scene", "RendererTest", "--screenshot", "/tmp/s.png", "--frames", "300", "--uncapped"]);
        Assert.Null(o.Error);
        Assert.True(o.Dev);
        Assert.True(o.Uncapped);
        Assert.Equal("RendererTest", o.Scene);
        Assert.Equal("/tmp/s.png", o.Screenshot);
        Assert.Equal(300, o.Frames);
    }

    [Fact]
    public void ScreenshotWithoutFrameCountWaitsTheDefault()
    {
        var o = LaunchOptions.Parse(["--screenshot", "shot.png"]);
        Assert.Equal(LaunchOptions.DefaultScreenshotFrames, o.Frames);
    }

    /// <summary>
    /// The two flags override each other in order of appearance and are no error together; exactly
    /// one of the two properties ends up true.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fullscreen", "--windowed" }, false)]
    [InlineData(new[] { "--windowed", "--fullscreen" }, true)]
    public void TheLastWindowModeWins(string[] args, bool fullscreen)
    {
        var o = LaunchOptions.Parse(args);
        Assert.Equal(fullscreen, o.Fullscreen);
        Assert.Equal(!fullscreen, o.Windowed);
    }

    [Fact]
    public void FightDevelopmentFlagsCarryTheirValues()
    {
        var battle = LaunchOptions.Parse(["--battle", "2", "5", "Hard"]);
        // The three values stay strings and are not checked against known stages here.
        Assert.Equal(new BattleRequest("2", "5", "Hard"), battle.Battle);

        // A leading minus is taken as part of the seed's value, while "--scene --dev" below is
        // refused for lack of one.
        var sim = LaunchOptions.Parse(["--simulate", "1000", "--seed", "-7"]);
        Assert.Equal(1000, sim.Simulate);
        Assert.Equal(-7, sim.Seed);

        Assert.Equal("r.bin", LaunchOptions.Parse(["--replay", "r.bin"]).Replay);

        var net = LaunchOptions.Parse(["--netplay-sim", "50", "--latency", "120", "--jitter", "20", "--loss", "5", "--seed", "3", "--jobs", "2"]);
        Assert.Null(net.Error);
        Assert.Equal((50, 120, 20, 5, 3, 2), (net.NetplaySim, net.Latency, net.Jitter, net.Loss, net.Seed, net.Jobs));

        var host = LaunchOptions.Parse(["--host", "7777", "--autoplay", "Normal", "--fighter", "Eve", "--input-delay", "0"]);
        Assert.Null(host.Error);
        // The fighter is given by name and comes out as a number: "Eve" is 6. An input delay of 0
        // is valid and must not be mistaken for a missing value.
        Assert.Equal((7777, "Normal", 6, 0), (host.HostPort, host.Autoplay, host.Fighter, host.InputDelay));
        var join = LaunchOptions.Parse(["--join", "127.0.0.1:7777"]);
        Assert.Equal(("127.0.0.1", 7777), (join.JoinHost, join.JoinPort));
    }

    /// <summary>
    /// The refused lines fall into a few kinds: unknown or stray words, missing or blank values,
    /// numbers out of range (port 0 or 70000, a loss of 101), flags without the mode they belong to
    /// (a seed or job count alone), and modes that exclude each other (host with join, simulate
    /// with battle). A new flag needs a row for each kind that applies to it.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--data-dir")]
    [InlineData("--data-dir=")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "  ")]
    [InlineData("--simulate", "10", "--battle", "1", "2", "3")]
    [InlineData("--scene")]
    [InlineData("--scene", "--dev")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "-3")]
    [InlineData("--simulate")]
    [InlineData("--seed", "4")]
    [InlineData("--jobs", "4")]
    [InlineData("--simulate", "5", "--jobs", "none")]
    [InlineData("--simulate", "5", "--jobs", "0")]
    [InlineData("--battle", "1", "2")]
    [InlineData("--screenshot")]
    [InlineData("--paint-icons")]
    [InlineData("extra")]
    [InlineData("--server")]
    [InlineData("--server", "--dev")]
    [InlineData("--server", "127.0.0.1:8470")]
    [InlineData("--server", "ftp://127.0.0.1/")]
    [InlineData("--server", "file:///etc/passwd")]
    [InlineData("--netplay-sim", "0")]
    [InlineData("--host", "0")]
    [InlineData("--host", "70000")]
    [InlineData("--join", "127.0.0.1")]
    [InlineData("--join", ":7777")]
    [InlineData("--join", "127.0.0.1:port")]
    [InlineData("--host", "7777", "--join", "127.0.0.1:7777")]
    [InlineData("--host", "7777", "--battle", "1", "2", "3")]
    [InlineData("--fighter", "2")]
    [InlineData("--host", "7777", "--fighter", "Nobody")]
    [InlineData("--host", "7777", "--input-delay", "5")]
    [InlineData("--latency", "100")]
    [InlineData("--netplay-sim", "5", "--loss", "101")]
    [InlineData("--netplay-sim", "5", "--jitter", "-4")]
    public void BadCommandLinesAreRefusedWithAReason(params string[] args)
    {
        var o = LaunchOptions.Parse(args);
        Assert.False(string.IsNullOrWhiteSpace(o.Error));
    }

    [Fact]
    public void UsageNamesEveryFlag()
    {
        // The list is written by hand, so a new flag is checked only once it is added here.
        foreach (var flag in new[] { "--data-dir", "--dev", "--scene", "--windowed", "--fullscreen", "--help",
                     "--screenshot", "--frames", "--uncapped", "--battle", "--simulate", "--seed", "--replay", "--server", "--netplay-sim", "--host", "--join" })
            Assert.Contains(flag, LaunchOptions.Usage);
    }

    /// <summary>
    /// Spaces around the address are cut, but the closing slash is kept as given.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:8470", "http://127.0.0.1:8470")]
    [InlineData(" https://games.example.org/ ", "https://games.example.org/")]
    public void ServerAddressIsTakenTrimmed(string given, string expected)
    {
        var o = LaunchOptions.Parse(["--server", given]);
        Assert.Null(o.Error);
        Assert.Equal(expected, o.Server);
    }
}
