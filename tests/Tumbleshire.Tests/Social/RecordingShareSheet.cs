using Tumbleshire.Game.Platform.Share;

namespace Tumbleshire.Tests.Social;

/// <summary>A share sheet that keeps what it was asked to show.</summary>
internal sealed class RecordingShareSheet : IShareSheet
{
    public readonly List<(string Subject, string Text, string Title)> Shown = new();

    public void Show(string subject, string text, string chooserTitle) => Shown.Add((subject, text, chooserTitle));
}
