using System.Numerics;
using Tumbleshire.Engine.Animation;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Battle;

/// <summary>
/// Draws a versus-page part from its animator's "Index": 1 shows it, 0 hides it. The backdrop fades;
/// the VS emblem punches in from large, overshoots and settles with a short shake. Unscaled time,
/// like every page motion. Hidden, the part lets taps through.
/// </summary>
public sealed class IndexLook : Component
{
    public const string Index = "Index";

    public enum Look { Fade, Punch }

    public Look look;
    public float duration = 0.3f;

    /// <summary>The size the emblem starts its punch from.</summary>
    public float punchFrom = 2.6f;

    private Animator? _animator;
    private UiGroup? _group;
    private float _shown;
    private float _sinceShown;

    public bool IsShown => (_animator?.GetInteger(Index) ?? 0) > 0;

    /// <summary>0 hidden … 1 shown.</summary>
    public float Shown => _shown;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>() ?? AddComponent<Animator>();
        _group = GetComponent<UiGroup>() ?? AddComponent<UiGroup>();
        Apply();
    }

    protected override void Update()
    {
        var dt = EngineHost.Current.Clock.UnscaledDeltaTime;
        var target = IsShown ? 1f : 0f;
        if (IsShown) _sinceShown += dt;
        else _sinceShown = 0;
        if (_shown == target && (look != Look.Punch || _sinceShown > duration * 2)) return;
        var step = duration > 0 ? dt / duration : 1f;
        _shown = _shown < target ? MathF.Min(target, _shown + step) : MathF.Max(target, _shown - step);
        Apply();
    }

    private void Apply()
    {
        if (_group != null)
        {
            _group.Alpha = look == Look.Punch ? MathF.Min(1, _shown * 2) : _shown;
            _group.BlocksRaycasts = _shown > 0.5f;
        }
        if (look != Look.Punch) return;
        float scale;
        var x = 0f;
        if (IsShown)
        {
            // Lands with an overshoot, then a quick shake as if it hit the screen.
            scale = punchFrom + (1 - punchFrom) * Easing.Evaluate(EaseType.easeOutBack, _shown);
            var shake = _shown >= 1 ? MathF.Max(0, 1 - (_sinceShown - duration) / (duration * 0.8f)) : 0;
            x = MathF.Sin(_sinceShown * 90f) * 10f * shake;
        }
        else
        {
            scale = _shown;
        }
        Transform.LocalScale = new Vector3(scale, scale, 1);
        Transform.LocalPosition = new Vector3(x, 0, 0);
    }
}
