/*
 * Turns the command line into one immutable record that says what the program should run. Parse
 * walks the arguments once, replacing the record with a changed copy for each option, and a local
 * function takes the values that follow an option. Checks on which options go together wait until
 * the walk is over, so options may come in any order. The first problem ends the parse through
 * Fail, whose record carries only the message, so Error has to be looked at before the other
 * properties.
 */
using System.Globalization;
using Tumbleshire.Fight.Modes;

namespace Tumbleshire.Desktop;

/// <summary>A head-to-head battle asked for on the command line: fighter, opponent, difficulty.</summary>
public sealed record BattleRequest(string Fighter, string Opponent, string Difficulty);

/// <summary>The command line, parsed. <see cref="Parse"/> never throws; problems land in <see cref="Error"/>.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }

    /// <summary>The game's server (configuration and promotion files), e.g. http://127.0.0.1:8470.</summary>
    public string? Server { get; init; }
    public bool Dev { get; init; }
    public string? Scene { get; init; }
    public bool Windowed { get; init; }
    public bool Fullscreen { get; init; }
    public bool Help { get; init; }

    /// <summary>Saves the window to this file after <see cref="Frames"/> frames, then quits.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Quits after this many frames (with or without a screenshot).</summary>
    public int? Frames { get; init; }

    /// <summary>No vsync and no frame cap: for measuring frame cost.</summary>
    public bool Uncapped { get; init; }

    /// <summary>
    /// Holds the three names as typed; Parse checks only that all three are there.
    /// </summary>
    public BattleRequest? Battle { get; init; }
    /// <summary>
    /// Null when the option is absent, otherwise 1 or more, since TryCount refuses 0.
    /// </summary>
    public int? Simulate { get; init; }

    /// <summary>"--netplay-sim N": online matches of computer players through a simulated network.</summary>
    public int? NetplaySim { get; init; }

    /// <summary>With --netplay-sim: the round trip, its jitter (ms) and the share of packets lost (%).</summary>
    public int? Latency { get; init; }
    public int? Jitter { get; init; }
    /// <summary>
    /// A whole percentage from 0 to 100, while Latency and Jitter are milliseconds from 0 to 10000.
    /// </summary>
    public int? Loss { get; init; }

    /// <summary>"--host PORT": wait for another game on this UDP port (a LAN game).</summary>
    public int? HostPort { get; init; }

    /// <summary>"--join HOST:PORT": join a game that waits with --host.</summary>
    public string? JoinHost { get; init; }
    /// <summary>
    /// Set together with JoinHost, to 1 to 65535; it stays 0 when JoinHost is null, so test
    /// JoinHost and not this.
    /// </summary>
    public int JoinPort { get; init; }

    /// <summary>With --host or --join: this side's fighter number and input delay.</summary>
    public int? Fighter { get; init; }
    /// <summary>
    /// From 0 to 4 when given. Parse leaves it null otherwise and does not fill in the default that
    /// the usage text names, so null and 0 mean different things.
    /// </summary>
    public int? InputDelay { get; init; }

    /// <summary>Workers for --simulate (1 unless --jobs says otherwise; "--jobs all" is every core).</summary>
    public int? Jobs { get; init; }
    /// <summary>
    /// May be negative, unlike the counts; null means no seed was given.
    /// </summary>
    public int? Seed { get; init; }
    public string? Replay { get; init; }

    /// <summary>Writes the game's icon in every desktop size into this folder's icon theme tree, then quits.</summary>
    public string? PaintIcons { get; init; }

    /// <summary>With --battle: "story" (default), "versus" or "training".</summary>
    public string? Mode { get; init; }

    /// <summary>With --battle: the computer plays player 1 at this difficulty.</summary>
    public string? Autoplay { get; init; }

    /// <summary>
    /// Null after a good parse. When it is set, the other properties are at their defaults, even
    /// those whose options were read before the problem.
    /// </summary>
    public string? Error { get; init; }

    /// <summary>
    /// The usage text repeats this number by hand, so change both together.
    /// </summary>
    public const int DefaultScreenshotFrames = 120;

    /// <summary>
    /// The limits and defaults written here are plain text, not taken from the code; a changed
    /// range in Parse has to be changed here too. The indentation of the closing quotes is cut from
    /// each line.
    /// </summary>
    public const string Usage = """
        Usage: tumbleshire [options]

          --data-dir DIR       keep the save (prefs.db) and the log here
                               (default: $TUMBLESHIRE_DATA_DIR, else $XDG_DATA_HOME/tumbleshire,
                               else ~/.local/share/tumbleshire)
          --server URL         the game's server for the remote configuration and promotion files
                               (default: $TUMBLESHIRE_SERVER, else the address in jads.json)
          --windowed           start in a window (the default)
          --fullscreen         start full screen (F11 toggles while playing)
          --help               show this text

        Development:
          --dev                development mode
          --scene NAME         start in the named scene instead of the splash
          --screenshot FILE    save the window as a PNG after --frames frames, then quit
          --frames N           quit after N frames (default with --screenshot: 120)
          --uncapped           no vsync or frame cap (to measure frame cost)
          --battle F O D       fight fighter F against opponent O at difficulty D
          --simulate N         run N computer-against-computer battles headless
          --seed S             random seed for --simulate
          --jobs J             spread --simulate over J workers ("all": every core); same results for any J
          --mode M             with --battle: story (default), versus or training
          --autoplay D         with --battle: the computer plays player 1 at difficulty D; with --host
                               or --join: the computer plays this side and the game quits after
                               one match, printing "Match result: WINNER ROUNDS hash HASH"
          --replay FILE        play back a recorded battle
          --host PORT          wait for another game on UDP port PORT (a LAN game, no server)
          --join HOST:PORT     join a game started with --host
          --fighter F          with --host or --join: this side's fighter (number or name)
          --input-delay N      with --host or --join: frames of input delay, 0 to 4 (default 2)
          --netplay-sim N      play N online matches of computer players through a simulated network
                               (--latency MS round trip, --jitter MS, --loss PCT, --seed S, --jobs J);
                               exits 0 only when no match desynced

        Packaging:
          --paint-icons DIR    write the game's icon in every desktop size to DIR/hicolor/..., then quit
        """;

    /// <summary>
    /// An option given twice keeps its last value: "--seed 1 --seed 2" ends with 2. Reading goes on
    /// after --help, so a bad option behind it still gives an error record with Help false.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // Takes the following argument as a value and moves i past it, so the loop doesn't
            // read it again as an option. At the end of the list, or before something that starts
            // with "--", it returns null and leaves i alone: "--scene --dev" is a missing scene
            // name, not a scene called "--dev". A single dash passes, which lets "--seed -5" work.
            string? Next()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                return args[++i];
            }

            // The joined form needs its own test because the switch below matches whole arguments.
            // It also accepts a folder whose name starts with "--", which Next would refuse.
            if (a.StartsWith("--data-dir=", StringComparison.Ordinal))
            {
                var v = a["--data-dir=".Length..];
                if (string.IsNullOrWhiteSpace(v)) return Fail("--data-dir needs a folder");
                o = o with { DataDir = v };
                continue;
            }

            switch (a)
            {
                case "--help" or "-h": o = o with { Help = true }; break;
                case "--dev": o = o with { Dev = true }; break;
                // Each of the two window options clears the other, so the last one on the line
                // wins.
                case "--windowed": o = o with { Windowed = true, Fullscreen = false }; break;
                case "--fullscreen": o = o with { Fullscreen = true, Windowed = false }; break;
                case "--uncapped": o = o with { Uncapped = true }; break;
                case "--server":
                    // The address kept is the one IsValid hands back through server, not the
                    // argument itself.
                    if (!GameServerAddress.IsValid(Next(), out var server)) return Fail("--server needs an http or https address");
                    o = o with { Server = server };
                    break;
                case "--data-dir":
                    if (Next() is not { } dir || string.IsNullOrWhiteSpace(dir)) return Fail("--data-dir needs a folder");
                    o = o with { DataDir = dir };
                    break;
                case "--scene":
                    if (Next() is not { } scene) return Fail("--scene needs a scene name");
                    o = o with { Scene = scene };
                    break;
                case "--screenshot":
                    if (Next() is not { } shot) return Fail("--screenshot needs a file name");
                    o = o with { Screenshot = shot };
                    break;
                case "--replay":
                    if (Next() is not { } replay) return Fail("--replay needs a file name");
                    o = o with { Replay = replay };
                    break;
                case "--paint-icons":
                    if (Next() is not { } icons) return Fail("--paint-icons needs a folder");
                    o = o with { PaintIcons = icons };
                    break;
                case "--mode":
                    if (Next() is not { } mode) return Fail("--mode needs story, versus or training");
                    // The name is kept as typed; it is not compared with the three modes here.
                    o = o with { Mode = mode };
                    break;
                case "--autoplay":
                    if (Next() is not { } auto) return Fail("--autoplay needs a difficulty");
                    o = o with { Autoplay = auto };
                    break;
                case "--frames":
                    if (!TryCount(Next(), out var frames)) return Fail("--frames needs a positive whole number");
                    o = o with { Frames = frames };
                    break;
                case "--simulate":
                    if (!TryCount(Next(), out var n)) return Fail("--simulate needs a positive whole number");
                    o = o with { Simulate = n };
                    break;
                case "--jobs":
                    var jobs = Next();
                    // The word must be "all" in lower case. It becomes this machine's processor
                    // count at once, so readers of Jobs only ever meet a number or null.
                    if (string.Equals(jobs, "all", StringComparison.Ordinal)) o = o with { Jobs = Environment.ProcessorCount };
                    else if (TryCount(jobs, out var j)) o = o with { Jobs = j };
                    else return Fail("--jobs needs a positive whole number or \"all\"");
                    break;
                case "--host":
                    // NumberStyles.None accepts digits only, so a sign or a space fails the parse,
                    // as do a missing value and a number too big for an int. Port 0 parses and is
                    // then refused by the range test.
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var hp) || hp < 1 || hp > 65535)
                        return Fail("--host needs a UDP port from 1 to 65535");
                    o = o with { HostPort = hp };
                    break;
                case "--join":
                    var target = Next();
                    // The last colon splits host from port, so a host may hold colons itself:
                    // "::1:7777" gives host "::1" and port 7777. A missing value counts as -1, and
                    // a colon at 0 means an empty host; both fail the test below.
                    int colon = target?.LastIndexOf(':') ?? -1;
                    if (target == null || colon <= 0
                        || !int.TryParse(target[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var jp) || jp < 1 || jp > 65535)
                        return Fail("--join needs HOST:PORT, e.g. 127.0.0.1:7777");
                    o = o with { JoinHost = target[..colon], JoinPort = jp };
                    break;
                case "--fighter":
                    if (Next() is not { } fighter) return Fail("--fighter needs a fighter number or name");
                    // Looked up during the parse, so Fighter holds an index and an unknown name is
                    // reported here; a negative result means not found.
                    var fi = BattleLaunch.FindFighter(fighter);
                    if (fi < 0) return Fail($"no fighter \"{fighter}\"");
                    o = o with { Fighter = fi };
                    break;
                case "--input-delay":
                    // Only the upper limit needs a test, because digits-only parsing already
                    // refuses negative numbers; 0 is allowed.
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var delay) || delay > 4)
                        return Fail("--input-delay needs a number of frames from 0 to 4");
                    o = o with { InputDelay = delay };
                    break;
                case "--netplay-sim":
                    if (!TryCount(Next(), out var matches)) return Fail("--netplay-sim needs a positive whole number");
                    o = o with { NetplaySim = matches };
                    break;
                case "--latency" or "--jitter" or "--loss":
                    // One case serves three options, so ms holds a percentage for --loss. The
                    // limit and the message follow the option's name: "--loss 101" fails, while
                    // "--latency 101" is fine.
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var ms) || ms > (a == "--loss" ? 100 : 10_000))
                        return Fail(a + (a == "--loss" ? " needs a percentage from 0 to 100" : " needs milliseconds from 0 to 10000"));
                    o = a switch
                    {
                        "--latency" => o with { Latency = ms },
                        "--jitter" => o with { Jitter = ms },
                        _ => o with { Loss = ms },
                    };
                    break;
                case "--seed":
                    // NumberStyles.Integer, unlike the style used for counts and ports, allows a
                    // leading sign.
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                        return Fail("--seed needs a whole number");
                    o = o with { Seed = seed };
                    break;
                case "--battle":
                    var f = Next();
                    // Each value is read only if the one before it was there, so a null d covers
                    // any of the three missing. "--battle A B --dev" stops at "--dev" and fails.
                    var opp = f == null ? null : Next();
                    var d = opp == null ? null : Next();
                    if (d == null) return Fail("--battle needs a fighter, an opponent and a difficulty");
                    o = o with { Battle = new BattleRequest(f!, opp!, d) };
                    break;
                // Stray values land here as well: in "--scene a b" the "b" is reported as an
                // unknown option.
                default:
                    return Fail("unknown option: " + a);
            }
        }
        // From here on the whole line is known. These checks run in order and only the first clash
        // is reported.
        if (o.Seed != null && o.Simulate == null && o.NetplaySim == null) return Fail("--seed goes with --simulate or --netplay-sim");
        if (o.Jobs != null && o.Simulate == null && o.NetplaySim == null) return Fail("--jobs goes with --simulate or --netplay-sim");
        if ((o.Latency != null || o.Jitter != null || o.Loss != null) && o.NetplaySim == null)
            return Fail("--latency, --jitter and --loss go with --netplay-sim");
        if (o.Simulate != null && (o.Battle != null || o.Replay != null))
            return Fail("--simulate runs battles of its own; it does not go with --battle or --replay");
        // JoinHost stands for --join because JoinPort is never set without it.
        bool online = o.HostPort != null || o.JoinHost != null;
        if (o.HostPort != null && o.JoinHost != null) return Fail("--host and --join do not go together");
        if ((o.Fighter != null || o.InputDelay != null) && !online) return Fail("--fighter and --input-delay go with --host or --join");
        if (online && (o.Battle != null || o.Replay != null || o.Simulate != null || o.NetplaySim != null))
            return Fail("--host and --join play an online match; they do not go with --battle, --replay or the simulations");
        if (o.Mode != null && o.Battle == null) return Fail("--mode goes with --battle");
        // Autoplay fits a local battle or an online match, whereas Mode above needs --battle.
        if (o.Autoplay != null && o.Battle == null && !online) return Fail("--autoplay goes with --battle, --host or --join");
        // Filled in after the loop so that --frames counts on either side of --screenshot: with
        // "--frames 30" it stays 30, without it becomes 120.
        if (o.Screenshot != null && o.Frames == null) o = o with { Frames = DefaultScreenshotFrames };
        return o;
    }

    /// <summary>
    /// False for null, empty text, signs, spaces, 0 and numbers above int.MaxValue, so callers can
    /// pass Next() straight in and give one message for a missing and a bad value.
    /// </summary>
    private static bool TryCount(string? s, out int n) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out n) && n > 0;

    /// <summary>
    /// Starts from a new record, not the one being built, so no half-read options travel along with
    /// the message.
    /// </summary>
    private static LaunchOptions Fail(string message) => new() { Error = message };
}
