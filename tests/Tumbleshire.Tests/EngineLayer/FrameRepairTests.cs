/*
 * Checks that a RepairingRenderer redraws only the parts of the canvas that differ from the frame
 * before. KeepingTarget stands behind it and notes in text what reaches it; Page and its
 * parameters make the calls a game would make. A test usually calls Started, which plays a first
 * frame into a new pair, then plays a second frame and reads the target's PartFrames, WholeFrames
 * and Drawn. The target's Drawn list is emptied as a frame begins, so it tells of the latest frame
 * alone, while the frame counts keep adding up.
 */
using System.Globalization;
using System.Numerics;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.Rendering.Repair;

namespace Tumbleshire.Tests.EngineLayer;

/// <summary>Redrawing only what changed: where the damage is found, and what is drawn again.</summary>
public class FrameRepairTests
{
    /// <summary>
    /// A back-end that keeps its picture and writes down every draw it gets, with the transform and
    /// the clip in force, so replays can be compared with the calls the game made.
    /// </summary>
    public sealed class KeepingTarget : IRenderer, IPartialRedraw, IMeshDrawing
    {
        /// <summary>
        /// The two stacks hold the state in force before each push, so a pop puts back the saved
        /// value and needs no inverse. Pushes and pops must balance: popping an empty list throws.
        /// </summary>
        private readonly List<Matrix3x2> _transforms = new();
        private readonly List<RectF?> _clips = new();
        private Matrix3x2 _current = Matrix3x2.Identity;
        /// <summary>
        /// Null means no clip is in force, which differs from a clip of zero size.
        /// </summary>
        private RectF? _clip;

        public readonly List<string> Drawn = new();
        /// <summary>
        /// One entry for each part frame, holding its areas. An empty entry is a frame that began
        /// in parts with nothing to redraw, while an empty list means no part frame came at all.
        /// </summary>
        public readonly List<IReadOnlyList<RectF>> PartFrames = new();
        public int WholeFrames;
        public bool CanDrawInParts { get; set; } = true;
        public bool KeepsLastFrame { get; set; } = true;
        public bool WantsWholeFrame { get; set; }
        public bool Shows { get; set; } = true;
        public readonly List<bool> PassesAsBefore = new();
        /// <summary>
        /// Keeps each value it is given in order rather than the last one alone, so a test can tell
        /// which pass of the frame was said to be as before.
        /// </summary>
        public bool NextPassAsBefore { set => PassesAsBefore.Add(value); }
        public byte[]? ReadPicture(out int width) { width = 0; return null; }

        public void BeginFrame(Color clear)
        {
            WholeFrames++;
            Reset();
        }

        public void BeginFrameIn(Color clear, IReadOnlyList<RectF> areas)
        {
            // The areas are copied, so the record stands even if the caller fills the same list
            // again for its next frame.
            PartFrames.Add(areas.ToArray());
            Reset();
        }

        /// <summary>
        /// Puts a marker in the record and starts the area with no transform or clip, since the
        /// frame's calls are replayed from the top for each area. The stacks are left alone, which
        /// works as long as the replay of an area closes what it opens.
        /// </summary>
        public void BeginArea(int index)
        {
            Drawn.Add("area " + index);
            _current = Matrix3x2.Identity;
            _clip = null;
        }

        /// <summary>
        /// Runs at the start of whole and part frames alike. It empties the one Drawn list in
        /// place, so anything a test wants from a frame must be read before the next begins.
        /// </summary>
        private void Reset()
        {
            Drawn.Clear();
            PassesAsBefore.Clear();
            _transforms.Clear();
            _clips.Clear();
            _current = Matrix3x2.Identity;
            _clip = null;
        }

        public void EndFrame() { }
        /// <summary>
        /// With row vectors, m * _current applies the new transform first and the outer one after
        /// it, so nested pushes compose from the inside out.
        /// </summary>
        public void PushTransform(in Matrix3x2 m) { _transforms.Add(_current); _current = m * _current; }
        public void PopTransform() { _current = _transforms[^1]; _transforms.RemoveAt(_transforms.Count - 1); }
        /// <summary>
        /// A nested clip can only narrow the one outside it: the first push takes the rectangle as
        /// given, later ones take the overlap with the clip in force.
        /// </summary>
        public void PushClip(RectF canvasRect) { _clips.Add(_clip); _clip = _clip is { } c ? c.Intersect(canvasRect) : canvasRect; }
        public void PopClip() { _clip = _clips[^1]; _clips.RemoveAt(_clips.Count - 1); }

        /// <summary>
        /// Adds the state in force to the line: horizontal scale, the two offsets and the clip. The
        /// same call under another transform or clip so gives another text. The invariant culture
        /// keeps the decimal point the same on every machine.
        /// </summary>
        private void Add(string what) =>
            Drawn.Add(string.Create(CultureInfo.InvariantCulture, $"{what} @{_current.M11:F2},{_current.M31:F1},{_current.M32:F1} clip {_clip}"));

        public void FillRect(RectF r, Color c) => Add($"rect {r} {c}");
        public void FillGradientRect(RectF r, Color top, Color bottom) => Add($"gradient {r}");
        public void FillRoundedRect(RectF r, float radius, Color c) => Add($"rounded {r} {c}");
        public void StrokeRoundedRect(RectF r, float radius, float thickness, Color c) => Add($"outline {r}");
        public void FillCircle(Vector2 center, float radius, Color c) => Add($"circle {center} {radius}");
        public void StrokeCircle(Vector2 center, float radius, float thickness, Color c) => Add($"ring {center}");
        public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color c) => Add($"sector {center}");
        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Add($"triangle {a}");
        public void DrawLine(Vector2 a, Vector2 b, float thickness, Color c) => Add($"line {a} {b}");
        public void DrawTexture(Texture texture, RectF source, RectF dest, Color tint) => Add($"texture {texture.Id} {dest}");
        public void DrawText(string text, Vector2 topLeft, FontKind font, float size, Color color) => Add($"text {text}");
        public Vector2 MeasureText(string text, FontKind font, float size) => new(text.Length * size * 0.5f, size);
        public void Begin3D(in CameraView view, in SceneLighting lighting) => Add($"pass {view.Position} clears {view.ClearScreen}");
        /// <summary>
        /// Lines from inside a pass start with two spaces and carry no 2D transform or clip. Tests
        /// use that indent to tell them from the calls around the pass.
        /// </summary>
        public void DrawPrimitive(Primitive shape, in Matrix4x4 world, Color color) => Drawn.Add($"  {shape} {world.Translation}");
        /// <summary>
        /// Leaves the same line as the overload without emissive, so the record does not show which
        /// of the two was called.
        /// </summary>
        public void DrawPrimitive(Primitive shape, in Matrix4x4 world, Color color, float emissive) => DrawPrimitive(shape, world, color);
        public void DrawLine3D(Vector3 a, Vector3 b, Color color) => Drawn.Add($"  line {a} {b}");
        public void End3D() => Drawn.Add("  end");
        public void DrawMesh(TexturedMesh mesh, in Matrix4x4 world, Texture? texture, Vector2 uvOffset, Vector2 uvScale, Color tint, float emissive) =>
            Drawn.Add($"  mesh {world.Translation} uv {uvOffset}");
    }

    private static readonly Color Panel = new(0.2f, 0.2f, 0.3f), Label = Color.White;
    /// <summary>
    /// The full canvas. It is the view rectangle of the test cameras and the measure for how large
    /// a share of the picture was redrawn, 921,600 square units in all.
    /// </summary>
    private static readonly RectF Whole = new(0, 0, 1280, 720);

    /// <summary>
    /// The camera stands at the given point and looks at the origin. The clears flag tells a
    /// backdrop pass, which wipes what is under it, from one drawn over the page.
    /// </summary>
    private static CameraView Camera(Vector3 at, bool clears, ImageEffects effects = default) =>
        new(at, Vector3.Zero, Vector3.UnitY, 40, Color.Black, clears, Whole, effects);

    /// <summary>A small page: a backdrop pass, a panel with a title, a scaled button in a clip, and a fighter pass.</summary>
    private static void Page(IRenderer r, string title = "STORE", Color? titleColour = null, float buttonScale = 1f,
        Vector3? fighterAt = null, bool extraBadge = false, Vector3? backdropCamera = null, Texture? picture = null,
        ImageEffects fighterEffects = default)
    {
        r.BeginFrame(Color.Black);
        r.Begin3D(Camera(backdropCamera ?? new Vector3(0, 2, 10), clears: true), default);
        r.DrawPrimitive(Primitive.Plane, Matrix4x4.CreateScale(20), Color.White);
        r.End3D();
        r.FillRoundedRect(new RectF(40, 40, 400, 300), 12, Panel);
        r.DrawText(title, new Vector2(60, 60), FontKind.Title, 40, titleColour ?? Label);
        if (extraBadge) r.FillCircle(new Vector2(420, 60), 14, Color.Red);
        r.PushClip(new RectF(40, 400, 600, 200));
        // Scaling about (200, 500), the button's own centre, grows it evenly on all sides. At 1.2
        // the rectangle (100, 450, 200, 100) becomes (80, 440, 240, 120), still wholly inside the
        // clip.
        r.PushTransform(Matrix3x2.CreateScale(buttonScale, new Vector2(200, 500)));
        r.FillRoundedRect(new RectF(100, 450, 200, 100), 16, Label);
        r.PopTransform();
        r.PopClip();
        if (picture != null) r.DrawTexture(picture, new RectF(0, 0, 2, 2), new RectF(1000, 600, 64, 64), Color.White);
        r.Begin3D(Camera(new Vector3(0, 1, 6), clears: false, fighterEffects), default);
        r.DrawPrimitive(Primitive.Capsule, Matrix4x4.CreateTranslation(fighterAt ?? new Vector3(1, 0, 0)), Color.White);
        r.End3D();
        r.FillRect(new RectF(1200, 20, 60, 60), Label); // a corner button, far from everything else
        r.EndFrame();
    }

    /// <summary>
    /// Plays one frame, the default page unless another is given, so the renderer has something to
    /// compare the next with. The same target is passed as both the drawing and the part-redraw
    /// back-end. That first frame already counts as one in WholeFrames.
    /// </summary>
    private static (KeepingTarget Target, RepairingRenderer Repair) Started(Action<IRenderer>? first = null)
    {
        var target = new KeepingTarget();
        var repair = new RepairingRenderer(target, target);
        (first ?? (r => Page(r)))(repair);
        return (target, repair);
    }

    /// <summary>
    /// True only if a single area holds the whole rectangle, edges included. A rectangle split
    /// between two touching areas does not count as covered.
    /// </summary>
    private static bool Covers(IReadOnlyList<RectF> areas, RectF r) =>
        areas.Any(a => a.X <= r.X && a.Y <= r.Y && a.Right >= r.Right && a.Bottom >= r.Bottom);

    [Fact]
    public void A_whole_frame_replays_every_call_as_the_game_made_it()
    {
        // The same page is drawn straight into a second target, and its record is the expected
        // one. Scale and badge are set away from their defaults so that a transform under a clip
        // and an extra draw are compared too.
        var direct = new KeepingTarget();
        Page(direct, buttonScale: 1.1f, extraBadge: true);
        var (target, _) = Started(r => Page(r, buttonScale: 1.1f, extraBadge: true));

        Assert.Equal(1, target.WholeFrames);
        Assert.Equal(direct.Drawn, target.Drawn);
    }

    [Fact]
    public void An_unchanged_frame_draws_nothing()
    {
        var (target, repair) = Started();
        Page(repair);

        Assert.Equal(1, target.WholeFrames);
        // The second frame still reaches the back-end as a part frame, but with an empty list of
        // areas.
        Assert.Empty(Assert.Single(target.PartFrames));
        Assert.Empty(target.Drawn);
        // The first count stands at one for the opening whole frame and the last at one for the
        // unchanged frame.
        Assert.Equal((1L, 0L, 1L), repair.Counts);
    }

    /// <summary>
    /// Each case gives a page that differs from the default in one thing and the rectangle that
    /// must be redrawn for it. The added badge, for example, has its centre at (420, 60) and radius
    /// 14, so its box is (406, 46, 28, 28). The fighter's zero rectangle means no exact place is
    /// asked for.
    /// </summary>
    public static TheoryData<string, Action<IRenderer>, RectF> Changes => new()
    {
        { "label colour", r => Page(r, titleColour: Color.Red), new RectF(60, 60, 100, 40) },
        { "label text", r => Page(r, title: "SHOP"), new RectF(60, 60, 80, 40) },
        { "a draw added", r => Page(r, extraBadge: true), new RectF(406, 46, 28, 28) },
        { "scaled under a clip", r => Page(r, buttonScale: 1.2f), new RectF(80, 440, 240, 120) },
        { "a fighter moved", r => Page(r, fighterAt: new Vector3(0.5f, 0, 0)), new RectF(0, 0, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_redraws_only_around_it(string what, Action<IRenderer> changed, RectF mustCover)
    {
        var (target, repair) = Started();
        changed(repair);

        var areas = Assert.Single(target.PartFrames);
        Assert.NotEmpty(areas);
        if (mustCover.Width > 0) Assert.True(Covers(areas, mustCover), $"{what}: {string.Join(", ", areas)}");
        // The areas together must stay under a quarter of the canvas, 230,400 square units.
        // Overlaps are counted twice, which only makes the check stricter.
        Assert.True(areas.Sum(a => a.Width * a.Height) < Whole.Width * Whole.Height * 0.25f, $"{what}: {string.Join(", ", areas)}");
        // The far corner button is not drawn again; the backdrop pass always is (its picture is kept by its place).
        Assert.DoesNotContain(target.Drawn, d => d.StartsWith("rect {X = 1200", StringComparison.Ordinal));
        Assert.Contains(target.Drawn, d => d.StartsWith("pass <0, 2, 10> clears True", StringComparison.Ordinal));
    }

    [Fact]
    public void Changes_are_found_where_they_were_and_where_they_are()
    {
        // The badge is in the first frame and missing from the second, so its place can be found
        // only from the remembered calls; the new frame has nothing there to point to it.
        var (target, repair) = Started(r => Page(r, extraBadge: true));
        Page(repair); // the badge went

        var areas = Assert.Single(target.PartFrames);
        Assert.True(Covers(areas, new RectF(406, 46, 28, 28)), string.Join(", ", areas));
        // What lies under the badge's place is drawn again, in order (the backdrop, then the panel); the title beside it is not.
        var order = target.Drawn.Where(d => !d.StartsWith("  ", StringComparison.Ordinal) && !d.StartsWith("area", StringComparison.Ordinal))
            .Select(d => d.Split(' ')[0]).ToList();
        Assert.Equal(new[] { "pass", "rounded" }, order.Take(2));
        // The title spans x from 60 to 160 by the target's measure (5 letters × 40 × 0.5), well
        // left of the badge, which begins at 406.
        Assert.DoesNotContain("text", order);
    }

    [Fact]
    public void A_moved_shape_damages_its_old_and_new_place_on_screen()
    {
        var (target, repair) = Started(r => Page(r, fighterAt: new Vector3(-2, 0, 0)));
        Page(repair, fighterAt: new Vector3(2, 0, 0));

        var areas = Assert.Single(target.PartFrames);
        // Seen from (0, 1, 6), x = -2 is left of the middle and x = 2 right of it, both in one band of height.
        Assert.Contains(areas, a => a.X < 640 && a.Right > 400);
        // One wide area over both places passes these two checks, and so do two separate ones; how
        // areas are merged is left open.
        Assert.Contains(areas, a => a.Right > 640 && a.X < 880);
        Assert.All(areas, a => Assert.True(a.Y > 100 && a.Bottom < 620, a.ToString()));
    }

    [Fact]
    public void A_pass_the_same_as_the_frame_before_is_said_to_be_so()
    {
        var (target, repair) = Started();
        Page(repair, fighterAt: new Vector3(0.5f, 0, 0));

        // The backdrop is as it was; the fighter's pass moved, and it is not given when away from the redrawn area.
        Assert.True(target.PassesAsBefore.FirstOrDefault());
        Assert.DoesNotContain(true, target.PassesAsBefore.Skip(1));

        // A pass of another kind in front (it keeps what is under it, the backdrop's place clears):
        // places no longer match, and nothing is said to be as before.
        repair.BeginFrame(Color.Black);
        repair.Begin3D(Camera(new Vector3(0, 1, 6), clears: false), default);
        repair.DrawPrimitive(Primitive.Cube, Matrix4x4.Identity, Color.White);
        repair.End3D();
        repair.Begin3D(Camera(new Vector3(0, 2, 10), clears: true), default);
        repair.DrawPrimitive(Primitive.Plane, Matrix4x4.CreateScale(20), Color.White);
        repair.End3D();
        repair.EndFrame();
        // The list was emptied when this frame began, so the backdrop's earlier true cannot be
        // found here.
        Assert.DoesNotContain(true, target.PassesAsBefore);
    }

    /// <summary>
    /// The second value changes the target between the two frames and is null where the page itself
    /// differs. For a lost picture and a back-end that asks, the page is the same as before, so the
    /// whole frame can come only from the target's flags.
    /// </summary>
    public static TheoryData<string, Action<KeepingTarget>?, Action<IRenderer>> WholeAgain => new()
    {
        { "camera moved", null, r => Page(r, backdropCamera: new Vector3(0, 2, 9)) },
        { "picture lost", t => t.KeepsLastFrame = false, r => Page(r) },
        { "back-end asks", t => t.WantsWholeFrame = true, r => Page(r) },
        { "clear colour", null, r => { r.BeginFrame(Color.White); r.FillRect(new RectF(0, 0, 10, 10), Color.Red); r.EndFrame(); } },
    };

    [Theory]
    [MemberData(nameof(WholeAgain))]
    public void Some_changes_draw_the_whole_frame(string what, Action<KeepingTarget>? setUp, Action<IRenderer> next)
    {
        var (target, repair) = Started();
        setUp?.Invoke(target);
        next(repair);

        // Two is the opening frame from Started plus the one under test.
        Assert.True(target.WholeFrames == 2, what);
        Assert.Empty(target.PartFrames);
    }

    [Fact]
    public void A_shape_moved_under_a_colour_fringe_redraws_around_it_as_far_as_the_fringe_reaches()
    {
        // Both frames use the same effects, so the fighter's move is the only difference. The
        // areas found are joined into one rectangle, which lets the runs with and without the
        // fringe be compared edge by edge.
        RectF Damage(ImageEffects fx)
        {
            var (target, repair) = Started(r => Page(r, fighterEffects: fx));
            Page(repair, fighterAt: new Vector3(0.5f, 0, 0), fighterEffects: fx);
            var areas = Assert.Single(target.PartFrames);
            Assert.True(areas.Sum(a => a.Width * a.Height) < Whole.Width * Whole.Height * 0.25f, string.Join(", ", areas));
            return areas.Aggregate(FrameDamage.Empty, FrameDamage.Union);
        }

        var plain = Damage(default);
        var fringe = new ImageEffects(false, 0, true, 1f);
        var fringed = Damage(fringe);
        // FringeReach is a share of the picture's width, so it is multiplied by 1280 to give
        // canvas units. The damage must grow by at least that much on the left and on the right.
        var reach = fringe.FringeReach * Whole.Width;
        Assert.True(fringed.X <= plain.X - reach && fringed.Right >= plain.Right + reach, $"{plain} grown by {reach}: {fringed}");
    }

    [Fact]
    public void A_shape_moved_under_a_blur_draws_the_whole_frame()
    {
        var blur = new ImageEffects(true, 1f, false, 0);
        var (target, repair) = Started(r => Page(r, fighterEffects: blur));
        Page(repair, fighterAt: new Vector3(0.5f, 0, 0), fighterEffects: blur);
        // Under the blur even this small move, which stays a part frame without effects, brings a
        // second whole frame.
        Assert.Equal(2, target.WholeFrames);
        Assert.Empty(target.PartFrames);
    }

    [Fact]
    public void A_texture_whose_pixels_changed_is_drawn_again()
    {
        using var picture = new Texture(2, 2, new byte[16]);
        var (target, repair) = Started(r => Page(r, picture: picture));
        // The second frame passes the same texture object with the same rectangles and tint, so
        // comparing the draw's arguments finds no difference; the mark on the texture is what
        // gives the change away.
        picture.MarkChanged();
        Page(repair, picture: picture);

        Assert.True(Covers(Assert.Single(target.PartFrames), new RectF(1000, 600, 64, 64)));
    }

    [Fact]
    public void Many_scattered_changes_are_merged_into_a_few_areas()
    {
        // Twelve dots run down a diagonal from (50, 40) to (1150, 590), too far apart for one
        // tight area, and the shift moves them all sideways.
        void Dots(IRenderer r, float shift)
        {
            r.BeginFrame(Color.Black);
            for (var i = 0; i < 12; i++) r.FillCircle(new Vector2(50 + i * 100 + shift, 40 + i * 50), 6, Color.White);
            r.EndFrame();
        }
        var (target, repair) = Started(r => Dots(r, 0));
        Dots(repair, 1);

        // Anything but exactly one part frame gives an empty array here, which the range check
        // below then rejects because it asks for at least one area.
        var areas = target.PartFrames.Count == 1 ? target.PartFrames[0] : Array.Empty<RectF>();
        Assert.InRange(areas.Count, 1, RepairingRenderer.MaxAreas);
        // A dot of radius 6 moved by 1 covers its old and new place together: the first goes from
        // x 44 to 56, then 45 to 57, which makes a box 13 wide and 12 high.
        for (var i = 0; i < 12; i++) Assert.True(Covers(areas, new RectF(44 + i * 100, 34 + i * 50, 13, 12)), $"dot {i}");
        // Each area is drawn in turn, with only the dots that fall in it.
        Assert.Equal(areas.Count, target.Drawn.Count(d => d.StartsWith("area", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_textured_mesh_is_drawn_through_and_its_change_is_found()
    {
        var mesh = TexturedMesh.Quad();
        // Only the texture offset varies between frames. Mesh, place and camera stay the same, so
        // the offset itself must take part in the comparison. The cast inside fails if the
        // renderer does not offer mesh drawing.
        void Scene(IRenderer r, float uv)
        {
            r.BeginFrame(Color.Black);
            r.Begin3D(Camera(new Vector3(0, 0, 6), clears: false), default);
            ((IMeshDrawing)r).DrawMesh(mesh, Matrix4x4.Identity, null, new Vector2(uv, 0), Vector2.One, Color.White, 0f);
            r.End3D();
            r.FillRect(new RectF(1200, 20, 60, 60), Label);
            r.EndFrame();
        }
        var (target, repair) = Started(r => Scene(r, 0));
        Assert.Contains("  mesh <0, 0, 0> uv <0, 0>", target.Drawn);
        Scene(repair, 0.5f); // the water runs: same place, new picture offset

        var areas = Assert.Single(target.PartFrames);
        // The unit quad seen from 6 away covers a small middle patch, and only that is drawn again.
        Assert.True(Covers(areas, new RectF(600, 320, 80, 80)), string.Join(", ", areas));
        Assert.All(areas, a => Assert.True(a.Width < 400 && a.Height < 400, a.ToString()));
        Assert.Contains("  mesh <0, 0, 0> uv <0.5, 0>", target.Drawn);
    }

    [Fact]
    public void A_back_end_that_cannot_keep_its_picture_gets_every_call_straight_through()
    {
        var target = new KeepingTarget { CanDrawInParts = false };
        var repair = new RepairingRenderer(target, target);
        Page(repair);
        Page(repair);

        Assert.Equal(2, target.WholeFrames);
        Assert.Empty(target.PartFrames);
        // With the calls passed through, even the second, identical page is drawn whole, and none
        // of the counts move.
        Assert.Equal((0L, 0L, 0L), repair.Counts);
    }
}
