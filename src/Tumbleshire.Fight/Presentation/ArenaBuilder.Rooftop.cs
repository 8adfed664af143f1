/*
 * Fills a batch with the rooftop set at dusk; Build calls it for mode 1. The scene is stacked by
 * depth away from the camera: roof slabs with their tops at y = 0, a parapet at z = -4.6, tanks
 * and a hut behind it, three rows of city blocks from z = -16 to -40, and the sky at -60. Jitter
 * picks the slab tones, block sizes and lit windows from loop counters and positions, so the
 * skyline is the same on each build.
 */
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Fight.Presentation;

public static partial class ArenaBuilder
{
    private static void BuildRooftop(PrimitiveBatch b)
    {
        var concrete = new[] { Color.Hex("#7A7078"), Color.Hex("#847A80"), Color.Hex("#6E666E") };
        var rail = Color.Hex("#2E6A70");
        var steel = Color.Hex("#8A8890");
        var tankWood = Color.Hex("#7A4A30");

        // Sky bands behind the city, violet above to orange at the horizon, and a low sun.
        var bands = new[] { "#2A1E48", "#4A2A60", "#7A3A6A", "#B4506A", "#E07A5A", "#F6A85A" };
        // Bands 5.6 high at a 5.5 step overlap by 0.1, which leaves no slit between colours.
        for (int i = 0; i < bands.Length; i++)
            b.Box(V(0, 34f - i * 5.5f, -60f), V(200f, 5.6f, 1f), Color.Hex(bands[i]));
        b.Glow(Primitive.Sphere, V(-14f, 8f, -58f), V(9f, 9f, 1f), Color.Hex("#FFD27A"));

        // The roof: slabs with seams.
        for (int ix = -9; ix < 9; ix++)
        for (int iz = -3; iz < 3; iz++)
        {
            // Jitter can return exactly 1, which would give index 3 in a three-colour array; the
            // remainder wraps it to 0. Multiplying ix by 31 keeps the seeds of all slabs distinct,
            // as iz spans only six values.
            var c = concrete[(int)(Jitter(ix * 31 + iz, 1) * concrete.Length) % concrete.Length];
            b.Box(V(ix * 1.5f + 0.75f, -0.06f, iz * 1.5f + 0.75f), V(1.46f, 0.12f, 1.46f), c);
        }
        // Parapet and railing along the back edge.
        const float edgeZ = -4.6f;
        b.Box(V(0, 0.45f, edgeZ), V(28f, 0.9f, 0.35f), Color.Hex("#6A6068"));
        b.Box(V(0, 0.93f, edgeZ), V(28f, 0.08f, 0.45f), Color.Hex("#958A90"));
        for (int p = -9; p <= 9; p++)
            b.Add(Primitive.Cylinder, V(p * 1.5f, 1.35f, edgeZ), V(0.06f, 0.8f, 0.06f), rail);
        foreach (var y in new[] { 1.45f, 1.75f })
            b.Add(Primitive.Cylinder, V(0, y, edgeZ), V(0.05f, 28f, 0.05f), rail, 0, 90);

        // Two water tanks on stilts and a stair hut with a door.
        foreach (var (x, z, s) in new[] { (-7.2f, -7f, 1f), (8.6f, -8.5f, 1.15f) })
        {
            for (int l = 0; l < 4; l++)
            {
                // The parity of l picks the x side and l < 2 the z side, so 0 to 3 visit each
                // corner once.
                var lx = x + (l % 2 == 0 ? -0.8f : 0.8f) * s;
                var lz = z + (l < 2 ? -0.8f : 0.8f) * s;
                b.Box(V(lx, 1.4f * s, lz), V(0.12f, 2.8f * s, 0.12f), steel.Shade(-0.3f));
            }
            b.Box(V(x, 2.85f * s, z), V(2.2f * s, 0.1f, 2.2f * s), steel.Shade(-0.2f));
            b.Add(Primitive.Cylinder, V(x, 4.1f * s, z), V(2.3f * s, 2.4f * s, 2.3f * s), tankWood);
            foreach (var by in new[] { 3.3f, 4.1f, 4.9f })
                b.Add(Primitive.Cylinder, V(x, by * s, z), V(2.36f * s, 0.08f, 2.36f * s), steel.Shade(-0.35f));
            b.Add(Primitive.Cone, V(x, 5.7f * s, z), V(2.5f * s, 0.8f * s, 2.5f * s), Color.Hex("#4A3030"));
        }
        b.Box(V(-3.6f, 1.3f, -6.6f), V(3.2f, 2.6f, 2.6f), Color.Hex("#8A7A7A"));
        b.Box(V(-3.6f, 2.65f, -6.6f), V(3.4f, 0.12f, 2.8f), Color.Hex("#5A4A50"));
        // The hut's front face is at z = -6.6 + 1.3 = -5.3, so the door and the window, 0.04 thick
        // and centred on -5.28, lie flat against it.
        b.Box(V(-3.2f, 1f, -5.28f), V(0.9f, 2f, 0.04f), Color.Hex("#3A4A5A"));
        b.Glow(Primitive.Cube, V(-4.6f, 1.7f, -5.28f), V(0.5f, 0.4f, 0.04f), Color.Hex("#FFD080"), 0.9f);
        // Air-conditioning boxes with fans and an antenna with a warning light.
        foreach (var x in new[] { 3.2f, 4.6f })
        {
            b.Box(V(x, 0.55f, -3.6f), V(1.2f, 1.1f, 0.9f), Color.Hex("#A8A4A8"));
            b.Add(Primitive.Cylinder, V(x, 1.12f, -3.6f), V(0.8f, 0.05f, 0.8f), Color.Hex("#404048"));
        }
        b.Add(Primitive.Cylinder, V(5.5f, 4f, -7.5f), V(0.08f, 8f, 0.08f), steel);
        b.Glow(Primitive.Sphere, V(5.5f, 8.05f, -7.5f), V(0.22f, 0.22f, 0.22f), Color.Hex("#FF3030"));

        // City blocks fading into the dusk haze, with lit windows on their faces that shine through it.
        var blockTones = new[] { Color.Hex("#3A2E4A"), Color.Hex("#463650"), Color.Hex("#2E2640"), Color.Hex("#52405A") };
        var lit = Color.Hex("#FFD88A");
        int n = 0;
        for (int row = 0; row < 3; row++)
        {
            var z = -16f - row * 12f;
            // x is the left edge of the next block and moves on in the body by at least 3.5 m, so
            // the row ends. n counts blocks and isn't reset between rows, so a new row doesn't
            // repeat the sizes of the last.
            for (float x = -34f + row * 2.5f; x < 34f; n++)
            {
                var w = 3f + Jitter(n, 7) * 3.5f;
                var h = 5f + Jitter(n, 8) * (10f + row * 8f);
                var d = 4f + Jitter(n, 9) * 3f;
                // Every block starts at y = -6, below the roof, and ends at h - 6.
                b.Box(V(x + w / 2, h / 2 - 6f, z), V(w, h, d), blockTones[n % blockTones.Length]);
                // Window centres stay at least 1 m inside the block's top and bottom: with h = 10
                // the block ends at y = 4 and the centres stop below 3.
                for (float wy = -5f; wy < h - 7f; wy += 1.6f)
                for (float wx = x + 0.6f; wx < x + w - 0.5f; wx += 1.1f)
                    if (Jitter((int)(wx * 13 + wy * 7 + n), 11) > 0.62f)
                        b.Glow(Primitive.Cube, V(wx, wy, z + d / 2 + 0.02f), V(0.45f, 0.6f, 0.05f), lit);
                x += w + 0.5f + Jitter(n, 10) * 2f;
            }
        }
    }
}
