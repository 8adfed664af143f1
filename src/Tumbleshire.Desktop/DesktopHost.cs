using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tumbleshire.Engine.Rendering.Repair;
using Tumbleshire.Desktop.Audio;
using Tumbleshire.Desktop.Dev;
using Tumbleshire.Desktop.Input;
using Tumbleshire.Desktop.Platform;
using Tumbleshire.Desktop.Rendering;
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Game.Scenes;

namespace Tumbleshire.Desktop;

/// <summary>Opens the window, wires the raylib backends into the engine and runs frames until the game ends.</summary>
public static class DesktopHost
{
    public const string Title = "Tumbleshire";
    private const float MaxFrameStep = 0.25f;
    private const double StartUpLogSeconds = 20, SlowFrameSeconds = 0.05;
    private const int RecentFrames = 600;

    public static int Run(LaunchOptions options, IReadOnlyList<string> args)
    {
        var startUp = new StartUpTimes();
        if (!DisplayProbe.CanOpenWindow(Environment.GetEnvironmentVariable, out var why))
        {
            Terminal.Error("tumbleshire: " + why);
            return 1;
        }

        AppInfo.AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets");
        // The faces are read and packed while the data folder and the window open.
        FontSet.StartPreparing(AppInfo.AssetsFolder);
        AppInfo.IsDevelopment = options.Dev;
        using var session = DataSession.Open(args);
        ReportCrashCapture();
        GameServerAddress.Apply(options.Server, Environment.GetEnvironmentVariable);

        // Checked before the window opens, so a mistyped name costs no window and no wait.
        var start = options.Scene ?? GameScenes.FirstScene;
        var known = KnownScenes();
        if (!known.Contains(start))
        {
            Log.Error($"Scene \"{start}\" is not known. Scenes: {string.Join(", ", known.Order(StringComparer.Ordinal))}");
            return 2;
        }

        // The window takes a while to open; the game's code is compiled meanwhile on another core.
        _ = CodeWarmUp.Start(typeof(EngineHost).Assembly, typeof(Tumbleshire.Fight.Modes.FightScenes).Assembly,
            typeof(GameScenes).Assembly, typeof(DesktopHost).Assembly);
        _ = Task.Run(RepairRehearsal.Run);
        if (RasteriserThreads.Size(Environment.GetEnvironmentVariable) is { } threads)
            Log.Info($"A software rasteriser fills with {threads} threads (set {RasteriserThreads.Variable} to choose)");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampled window: on a software rasteriser it makes every pixel drawn several times
        // dearer (about 6 ms a battle frame), and the 3D used to reach it only as a flat copy anyway.
        var flags = ConfigFlags.ResizableWindow;
        if (!options.Uncapped) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        startUp.Mark("main");
        Raylib.InitWindow(Screen.DesignWidth, Screen.DesignHeight, Title);
        startUp.Mark("window");
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened (OpenGL 3.3 is needed).");
            Log.CloseFile();
            return 1;
        }
        if (session.Waiting != null && !SaveLockWait.Run(session))
        {
            Raylib.CloseWindow();
            Log.CloseFile();
            return 0;
        }
        var prefs = session.Prefs;
        Raylib.SetWindowMinSize(320, 180);
        SetWindowIcon();
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        Raylib.SetTargetFPS(options.Uncapped ? 0 : 60);
        PlaceWindow(prefs);
        if (options.Fullscreen || (!options.Windowed && WindowPlacement.LoadFullScreen(prefs))) ToggleFullScreen();

        startUp.Mark("placed");
        var renderer = new RaylibRenderer { TargetFps = options.Uncapped ? 0 : 60 };
        startUp.Mark("renderer");
        renderer.WarmUp();
        startUp.Mark("warm-up");
        // On a software rasteriser, frames are drawn again only where they changed.
        var drawing = new RepairingRenderer(renderer, renderer) { CheckEvery = renderer.CheckParts ? 1 : 0 };
        var audio = new RaylibAudio();
        using var device = new RaylibInputDevice();
        var input = new RaylibInput(device);
        var cursor = new CursorSync();
        var host = EngineHost.MakeCurrent(new EngineHost(drawing, audio, prefs));
        Platform.DesktopPlatform.Install(host, prefs);
        using var screenAwake = new Platform.ScreenSaverInhibitor();
        Tumbleshire.Game.Platform.Screen.ScreenAwake.Service = screenAwake;
        // Ctrl+C or a polite kill ends the loop normally, so the store is committed on the way out.
        using var onTerm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOnSignal);
        using var onInt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOnSignal);
        var code = 0;
        try
        {
            GameScenes.RegisterAll(host.Scenes);
            DevScenes.Register(host.Scenes);
            host.Scenes.LoadNow(start);
            startUp.Mark("scene");
            RunLoop(host, renderer, drawing, input, options, cursor, startUp);
            if (options.Screenshot != null && !renderer.CaptureSaved)
            {
                Log.Error("No screenshot was saved to " + options.Screenshot);
                code = 1;
            }
        }
        finally
        {
            WindowPlacement.Save(prefs, _windowed, Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode), _work);
            // The store is committed first: whatever else fails, progress is kept.
            host.Shutdown();
            audio.Dispose();
            renderer.Dispose();
            Raylib.CloseWindow();
        }
        return code;
    }

    private static void RunLoop(EngineHost host, RaylibRenderer renderer, RepairingRenderer drawing, RaylibInput input, LaunchOptions options,
        CursorSync cursor, StartUpTimes startUp)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var everFocused = false;
        long frames = 0;
        double drawTotal = 0, frameTotal = 0;
        var inputTimings = InputTimings.FromEnvironment();
        double lastDraw = 0, lastUpdate = 0;
        // The last frames alone: what a page or a battle costs once it is up, without the way there.
        var recent = new (double Frame, double Draw)[RecentFrames];

        while (!Raylib.WindowShouldClose() && !AppInfo.QuitRequested)
        {
            var now = clock.Elapsed.TotalSeconds;
            // The frame-time log: with --dev every frame of the first 20 seconds (splash, sign-in, loading,
            // main scene) that took over 50 ms; in a measured run (--frames) every such frame.
            if (frames > 0 && now - last > SlowFrameSeconds && ((options.Dev && now < StartUpLogSeconds) || options.Frames != null))
                Log.Info(string.Create(CultureInfo.InvariantCulture, $"Slow frame {frames} at {now:F2} s: {(now - last) * 1000:F1} ms (drawing {lastDraw:F1} ms, the rest {lastUpdate:F1} ms)"));
            var dt = frames == 0 ? 1f / 60f : (float)Math.Clamp(now - last, 0, MaxFrameStep);
            last = now;

            if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) _windowed = CurrentWindow();
            // A window that never had focus (a headless display, started behind others) still plays.
            var focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
            everFocused |= focused;
            host.SetFocus(focused || (!everFocused && !Raylib.IsWindowMinimized()));

            // Taps are mapped with this frame's window size, before the renderer reads it again.
            Screen.SetSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            // Polled after the last frame's wait (raylib's end of frame, or the renderer's own when it
            // shows frames in parts), so what arrived meanwhile is used now.
            input.Poll(host.Input);
            inputTimings?.Polled(frames, input.LastPressed, input.LastQuickClicks);
            if (input.LastPressed.Contains(Engine.Input.Key.F11)) ToggleFullScreen();
            if (options.Screenshot != null && frames == options.Frames - 1) renderer.CaptureNextFrame(options.Screenshot);
            var frameStart = clock.Elapsed.TotalMilliseconds;
            host.RunFrame(dt);
            lastDraw = drawing.LastRecordingMilliseconds + renderer.LastDrawMilliseconds;
            lastUpdate = clock.Elapsed.TotalMilliseconds - frameStart - lastDraw;
            inputTimings?.Presented(renderer.LastPresentStamp);
            if (frames == 0 && (options.Dev || options.Frames != null))
            {
                startUp.Mark("first picture");
                Log.Info(startUp.Report());
            }
            cursor.Apply(host.Cursor);

            frames++;
            if (frames > 1)
            {
                frameTotal += dt;
                drawTotal += lastDraw;
                recent[(int)(frames % recent.Length)] = (dt, lastDraw);
            }
            if (options.Frames is { } limit && frames >= limit) break;
        }

        ClosingSave.Run(host, dt =>
        {
            Screen.SetSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            input.Poll(host.Input);
            host.RunFrame(dt);
        });

        if (frames > 1 && (options.Dev || options.Frames != null))
        {
            var n = frames - 1;
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"Frames: {frames}; mean frame {frameTotal / n * 1000:F2} ms; mean drawing {drawTotal / n:F2} ms; window {Screen.Width}x{Screen.Height}"));
            if (n > 2 * RecentFrames)
                Log.Info(string.Create(CultureInfo.InvariantCulture,
                    $"The last {RecentFrames} frames: mean frame {recent.Average(r => r.Frame) * 1000:F2} ms; mean drawing {recent.Average(r => r.Draw):F2} ms"));
            var (whole, parts, unchanged) = drawing.Counts;
            if (parts + unchanged > 0)
                Log.Info($"Frames drawn whole: {whole}; in parts: {parts}; unchanged: {unchanged}");
            if (drawing.Checks.Checked > 0)
                Log.Info($"Frames drawn in parts checked against whole ones: {drawing.Checks.Checked}; differed: {drawing.Checks.Differed}");
        }
    }

    /// <summary>The names of every scene, from a registry of their own (nothing is built).</summary>
    private static IReadOnlyCollection<string> KnownScenes()
    {
        var registry = new EngineHost().Scenes;
        GameScenes.RegisterAll(registry);
        DevScenes.Register(registry);
        return registry.Names.ToArray();
    }

    // A managed failure nobody caught is written out in full before the runtime ends the process.
    private static void ReportCrashCapture()
    {
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Log.Error("Unhandled exception, the game stops: " + e.ExceptionObject);
        TaskScheduler.UnobservedTaskException += (_, e) => Log.Error("A background task failed unobserved: " + e.Exception);
        if (CrashCapture.Problem is { } problem) Log.Error(problem);
        else if (Environment.GetEnvironmentVariable(CrashCapture.Switch) == "1")
            Log.Info($"Crash capture on: a crash leaves a dump and a stack report in {AppInfo.DataFolder}");
    }

    private static void QuitOnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        AppInfo.Quit();
    }

    /// <summary>The windowed size and place of this run, kept for the next one.</summary>
    private static WindowRect? _windowed;

    /// <summary>The work area the window was placed in at start: the kept size is kept for a screen of this size.</summary>
    private static WindowRect? _work;

    private static WindowRect CurrentWindow()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowRect((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>Opens on the last run's size and place when they still fit, else 90 % of the work area.</summary>
    /// <summary>The window wears the same painted emblem as the desktop entry.</summary>
    private static void SetWindowIcon()
    {
        var icon = Raylib.LoadImageFromMemory(".png", Packaging.AppIcon.PaintPng(64));
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    private static void PlaceWindow(PrefsStore prefs)
    {
        var m = Raylib.GetCurrentMonitor();
        var mp = Raylib.GetMonitorPosition(m);
        var monitor = new WindowRect((int)mp.X, (int)mp.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
        if (monitor.Width <= 0 || monitor.Height <= 0) return;
        // The desktop's work area can span several monitors: only its part on this one counts.
        var work = monitor;
        if (X11WorkArea.Query() is { } w)
        {
            var x = Math.Max(w.X, monitor.X);
            var y = Math.Max(w.Y, monitor.Y);
            var cut = new WindowRect(x, y, Math.Min(w.Right, monitor.Right) - x, Math.Min(w.Bottom, monitor.Bottom) - y);
            if (cut.Width > 0 && cut.Height > 0) work = cut;
        }
        var place = WindowPlacement.Initial(work, WindowPlacement.Load(prefs, work), Screen.DesignWidth, Screen.DesignHeight);
        _work = work;
        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
        _windowed = place;
        Log.Info($"Window {place.Width}x{place.Height} at {place.X},{place.Y} (work area {work.Width}x{work.Height})");
    }

    private static void ToggleFullScreen()
    {
        Raylib.ToggleBorderlessWindowed();
        Screen.SetFullScreen(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
    }
}
