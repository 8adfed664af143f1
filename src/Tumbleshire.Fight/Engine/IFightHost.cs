namespace Tumbleshire.Fight.Engine;

/// <summary>
/// The fight engine's only way back into the game. The game maps these to its menu and battle
/// bridge; the dev battle scene has a small host of its own.
/// </summary>
public interface IFightHost
{
    /// <summary>The pre-battle step of a story battle: the game plays its versus sequence.</summary>
    void ShowVerses();

    /// <summary>
    /// The frame a story battle is decided (the final knock-out or time-over), seconds before
    /// <see cref="OnLevelComplete"/> or <see cref="OnLevelFailed"/>: the game keeps what was won now,
    /// so a crash or a closed window in between loses nothing.
    /// </summary>
    void OnBattleDecided(bool playerWon) { }

    void OnLevelComplete();

    void OnLevelFailed();

    /// <summary>The end of a battle outside story mode (and the versus screen's back button).</summary>
    void OnHome_Pause();

    /// <summary>The battle's pause button.</summary>
    void OnShowPausePage();
}
