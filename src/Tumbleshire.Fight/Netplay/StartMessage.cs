using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Netplay;

/// <summary>The host's set-up of one match. The host plays player 1.</summary>
public sealed record StartMessage(int Match, ulong Seed, RosterRef Player1, RosterRef Player2, int RoundsToWin, int RoundSeconds)
{
    public const int MaxRoundsToWin = 5;
    public const int MaxRoundSeconds = 99;

    /// <summary>The battle both sides run, or null when a fighter is not in this game's roster.</summary>
    public BattleConfig? ToConfig()
    {
        var p1 = Roster.Find(Player1);
        var p2 = Roster.Find(Player2);
        if (p1 == null || p2 == null) return null;
        return new BattleConfig
        {
            Player1 = p1, Player2 = p2, Mode = BattleMode.Versus, Seed = Seed,
            RoundsToWin = RoundsToWin, RoundFrames = RoundSeconds * FightConstants.FramesPerSecond,
        };
    }
}
