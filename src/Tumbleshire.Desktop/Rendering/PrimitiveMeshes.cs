using System.Numerics;
using Raylib_cs;
using Tumbleshire.Engine.Rendering;
using EngineColor = Tumbleshire.Engine.Mathematics.Color;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>
/// The unit shapes, generated once and drawn with the lit material. raylib builds cylinders and
/// cones standing on y = 0; <see cref="Local"/> moves them to the engine's centred unit shapes.
/// </summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private static readonly Matrix4x4 RaiseHalf = Matrix4x4.CreateTranslation(0, -0.5f, 0);

    private readonly Mesh _cube, _sphere, _cylinder, _cone, _plane;
    private Material _material;
    private Shader _lit;
    private readonly int _locSky, _locEquator, _locGround, _locKeyDir, _locKeyColor, _locView, _locFog, _locFogParams;

    public PrimitiveMeshes()
    {
        _cube = Raylib.GenMeshCube(1, 1, 1);
        _sphere = Raylib.GenMeshSphere(0.5f, 16, 24);
        _cylinder = Raylib.GenMeshCylinder(0.5f, 1, 20);
        _cone = Raylib.GenMeshCone(0.5f, 1, 20);
        _plane = Raylib.GenMeshPlane(1, 1, 1, 1);
        _material = Raylib.LoadMaterialDefault();

        IsLit = ShaderLoader.TryLoad("lit", ShaderSources.LitVertex, ShaderSources.LitFragment, out _lit);
        if (!IsLit) return;
        unsafe { _material.Shader = _lit; }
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
        Raylib.SetShaderValue(_lit, _locFogParams, new Vector3(l.FogStart, l.FogEnd, l.Fog ? 1f : 0f), ShaderUniformDataType.Vec3);
    }

    /// <summary>Draws a shape; <paramref name="world"/> is row-vector (System.Numerics) like the engine's.</summary>
    public void Draw(Primitive shape, in Matrix4x4 world, EngineColor color)
    {
        SetColor(color);
        switch (shape)
        {
            case Primitive.Cube: Submit(_cube, world); break;
            case Primitive.Sphere: Submit(_sphere, world); break;
            case Primitive.Cylinder: Submit(_cylinder, RaiseHalf * world); break;
            case Primitive.Cone: Submit(_cone, RaiseHalf * world); break;
            case Primitive.Plane: Submit(_plane, world); break;
            case Primitive.Capsule: DrawCapsule(world); break;
        }
    }

    /// <summary>
    /// A capsule is a cylinder with two round caps. The caps stay round under a stretched world
    /// matrix: their radius follows the world width, and the body shortens to make room for them.
    /// </summary>
    private void DrawCapsule(in Matrix4x4 world)
    {
        var sx = new Vector3(world.M11, world.M12, world.M13).Length();
        var sy = new Vector3(world.M21, world.M22, world.M23).Length();
        var sz = new Vector3(world.M31, world.M32, world.M33).Length();
        if (sy < 1e-6f) return;
        var radius = 0.25f * (sx + sz);               // world radius of the caps
        var capY = MathF.Min(radius / sy, 0.5f);        // cap half-height in local units
        var body = 1f - 2f * capY;
        if (body > 1e-4f) Submit(_cylinder, RaiseHalf * Matrix4x4.CreateScale(1, body, 1) * world);
        var cap = Matrix4x4.CreateScale(1, 2f * capY, 1);
        Submit(_sphere, cap * Matrix4x4.CreateTranslation(0, 0.5f - capY, 0) * world);
        Submit(_sphere, cap * Matrix4x4.CreateTranslation(0, -0.5f + capY, 0) * world);
    }

    private unsafe void SetColor(EngineColor c) => _material.Maps[(int)MaterialMapIndex.Albedo].Color = c.ToRl();

    // raylib's matrices are the transpose of System.Numerics' row-vector ones.
    private void Submit(Mesh mesh, in Matrix4x4 world) => Raylib.DrawMesh(mesh, _material, Matrix4x4.Transpose(world));

    public void Dispose()
    {
        Raylib.UnloadMesh(_cube);
        Raylib.UnloadMesh(_sphere);
        Raylib.UnloadMesh(_cylinder);
        Raylib.UnloadMesh(_cone);
        Raylib.UnloadMesh(_plane);
        ShaderLoader.Unload(ref _lit);
        unsafe { _material.Shader = default; }
    }
}
