/*
 * Holds a scene's adjustable light and fog values with their defaults, which Snapshot gathers into
 * one SceneLighting value.
 */
using System.Numerics;
using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Engine.Rendering;

/// <summary>The scene's ambient light (sky, equator, ground), key light and fog.</summary>
public sealed class RenderSettings
{
    public Color AmbientSky { get; set; } = new(0.55f, 0.6f, 0.75f);
    public Color AmbientEquator { get; set; } = new(0.4f, 0.4f, 0.45f);
    public Color AmbientGround { get; set; } = new(0.2f, 0.18f, 0.16f);
    /// <summary>
    /// Only the default is normalised; the setter stores a vector as given.
    /// </summary>
    public Vector3 KeyLightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.6f));
    public Color KeyLightColor { get; set; } = new(1f, 0.95f, 0.85f);
    public bool Fog { get; set; } = true;
    public Color FogColor { get; set; } = new(0.3f, 0.32f, 0.4f);
    public float FogStart { get; set; } = 12f;
    public float FogEnd { get; set; } = 45f;

    /// <summary>
    /// Reads the properties at the moment of the call, so assigning one afterwards needs a new
    /// snapshot.
    /// </summary>
    public SceneLighting Snapshot() => new(AmbientSky, AmbientEquator, AmbientGround, KeyLightDirection, KeyLightColor, Fog, FogColor, FogStart, FogEnd);
}
