/*
 * Fills a batch with the wooden dojo set, as fixed boxes, cylinders, spheres and glowing cubes.
 * Build calls it for mode 0 and for every mode other than 1 and 2, then returns the root object
 * that holds the batch. All positions are literal, with the floor's top at y = 0 where the
 * fighters stand and the back wall at z = -4.7. Detail is layered toward +Z, the camera's side, so
 * a part moved back by a few centimetres can vanish inside the one behind it. Jitter supplies the
 * only variation, so each build gives the same room.
 */
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Fight.Presentation;

public static partial class ArenaBuilder
{
    private static void BuildDojo(PrimitiveBatch b)
    {
        var woods = new[] { Color.Hex("#9A6A3E"), Color.Hex("#A8774A"), Color.Hex("#8E5F36"), Color.Hex("#B08050") };
        var darkWood = Color.Hex("#3E2616");
        var post = Color.Hex("#5A3820");
        var paper = Color.Hex("#F2E6CC");
        var plaster = Color.Hex("#D8C8A4");

        // Floor boards run across the stage, in four shades with a gap between them.
        for (int i = 0; i < 24; i++)
        {
            var z = -4.6f + i * 0.36f;
            // Jitter depends only on the row number, so each row keeps its own shift of 0 to 3 m
            // and the butt joints don't line up across rows.
            var stagger = Jitter(i) * 3f;
            for (int seg = 0; seg < 4; seg++)
            {
                var x0 = -13f + stagger + seg * 6.2f;
                // Boxes take a centre and a full size: y -0.05 with height 0.1 puts the top at 0.
                // Boards 6.12 long at a 6.2 pitch leave 8 cm joints, and 0.35 wide at 0.36 leaves
                // 1 cm between rows.
                b.Box(V(x0 + 3f, -0.05f, z), V(6.12f, 0.1f, 0.35f), woods[(i + seg) % woods.Length]);
            }
        }
        // Tatami square in the middle with dark borders.
        for (int i = 0; i < 4; i++)
        {
            var x = -3.3f + i * 2.2f;
            b.Box(V(x, 0.012f, -0.2f), V(2.14f, 0.024f, 3.6f), i % 2 == 0 ? Color.Hex("#C8BE82") : Color.Hex("#BEB478"));
            // The border tops reach y = 0.033 against the mat's 0.024, so the strips stay visible
            // where they straddle its edges at z = 1.6 and -2.
            b.Box(V(x, 0.02f, 1.6f), V(2.16f, 0.026f, 0.08f), Color.Hex("#2A3A2A"));
            b.Box(V(x, 0.02f, -2f), V(2.16f, 0.026f, 0.08f), Color.Hex("#2A3A2A"));
        }

        // Back wall: skirting, shoji bays between posts, a beam, plaster above with a lattice band.
        const float wallZ = -4.7f;
        b.Box(V(0, 0.3f, wallZ), V(26f, 0.6f, 0.2f), darkWood);
        // Ten bays lie between eleven posts: bay -5 is centred on x = -11.25, between the posts at
        // -12.5 and -10.
        for (int bay = -5; bay < 5; bay++)
        {
            var x = bay * 2.5f + 1.25f;
            b.Box(V(x, 1.85f, wallZ), V(2.4f, 2.5f, 0.05f), paper);
            // Counting from 1 skips the pane's own edges, which the posts cover; the bars land 0.6
            // m left of centre, at the centre and 0.6 m right.
            for (int v = 1; v < 4; v++) b.Box(V(x - 1.2f + v * 0.6f, 1.85f, wallZ + 0.04f), V(0.035f, 2.5f, 0.03f), darkWood);
            for (int h = 1; h < 5; h++) b.Box(V(x, 0.6f + h * 0.5f, wallZ + 0.04f), V(2.4f, 0.035f, 0.03f), darkWood);
        }
        for (int p = -5; p <= 5; p++)
        {
            var x = p * 2.5f;
            b.Box(V(x, 2.6f, wallZ + 0.08f), V(0.26f, 5.2f, 0.26f), post);
        }
        b.Box(V(0, 3.2f, wallZ + 0.06f), V(26f, 0.3f, 0.3f), post);
        b.Box(V(0, 4.3f, wallZ - 0.02f), V(26f, 1.9f, 0.1f), plaster);
        for (int i = 0; i < 52; i++)
            b.Box(V(-13f + i * 0.5f, 3.65f, wallZ + 0.03f), V(0.04f, 0.6f, 0.03f), darkWood);
        b.Box(V(0, 3.95f, wallZ + 0.05f), V(26f, 0.08f, 0.08f), darkWood);
        b.Box(V(0, 5.3f, wallZ + 0.3f), V(26f, 0.4f, 0.6f), darkWood);

        // Banners: long red cloths with gold bands on rods, and a big calligraphy scroll in the middle.
        foreach (var x in new[] { -7.5f, -2.5f, 2.5f, 7.5f })
        {
            // Despite its name this holds either colour: red for the two banners left of centre,
            // blue for the two on the right.
            var red = x < 0 ? Color.Hex("#B02A24") : Color.Hex("#1E3A6A");
            b.Add(Primitive.Cylinder, V(x, 4.55f, wallZ + 0.3f), V(0.05f, 1.1f, 0.05f), darkWood, 0, 90);
            // The banners share their x with posts, whose front is at wallZ + 0.21; the cloth's
            // back at wallZ + 0.265 just clears them.
            b.Box(V(x, 3.3f, wallZ + 0.28f), V(0.85f, 2.5f, 0.03f), red);
            b.Box(V(x, 4.2f, wallZ + 0.3f), V(0.85f, 0.08f, 0.02f), Color.Hex("#E0B040"));
            b.Box(V(x, 2.4f, wallZ + 0.3f), V(0.85f, 0.08f, 0.02f), Color.Hex("#E0B040"));
            b.Add(Primitive.Sphere, V(x, 3.35f, wallZ + 0.31f), V(0.5f, 0.5f, 0.02f), Color.Hex("#F0E0C0"));
            b.Box(V(x, 3.35f, wallZ + 0.33f), V(0.08f, 0.34f, 0.02f), Color.Hex("#201010"));
            b.Box(V(x, 3.38f, wallZ + 0.33f), V(0.3f, 0.06f, 0.02f), Color.Hex("#201010"));
        }
        b.Box(V(0, 4.3f, wallZ + 0.12f), V(1.3f, 1.6f, 0.03f), Color.Hex("#EFE8D8"));
        b.Add(Primitive.Cylinder, V(0, 5.13f, wallZ + 0.14f), V(0.06f, 1.5f, 0.06f), darkWood, 0, 90);
        // Salts 3 and 4 vary offset and width separately. A stroke reaches at most 0.25 + 0.32 =
        // 0.57 m from the centre, inside the scroll's half width of 0.65.
        for (int s = 0; s < 5; s++)
            b.Box(V(-0.25f + Jitter(s, 3) * 0.5f, 4.8f - s * 0.26f, wallZ + 0.15f), V(0.14f + Jitter(s, 4) * 0.5f, 0.06f, 0.02f), Color.Hex("#181010"));

        // Side walls close the room; a drum and a weapon rack give the corners something to read.
        foreach (var sx in new[] { -1f, 1f })
        {
            b.Box(V(sx * 11.5f, 2.6f, -1f), V(0.3f, 5.2f, 8f), plaster.Shade(-0.15f));
            b.Add(Primitive.Cylinder, V(sx * 6.1f, 0.75f, -3.7f), V(0.9f, 0.9f, 0.9f), Color.Hex("#7A2A1A"), 0, 90);
            // Thinner but 2 cm longer than the red body, so it shows only as a pale skin at each
            // end.
            b.Add(Primitive.Cylinder, V(sx * 6.1f, 0.75f, -3.7f), V(0.8f, 0.92f, 0.8f), Color.Hex("#E8DCC0"), 0, 90);
            b.Box(V(sx * 6.1f, 0.2f, -3.7f), V(0.9f, 0.4f, 0.12f), darkWood);
            b.Box(V(sx * 9.2f, 1.1f, -4.3f), V(2f, 0.08f, 0.3f), darkWood);
            b.Box(V(sx * 9.2f, 1.9f, -4.3f), V(2f, 0.08f, 0.3f), darkWood);
            for (int w = 0; w < 4; w++)
                b.Add(Primitive.Cylinder, V(sx * (8.5f + w * 0.45f), 1.6f, -4.2f), V(0.05f, 2.4f, 0.05f), Color.Hex("#6A4A2A"), 0, sx * 6f);
            // Paper floor lamps at the sides of the mat.
            b.Box(V(sx * 4.8f, 0.35f, -3.4f), V(0.34f, 0.7f, 0.34f), darkWood);
            b.Glow(Primitive.Cube, V(sx * 4.8f, 0.95f, -3.4f), V(0.42f, 0.55f, 0.42f), Color.Hex("#FFE8B0"), 0.8f);
            b.Box(V(sx * 4.8f, 1.26f, -3.4f), V(0.48f, 0.06f, 0.48f), darkWood);
        }
    }
}
