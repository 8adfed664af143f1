using System.Numerics;
using Tumbleshire.Engine.Animation;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.UI.Kit;

/// <summary>
/// Animates its object from the animator's "In" flag: in, it pops up from a smaller size and fades
/// in; out, it shrinks a little and fades away. Runs on unscaled time, like every page motion.
/// Needs an <see cref="Animator"/> and a <see cref="UiGroup"/> on the same object (added when missing).
/// </summary>
public sealed class InOutAnimation : Component
{
    public const string In = "In";

    public float duration = 0.3f;
    public float smallScale = 0.6f;

    private Animator? _animator;
    private UiGroup? _group;
    private float _shown;
    private bool _dirty = true;

    public bool IsIn => _animator?.GetBool(In) ?? false;

    /// <summary>0 hidden … 1 shown.</summary>
    public float Shown => _shown;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>() ?? AddComponent<Animator>();
        _group = GetComponent<UiGroup>() ?? AddComponent<UiGroup>();
        _shown = IsIn ? 1 : 0;
        _animator.ParameterChanged += OnParameter;
    }

    protected override void OnDestroy()
    {
        if (_animator != null) _animator.ParameterChanged -= OnParameter;
    }

    private void OnParameter(string name)
    {
        if (name == In) _dirty = true;
    }

    protected override void Update()
    {
        var target = IsIn ? 1f : 0f;
        if (!_dirty && _shown == target) return;
        _dirty = false;
        var step = duration > 0 ? EngineHost.Current.Clock.UnscaledDeltaTime / duration : 1f;
        _shown = _shown < target ? MathF.Min(target, _shown + step) : MathF.Max(target, _shown - step);
        if (_shown != target) _dirty = true;
        Apply(target > 0.5f);
    }

    private void Apply(bool goingIn)
    {
        // In overshoots a touch on the way up; out simply eases down.
        var k = goingIn ? Easing.Evaluate(EaseType.easeOutBack, _shown) : Easing.Evaluate(EaseType.easeInQuad, _shown);
        var s = smallScale + (1 - smallScale) * k;
        Transform.LocalScale = new Vector3(s, s, 1);
        if (_group != null)
        {
            _group.Alpha = _shown;
            _group.BlocksRaycasts = _shown > 0.5f;
        }
    }
}
