using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Fight.Screens;

/// <summary>
/// A health bar: a dark track, a trail that marks the health just lost (it flashes, holds for a moment
/// so the blow reads, then drains to the live value), and the live health in green (turning yellow,
/// then red, when low). Player 2's bar empties towards the right.
/// </summary>
public sealed class HealthBarView : UiElement
{
    /// <summary>Seconds the trail waits after the latest blow before it drains.</summary>
    public const float TrailHold = 0.5f;
    /// <summary>Seconds the freshly lost chunk glows white.</summary>
    public const float FlashSeconds = 0.16f;

    private float _hold;
    private float _flash;
    private float _lastValue = 1f;

    public float Value { get; set; } = 1f;
    public float Trail { get; set; } = 1f;
    public bool FromRight { get; set; }

    /// <summary>How white the just-lost chunk is (0..1).</summary>
    public float Flash => _flash;

    public HealthBarView() { RaycastTarget = false; }

    /// <summary>Starts full again (a new battle or round) without a trail.</summary>
    public void Fill(float value)
    {
        Value = Trail = _lastValue = value;
        _hold = _flash = 0;
    }

    /// <summary>Moves the trail towards the value (call once per displayed frame).</summary>
    public void Settle(float dt)
    {
        if (Value < _lastValue - 0.0001f)
        {
            _hold = TrailHold;
            _flash = 1f;
        }
        _lastValue = Value;
        _flash = MathF.Max(0, _flash - dt / FlashSeconds);
        if (Trail < Value) { Trail = Value; return; }
        if (_hold > 0) { _hold -= dt; return; }
        // Drains quickly at first and eases in, so big losses do not crawl.
        var gap = Trail - Value;
        Trail = MathF.Max(Value, Trail - dt * (0.25f + gap * 3f));
    }

    public override void Draw(in UiDrawContext ctx)
    {
        var r = ctx.Renderer;
        var rect = ctx.Rect;
        var a = ctx.Alpha;
        var radius = rect.Height / 2;
        r.FillRoundedRect(rect, radius, new Color(0.03f, 0.04f, 0.08f, 0.92f * a));
        var inner = new RectF(rect.X + 4, rect.Y + 4, rect.Width - 8, rect.Height - 8);
        var trail = Color.Lerp(FightStyle.HealthRed, Color.White, _flash * 0.85f);
        Bar(r, inner, Trail, trail.MultiplyAlpha(a));
        var v = Math.Clamp(Value, 0f, 1f);
        var colour = v > 0.5f ? FightStyle.HealthGreen : v > 0.25f ? FightStyle.HealthYellow : FightStyle.HealthRed.Shade(0.15f);
        Bar(r, inner, v, colour.MultiplyAlpha(a));
        // A light stripe along the top reads as a glossy bar.
        var gloss = new RectF(inner.X + 6, inner.Y + 2, inner.Width - 12, inner.Height * 0.28f);
        Bar(r, gloss, v, new Color(1, 1, 1, 0.22f * a));
        r.StrokeRoundedRect(rect, radius, 2, FightStyle.PanelOutline.MultiplyAlpha(a));
    }

    private void Bar(IRenderer r, RectF inner, float amount, Color c)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0.001f) return;
        var w = inner.Width * amount;
        var x = FromRight ? inner.Right - w : inner.X;
        var bar = new RectF(x, inner.Y, w, inner.Height);
        r.FillRoundedRect(bar, MathF.Min(inner.Height / 2, w / 2), c);
    }
}
