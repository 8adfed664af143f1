using System.Numerics;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Fight.Presentation;

/// <summary>
/// The light of one arena: hemisphere ambient (sky, equator, ground), fog, one key light and the
/// colour behind everything. The game copies the four ambient and fog colours into its theme arrays.
/// </summary>
public sealed record ArenaTheme(
    string Name,
    Color SkyColor,
    Color EquatorColor,
    Color GroundColor,
    Color FogColor,
    Vector3 KeyLightDirection,
    Color KeyLightColor,
    float FogStart,
    float FogEnd,
    Color Background)
{
    public void ApplyTo(RenderSettings settings)
    {
        settings.AmbientSky = SkyColor;
        settings.AmbientEquator = EquatorColor;
        settings.AmbientGround = GroundColor;
        settings.FogColor = FogColor;
        settings.Fog = true;
        settings.FogStart = FogStart;
        settings.FogEnd = FogEnd;
        settings.KeyLightDirection = Vector3.Normalize(KeyLightDirection);
        settings.KeyLightColor = KeyLightColor;
    }
}
