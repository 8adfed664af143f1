/*
 * Follows rounds and matches through their phases: Intro, Fight, RoundEnd, then either the next
 * Intro or the end of the match. The tests write health straight into MutableState to bring about
 * a result and then Step, because the sim judges the round while stepping. KnockOut and
 * FinishRoundEnd do this for whole rounds, with SkipIntro needed before the next knockout.
 * Announcements are read from the latest Step's events, wins and winner from the state.
 */
using Tumbleshire.Fight.Simulation;
using static Tumbleshire.Tests.Fight.FightFixture;

namespace Tumbleshire.Tests.Fight;

public class RoundTests
{
    /// <summary>
    /// Side 0 is player 1 and side 1 is player 2. The winner gets one point of damage taken so that
    /// the round does not count as perfect, and the Step lets the sim notice the empty health.
    /// </summary>
    private static void KnockOut(BattleSim sim, int side)
    {
        sim.MutableState.Fighter(side).Health = 0;
        sim.MutableState.Fighter(1 - side).DamageTakenRound = 1;
        sim.Step(FrameInput.None, FrameInput.None);
    }

    /// <summary>
    /// Steps until the phase changes, which leaves the sim in the next round's intro or with the
    /// match over.
    /// </summary>
    private static void FinishRoundEnd(BattleSim sim)
    {
        while (sim.State.Phase == BattlePhase.RoundEnd) sim.Step(FrameInput.None, FrameInput.None);
    }

    [Fact]
    public void Intro_announces_the_round_then_fight_and_holds_inputs_until_then()
    {
        var sim = NewSim();
        Assert.Equal(Announcement.Round, sim.State.Announcement);
        Assert.Equal("ROUND 1", AnnouncementText.Of(sim.State.Announcement, sim.State.Round));
        int x = sim.State.P1.X;
        // Stops one step short of the announcement with Right held throughout. Player 1 must not
        // have moved, and the next step has to announce the fight.
        Steps(sim, FightConstants.FightAnnounceFrame - 1, FrameInput.Right);
        Assert.Equal(x, sim.State.P1.X);
        sim.Step(FrameInput.Right, FrameInput.None);
        Assert.True(Announced(sim, Announcement.Fight));
        SkipIntro(sim);
        Assert.Equal(BattlePhase.Fight, sim.State.Phase);
    }

    [Fact]
    public void KO_ends_the_round_and_the_next_round_starts_fresh()
    {
        var sim = Fighting();
        sim.MutableState.P2.Health = 10;
        KnockOut(sim, 1);
        Assert.Equal(BattlePhase.RoundEnd, sim.State.Phase);
        Assert.True(Announced(sim, Announcement.KnockOut));
        Assert.Equal(1, sim.State.P1.RoundWins);
        // One win does not decide the match, so this knockout has no slow motion.
        Assert.False(sim.State.IsSlowMotion);
        FinishRoundEnd(sim);
        Assert.Equal(2, sim.State.Round);
        Assert.Equal(BattlePhase.Intro, sim.State.Phase);
        Assert.Equal(sim.State.P2.MaxHealth, sim.State.P2.Health);
        Assert.Equal("ROUND 2", AnnouncementText.Of(sim.State.Announcement, sim.State.Round));
    }

    [Theory]
    [InlineData(900, 1000, BattleWinner.Player2)]
    [InlineData(1000, 400, BattleWinner.Player1)]
    [InlineData(700, 700, BattleWinner.Draw)]
    public void Time_over_gives_the_round_to_the_healthier_fighter(int h1, int h2, BattleWinner expected)
    {
        // A short round of 120 frames, so the clock runs out well within the 200 steps the loop
        // allows.
        var sim = Fighting(roundFrames: 120);
        sim.MutableState.P1.Health = h1;
        sim.MutableState.P2.Health = h2;
        int steps = 0;
        while (sim.State.Phase == BattlePhase.Fight && steps++ < 200) sim.Step(FrameInput.None, FrameInput.None);
        Assert.True(Announced(sim, Announcement.Time));
        Assert.Equal(expected, sim.State.LastRoundWinner);
        // The winner gets one round and the other side none; for a draw both lines expect 0.
        Assert.Equal(expected == BattleWinner.Player1 ? 1 : 0, sim.State.P1.RoundWins);
        Assert.Equal(expected == BattleWinner.Player2 ? 1 : 0, sim.State.P2.RoundWins);
    }

    [Fact]
    public void Round_timer_counts_sixty_seconds()
    {
        var sim = Fighting();
        Assert.Equal(60, sim.State.TimerSeconds);
        // The default 3600 frames are 60 seconds at 60 frames each, and 61 steps take the display
        // down by one second and no more.
        Steps(sim, 61);
        Assert.Equal(59, sim.State.TimerSeconds);
    }

    [Fact]
    public void Two_round_wins_take_the_match_with_a_slow_motion_final_KO()
    {
        var sim = Fighting();
        KnockOut(sim, 1);
        FinishRoundEnd(sim);
        SkipIntro(sim);
        KnockOut(sim, 1);
        Assert.True(sim.State.IsSlowMotion);
        int frame = sim.State.Frame;
        // In slow motion the sim needs SlowMotionFactor steps for one frame, so ten times that
        // many move Frame on by 10.
        Steps(sim, FightConstants.SlowMotionFactor * 10);
        Assert.Equal(frame + 10, sim.State.Frame);
        FinishRoundEnd(sim);
        Assert.True(sim.State.IsMatchOver);
        Assert.Equal(Announcement.YouWin, sim.State.Announcement);
        // Two wins to none after two rounds, with the frame count of the sim itself.
        Assert.Equal(new MatchResult(BattleWinner.Player1, 2, 0, 2, sim.State.Frame), sim.Result);
    }

    [Fact]
    public void Losing_the_match_announces_you_lose()
    {
        var sim = Fighting();
        for (int r = 0; r < 2; r++)
        {
            // Does nothing on the first pass, as Fighting has already skipped that intro. The
            // second pass needs it before the knockout.
            SkipIntro(sim);
            KnockOut(sim, 0);
            FinishRoundEnd(sim);
        }
        Assert.Equal(BattleWinner.Player2, sim.State.Winner);
        Assert.Equal("YOU LOSE", AnnouncementText.Of(sim.State.Announcement, sim.State.Round));
    }

    [Fact]
    public void Winning_a_round_without_taking_damage_is_perfect()
    {
        var sim = Fighting();
        // Sets the health by hand instead of calling KnockOut, which would mark the winner as
        // damaged and spoil the perfect round.
        sim.MutableState.P2.Health = 0;
        bool perfect = false;
        sim.Step(FrameInput.None, FrameInput.None);
        while (sim.State.Phase == BattlePhase.RoundEnd)
        {
            sim.Step(FrameInput.None, FrameInput.None);
            // Collected over the whole round end, because the announcement is in the events of one
            // step and gone from the next.
            perfect |= Announced(sim, Announcement.Perfect);
        }
        Assert.True(perfect);
    }

    [Fact]
    public void Double_KO_is_a_drawn_round_for_nobody()
    {
        var sim = Fighting();
        // Both are emptied before the same Step, so neither fighter falls first.
        sim.MutableState.P1.Health = 0;
        sim.MutableState.P2.Health = 0;
        sim.Step(FrameInput.None, FrameInput.None);
        Assert.Equal(BattleWinner.Draw, sim.State.LastRoundWinner);
        Assert.Equal(0, sim.State.P1.RoundWins + sim.State.P2.RoundWins);
    }

    [Fact]
    public void Drawn_rounds_stop_at_the_round_cap_and_a_level_match_is_a_draw()
    {
        // Both sides stand idle with equal health, so each 30-frame round runs out as a draw. The
        // match has to stop after five of them.
        var sim = NewSim(roundFrames: 30);
        int guard = 0;
        while (!sim.State.IsMatchOver && guard++ < 10_000) sim.Step(FrameInput.None, FrameInput.None);
        Assert.Equal(BattleWinner.Draw, sim.State.Winner);
        Assert.Equal(5, sim.State.RoundsPlayed);
        Assert.Equal(Announcement.Draw, sim.State.Announcement);
    }

    [Fact]
    public void Level_rounds_after_the_cap_go_to_the_side_with_more_health_overall()
    {
        var sim = NewSim(roundFrames: 30);
        int guard = 0;
        while (!sim.State.IsMatchOver && guard++ < 10_000)
        {
            // Round 1 to player 1 on time, round 2 to player 2, then draws until the cap.
            if (sim.State.Phase == BattlePhase.Fight && sim.State.TimerFrames == 1)
            {
                // Changed on the last frame of the round, so the clock decides it at once. Player
                // 1 ends round 2 with 900 and player 2 ended round 1 with 100; the rest are level,
                // so player 1 is 800 ahead overall.
                if (sim.State.Round == 1) sim.MutableState.P2.Health = 100;
                if (sim.State.Round == 2) sim.MutableState.P1.Health = 900;
            }
            sim.Step(FrameInput.None, FrameInput.None);
        }
        Assert.Equal(5, sim.State.RoundsPlayed);
        // One win each, so the wins cannot decide the match and the health total must.
        Assert.Equal(1, sim.State.P1.RoundWins);
        Assert.Equal(1, sim.State.P2.RoundWins);
        Assert.Equal(BattleWinner.Player1, sim.State.Winner);
    }
}
