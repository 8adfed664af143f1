using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;

namespace Tumbleshire.Fight.Engine;

/// <summary>The engine's configuration: who fights, how hard the computer plays and how long rounds are.</summary>
public sealed class FightEngineConfig
{
    public CharacterRecord? player1Character;
    public CharacterRecord? player2Character;
    public AiDifficulty aiDifficulty = AiDifficulties.At(2);
    public int roundsToWin = 2;
    public int roundSeconds = 60;
}
