using Tumbleshire.Fight.Characters;

namespace Tumbleshire.Fight.Engine;

/// <summary>A fighter's story: its text and the fights it leads through, in order.</summary>
public sealed class CharacterStory(CharacterRecord character, IReadOnlyList<CharacterRecord> fights)
{
    public CharacterRecord Character { get; } = character;
    public string Text => Character.Story;
    public IReadOnlyList<CharacterRecord> Fights { get; } = fights;

    /// <summary>Index of the next fight to start.</summary>
    public int NextFight { get; internal set; }

    public bool IsFinished => NextFight >= Fights.Count;

    public CharacterRecord? CurrentOpponent => IsFinished ? null : Fights[NextFight];
}
