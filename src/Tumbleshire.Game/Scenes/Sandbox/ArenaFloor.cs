/*
 * Draws a square checkerboard floor in immediate mode, all from Draw3D: first the tiles, then a
 * larger dark sheet just beneath them, then four bright border strips just above, spaced by small
 * height steps so that no two layers share a plane.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Game.Scenes.Sandbox;

/// <summary>The sandbox floor's look: slate tiles in two tones with a lit border, over the object's square.</summary>
public sealed class ArenaFloor : Component, IDrawable3D
{
    public float Size { get; set; } = 40f;
    public float Tile { get; set; } = 2f;
    public Color Dark { get; set; } = Color.Hex("#2B3550");
    public Color Light { get; set; } = Color.Hex("#34405F");
    public Color Border { get; set; } = Color.Hex("#F08A24");

    public void Draw3D(IRenderer renderer)
    {
        // The cast drops any fraction: 40 / 2 gives 20 tiles a side, while a Size of 41 also gives
        // 20 and leaves a strip one unit wide bare on the +X and +Z sides. Max keeps one tile when
        // Tile is larger than Size.
        var n = Math.Max(1, (int)(Size / Tile));
        var origin = Transform.Position - new Vector3(Size / 2, 0, Size / 2);
        for (var i = 0; i < n; i++)
        for (var j = 0; j < n; j++)
        {
            var c = ((i + j) & 1) == 0 ? Dark : Light;
            var at = origin + new Vector3((i + 0.5f) * Tile, 0, (j + 0.5f) * Tile);
            // The 0.97 leaves a gap of 0.06 between tiles of 2, through which the dark sheet below
            // shows as a joint.
            renderer.DrawPrimitive(Primitive.Plane, Matrix4x4.CreateScale(Tile * 0.97f, 1, Tile * 0.97f) * Matrix4x4.CreateTranslation(at), c);
        }
        renderer.DrawPrimitive(Primitive.Plane, Matrix4x4.CreateScale(Size + 0.6f, 1, Size + 0.6f) * Matrix4x4.CreateTranslation(Transform.Position - new Vector3(0, 0.01f, 0)), Color.Hex("#161D30"));
        // A thin glowing line just inside the walls frames the play area.
        var h = Size / 2 - 0.2f;
        foreach (var (pos, scale) in new[]
        {
            (new Vector3(0, 0.005f, h), new Vector3(Size - 0.4f, 1, 0.08f)),
            (new Vector3(0, 0.005f, -h), new Vector3(Size - 0.4f, 1, 0.08f)),
            (new Vector3(h, 0.005f, 0), new Vector3(0.08f, 1, Size - 0.4f)),
            (new Vector3(-h, 0.005f, 0), new Vector3(0.08f, 1, Size - 0.4f)),
        })
            renderer.DrawPrimitive(Primitive.Plane, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(Transform.Position + pos), Border, 0.8f);
    }
}
