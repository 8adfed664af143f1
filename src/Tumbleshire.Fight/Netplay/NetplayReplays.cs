using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Replays;

namespace Tumbleshire.Fight.Netplay;

/// <summary>Replays of online matches, made of the confirmed inputs only (never a guess).</summary>
public static class NetplayReplays
{
    /// <summary>
    /// The confirmed inputs up to the decided frame (or all confirmed ones when the match was not
    /// decided), sealed with the decided hash: playing it back offline checks that hash.
    /// </summary>
    public static Replay Confirmed(RollbackSession s, DecidedMatch? decided)
    {
        var c = s.Config;
        var recorder = new ReplayRecorder(c, RefOf(c.Player1), RefOf(c.Player2));
        int end = decided?.Frame ?? s.ConfirmedFrame;
        for (int f = 0; f < end; f++)
        {
            var (p1, p2) = s.ConfirmedInputs(f);
            recorder.Record(p1, p2);
        }
        var replay = recorder.Finish(s.Sim);
        replay.Complete(decided?.Hash ?? 0);
        return replay;
    }

    private static RosterRef RefOf(CharacterRecord c)
    {
        for (int i = 0; i < Roster.Fighters.Count; i++) if (ReferenceEquals(Roster.Fighters[i], c)) return RosterRef.Fighter(i);
        for (int i = 0; i < Roster.Opponents.Count; i++) if (ReferenceEquals(Roster.Opponents[i], c)) return RosterRef.Opponent(i);
        return RosterRef.Fighter(0);
    }
}
