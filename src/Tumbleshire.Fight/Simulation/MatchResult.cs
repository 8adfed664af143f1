/*
 * Carries a finished match's score by value, printing like "Player1 2-1 in 3 rounds, 5400 frames".
 */
namespace Tumbleshire.Fight.Simulation;

/// <summary>The outcome of a finished match.</summary>
public readonly record struct MatchResult(BattleWinner Winner, int Player1Rounds, int Player2Rounds, int RoundsPlayed, int Frames)
{
    public override string ToString() => $"{Winner} {Player1Rounds}-{Player2Rounds} in {RoundsPlayed} rounds, {Frames} frames";
}
