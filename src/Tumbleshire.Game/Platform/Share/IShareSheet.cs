namespace Tumbleshire.Game.Platform.Share;

/// <summary>The system's share sheet: a subject and a text offered to the player's ways of sending.</summary>
public interface IShareSheet
{
    /// <summary>Opens the sheet; what the player does with it is not reported back.</summary>
    void Show(string subject, string text, string chooserTitle);
}
