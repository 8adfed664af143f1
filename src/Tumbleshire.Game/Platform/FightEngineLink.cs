namespace Tumbleshire.Game.Platform;

/// <summary>
/// Where the game finds the fight engine's switches. Null until the fight engine registers itself;
/// callers skip the call then, so menus run without a battle engine (tests, the Kit scene).
/// </summary>
public static class FightEngineLink
{
    public static IFightEngineAudio? Audio { get; set; }
}
