using System.Numerics;
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Audio;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.Net;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Engine.Core;

/// <summary>
/// The engine without a window, for tests: a null renderer, silent audio, an in-memory store and a
/// manual clock that advances by the step you ask for. Creating one makes it the running host,
/// resets every assembly's class-wide state through its one registered reset (<see cref="ClassState"/>:
/// the engine's, the fight engine's and the game's), seeds the random source, keeps the URL opener
/// and the network to itself, and captures the log so tests can check the texts written.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultStep = 1f / 60f;
    private const int Finger = 0;

    /// <param name="seed">Seed of the shared random source.</param>
    /// <param name="localNow">Pins the device clock; it then moves on with every step.</param>
    public HeadlessHost(int seed = 1, DateTime? localNow = null)
    {
        Log.EchoToConsole = false;
        LogEntries = Log.StartCapture();
        // A fresh run everywhere (each assembly's registered reset), then what a test run differs in.
        ClassState.ResetAll();
        GameRandom.Seed(seed);
        UrlOpener.Launch = OpenedUrls.Add;
        Reachability.Override = NetworkReachability.NotReachable;
        Renderer = new NullRenderer();
        Audio = new SilentAudio();
        Host = EngineHost.MakeCurrent(new EngineHost(Renderer, Audio, PrefsStore.InMemory()));
        if (localNow.HasValue) Host.Clock.SetLocalNow(localNow);
        _localPinned = localNow.HasValue;
    }

    private readonly bool _localPinned;

    public EngineHost Host { get; }
    public NullRenderer Renderer { get; }
    public SilentAudio Audio { get; }
    public World World => Host.World;
    public Clock Clock => Host.Clock;
    public InputState Input => Host.Input;
    public UiSystem Ui => Host.Ui;
    public SceneManager Scenes => Host.Scenes;
    public PrefsStore Prefs => Host.Prefs;

    /// <summary>Everything logged since the host was made.</summary>
    public List<LogEntry> LogEntries { get; }

    /// <summary>Addresses the game asked to open outside (nothing is launched).</summary>
    public List<string> OpenedUrls { get; } = new();

    /// <summary>Whether the frames also draw (through the null renderer); on by default to catch drawing faults.</summary>
    public bool Render { get; set; } = true;

    public bool Logged(string text) => LogEntries.Exists(e => e.Text == text);

    public bool LoggedError(string fragment) => LogEntries.Exists(e => e.Level == LogLevel.Error && e.Text.Contains(fragment, StringComparison.Ordinal));

    // ---- time -----------------------------------------------------------------------------

    /// <summary>One frame of the given length (the engine clamps a frame to 0.25 s).</summary>
    public void Step(float seconds = DefaultStep)
    {
        if (_localPinned) Clock.AdvanceLocal(TimeSpan.FromSeconds(seconds));
        Host.RunFrame(seconds, Render);
    }

    /// <summary>Frames of <paramref name="step"/> until <paramref name="seconds"/> have passed.</summary>
    public void StepFor(float seconds, float step = DefaultStep)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(step, 0f);
        var frames = (int)MathF.Ceiling(seconds / step - 1e-4f);
        StepFrames(frames, step);
    }

    public void StepFrames(int n, float step = DefaultStep)
    {
        for (var i = 0; i < n; i++) Step(step);
    }

    /// <summary>Steps until the condition holds or the game-time budget runs out; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds = 10f, float step = DefaultStep)
    {
        for (var t = 0f; t <= maxSeconds; t += step)
        {
            if (condition()) return true;
            Step(step);
        }
        return condition();
    }

    /// <summary>
    /// For work on other threads (web requests): steps frames, giving the workers real time between
    /// them, until the condition holds or the real-time budget runs out.
    /// </summary>
    public async Task<bool> StepUntilAsync(Func<bool> condition, TimeSpan realTimeout, float step = DefaultStep)
    {
        using var budget = new CancellationTokenSource(realTimeout);
        while (!budget.IsCancellationRequested)
        {
            Step(step);
            if (condition()) return true;
            try { await Task.Delay(5, budget.Token).ConfigureAwait(true); }
            catch (TaskCanceledException) { break; }
        }
        Step(step);
        return condition();
    }

    // ---- input ----------------------------------------------------------------------------

    /// <summary>Presses and releases finger 0 at a canvas point over two frames.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        var screen = Screen.CanvasToScreen(canvasPoint);
        Input.SetMousePosition(screen);
        Input.SetPointer(Finger, screen, true);
        Step();
        Input.SetPointer(Finger, screen, false);
        Step();
    }

    /// <summary>Taps the centre of a UI object's rectangle on the canvas.</summary>
    public void TapObject(SceneObject o) => Tap(o.Rect.CanvasBounds.Center);

    /// <summary>Taps the UI object of that name; false when there is none active.</summary>
    public bool TapByName(string name)
    {
        var o = World.Find(name);
        if (o is not { IsUi: true }) return false;
        TapObject(o);
        return true;
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over the frames, releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        frames = Math.Max(1, frames);
        var start = Screen.CanvasToScreen(from);
        Input.SetMousePosition(start);
        Input.SetPointer(Finger, start, true);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            var p = Screen.CanvasToScreen(Vector2.Lerp(from, to, i / (float)frames));
            Input.SetMousePosition(p);
            Input.SetPointer(Finger, p, true);
            Step();
        }
        Input.SetPointer(Finger, Screen.CanvasToScreen(to), false);
        Step();
    }

    /// <summary>The mouse wheel over a canvas point for one frame.</summary>
    public void Scroll(Vector2 canvasPoint, float wheel)
    {
        Input.SetMousePosition(Screen.CanvasToScreen(canvasPoint));
        Input.AddWheel(wheel);
        Step();
    }

    /// <summary>Holds a key down for one frame, then lets it go in the next.</summary>
    public void PressKey(Key key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
        Step();
    }

    /// <summary>Text typed in one frame.</summary>
    public void Type(string text)
    {
        Input.AddTypedText(text);
        Step();
    }

    /// <summary>Window focus leaves or comes back.</summary>
    public void SetFocus(bool hasFocus) => Host.SetFocus(hasFocus);

    // ---- lookup ---------------------------------------------------------------------------

    /// <summary>The first object of that name, active or not (tests look at hidden pages too).</summary>
    public SceneObject? FindByName(string name, bool includeInactive = true)
    {
        foreach (var o in World.Objects)
            if (!o.IsDestroyed && o.Name == name && (includeInactive || o.ActiveInHierarchy)) return o;
        return null;
    }

    public T? Find<T>(bool includeInactive = false) where T : class => World.FindComponent<T>(includeInactive);

    public void Dispose()
    {
        Log.StopCapture();
        UrlOpener.Launch = _ => { };
        Reachability.Override = null;
        WebRequests.UseHandler(null);
    }
}
