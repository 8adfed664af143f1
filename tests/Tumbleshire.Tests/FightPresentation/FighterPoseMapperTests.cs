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
        var s = new FighterState { Action = action, Crouching = crouching, Vy = vy, Y = vy != 0 ? 400 : 0, Move = -1, Stun = 10 };
        Assert.Equal(expected, FighterPoseMapper.Select(s, Akai).Pose);
    }

    [Fact]
    public void An_attack_shows_its_move_on_the_strike_at_its_first_active_frame()
    {
        var move = Akai.Move(MoveKind.HeavyKick);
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
        s = new FighterState { Action = FighterAction.Knockdown, ActionFrame = 80, Move = -1 };
        Assert.Equal(PoseId.Lying, FighterPoseMapper.Select(s, Akai).Pose);
    }

    [Fact]
    public void A_bad_move_number_falls_back_to_idle()
    {
        var s = new FighterState { Action = FighterAction.Attack, Move = 42 };
        Assert.Equal(PoseId.Idle, FighterPoseMapper.Select(s, Akai).Pose);
    }
}
