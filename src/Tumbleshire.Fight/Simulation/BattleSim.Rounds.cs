/*
 * Runs the match as a state machine over the battle state's phase: Intro, Fight, RoundEnd, then
 * either Intro again or MatchOver. Step calls UpdateRound last, after hits have been applied, so a
 * knock-out is judged on the frame it lands. Reset enters through StartRound(1); EndRound books
 * the round's score, and FinishMatch closes the match once MatchDecided holds.
 */
namespace Tumbleshire.Fight.Simulation;

// Rounds: intro, timer, KO and time-over, perfect, victory pose, next round and the match result.
// A drawn round (double KO or equal health at time-over) counts for no one. After MaxRounds the
// match goes to the side with more rounds, then more health summed over all rounds, else a draw.
public sealed partial class BattleSim
{
    private void UpdateRound()
    {
        // Counted before the switch, so a phase's first update sees 1 and each equality test below
        // fires once. Step returns early during hit-stop and on skipped slow-motion calls, so
        // neither the phase nor the round timer advances then.
        _s.PhaseFrame++;
        switch (_s.Phase)
        {
            case BattlePhase.Intro:
                if (_s.PhaseFrame == FightConstants.FightAnnounceFrame) Announce(Announcement.Fight);
                if (_s.PhaseFrame >= FightConstants.IntroFrames)
                {
                    _s.Phase = BattlePhase.Fight;
                    _s.PhaseFrame = 0;
                }
                break;
            case BattlePhase.Fight:
                // Training leaves before the knock-out and timer checks, so its Fight phase has no
                // end.
                if (IsTraining)
                {
                    RefillTraining();
                    break;
                }
                // Knock-outs are checked before the timer, so one landing on the timer's last
                // frame still counts as a knock-out.
                bool ko1 = _s.P1.Health <= 0;
                bool ko2 = _s.P2.Health <= 0;
                if (ko1 || ko2)
                {
                    EndRound(ko1 && ko2 ? BattleWinner.Draw : ko2 ? BattleWinner.Player1 : BattleWinner.Player2, true);
                    break;
                }
                if (_s.TimerFrames > 0) _s.TimerFrames--;
                if (_s.TimerFrames == 0)
                {
                    // Compared in thousandths of maximum health: 450 of 900 and 500 of 1000 both
                    // give 500, a drawn round.
                    int h1 = HealthPermille(in _s.P1);
                    int h2 = HealthPermille(in _s.P2);
                    EndRound(h1 > h2 ? BattleWinner.Player1 : h2 > h1 ? BattleWinner.Player2 : BattleWinner.Draw, false);
                }
                break;
            case BattlePhase.RoundEnd:
                UpdateRoundEnd();
                break;
        }
    }

    private void UpdateRoundEnd()
    {
        var w = _s.LastRoundWinner;
        if (_s.PhaseFrame == FightConstants.PerfectFrame)
        {
            if (w == BattleWinner.Draw) Announce(Announcement.Draw);
            else if (_s.Fighter(w == BattleWinner.Player1 ? 0 : 1).DamageTakenRound == 0) Announce(Announcement.Perfect);
        }
        if (_s.PhaseFrame == FightConstants.VictoryPoseFrame && w is BattleWinner.Player1 or BattleWinner.Player2)
            StrikePose(w == BattleWinner.Player1 ? 0 : 1);
        if (_s.PhaseFrame < FightConstants.RoundEndFrames) return;
        if (MatchDecided()) FinishMatch();
        else StartRound(_s.Round + 1);
    }

    private void StrikePose(int side)
    {
        ref var f = ref _s.Fighter(side);
        // A fighter in the air or in another action, such as an unfinished move, keeps it and does
        // not pose.
        if (!f.Airborne && (f.IsActionable || f.Action is FighterAction.Landing or FighterAction.BlockStun or FighterAction.HitStun))
        {
            SetAction(ref f, FighterAction.Victory);
            f.Vx = 0;
            f.Move = -1;
        }
    }

    /// <summary>
    /// The win and the round count must be booked before MatchDecided is asked at the end, or the
    /// deciding knock-out would get no slow motion.
    /// </summary>
    private void EndRound(BattleWinner winner, bool knockOut)
    {
        _s.Phase = BattlePhase.RoundEnd;
        _s.PhaseFrame = 0;
        _s.RoundsPlayed++;
        _s.LastRoundWinner = winner;
        if (winner == BattleWinner.Player1) _s.P1.RoundWins++;
        if (winner == BattleWinner.Player2) _s.P2.RoundWins++;
        _s.P1.HealthTotal += HealthPermille(in _s.P1);
        _s.P2.HealthTotal += HealthPermille(in _s.P2);
        _s.Projectile1.Active = 0;
        _s.Projectile2.Active = 0;
        Announce(knockOut ? Announcement.KnockOut : Announcement.Time);
        Emit(BattleEventKind.RoundEnd, WinnerSide(winner));
        if (knockOut && MatchDecided()) _s.SlowMotionCalls = FightConstants.SlowMotionCalls;
    }

    /// <summary>
    /// With the defaults of 2 wins and 5 rounds, one win each plus three drawn rounds stops the
    /// match at the round limit, and DecidedWinner then compares health.
    /// </summary>
    private bool MatchDecided() =>
        _s.P1.RoundWins >= Config.RoundsToWin || _s.P2.RoundWins >= Config.RoundsToWin || _s.RoundsPlayed >= Config.MaxRounds;

    // Rounds and summed health are final when the last round ends; the match-over frame only announces this.
    private BattleWinner DecidedWinner()
    {
        // At one win each, health totals of 1400 and 1250 give the match to player 1; equal totals
        // leave a draw.
        ref readonly var a = ref _s.P1;
        ref readonly var b = ref _s.P2;
        return a.RoundWins != b.RoundWins ? (a.RoundWins > b.RoundWins ? BattleWinner.Player1 : BattleWinner.Player2)
            : a.HealthTotal != b.HealthTotal ? (a.HealthTotal > b.HealthTotal ? BattleWinner.Player1 : BattleWinner.Player2)
            : BattleWinner.Draw;
    }

    private void FinishMatch()
    {
        var winner = DecidedWinner();
        _s.Winner = winner;
        _s.Phase = BattlePhase.MatchOver;
        _s.PhaseFrame = 0;
        // The match winner can differ from the last round's winner, and may have been unable to
        // pose earlier, so the pose is tried again here.
        if (winner != BattleWinner.Draw) StrikePose(winner == BattleWinner.Player1 ? 0 : 1);
        // The words are from player 1's view: a player 2 win announces YouLose.
        Announce(winner == BattleWinner.Player1 ? Announcement.YouWin
            : winner == BattleWinner.Player2 ? Announcement.YouLose : Announcement.Draw);
        Emit(BattleEventKind.MatchEnd, WinnerSide(winner));
    }

    /// <summary>
    /// Resets only what belongs to a round; the random generator, frame counters and rounds played
    /// carry on through the match.
    /// </summary>
    private void StartRound(int round)
    {
        _s.Round = round;
        _s.Phase = BattlePhase.Intro;
        _s.PhaseFrame = 0;
        _s.TimerFrames = Config.RoundFrames;
        _s.HitStop = 0;
        _s.SlowMotionCalls = 0;
        _s.Projectile1 = default;
        _s.Projectile2 = default;
        ResetFighter(ref _s.P1, -FightConstants.StartDistance / 2, 1);
        ResetFighter(ref _s.P2, FightConstants.StartDistance / 2, -1);
        Announce(Announcement.Round);
    }

    private static void ResetFighter(ref FighterState f, int x, int facing)
    {
        // These three values outlast a round; everything else is wiped, including damage taken and
        // buffered input. A new field that must last the whole match has to be saved here too.
        int wins = f.RoundWins, total = f.HealthTotal, max = f.MaxHealth;
        f = default;
        f.RoundWins = wins;
        f.HealthTotal = total;
        f.MaxHealth = max;
        f.Health = max;
        f.X = x;
        f.Facing = facing;
        // Zero is a valid index into the move table, so "no move" has to be set to -1 after the
        // wipe.
        f.Move = -1;
        f.Action = FighterAction.Idle;
    }

    private void RefillTraining()
    {
        for (int side = 0; side < 2; side++)
        {
            ref var f = ref _s.Fighter(side);
            // Waiting for an actionable fighter keeps the refill out of a running combo or
            // knock-down.
            if (f.Health < f.MaxHealth && f.SinceDamaged >= FightConstants.TrainingRefillFrames && f.IsActionable)
            {
                f.Health = f.MaxHealth;
                Emit(BattleEventKind.HealthRefill, side);
            }
        }
    }

    private void Announce(Announcement a)
    {
        _s.Announcement = a;
        _s.AnnouncementFrame = 0;
        // The round number travels as the event's value; side -1 means the text belongs to neither
        // fighter.
        Emit(BattleEventKind.Announcement, -1, 0, 0, _s.Round, 0, a);
    }

    /// <summary>Fighters differ in maximum health, so time-over and tie-breaks compare the share left.</summary>
    private static int HealthPermille(in FighterState f) => f.MaxHealth > 0 ? f.Health * 1000 / f.MaxHealth : 0;

    private static int WinnerSide(BattleWinner w) => w == BattleWinner.Player1 ? 0 : w == BattleWinner.Player2 ? 1 : -1;
}
