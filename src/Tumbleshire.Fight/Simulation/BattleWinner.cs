/*
 * Names who took a round or the match; None is default.
 */
namespace Tumbleshire.Fight.Simulation;

public enum BattleWinner
{
    None = 0,
    Player1 = 1,
    Player2 = 2,
    Draw = 3,
}
