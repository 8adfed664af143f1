using System.Numerics;
using Raylib_cs;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>
/// The shader the batched shapes are drawn with: the lighting shader, or raylib's default one (flat
/// vertex colours) when it fails to build. Uniform and attribute locations are looked up once.
/// </summary>
internal sealed class LitMaterial : IDisposable
{
    private Shader _lit;
    private readonly int _locSky, _locEquator, _locGround, _locKeyDir, _locKeyColor, _locView, _locFog, _locFogParams;
    private readonly int _locDiffuse;

    public LitMaterial()
    {
        IsLit = ShaderLoader.TryLoad("lit", ShaderSources.LitVertex, ShaderSources.LitFragment, out _lit);
        var shader = IsLit ? _lit : new Shader { Id = Rlgl.GetShaderIdDefault() };
        ShaderId = shader.Id;
        LocMvp = Raylib.GetShaderLocation(shader, "mvp");
        LocPosition = Raylib.GetShaderLocationAttrib(shader, "vertexPosition");
        LocColor = Raylib.GetShaderLocationAttrib(shader, "vertexColor");
        if (!IsLit)
        {
            LocNormal = LocEmissive = -1;
            _locDiffuse = Raylib.GetShaderLocation(shader, "colDiffuse");
            return;
        }
        LocNormal = Raylib.GetShaderLocationAttrib(_lit, "vertexNormal");
        LocEmissive = Raylib.GetShaderLocationAttrib(_lit, "vertexEmissive");
        _locSky = Raylib.GetShaderLocation(_lit, "ambientSky");
        _locEquator = Raylib.GetShaderLocation(_lit, "ambientEquator");
        _locGround = Raylib.GetShaderLocation(_lit, "ambientGround");
        _locKeyDir = Raylib.GetShaderLocation(_lit, "keyDirection");
        _locKeyColor = Raylib.GetShaderLocation(_lit, "keyColor");
        _locView = Raylib.GetShaderLocation(_lit, "viewPosition");
        _locFog = Raylib.GetShaderLocation(_lit, "fogColor");
        _locFogParams = Raylib.GetShaderLocation(_lit, "fogParams");
    }

    /// <summary>False when the lighting shader failed: shapes are drawn in flat colour.</summary>
    public bool IsLit { get; }
    public uint ShaderId { get; }
    public int LocMvp { get; }
    public int LocPosition { get; }
    public int LocNormal { get; }
    public int LocColor { get; }
    public int LocEmissive { get; }

    public void SetLighting(in SceneLighting l, Vector3 viewPosition)
    {
        if (!IsLit) return;
        var key = l.KeyDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(l.KeyDirection) : -Vector3.UnitY;
        Raylib.SetShaderValue(_lit, _locSky, l.Sky.Rgb(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_lit, _locEquator, l.Equator.Rgb(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_lit, _locGround, l.Ground.Rgb(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_lit, _locKeyDir, key, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_lit, _locKeyColor, l.KeyColor.Rgb(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_lit, _locView, viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_lit, _locFog, l.FogColor.Rgb(), ShaderUniformDataType.Vec3);
        // The third value scales the fog, so no fog is a multiply by 0 rather than a branch per pixel.
        Raylib.SetShaderValue(_lit, _locFogParams, new Vector3(l.FogStart, l.FogEnd, l.Fog ? 1f : 0f), ShaderUniformDataType.Vec3);
    }

    /// <summary>Binds the shader with the pass's view-projection (raylib's column-major layout).</summary>
    public unsafe void Begin(in Matrix4x4 mvp)
    {
        Rlgl.EnableShader(ShaderId);
        Rlgl.SetUniformMatrix(LocMvp, mvp);
        if (IsLit) return;
        // raylib's own shader multiplies by a texture and a tint: white for both.
        var white = Vector4.One;
        Rlgl.SetUniform(_locDiffuse, &white, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(Rlgl.GetTextureIdDefault());
    }

    public void End()
    {
        if (!IsLit) Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose() => ShaderLoader.Unload(ref _lit);
}
