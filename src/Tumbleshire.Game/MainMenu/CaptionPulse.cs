/*
 * Drives the object's scale and its label's alpha from one sine wave, on an unscaled clock that
 * restarts at each enable; disabling puts both back to 1.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.MainMenu;

/// <summary>The main page caption's "tap me" breathing: a gentle swell and a fade in and out.</summary>
public sealed class CaptionPulse : Component
{
    public float period = 1.4f;
    public float swell = 0.06f;

    private float _clock;

    protected override void OnEnable() => _clock = 0;

    protected override void Update()
    {
        _clock += EngineHost.Current.Clock.UnscaledDeltaTime;
        // Shifts the sine into 0 to 1: at clock 0 the wave is 0.5 (scale 1.03, alpha 0.825), and
        // at 0.35 s it peaks (1.06 and 1).
        var wave = 0.5f + 0.5f * MathF.Sin(_clock * MathF.Tau / period);
        var s = 1 + swell * wave;
        Transform.LocalScale = new Vector3(s, s, 1);
        if (GetComponent<Label>() is { } label) label.Color = label.Color.WithAlpha(0.65f + 0.35f * wave);
    }

    protected override void OnDisable()
    {
        Transform.LocalScale = Vector3.One;
        if (GetComponent<Label>() is { } label) label.Color = label.Color.WithAlpha(1);
    }
}
