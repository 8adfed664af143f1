namespace Tumbleshire.Game.Platform.Screen;

/// <summary>Keeps the display from dimming or blanking while the game runs.</summary>
public interface IScreenAwake
{
    /// <summary>Asks once for the rest of the run; later calls do nothing. Never blocks the frame.</summary>
    void KeepAwake(string reason);
}
