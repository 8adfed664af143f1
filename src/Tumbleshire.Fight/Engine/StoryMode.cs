namespace Tumbleshire.Fight.Engine;

/// <summary>Story mode's state: the story being played.</summary>
public sealed class StoryMode
{
    public CharacterStory? CurrentCharacterStory;
}
