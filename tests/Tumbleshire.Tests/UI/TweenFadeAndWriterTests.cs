/*
 * Tests two timed UI components, TweenFade and MessageWrite, in a headless engine with simulated
 * time. The fade tests build an object with MakeFade, request a fade through SetDetail, then step
 * the host and compare the alpha, the fade flag and whether the group catches taps. The writer
 * tests use MakeWriter and read the label after each half second. Both helpers hang their objects
 * under the one canvas that a test instance creates, and Dispose ends the host after the test.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Tests.UI;

[Collection("Engine")]
public sealed class TweenFadeAndWriterTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _canvas = Canvas.Create("Canvas").Object;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds a fade that has both an image and a group, then runs one frame so that the fade has
    /// picked up the image's colour before a test calls SetDetail.
    /// </summary>
    private TweenFade MakeFade(float imageAlpha = 0f)
    {
        var o = new SceneObject("Faded", isUi: true, _canvas);
        o.AddComponent(new Image { Color = new Color(0.2f, 0.4f, 0.6f, imageAlpha) });
        o.AddComponent<UiGroup>();
        var f = o.AddComponent<TweenFade>();
        _host.Step();
        return f;
    }

    private static float Alpha(TweenFade f) => f.expectedColor.A;

    [Fact]
    public void A_fade_starts_from_the_image_colour_and_keeps_it()
    {
        var f = MakeFade(imageAlpha: 0.5f);
        // SetDetail takes the direction, the fade's duration, the delay before fading in and the
        // delay before fading out; the delay of the other direction is passed as 0.
        f.SetDetail(true, 1f, 0, 0);
        _host.StepFor(2f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), f.currentImage!.Color);
        Assert.Equal(1f, f.canvasGroup!.Alpha);
        Assert.True(f.canvasGroup.BlocksRaycasts);
    }

    [Fact]
    public void Without_an_image_the_alpha_starts_at_zero()
    {
        var o = new SceneObject("GroupOnly", isUi: true, _canvas);
        var g = o.AddComponent<UiGroup>();
        var f = o.AddComponent<TweenFade>();
        _host.Step();
        Assert.Null(f.currentImage);
        Assert.Equal(0f, g.Alpha);
        Assert.False(g.BlocksRaycasts);
    }

    [Fact]
    public void Speed_zero_jumps_in_one_frame()
    {
        var f = MakeFade();
        f.SetDetail(true, 0f, 0, 0);
        _host.Step(); // the delayed call fires
        _host.Step(); // one frame of fading
        Assert.Equal(1f, Alpha(f));

        // The way down is tested from a full alpha, so a zero duration has to land exactly on both
        // ends.
        f.SetDetail(false, 0f, 0, 0);
        _host.Step();
        _host.Step();
        Assert.Equal(0f, Alpha(f));
        Assert.False(float.IsNaN(Alpha(f)));
    }

    [Theory]
    // in delay, out delay, the later request decides
    [InlineData(0.2f, 0.5f, false)]
    [InlineData(0.5f, 0.2f, true)]
    public void Overlapping_requests_both_fire_in_the_order_of_their_delays(float inDelay, float outDelay, bool finalFade)
    {
        var f = MakeFade();
        f.SetDetail(true, 0.1f, inDelay, 0);
        f.SetDetail(false, 0.1f, 0, outDelay);
        // Stops 0.05 seconds after the earlier request fires. With delays 0.2 and 0.5 that is
        // 0.25, where the fade-in rules; at 0.75 the fade-out has fired and its 0.1 seconds are
        // over, so alpha is 0.
        _host.StepFor(MathF.Min(inDelay, outDelay) + 0.05f);
        Assert.Equal(!finalFade, f.fade);
        _host.StepFor(0.5f);
        Assert.Equal(finalFade, f.fade);
        Assert.Equal(finalFade ? 1f : 0f, Alpha(f));
    }

    [Fact]
    public void A_second_request_of_the_same_direction_replaces_the_first()
    {
        var f = MakeFade();
        f.SetDetail(true, 0.1f, 0.2f, 0);
        f.SetDetail(true, 0.1f, 1.0f, 0);
        // The first request would have fired at 0.2, so a false flag at 0.5 shows that it was
        // dropped; the second fires at 1.0, before the check at 1.1.
        _host.StepFor(0.5f);
        Assert.False(f.fade);
        _host.StepFor(0.6f);
        Assert.True(f.fade);
    }

    [Fact]
    public void At_time_scale_zero_the_delay_waits_but_the_fade_runs()
    {
        var f = MakeFade();
        _host.Clock.TimeScale = 0;
        f.SetDetail(true, 0.5f, 0.3f, 0);
        _host.StepFor(1f);
        Assert.False(f.fade);
        Assert.Equal(0f, Alpha(f));

        _host.Clock.TimeScale = 1;
        _host.StepFor(0.35f);
        Assert.True(f.fade);
        // The delay has passed and the fade is under way, so stopping game time now must not hold
        // it: 0.6 seconds of real steps cover its 0.5.
        _host.Clock.TimeScale = 0;
        _host.StepFor(0.6f);
        Assert.Equal(1f, Alpha(f));
    }

    [Fact]
    public void Fading_out_stops_catching_taps_at_once()
    {
        var f = MakeFade();
        f.SetDetail(true, 0.1f, 0, 0);
        _host.StepFor(0.3f);
        Assert.True(f.canvasGroup!.BlocksRaycasts);
        f.SetDetail(false, 1f, 0, 0);
        // One step fires the delayed call and one fades, so alpha has barely left 1 while the
        // group already lets taps through.
        _host.Step();
        _host.Step();
        Assert.False(f.canvasGroup.BlocksRaycasts);
        Assert.True(Alpha(f) > 0.9f);
    }

    // ---- MessageWrite --------------------------------------------------------------------

    private (MessageWrite Writer, Label Label) MakeWriter(params string[] pieces)
    {
        var o = new SceneObject("Writer", isUi: true, _canvas);
        var label = o.AddComponent<Label>();
        var w = o.AddComponent(new MessageWrite { text = pieces, animcounttext = label });
        return (w, label);
    }

    /// <summary>
    /// The first piece is not shown: writing starts at index 1, and after the last piece the label
    /// is blank for one step. A, B, C gives B, BC, blank, B; a single piece leaves nothing to
    /// append, so the label stays blank.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new[] { "" })]
    [InlineData(new[] { "Wait" }, new[] { "", "", "", "" })]
    [InlineData(new[] { "", ".", "." }, new[] { ".", "..", "", ".", "..", "" })]
    [InlineData(new[] { "A", "B", "C" }, new[] { "B", "BC", "", "B", "BC" })]
    public void The_writer_appends_pieces_every_half_second_then_starts_over(string[] pieces, string[] expected)
    {
        var (w, label) = MakeWriter(pieces);
        w.StartWrating();
        var seen = new List<string> { label.Text };
        for (var i = 1; i < expected.Length; i++)
        {
            _host.StepFor(0.5f);
            seen.Add(label.Text);
        }
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Without_pieces_the_routine_ends_at_once()
    {
        var (w, _) = MakeWriter();
        var routine = w.StartRoutine(w.WriterMessage());
        Assert.NotNull(routine);
        // No frame is stepped before this check, so the routine must finish inside StartRoutine
        // itself.
        Assert.True(routine!.IsDone);
    }

    [Fact]
    public void A_restarted_writer_continues_where_it_stopped()
    {
        var (w, label) = MakeWriter("", "a", "b", "c");
        w.StartWrating();
        _host.StepFor(0.5f);
        Assert.Equal("ab", label.Text);
        // Switching the object off stops the routine but keeps the counter and the text, so the
        // next start appends c at index 3 to ab.
        w.Object.SetActive(false);
        w.Object.SetActive(true);
        w.StartWrating();
        Assert.Equal(3, w.counteranim);
        Assert.Equal("abc", label.Text);
    }
}
