/*
 * Draws a pulsing ring of 28 small cubes at its object's feet, but only while the Enemy on the
 * same object is targeted.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Game.SceneScripts.Character;

namespace Tumbleshire.Game.Scenes.Sandbox;

/// <summary>A red ring on the floor round an enemy while the pointer is over it, pulsing gently.</summary>
public sealed class TargetMarker : Component, IDrawable3D
{
    private static readonly Color Ring = Color.Hex("#FF4A3D");
    private float _clock;

    /// <summary>
    /// Runs whether or not the ring shows, so the pulse does not restart when the pointer arrives.
    /// </summary>
    protected override void Update() => _clock += EngineHost.Current.Clock.DeltaTime;

    public void Draw3D(IRenderer renderer)
    {
        if (GetComponent<Enemy>() is not { targeted: true }) return;
        var at = Transform.Position + new Vector3(0, 0.02f, 0);
        // The radius swings between 1.04 and 1.16, about once a second.
        var r = 1.1f + 0.06f * MathF.Sin(_clock * 6);
        const int n = 28;
        for (var i = 0; i < n; i++)
        {
            var a = MathF.PI * 2 * i / n;
            var p = at + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * r;
            // Scale, then turn, then move. The turn lays each cube's long side along the circle:
            // at a = 0 the cube sits on +X and its length runs along Z.
            var m = Matrix4x4.CreateScale(0.22f, 0.02f, 0.09f) * Matrix4x4.CreateRotationY(-a - MathF.PI / 2) * Matrix4x4.CreateTranslation(p);
            renderer.DrawPrimitive(Primitive.Cube, m, Ring, 0.9f);
        }
    }
}
