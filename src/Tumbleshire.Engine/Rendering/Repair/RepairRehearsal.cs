using System.Numerics;
using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Engine.Rendering.Repair;

/// <summary>
/// Runs the recorder through a whole frame, a frame in parts and an unchanged one, with every kind of
/// draw, against a back-end that draws nothing. Done on a spare core at start-up, it compiles the
/// recorder's code (its lists of draws are generic over its own structs, which ahead-of-time method
/// preparation leaves out) before the first real frame needs it.
/// </summary>
public static class RepairRehearsal
{
    private sealed class Blank : NullRenderer, IPartialRedraw
    {
        public bool CanDrawInParts => true;
        public bool KeepsLastFrame => true;
        public bool WantsWholeFrame => false;
        public bool Shows { get; set; } = true;
        public bool NextPassAsBefore { set { } }
        public void BeginFrameIn(Color clear, IReadOnlyList<RectF> areas) { }
        public void BeginArea(int index) { }
        public byte[]? ReadPicture(out int width) { width = 0; return null; }
    }

    public static void Run()
    {
        var blank = new Blank();
        var repair = new RepairingRenderer(blank, blank);
        using var picture = new Texture(1, 1, new byte[4]);
        var whole = new RectF(0, 0, Core.Screen.DesignWidth, Core.Screen.DesignHeight);
        for (var frame = 0; frame < 3; frame++)
        {
            var x = frame == 1 ? 30f : 20f;
            repair.BeginFrame(Color.Black);
            repair.Begin3D(new CameraView(new Vector3(0, 1, 6), Vector3.Zero, Vector3.UnitY, 40, Color.Black, true, whole, default), default);
            repair.DrawPrimitive(Primitive.Cube, Matrix4x4.CreateTranslation(x * 0.01f, 0, 0), Color.White, 0f);
            repair.DrawLine3D(Vector3.Zero, Vector3.UnitX, Color.White);
            repair.End3D();
            repair.PushClip(new RectF(0, 0, 400, 400));
            repair.PushTransform(Matrix3x2.CreateScale(1.1f));
            var r = new RectF(x, 20, 60, 40);
            repair.FillRect(r, Color.White);
            repair.FillGradientRect(r, Color.White, Color.Black);
            repair.FillRoundedRect(r, 8, Color.White);
            repair.FillRoundedRectBelow(r, 8, 30, Color.White);
            repair.StrokeRoundedRect(r, 8, 2, Color.White);
            repair.FillCircle(new Vector2(x, 40), 12, Color.White);
            repair.StrokeCircle(new Vector2(x, 40), 12, 2, Color.White);
            repair.FillRing(new Vector2(x, 40), 6, 12, 0, 90, Color.White);
            repair.FillTriangle(new Vector2(x, 10), new Vector2(30, 10), new Vector2(20, 30), Color.White);
            repair.DrawLine(new Vector2(x, 10), new Vector2(60, 40), 3, Color.White);
            repair.DrawTexture(picture, new RectF(0, 0, 1, 1), r, Color.White);
            repair.DrawText("Aa", new Vector2(x, 60), FontKind.Body, 24, Color.White);
            repair.PopTransform();
            repair.PopClip();
            repair.EndFrame();
        }
    }
}
