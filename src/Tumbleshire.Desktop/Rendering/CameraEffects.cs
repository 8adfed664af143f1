using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>
/// The cameras' render targets and their image effects: a gaussian blur at quarter size and a
/// colour fringe applied while compositing. Shaders that fail leave the picture untouched.
/// </summary>
internal sealed class CameraEffects : IDisposable
{
    private const int BlurDownscale = 4;
    private readonly List<RenderTexture2D> _cameraTargets = new();
    private RenderTexture2D _blurA, _blurB;
    private Shader _blur, _fringe;
    private readonly int _locDirection, _locAmount, _locSpareSolid;
    private int _nextCamera;

    public CameraEffects()
    {
        if (ShaderLoader.TryLoad("blur", null, ShaderSources.BlurFragment, out _blur))
            _locDirection = Raylib.GetShaderLocation(_blur, "direction");
        if (ShaderLoader.TryLoad("colour fringe", null, ShaderSources.FringeFragment, out _fringe))
        {
            _locAmount = Raylib.GetShaderLocation(_fringe, "amount");
            _locSpareSolid = Raylib.GetShaderLocation(_fringe, "spareSolid");
        }
    }

    public bool CanBlur => _blur.Id != 0;
    public bool CanFringe => _fringe.Id != 0;

    public void BeginFrame() => _nextCamera = 0;

    /// <summary>The next camera's own target, sized to its viewport in pixels.</summary>
    public RenderTexture2D NextCameraTarget(int w, int h)
    {
        var i = _nextCamera++;
        while (_cameraTargets.Count <= i) _cameraTargets.Add(default);
        var rt = _cameraTargets[i];
        Ensure(ref rt, w, h);
        _cameraTargets[i] = rt;
        return rt;
    }

    /// <summary>Blurs a camera picture; returns the blurred texture (smaller, filtered up when drawn).</summary>
    public Texture2D Blur(Texture2D source, float amount)
    {
        if (!CanBlur) return source;
        var w = Math.Max(1, source.Width / BlurDownscale);
        var h = Math.Max(1, source.Height / BlurDownscale);
        Ensure(ref _blurA, w, h);
        Ensure(ref _blurB, w, h);
        var spread = Math.Clamp(amount, 0f, 8f);

        Copy(source, _blurA, default, null);
        Copy(_blurA.Texture, _blurB, new Vector2(spread / w, 0), _blur);
        Copy(_blurB.Texture, _blurA, new Vector2(0, spread / h), _blur);
        return _blurA.Texture;
    }

    /// <summary>
    /// Starts the fringe shader for the composite draw; false when it is unavailable. With
    /// <paramref name="spareSolid"/> (a camera drawn over others) solid shapes keep their colours and
    /// only what is see-through splits: a figure's edges would otherwise pick up red and blue rims from
    /// the empty picture around it.
    /// </summary>
    public bool BeginFringe(float amount, bool spareSolid)
    {
        if (!CanFringe) return false;
        Raylib.BeginShaderMode(_fringe);
        Raylib.SetShaderValue(_fringe, _locAmount, FringeReach(amount), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_fringe, _locSpareSolid, spareSolid ? 1f : 0f, ShaderUniformDataType.Float);
        return true;
    }

    /// <summary>The fringe shader's offset per unit of distance from the centre (texture units).</summary>
    public static float FringeReach(float amount) => Engine.Rendering.ImageEffects.FringeShiftPerUnit(amount);

    public void EndFringe() => Raylib.EndShaderMode();

    private void Copy(Texture2D src, RenderTexture2D dst, Vector2 direction, Shader? shader)
    {
        Raylib.BeginTextureMode(dst);
        Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        if (shader is { } s)
        {
            Raylib.BeginShaderMode(s);
            Raylib.SetShaderValue(s, _locDirection, direction, ShaderUniformDataType.Vec2);
        }
        Raylib.DrawTexturePro(src, new Rectangle(0, 0, src.Width, -src.Height),
            new Rectangle(0, 0, dst.Texture.Width, dst.Texture.Height), Vector2.Zero, 0f, RlColor.White);
        if (shader != null) Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    private static void Ensure(ref RenderTexture2D rt, int w, int h) => RenderTargets.Ensure(ref rt, w, h, TextureFilter.Bilinear);

    public void Dispose()
    {
        foreach (var rt in _cameraTargets)
            if (rt.Id != 0) Raylib.UnloadRenderTexture(rt);
        _cameraTargets.Clear();
        if (_blurA.Id != 0) Raylib.UnloadRenderTexture(_blurA);
        if (_blurB.Id != 0) Raylib.UnloadRenderTexture(_blurB);
        ShaderLoader.Unload(ref _blur);
        ShaderLoader.Unload(ref _fringe);
    }
}
