using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Fight.Screens;

/// <summary>
/// The fight engine's full-screen fade overlay: a colour over the battle and its screens (below the
/// game's own pages). Fades run on unscaled time, so a frozen battle still fades. The menu may look
/// it up and clear <see cref="OverlayColor"/> when a fade got stuck.
/// </summary>
public sealed class ScreenFade : Component
{
    public const int CanvasSortOrder = -10;

    private Image? _image;
    private Color _from;
    private Color _to;
    private float _duration;
    private float _elapsed;
    private bool _running;
    private Action? _done;

    public Color OverlayColor
    {
        get => _image?.Color ?? Color.Clear;
        set
        {
            _running = false;
            _done = null;
            if (_image != null) _image.Color = value;
        }
    }

    public bool IsFading => _running;

    public static ScreenFade Create()
    {
        var canvas = Canvas.Create("ScreenFade", CanvasSortOrder);
        var img = canvas.Object.AddComponent<Image>();
        img.Color = Color.Clear;
        img.RaycastTarget = false;
        var fade = canvas.Object.AddComponent<ScreenFade>();
        fade._image = img;
        return fade;
    }

    private const float MaxStepSeconds = 1f / 30f;

    protected override void Awake() => _image ??= GetComponent<Image>();

    /// <summary>Fades from the current colour to <paramref name="target"/> over the given seconds.</summary>
    public void FadeTo(Color target, float seconds, Action? done = null)
    {
        _from = OverlayColor;
        _to = target;
        _duration = Math.Max(0f, seconds);
        _elapsed = 0f;
        _done = done;
        _running = true;
        if (_duration <= 0f) Finish();
    }

    /// <summary>Covers the screen (black).</summary>
    public void FadeOut(float seconds, Action? done = null) => FadeTo(Color.Black, seconds, done);

    /// <summary>Uncovers the screen.</summary>
    public void FadeIn(float seconds, Action? done = null) => FadeTo(Color.Black.WithAlpha(0f), seconds, done);

    protected override void Update()
    {
        if (!_running || _image == null) return;
        // One slow frame (a scene or an arena being built) must not swallow the fade: it moves on
        // by at most a thirtieth of a second per frame.
        _elapsed += Math.Min(EngineHost.Current.Clock.UnscaledDeltaTime, MaxStepSeconds);
        if (_elapsed >= _duration) { Finish(); return; }
        _image.Color = Color.Lerp(_from, _to, _elapsed / _duration);
    }

    private void Finish()
    {
        _running = false;
        if (_image != null) _image.Color = _to;
        var d = _done;
        _done = null;
        d?.Invoke();
    }
}
