/*
 * Checks how simulation frames become pictures: interpolation between frames, the pause freeze,
 * hit flashes, the winner camera and the tinting renderer. The interpolation tests feed hand-made
 * states straight to BattleInterpolation, and the tint test draws into a recording renderer, so
 * neither needs an engine. The others run a battle on a FightTestBed with presentation switched on
 * and read the BattlePresenter that its session holds. They step the host rather than the runner
 * alone, because the visuals move with engine frames.
 */
using System.Numerics;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Fight.Presentation;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Tests.FightEngine;

[Collection("Engine")]
public class BattlePresentationTests
{
    [Theory]
    [InlineData(0, 0f, 1, 0f)]
    [InlineData(0, 0.5f, 1, 0.5f)]
    [InlineData(0, 1f, 1, 1f)]
    [InlineData(3, 0.5f, 1, 1f)]
    [InlineData(0, 0f, 3, 0f)]
    [InlineData(1, 0f, 3, 1 / 3f)]
    [InlineData(1, 0.5f, 3, 0.5f)]
    [InlineData(2, 0.99f, 3, 0.9967f)]
    [InlineData(2, 2f, 3, 1f)]
    [InlineData(0, -1f, 0, 0f)]
    public void The_drawing_factor_counts_skipped_calls_and_the_part_of_the_next_one(int calls, float runnerAlpha, int perFrame, float expected)
    {
        // The factor is (calls + runnerAlpha) / perFrame, kept within 0 and 1. Two skipped calls
        // and 0.99 of the next give 2.99 / 3 = 0.9967, while 2 + 2 over 3 is cut to 1. A perFrame
        // of 0 must still give a usable 0.
        Assert.Equal(expected, BattleInterpolation.Factor(calls, runnerAlpha, perFrame), 3);
    }

    /// <summary>
    /// Player 2 stands 1000 units, one metre, to the right of player 1, each facing the other.
    /// </summary>
    private static BattleState State(int frame, int x, int slowCalls = 0, int round = 1) => new()
    {
        Frame = frame, Round = round, SlowMotionCalls = slowCalls,
        P1 = new FighterState { X = x, Facing = 1 }, P2 = new FighterState { X = x + 1000, Facing = -1 },
    };

    [Fact]
    public void Slow_motion_spreads_one_sim_frame_over_three_calls()
    {
        var i = new BattleInterpolation();
        i.Reset(State(10, 0, slowCalls: 30));
        // A new frame number starts a new pair: Previous is frame 10 at 0 and Current is frame 11
        // at 30.
        i.Record(State(11, 30, slowCalls: 29));
        Assert.Equal(0f, i.Alpha(0f), 3);
        // The same frame number again counts as a skipped call and keeps the pair. Half of the
        // next call then gives (1 + 0.5) / 3 = 0.5.
        i.Record(State(11, 30, slowCalls: 28));
        Assert.Equal(0.5f, i.Alpha(0.5f), 3);
        // Second skipped call: (2 + 0.25) / 3 = 0.75.
        i.Record(State(11, 30, slowCalls: 27));
        Assert.Equal(2 / 3f + 0.25f / 3, i.Alpha(0.25f), 3);
        Assert.Equal(15f / 1000f, BattleInterpolation.Metres(i.Previous.P1.X, i.Current.P1.X, 0.5f), 4);
        // Frame 12 moves the pair on, so drawing continues from 30, where frame 11 ended, without
        // a step back.
        i.Record(State(12, 60, slowCalls: 26));
        Assert.Equal(30, i.Previous.P1.X);
        Assert.Equal(60, i.Current.P1.X);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 2)]
    public void A_new_round_or_a_jump_in_place_is_not_drawn_as_movement(int fromX, int round)
    {
        var i = new BattleInterpolation();
        i.Reset(State(100, fromX * 1000));
        // The first case jumps 3100 units within round 1, the second moves 2100 units into round
        // 2. In both, Previous must take Current's position, or the fighter would be seen sliding
        // across the stage.
        i.Record(State(101, -1100, round: round));
        Assert.Equal(i.Current.P1.X, i.Previous.P1.X);
    }

    [Fact]
    public void A_paused_battle_holds_its_sparks_fighters_and_camera_still_yet_still_draws_them()
    {
        using var bed = new FightTestBed(withPresentation: true);
        bed.LaunchStory();
        bed.Runner.SetInput(0, new AiInput(new AiController(AiDifficulties.At(5), 0, bed.Runner.Sim.Config)));
        bed.Host.StepFor(3f);
        var presenter = Assert.IsType<BattlePresenter>(bed.Fight.Session!.Presentation);
        bed.Fight.PauseGame();
        // Spawned after the pause so that there are surely sparks and dust to hold still;
        // otherwise the equal counts below could both be zero.
        presenter.Sparks.Spawn(new Vector3(0, 1, 0), HitSparkKind.HeavyHit, 1f);
        presenter.Dust.Spawn(Vector3.Zero);
        bed.Host.Step();
        int sparks = presenter.Sparks.ActiveCount, dust = presenter.Dust.ActiveCount;
        var camera = presenter.CameraRig.Transform.LocalPosition;
        var pose = (presenter.Model(0).CurrentPose, presenter.Model(0).CurrentTime, presenter.Model(0).Blender.Weight);
        bed.Host.StepFor(2f);
        Assert.True(presenter.IsFrozen);
        Assert.Equal(sparks, presenter.Sparks.ActiveCount);
        Assert.Equal(dust, presenter.Dust.ActiveCount);
        Assert.Equal(camera, presenter.CameraRig.Transform.LocalPosition);
        // The tuples compare pose, time and blend weight exactly, so even a slight advance of the
        // animation during the pause fails.
        Assert.Equal(pose, (presenter.Model(0).CurrentPose, presenter.Model(0).CurrentTime, presenter.Model(0).Blender.Weight));
        bed.Host.Step();
        Assert.True(bed.Host.Renderer.DrawCalls > 100, "the frozen battle is still on screen");

        bed.Fight.ResumeGame();
        bed.Host.StepFor(1.5f);
        Assert.False(presenter.IsFrozen);
        Assert.True(presenter.Sparks.ActiveCount < sparks, "the sparks run on once the battle resumes");
    }

    [Fact]
    public void A_blow_lights_up_the_fighter_it_lands_on_and_the_flash_dies_away()
    {
        using var bed = new FightTestBed(withPresentation: true);
        bed.LaunchStory();
        var presenter = Assert.IsType<BattlePresenter>(bed.Fight.Session!.Presentation);
        var scripted = ScriptedInput.Passive;
        bed.Runner.SetInput(0, new AiInput(new AiController(AiDifficulties.At(5), 0, bed.Runner.Sim.Config)));
        bed.Runner.SetInput(1, scripted);
        float peak = 0, other = 0;
        // Runs for at most 1200 frames, 20 seconds, and stops as soon as the flash reaches half
        // strength.
        for (int i = 0; i < 60 * 20 && peak < 0.5f; i++)
        {
            bed.Host.Step();
            peak = MathF.Max(peak, presenter.FlashAmount(1));
            other = MathF.Max(other, presenter.FlashAmount(0));
        }
        Assert.True(peak >= 0.5f, "the dummy never flashed");
        // The passive side never strikes, so the attacker's flash must stay at exactly zero; a
        // flash put on the wrong side would show here.
        Assert.Equal(0f, other);
        // The attacker is made passive too, since another blow would renew the flash while it is
        // timed.
        bed.Runner.SetInput(0, scripted);
        bed.Host.StepFor(0.6f);
        Assert.Equal(0f, presenter.FlashAmount(1));
    }

    [Fact]
    public void After_the_deciding_ko_the_camera_frames_the_winner_whole()
    {
        using var bed = new FightTestBed(withPresentation: true);
        // Replaces the bed's delay of 10 frames, so the battle doesn't finish and close while the
        // camera is still moving to the winner.
        bed.Fight.EndDelayFrames = 100_000;
        bed.LaunchStory();
        var presenter = Assert.IsType<BattlePresenter>(bed.Fight.Session!.Presentation);
        bed.Runner.SetInput(0, new AiInput(new AiController(AiDifficulties.At(5), 0, bed.Runner.Sim.Config)));
        bed.Runner.SetInput(1, ScriptedInput.Passive);
        Assert.True(bed.Host.StepUntil(() => bed.Runner.Sim.State.IsMatchOver, 240f), "the match did not end");
        bed.Host.StepFor(3f);
        var winner = presenter.Model(0).Transform;
        Assert.Same(winner, presenter.CameraRig.Focus);
        var camera = presenter.CameraRig.GetComponent<Camera>()!;
        var view = camera.View();
        // Rebuilds the camera's view and a 16:9 projection. System.Numerics uses row vectors, so
        // the view comes first in the product.
        var look = Matrix4x4.CreateLookAt(view.Position, view.Target, Vector3.UnitY);
        var proj = Matrix4x4.CreatePerspectiveFieldOfView(view.FieldOfView * MathF.PI / 180f, 16f / 9f, 0.1f, 200f);
        // Tests the winner's feet and a point 1.9 metres above them, which together stand for the
        // whole body.
        foreach (var y in new[] { 0f, 1.9f })
        {
            var clip = Vector4.Transform(new Vector4(winner.Position + new Vector3(0, y, 0), 1), look * proj);
            // Dividing by W gives screen coordinates from -1 to 1. The upper limit of 0.75 below
            // keeps the top eighth of the picture free above the head.
            Assert.InRange(clip.X / clip.W, -0.6f, 0.6f);
            Assert.InRange(clip.Y / clip.W, -0.95f, 0.75f);
        }
    }

    [Fact]
    public void The_tint_pushes_solid_colours_to_the_flash_and_leaves_shadows_alone()
    {
        var inner = new RecordingPrimitives();
        var tint = new TintedRenderer().Use(inner, Color.White, 0.5f);
        tint.DrawPrimitive(Primitive.Cube, Matrix4x4.Identity, new Color(0.2f, 0.4f, 0f));
        tint.DrawPrimitive(Primitive.Cylinder, Matrix4x4.Identity, new Color(0f, 0f, 0f, 0.3f));
        var lit = inner.Colours[0];
        // Half way to white: 0.2 becomes 0.6, 0.4 becomes 0.7 and 0 becomes 0.5. The translucent
        // black drawn second has to pass through unchanged.
        Assert.Equal((0.6f, 0.7f, 0.5f), (MathF.Round(lit.R, 3), MathF.Round(lit.G, 3), MathF.Round(lit.B, 3)));
        Assert.True(inner.Emissive[0] > 0.3f);
        Assert.Equal(new Color(0f, 0f, 0f, 0.3f), inner.Colours[1]);
    }

    private sealed class RecordingPrimitives : NullRenderer
    {
        public List<Color> Colours { get; } = new();
        public List<float> Emissive { get; } = new();
        /// <summary>
        /// Forwards with no glow, so both overloads add to both lists and an index means the same
        /// draw in each.
        /// </summary>
        public override void DrawPrimitive(Primitive shape, in Matrix4x4 world, Color color) => DrawPrimitive(shape, world, color, 0f);
        public override void DrawPrimitive(Primitive shape, in Matrix4x4 world, Color color, float emissive)
        {
            Colours.Add(color);
            Emissive.Add(emissive);
        }
    }
}
