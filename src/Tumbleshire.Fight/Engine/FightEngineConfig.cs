using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;

namespace Tumbleshire.Fight.Engine;

/// <summary>The engine's configuration: who fights, how hard the computer plays and how long rounds are.</summary>
public sealed class FightEngineConfig
{
    public CharacterRecord? Player1Character;
    public CharacterRecord? Player2Character;
    public AiDifficulty AiDifficulty = AiDifficulties.At(2);
    public int RoundsToWin = 2;
    public int RoundSeconds = 60;
}
