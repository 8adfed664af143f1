/*
 * Fills a batch with the temple courtyard at night; Build calls it for mode 2. Flagstones with
 * their tops at y = 0 lead to steps, a platform 1.2 m high and the hall on it, with a wall, trees
 * and the moon farther back. Many heights are literal sums of the parts below, so changing the
 * platform or the pillars means moving everything they carry. Jitter varies the trees and stone
 * shades the same way on each build, and Glow draws the moon, doors and lanterns.
 */
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Fight.Presentation;

public static partial class ArenaBuilder
{
    private static void BuildTemple(PrimitiveBatch b)
    {
        var stone = new[] { Color.Hex("#5A6070"), Color.Hex("#646A7A"), Color.Hex("#525866"), Color.Hex("#6A6E7C") };
        var lacquer = Color.Hex("#9A2420");
        var roof = Color.Hex("#20242E");
        var glow = Color.Hex("#FFB24A");
        var paperRed = Color.Hex("#E0482A");

        // Moon and the dark ridge of trees beyond the walls.
        b.Glow(Primitive.Sphere, V(9f, 15f, -42f), V(6f, 6f, 1f), Color.Hex("#E8ECF8"), 0.9f);
        for (int i = 0; i < 22; i++)
        {
            var x = -30f + i * 2.9f + Jitter(i, 21) * 1.5f;
            var h = 7f + Jitter(i, 22) * 6f;
            // Salts 21 to 23 vary spacing, height and depth independently. The centre at h / 2 -
            // 0.5 sinks every base to y = -0.5, and the tops, at 6.5 m or more, clear the wall.
            b.Add(Primitive.Cone, V(x, h / 2 - 0.5f, -18f - Jitter(i, 23) * 6f), V(3.2f, h, 3.2f), Color.Hex("#141C24"));
        }
        b.Box(V(0, 1.6f, -13f), V(60f, 3.2f, 0.6f), Color.Hex("#3A3A44"));
        b.Box(V(0, 3.3f, -13f), V(60f, 0.3f, 1f), roof);

        // Flagstones, each a slightly different grey.
        for (int ix = -10; ix < 10; ix++)
        for (int iz = -4; iz < 3; iz++)
        {
            var c = stone[(int)(Jitter(ix * 17 + iz * 5, 2) * stone.Length) % stone.Length];
            // Odd rows shift by half a stone so the joints alternate. Comparing with 0 also works
            // for negative rows, where -3 % 2 is -1.
            var off = iz % 2 == 0 ? 0 : 0.6f;
            b.Box(V(ix * 1.2f + off, -0.06f, iz * 1.2f + 0.6f), V(1.17f, 0.12f, 1.17f), c);
        }

        // Steps up to the hall.
        for (int s = 0; s < 5; s++)
            b.Box(V(0, 0.12f + s * 0.24f, -4.4f - s * 0.45f), V(8f - s * 0.2f, 0.24f, 0.45f), stone[s % 2].Shade(0.05f));
        b.Box(V(0, 0.6f, -8.9f), V(18f, 1.2f, 5.6f), stone[2]);
        foreach (var sx in new[] { -1f, 1f })
            b.Box(V(sx * 4.3f, 0.75f, -5.3f), V(0.6f, 1.5f, 2.6f), stone[3].Shade(-0.1f));

        // The hall: red pillars, glowing doors and a wide roof with turned-up corners.
        const float hallZ = -8.2f;
        for (int p = 0; p < 6; p++)
        {
            var x = -6.5f + p * 2.6f;
            b.Add(Primitive.Cylinder, V(x, 3.2f, hallZ), V(0.5f, 4f, 0.5f), lacquer);
            b.Box(V(x, 1.3f, hallZ), V(0.7f, 0.2f, 0.7f), stone[1]);
        }
        b.Box(V(0, 3.2f, hallZ - 1.2f), V(15f, 4f, 0.3f), Color.Hex("#3A1E18"));
        for (int d = 0; d < 5; d++)
        {
            // The doors start 1.3 m right of the first pillar and share the 2.6 m pitch, so each
            // sits midway between two pillars.
            var x = -5.2f + d * 2.6f;
            b.Glow(Primitive.Cube, V(x, 2.8f, hallZ - 1.02f), V(1.9f, 2.8f, 0.05f), d % 2 == 0 ? glow.Shade(-0.2f) : glow, 0.7f);
            for (int g = 1; g < 4; g++) b.Box(V(x - 0.95f + g * 0.475f, 2.8f, hallZ - 0.98f), V(0.04f, 2.8f, 0.03f), Color.Hex("#2A1410"));
        }
        b.Box(V(0, 5.35f, hallZ), V(16.5f, 0.3f, 3.4f), lacquer.Shade(-0.3f));
        b.Box(V(0, 5.75f, hallZ - 0.2f), V(17.5f, 0.5f, 4.4f), roof);
        b.Box(V(0, 6.4f, hallZ - 0.4f), V(13f, 0.9f, 3f), roof);
        b.Box(V(0, 6.95f, hallZ - 0.4f), V(13.5f, 0.2f, 0.4f), Color.Hex("#343A48"));
        foreach (var sx in new[] { -1f, 1f })
        {
            // The tilt takes its sign from sx, so the two eave ends mirror each other and both
            // rise outward.
            b.Add(Primitive.Cube, V(sx * 9.1f, 6.05f, hallZ - 0.2f), V(1.6f, 0.3f, 4.4f), roof, 0, sx * 18f);
            b.Add(Primitive.Cone, V(sx * 6.9f, 7.2f, hallZ - 0.4f), V(0.3f, 0.6f, 0.3f), Color.Hex("#C09030"));
        }

        // Stone lanterns flank the court.
        foreach (var x in new[] { -5.6f, 5.6f })
        {
            const float z = -3.4f;
            b.Box(V(x, 0.15f, z), V(0.9f, 0.3f, 0.9f), stone[0]);
            b.Add(Primitive.Cylinder, V(x, 0.75f, z), V(0.32f, 0.9f, 0.32f), stone[1]);
            b.Box(V(x, 1.25f, z), V(0.75f, 0.12f, 0.75f), stone[2]);
            b.Box(V(x, 1.58f, z), V(0.56f, 0.52f, 0.56f), stone[3]);
            // Two crossed bars, each 0.6 long inside a 0.56 box, poke out 2 cm on all four sides
            // and read as lit windows.
            b.Glow(Primitive.Cube, V(x, 1.58f, z), V(0.6f, 0.3f, 0.3f), glow);
            b.Glow(Primitive.Cube, V(x, 1.58f, z), V(0.3f, 0.3f, 0.6f), glow);
            b.Add(Primitive.Cone, V(x, 2.05f, z), V(1.05f, 0.45f, 1.05f), stone[0]);
            b.Add(Primitive.Sphere, V(x, 2.36f, z), V(0.2f, 0.2f, 0.2f), stone[2]);
        }
        // Tall stone pillars at the edges, a rope of paper lanterns strung between them.
        foreach (var sx in new[] { -1f, 1f })
        {
            b.Box(V(sx * 8.4f, 2.6f, -3.8f), V(0.8f, 5.2f, 0.8f), stone[1].Shade(-0.05f));
            b.Box(V(sx * 8.4f, 5.3f, -3.8f), V(1.1f, 0.3f, 1.1f), stone[3]);
            b.Box(V(sx * 8.4f, 0.2f, -3.8f), V(1.1f, 0.4f, 1.1f), stone[3]);
        }
        const int lanterns = 9;
        for (int i = 0; i < lanterns; i++)
        {
            // Half steps centre each rope piece in its ninth of the span, so no lantern hangs on a
            // pillar.
            var t = (i + 0.5f) / lanterns;
            var x = -8.4f + t * 16.8f;
            // A parabola that is zero at both pillars and deepest in the middle: i = 4 gives t =
            // 0.5, a sag of 1.05 and y = 3.85, while i = 0 gives about 4.68.
            var sag = 4.2f * t * (1 - t);
            var y = 4.9f - sag;
            // 90 degrees lays the piece level, and the added term tilts it along the sag, from
            // about 68 at i = 0 to 112 at i = 8. The extra 0.05 of length helps neighbouring
            // pieces meet.
            b.Add(Primitive.Cylinder, V(x, y + 0.06f, -3.8f), V(0.025f, 16.8f / lanterns + 0.05f, 0.025f), Color.Hex("#201818"), 0, 90 + (t - 0.5f) * 50f);
            b.Add(Primitive.Cylinder, V(x, y - 0.25f, -3.8f), V(0.02f, 0.3f, 0.02f), Color.Hex("#201818"));
            // Lanterns 1, 4 and 7 are amber and the rest red, which keeps the pattern symmetric
            // about the middle one.
            b.Glow(Primitive.Sphere, V(x, y - 0.65f, -3.8f), V(0.48f, 0.62f, 0.48f), i % 3 == 1 ? glow : paperRed, 0.7f);
            b.Add(Primitive.Cylinder, V(x, y - 0.36f, -3.8f), V(0.26f, 0.07f, 0.26f), Color.Hex("#1A1414"));
            b.Add(Primitive.Cylinder, V(x, y - 0.95f, -3.8f), V(0.26f, 0.07f, 0.26f), Color.Hex("#1A1414"));
        }
    }
}
