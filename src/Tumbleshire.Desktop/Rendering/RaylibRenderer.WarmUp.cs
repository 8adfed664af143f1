using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using EngineColor = Tumbleshire.Engine.Mathematics.Color;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>
/// The software rasteriser compiles its code for each kind of drawing the first time it meets it:
/// tens of milliseconds apiece, which made the splash's first frame stop for over 100 ms. Before
/// the first frame, a few frames that are never shown draw one of everything the game draws (a
/// clearing and a keeping camera, a kept picture, every 2D shape, text in each face, a picture) so
/// that work is done while the window is still blank.
/// </summary>
public sealed partial class RaylibRenderer
{
    private bool _presenting = true;

    public void WarmUp()
    {
        using var picture = new Texture(2, 2, new byte[] { 255, 255, 255, 255, 0, 0, 0, 255, 0, 0, 0, 255, 255, 255, 255, 255 });
        var lighting = new SceneLighting(EngineColor.White, new EngineColor(0.5f, 0.5f, 0.5f), EngineColor.Black, Vector3.Normalize(new Vector3(-1, -2, -1)),
            EngineColor.White, true, EngineColor.Black, 5, 30);
        var whole = new RectF(0, 0, Screen.DesignWidth, Screen.DesignHeight);
        var back = new CameraView(new Vector3(0, 1, 6), Vector3.Zero, Vector3.UnitY, 40, EngineColor.Black, true, whole, default);
        var front = back with { ClearScreen = false };
        _presenting = false;
        try
        {
            // Three frames: the second finds the clearing pass unchanged and keeps its picture, the third copies it.
            for (var i = 0; i < 3; i++)
            {
                BeginFrame(EngineColor.Black);
                Begin3D(back, lighting);
                DrawPrimitive(Primitive.Cube, Matrix4x4.Identity, EngineColor.White, 0f);
                DrawPrimitive(Primitive.Sphere, Matrix4x4.CreateTranslation(1, 0, 0), new EngineColor(1, 1, 1, 0.5f), 0.5f);
                End3D();
                Begin3D(front, lighting);
                DrawPrimitive(Primitive.Capsule, Matrix4x4.CreateTranslation(-1, 0, 0), EngineColor.White, 0f);
                End3D();
                var r = new RectF(10, 10, 60, 40);
                FillRect(r, EngineColor.White);
                FillGradientRect(r, EngineColor.White, EngineColor.Black);
                FillRoundedRect(r, 8, EngineColor.White);
                StrokeRoundedRect(r, 8, 2, EngineColor.White);
                FillCircle(new Vector2(40, 40), 12, EngineColor.White);
                StrokeCircle(new Vector2(40, 40), 12, 2, EngineColor.White);
                FillRing(new Vector2(40, 40), 6, 12, 0, 90, EngineColor.White);
                FillTriangle(new Vector2(10, 10), new Vector2(30, 10), new Vector2(20, 30), EngineColor.White);
                DrawLine(new Vector2(10, 10), new Vector2(60, 40), 3, EngineColor.White);
                DrawTexture(picture, new RectF(0, 0, 2, 2), r, EngineColor.White);
                foreach (var face in Enum.GetValues<FontKind>()) DrawText("Aa", new Vector2(10, 60), face, 24, EngineColor.White);
                EndFrame();
            }
            NativeGl.Finish();
        }
        finally
        {
            _presenting = true;
        }
    }
}
