using Tumbleshire.Game.Platform.Screen;

namespace Tumbleshire.Tests.Services.Config;

/// <summary>A screen lock that records what it was asked.</summary>
internal sealed class RecordingScreenAwake : IScreenAwake
{
    public readonly List<string> Reasons = new();

    public void KeepAwake(string reason) => Reasons.Add(reason);
}
