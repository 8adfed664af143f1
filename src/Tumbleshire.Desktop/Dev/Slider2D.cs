using System.Numerics;
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Desktop.Dev;

/// <summary>Slides a UI object back and forth along x (to show clipping at work).</summary>
public sealed class Slider2D : Component
{
    public float Range { get; set; } = 200f;
    public float Speed { get; set; } = 0.3f;

    protected override void Update()
    {
        var t = (float)EngineHost.Current.Clock.Time * Speed;
        var p = Rect.AnchoredPosition;
        Rect.AnchoredPosition = new Vector2(-Range * (0.5f - 0.5f * MathF.Cos(t * MathF.PI)), p.Y);
    }
}
