using System.Collections.Concurrent;
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Audio;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Engine.Core;

/// <summary>
/// Runs the game one frame at a time. The order of a frame, written here and nowhere else:
///   1. work handed back from other threads (web results) runs;
///   2. input: the backend's state becomes this frame's touches, keys and text; UI taps are dispatched;
///   3. fixed steps (as many as game time owes, at most five);
///   4. start of new components, then update;
///   5. tweens advance;
///   6. routines and delayed calls that are due;
///   7. late update;
///   8. end-of-frame routines;
///   9. destroyed objects go, a requested scene loads;
///  10. drawing (cameras, then canvases);
///  11. the store hands what this frame changed to its background writer.
/// The window host calls <see cref="RunFrame"/> once per displayed frame; the headless host of tests
/// calls it with a step of its choosing.
/// </summary>
public sealed class EngineHost
{
    private static EngineHost? _current;
    private readonly ConcurrentQueue<Action> _mainThreadQueue = new();
    private double _fixedAccumulator;

    public EngineHost(IRenderer? renderer = null, IAudioBackend? audio = null, PrefsStore? prefs = null)
    {
        Renderer = renderer ?? new NullRenderer();
        Audio = new AudioMixer(audio ?? new SilentAudio());
        Prefs = prefs ?? PrefsStore.InMemory();
        World = new World(Clock);
        Scenes = new SceneManager(World);
        Ui = new UiSystem(this);
        Tweens = new TweenRunner(Clock);
    }

    /// <summary>
    /// The running host. Reading it before one exists is a fault of the caller (a component used
    /// outside any running game), reported as such rather than papered over with a new host.
    /// </summary>
    public static EngineHost Current
    {
        get => _current ?? throw new InvalidOperationException("No engine host is running: start the window host or a HeadlessHost first.");
        private set => _current = value;
    }

    public static bool HasCurrent => _current != null;

    /// <summary>Swaps the running host (tests: a moment with none at all); returns the one before.</summary>
    internal static EngineHost? SwapCurrentForTests(EngineHost? host)
    {
        var before = _current;
        _current = host;
        return before;
    }

    public Clock Clock { get; } = new();
    public InputState Input { get; } = new();
    public CursorState Cursor { get; } = new();
    public World World { get; }
    public SceneManager Scenes { get; }
    public UiSystem Ui { get; }
    public TweenRunner Tweens { get; }
    public IRenderer Renderer { get; set; }
    public AudioMixer Audio { get; }
    public RenderSettings Lighting { get; } = new();
    public PrefsStore Prefs { get; }
    public bool HasFocus { get; private set; } = true;

    /// <summary>Called by a backend before the frame's drawing (e.g. to upload textures).</summary>
    public event Action? BeforeRender;

    /// <summary>Makes this host the running one (and its store the current store).</summary>
    public static EngineHost MakeCurrent(EngineHost host)
    {
        _current = host;
        PrefsStore.Current = host.Prefs;
        AppInfo.QuitRequested = false;
        return host;
    }

    /// <summary>Queues work for the start of the next frame; safe from any thread.</summary>
    public void Post(Action work) => _mainThreadQueue.Enqueue(work);

    public void RunFrame(float unscaledDelta, bool render = true)
    {
        while (_mainThreadQueue.TryDequeue(out var work))
        {
            try { work(); }
            catch (Exception e) { Diagnostics.Log.Error("Posted work failed: " + e); }
        }

        Clock.BeginFrame(unscaledDelta);
        Input.BeginFrame();
        Ui.ProcessInput();

        _fixedAccumulator += Clock.DeltaTime;
        var steps = 0;
        while (_fixedAccumulator >= Clock.FixedDeltaTime && steps < 5)
        {
            _fixedAccumulator -= Clock.FixedDeltaTime;
            Clock.FixedTime += Clock.FixedDeltaTime;
            World.RunPendingStarts();
            World.RunFixedUpdate();
            steps++;
        }
        if (steps == 5) _fixedAccumulator = 0;

        World.RunPendingStarts();
        World.RunUpdate();
        Tweens.Advance();
        World.Routines.RunDue();
        World.Delayed.RunDue();
        World.RunLateUpdate();
        World.Routines.RunEndOfFrame();
        World.FlushDestroyed();
        Scenes.ApplyPending();
        Input.EndFrame();

        if (render)
        {
            BeforeRender?.Invoke();
            FrameRenderer.Render(this);
        }
        Audio.Backend.Update();
        // Off the frame: a slow or locked disk never holds the game up.
        Prefs.CommitInBackground();
    }

    /// <summary>Focus arrives or leaves (window focus, minimise). Losing it commits the store.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus) return;
        HasFocus = hasFocus;
        World.BroadcastFocus(hasFocus);
        if (!hasFocus) Prefs.CommitInBackground();
    }

    /// <summary>End of the run: write what is left (waiting for it) and close the store.</summary>
    public void Shutdown()
    {
        Prefs.Dispose();
        Diagnostics.Log.CloseFile();
    }
}
