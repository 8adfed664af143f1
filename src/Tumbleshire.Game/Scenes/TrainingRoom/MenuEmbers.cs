/*
 * Keeps a fixed set of motes and draws each as a small sphere. Awake scatters them through the
 * box, Update moves them and respawns those that pass the top, and Draw3D works out their fade
 * from height alone plus a flicker. Positions are local to this object, whose transform is applied
 * when drawing.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>
/// The menu backdrop's embers: small glowing motes that drift up through the room with a lazy sway,
/// fade near the top and start again at the floor.
/// </summary>
public sealed class MenuEmbers : Component, IDrawable3D
{
    /// <summary>
    /// Read once in Awake, so a later change does not alter the number of motes.
    /// </summary>
    public int count = 70;
    public Vector3 boxMin = new(-5.5f, 0f, -3f);
    public Vector3 boxMax = new(5.5f, 4.6f, 2.2f);
    public Color hot = new(1f, 0.62f, 0.2f);
    public Color cool = new(1f, 0.86f, 0.42f);

    private Mote[] _motes = Array.Empty<Mote>();

    private struct Mote
    {
        public Vector3 Position;
        public float Rise, Sway, Phase, Size, Heat;
    }

    public int Count => _motes.Length;

    protected override void Awake()
    {
        _motes = new Mote[count];
        for (var i = 0; i < _motes.Length; i++) _motes[i] = Spawn(anywhere: true);
    }

    private Mote Spawn(bool anywhere) => new()
    {
        Position = new Vector3(
            GameRandom.Range(boxMin.X, boxMax.X),
            anywhere ? GameRandom.Range(boxMin.Y, boxMax.Y) : boxMin.Y,
            GameRandom.Range(boxMin.Z, boxMax.Z)),
        Rise = GameRandom.Range(0.25f, 0.7f),
        Sway = GameRandom.Range(0.1f, 0.35f),
        Phase = GameRandom.Range(0f, MathF.Tau),
        Size = GameRandom.Range(0.025f, 0.06f),
        Heat = GameRandom.Value,
    };

    protected override void Update()
    {
        var dt = EngineHost.Current.Clock.DeltaTime;
        for (var i = 0; i < _motes.Length; i++)
        {
            // Mote is a struct, so without ref the changes would go to a copy and be lost.
            ref var m = ref _motes[i];
            m.Phase += dt * 1.3f;
            m.Position += new Vector3(MathF.Sin(m.Phase) * m.Sway, m.Rise, MathF.Cos(m.Phase * 0.7f) * m.Sway * 0.4f) * dt;
            if (m.Position.Y > boxMax.Y) m = Spawn(anywhere: false);
        }
    }

    public void Draw3D(IRenderer renderer)
    {
        // boxMax.Y must lie above boxMin.Y, or t below has no usable value.
        var height = boxMax.Y - boxMin.Y;
        foreach (var m in _motes)
        {
            // Runs from 0 at the floor to 1 at the top: full strength from 0.2, fading from 0.6.
            var t = (m.Position.Y - boxMin.Y) / height;
            // Fade in off the floor, out towards the ceiling; flicker a little.
            var alpha = MathF.Min(1, t * 5) * MathF.Min(1, (1 - t) * 2.5f) * (0.75f + 0.25f * MathF.Sin(m.Phase * 3));
            if (alpha <= 0.02f) continue;
            var c = Color.Lerp(hot, cool, m.Heat).WithAlpha(alpha);
            // Scale comes first; after the translation it would shrink the position too.
            var world = Matrix4x4.CreateScale(m.Size) * Matrix4x4.CreateTranslation(m.Position) * Transform.WorldMatrix;
            renderer.DrawPrimitive(Primitive.Sphere, world, c);
        }
    }
}
