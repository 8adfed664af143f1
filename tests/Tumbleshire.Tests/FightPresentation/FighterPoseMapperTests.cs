/*
 * Checks how a fighter's simulation state becomes a pose and a time within that pose's clip.
 * Select with one state picks both; Select with two states and an alpha gives the picture between
 * two simulation frames, and BlendTime does the arithmetic for the time. States are built by hand
 * with only the fields that matter, so no battle has to run. Move is -1 where no move is being
 * made.
 */
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Presentation;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Tests.FightPresentation;

public class FighterPoseMapperTests
{
    private static readonly CharacterRecord Akai = Roster.Fighters[0];

    [Theory]
    [InlineData(FighterAction.Idle, 0, 0, PoseId.Idle)]
    [InlineData(FighterAction.WalkBack, 0, 0, PoseId.WalkBack)]
    [InlineData(FighterAction.CrouchBlock, 1, 0, PoseId.CrouchBlock)]
    [InlineData(FighterAction.BlockStun, 1, 0, PoseId.CrouchBlock)]
    [InlineData(FighterAction.BlockStun, 0, 0, PoseId.StandBlock)]
    [InlineData(FighterAction.HitStun, 1, 0, PoseId.HitLow)]
    [InlineData(FighterAction.HitStun, 0, 0, PoseId.HitHigh)]
    [InlineData(FighterAction.Jump, 0, 90, PoseId.JumpRise)]
    [InlineData(FighterAction.Jump, 0, 5, PoseId.JumpApex)]
    [InlineData(FighterAction.Jump, 0, -80, PoseId.JumpFall)]
    [InlineData(FighterAction.KnockedOut, 0, 0, PoseId.KnockOut)]
    [InlineData(FighterAction.GetUp, 0, 0, PoseId.GetUp)]
    public void Each_state_shows_its_pose(FighterAction action, int crouching, int vy, PoseId expected)
    {
        // A moving Vy also lifts Y to 400, so the jump cases are truly off the floor. Their pose
        // then depends on vertical speed: 90 is the rise, 5 is near enough to zero for the top,
        // and -80 is the fall.
        var s = new FighterState { Action = action, Crouching = crouching, Vy = vy, Y = vy != 0 ? 400 : 0, Move = -1, Stun = 10 };
        Assert.Equal(expected, FighterPoseMapper.Select(s, Akai).Pose);
    }

    [Fact]
    public void An_attack_shows_its_move_on_the_strike_at_its_first_active_frame()
    {
        var move = Akai.Move(MoveKind.HeavyKick);
        // ActionFrame counts from 0, so the frame equal to Startup is the first one that can hit.
        // It must land on the clip's ActiveStart, or the drawn strike and the real hit would drift
        // apart.
        var s = new FighterState { Action = FighterAction.Attack, Move = (int)MoveKind.HeavyKick, ActionFrame = move.Startup };
        var (pose, t) = FighterPoseMapper.Select(s, Akai);
        Assert.Equal(PoseId.HeavyKick, pose);
        Assert.Equal(PoseLibrary.Get(PoseId.HeavyKick).ActiveStart, t, 4);
    }

    [Fact]
    public void A_knock_down_ends_lying_on_the_floor()
    {
        var s = new FighterState { Action = FighterAction.Knockdown, ActionFrame = 5, Y = 300, Vy = 20, Move = -1 };
        Assert.Equal(PoseId.KnockDown, FighterPoseMapper.Select(s, Akai).Pose);
        // Y and Vy are left at zero here: late in the action and on the floor, the falling pose
        // gives way to the lying one.
        s = new FighterState { Action = FighterAction.Knockdown, ActionFrame = 80, Move = -1 };
        Assert.Equal(PoseId.Lying, FighterPoseMapper.Select(s, Akai).Pose);
    }

    [Fact]
    public void A_bad_move_number_falls_back_to_idle()
    {
        // The action says attack, but 42 leads to no move, so Select must still return a pose that
        // can be drawn.
        var s = new FighterState { Action = FighterAction.Attack, Move = 42 };
        Assert.Equal(PoseId.Idle, FighterPoseMapper.Select(s, Akai).Pose);
    }

    /// <summary>
    /// In a loop, 0.9 to 0.1 is a step of 0.2 through the end: a quarter of it gives 0.95, three
    /// quarters give 1.05, which wraps to 0.05. Without the loop the same pair runs straight back,
    /// so halfway is 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.4f, 0.5f, false, 0.3f)]
    [InlineData(0.2f, 0.4f, 0f, false, 0.2f)]
    [InlineData(0.2f, 0.4f, 1f, false, 0.4f)]
    [InlineData(0.9f, 0.1f, 0.25f, true, 0.95f)]
    [InlineData(0.9f, 0.1f, 0.75f, true, 0.05f)]
    [InlineData(0.9f, 0.1f, 0.5f, false, 0.5f)]
    public void Clip_time_between_frames_goes_forward_through_a_loop_end(float from, float to, float alpha, bool loop, float expected)
    {
        Assert.Equal(expected, FighterPoseMapper.BlendTime(from, to, alpha, loop), 4);
    }

    [Fact]
    public void Between_two_frames_of_a_move_the_pose_lies_between_theirs()
    {
        var a = new FighterState { Action = FighterAction.Attack, Move = (int)MoveKind.HeavyKick, ActionFrame = 4 };
        // Only the frame number differs, so both states share action and move and their times
        // belong to one clip.
        var b = a with { ActionFrame = 5 };
        var (_, ta) = FighterPoseMapper.Select(a, Akai);
        var (_, tb) = FighterPoseMapper.Select(b, Akai);
        var (pose, mid) = FighterPoseMapper.Select(a, b, 0.5f, Akai);
        Assert.Equal(PoseId.HeavyKick, pose);
        Assert.Equal((ta + tb) / 2, mid, 4);
    }

    [Fact]
    public void A_new_action_shows_at_once_rather_than_blending_times_of_different_clips()
    {
        var walk = new FighterState { Action = FighterAction.WalkForward, ActionFrame = 9, Move = -1 };
        var hit = new FighterState { Action = FighterAction.HitStun, ActionFrame = 0, Move = -1, Stun = 15 };
        // The whole result is compared, pose and time, so the old walk must leave no trace even at
        // alpha 0.5.
        Assert.Equal(FighterPoseMapper.Select(hit, Akai), FighterPoseMapper.Select(walk, hit, 0.5f, Akai));
    }
}
