/*
 * Checks the path from unit meshes through PrimitiveBatcher to the vertex, index and chunk lists a
 * pass draws from. The first tests examine the meshes alone; the rest call Begin with a view
 * volume, Add shapes with a world matrix, colour and glow, and mostly Finish before reading the
 * results. Culling and mesh detail depend on the volume given to Begin, so tests of geometry use
 * ViewVolume.Everything, which gives the finest meshes, while the culling and detail tests set up
 * a real camera.
 */
using System.Numerics;
using Tumbleshire.Desktop.Rendering;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Tests.Desktop;

public class PrimitiveBatcherTests
{
    public static TheoryData<string, int> ClosedMeshes()
    {
        // The cube has no detail levels, so it is listed once; the round shapes get a row for each
        // level.
        var data = new TheoryData<string, int> { { "cube", 0 } };
        for (var level = 0; level < UnitMeshes.DetailLevels; level++)
        {
            data.Add("sphere", level);
            data.Add("cylinder", level);
            data.Add("cone", level);
        }
        return data;
    }

    private static UnitMesh Mesh(string name, int level) => name switch
    {
        "cube" => UnitMeshes.Cube(),
        "sphere" => UnitMeshes.Sphere(level),
        "cylinder" => UnitMeshes.Cylinder(level),
        "cone" => UnitMeshes.Cone(level),
        _ => UnitMeshes.Plane(),
    };

    [Theory]
    [MemberData(nameof(ClosedMeshes))]
    public void Unit_shapes_fit_the_unit_cube_and_every_face_winds_outwards(string name, int level)
    {
        var mesh = Mesh(name, level);
        Assert.All(mesh.Positions, p => Assert.True(MathF.Abs(p.X) <= 0.5001f && MathF.Abs(p.Y) <= 0.5001f && MathF.Abs(p.Z) <= 0.5001f));
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
        var idx = mesh.Indices;
        for (var t = 0; t < idx.Length; t += 3)
        {
            Vector3 a = mesh.Positions[idx[t]], b = mesh.Positions[idx[t + 1]], c = mesh.Positions[idx[t + 2]];
            // The cross product of two edges points to the side from which the corners run
            // anticlockwise, and its length is twice the triangle's area. One value therefore
            // serves both the area and the direction checks.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.Length() > 1e-7f, $"{name} triangle {t / 3} has no area");
            // Convex and centred on the origin: outwards means away from the centre.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3) > 0, $"{name} triangle {t / 3} faces in");
            // Only a positive dot product is asked for, because the normals of a round shape may
            // lean away from the flat face they belong to.
            foreach (var k in new[] { idx[t], idx[t + 1], idx[t + 2] })
                Assert.True(Vector3.Dot(mesh.Normals[k], face) > 0, $"{name} normal {k} disagrees with its face");
        }
    }

    [Fact]
    public void The_plane_has_a_face_up_and_a_face_down()
    {
        var mesh = UnitMeshes.Plane();
        var ups = 0;
        var downs = 0;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);
            // The plane lies in XZ, so the sign of Y alone tells which way a triangle faces. Each
            // side is made of two triangles with normals of their own, which makes four in all.
            var y = Vector3.Cross(b - a, c - a).Y;
            if (y > 0) ups++;
            if (y < 0) downs++;
            Assert.Equal(MathF.Sign(y), MathF.Sign(mesh.Normals[mesh.Indices[t]].Y));
        }
        Assert.Equal((2, 2), (ups, downs));
    }

    /// <summary>
    /// The counts are spelt out as sums of a shape's pieces. A capsule is one cylinder and two
    /// whole spheres: 86 + 2 × 425 = 936 vertices and 240 + 2 × 2160 = 4560 indices, yet it counts
    /// as one shape.
    /// </summary>
    [Theory]
    [InlineData(Primitive.Cube, 24, 36)]
    [InlineData(Primitive.Plane, 8, 12)]
    [InlineData(Primitive.Sphere, 17 * 25, 24 * 30 * 3)]
    [InlineData(Primitive.Cylinder, 42 + 2 * 22, 20 * 2 * 3 + 2 * 20 * 3)]
    [InlineData(Primitive.Cone, 21 + 20 + 22, 20 * 3 + 20 * 3)]
    [InlineData(Primitive.Capsule, 42 + 2 * 22 + 2 * 17 * 25, 20 * 2 * 3 + 2 * 20 * 3 + 2 * 24 * 30 * 3)]
    public void Each_shape_adds_its_finest_mesh_when_seen_up_close(Primitive shape, int vertices, int indices)
    {
        var batch = Begin();
        batch.Add(shape, Matrix4x4.CreateScale(1, 2, 1), Color.White, 0);
        batch.Finish();
        Assert.Equal(vertices, batch.Vertices.Length);
        Assert.Equal(indices, batch.Indices.Length);
        Assert.Single(batch.Chunks);
        Assert.Equal(1, batch.ShapeCount);
    }

    public static TheoryData<Matrix4x4> Worlds() => new()
    {
        Matrix4x4.CreateTranslation(1, 2, 3),
        Matrix4x4.CreateScale(3, 0.5f, 1) * Matrix4x4.CreateRotationZ(0.7f) * Matrix4x4.CreateTranslation(-2, 1, 0),
        // Nested stretch and turn: a shear, where a plain rotation of the normals would go wrong.
        Matrix4x4.CreateRotationY(0.4f) * Matrix4x4.CreateScale(1, 4, 0.25f) * Matrix4x4.CreateRotationX(1.1f),
        // Mirrored, as a fighter facing left is drawn.
        Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateRotationY(0.3f) * Matrix4x4.CreateTranslation(0, 1, 0),
    };

    [Theory]
    [MemberData(nameof(Worlds))]
    public void Vertices_move_with_the_world_matrix_and_normals_with_its_inverse_transpose(Matrix4x4 world)
    {
        var batch = Begin();
        batch.Add(Primitive.Sphere, world, Color.White, 0);
        batch.Finish();
        // The last level is the finest, the one the batch picks here. Its vertices must come out
        // in mesh order, since the loop pairs them by index.
        var mesh = UnitMeshes.Sphere(UnitMeshes.DetailLevels - 1);
        Assert.True(Matrix4x4.Invert(world, out var inverse));
        // The inverse transpose keeps normals at right angles to a stretched surface: a stretch by
        // 4 along Y divides a normal's Y by 4. The result must then be brought back to length one.
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var out_ = batch.Vertices;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            AssertClose(Vector3.Transform(mesh.Positions[i], world), out_[i].Position);
            AssertClose(Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)), out_[i].Normal);
        }
    }

    [Theory]
    [MemberData(nameof(Worlds))]
    public void Faces_still_point_outwards_after_any_world_matrix(Matrix4x4 world)
    {
        var batch = Begin();
        batch.Add(Primitive.Cube, world, Color.White, 0);
        batch.Finish();
        var v = batch.Vertices;
        var idx = batch.Indices;
        // The unit cube is centred on the origin, so the matrix carries its centre to the
        // translation, and outwards is measured from there.
        var centre = world.Translation;
        for (var t = 0; t < idx.Length; t += 3)
        {
            var (a, b, c) = (v[idx[t]].Position, v[idx[t + 1]].Position, v[idx[t + 2]].Position);
            // A mirroring matrix reverses the winding of each triangle, so the batcher has to swap
            // the corner order back for this to hold in the mirrored case.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(face, (a + b + c) / 3 - centre) > 0, $"triangle {t / 3} faces in");
            Assert.True(Vector3.Dot(face, v[idx[t]].Normal) > 0, $"triangle {t / 3} is lit from the wrong side");
        }
    }

    [Fact]
    public void Big_batches_split_into_chunks_that_sixteen_bit_indices_can_reach()
    {
        var batch = Begin();
        const int spheres = 400; // 425 vertices each: 170 000 in all
        for (var i = 0; i < spheres; i++) batch.Add(Primitive.Sphere, Matrix4x4.CreateTranslation(i, 0, 0), Color.White, 0);
        batch.Finish();
        // Sixteen bits reach 65 536 vertices, and 170 000 / 65 536 is about 2.6, so fewer than
        // three chunks cannot do.
        Assert.True(batch.Chunks.Count >= 3);
        var vertices = 0;
        var indices = 0;
        foreach (var chunk in batch.Chunks)
        {
            Assert.InRange(chunk.VertexCount, 1, PrimitiveBatcher.MaxChunkVertices);
            // Chunks must follow one another without gap or overlap, so each starts where the
            // running totals stand.
            Assert.Equal(vertices, chunk.FirstVertex);
            Assert.Equal(indices, chunk.FirstIndex);
            // Indices count from the chunk's own first vertex, not from the start of the whole
            // vertex list.
            foreach (var i in batch.Indices.Slice(chunk.FirstIndex, chunk.IndexCount)) Assert.True(i < chunk.VertexCount);
            vertices += chunk.VertexCount;
            indices += chunk.IndexCount;
        }
        Assert.Equal(batch.Vertices.Length, vertices);
        Assert.Equal(batch.Indices.Length, indices);
        Assert.Equal(spheres * 425, vertices);
    }

    /// <summary>
    /// NaN needs its own case because comparisons with it are false, so an ordinary clamp would let
    /// it through to the vertices.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.6f, 0.6f)]
    [InlineData(3f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Every_vertex_carries_the_colour_bytes_and_the_clamped_glow(float emissive, float expected)
    {
        var batch = Begin();
        batch.Add(Primitive.Cube, Matrix4x4.Identity, new Color(1f, 0.5f, 0f, 0.25f), emissive);
        batch.Finish();
        Assert.All(batch.Vertices.ToArray(), v =>
        {
            // Channels round to the nearest byte: 0.5 × 255 = 127.5 gives 128 and 0.25 × 255 =
            // 63.75 gives 64.
            Assert.Equal(LitVertex.Pack(255, 128, 0, 64), v.Color);
            Assert.Equal(expected, v.Emissive);
        });
    }

    [Fact]
    public void A_shape_flattened_to_nothing_still_gets_usable_normals()
    {
        var batch = Begin();
        // A zero scale makes the matrix impossible to invert, so normals cannot come from the
        // inverse transpose and must still end up finite and of length one.
        batch.Add(Primitive.Cylinder, Matrix4x4.CreateScale(1, 0, 1), Color.White, 0);
        batch.Finish();
        Assert.All(batch.Vertices.ToArray(), v => Assert.True(float.IsFinite(v.Normal.X) && MathF.Abs(v.Normal.Length() - 1) < 1e-4f));
    }

    [Theory]
    [InlineData(0f, 1f, 0f, true)]      // straight ahead
    [InlineData(0f, 1f, 20f, false)]    // behind the camera
    [InlineData(-12f, 1f, 0f, false)]   // far off to the left
    [InlineData(-3.9f, 1f, 0f, true)]   // straddling the left edge
    [InlineData(0f, 12f, 0f, false)]    // high above the picture
    public void Shapes_outside_the_view_are_left_out(float x, float y, float z, bool kept)
    {
        // A 40° camera at z = 8 looking down -Z: at z = 0 the picture spans about ±5.2 m across.
        var view = new ViewVolume(new Vector3(0, 1, 8), new Vector3(0, 1, 0), Vector3.UnitY, 40f, 1280, 720);
        var batch = new PrimitiveBatcher();
        batch.Begin(view);
        // The cube reaches 1 m each way from its centre. At x = -3.9 it spans -4.9 to -2.9, and on
        // its near face at z = 1 the picture ends at about ±4.5, so it is cut by the edge and must
        // be kept.
        batch.Add(Primitive.Cube, Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(x, y, z), Color.White, 0);
        Assert.Equal(kept ? 1 : 0, batch.ShapeCount);
        // A culled shape is counted apart from the kept ones and must leave no vertices behind.
        Assert.Equal(kept ? 0 : 1, batch.CulledCount);
        Assert.Equal(kept, batch.Vertices.Length > 0);
    }

    [Fact]
    public void Small_far_round_shapes_get_coarser_meshes_than_big_near_ones()
    {
        var view = new ViewVolume(new Vector3(0, 1, 8), new Vector3(0, 1, 0), Vector3.UnitY, 40f, 1280, 720);
        // Each call uses a fresh batcher, and the three calls below differ only in size, so the
        // vertex count shows the level chosen for it.
        int VerticesFor(float size, float z)
        {
            var batch = new PrimitiveBatcher();
            batch.Begin(view);
            batch.Add(Primitive.Sphere, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(0, 1, z), Color.White, 0);
            return batch.Vertices.Length;
        }
        var spark = VerticesFor(0.05f, 0);
        var head = VerticesFor(0.3f, 0);
        var moon = VerticesFor(3f, 0);
        Assert.True(spark < head && head < moon, $"{spark} / {head} / {moon}");
        Assert.Equal(UnitMeshes.Sphere(UnitMeshes.DetailLevels - 1).VertexCount, moon);
    }

    [Fact]
    public void A_new_pass_starts_empty()
    {
        var batch = Begin();
        batch.Add(Primitive.Cube, Matrix4x4.Identity, Color.White, 0);
        batch.Finish();
        // Begin alone must clear the vertices, chunks and counts of the pass before, as nothing is
        // added after it.
        batch.Begin(ViewVolume.Everything);
        batch.Finish();
        Assert.Equal(0, batch.Vertices.Length);
        Assert.Empty(batch.Chunks);
        Assert.Equal(0, batch.ShapeCount);
    }

    private static PrimitiveBatcher Begin()
    {
        var batch = new PrimitiveBatcher();
        // This volume leaves nothing out and does not coarsen round shapes, so expected counts can
        // be taken from the finest meshes.
        batch.Begin(ViewVolume.Everything);
        return batch;
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        // The tolerance applies to the distance between the two points, not to each coordinate.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
