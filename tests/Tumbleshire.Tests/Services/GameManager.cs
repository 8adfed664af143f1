using Tumbleshire.Engine.Core;

namespace Tumbleshire.Tests.Services;

/// <summary>Stands in for the battle bridge: counts rewarded-video completions.</summary>
internal sealed class GameManager : Component
{
    public int Videos;

    public void OnCallBackVideo() => Videos++;
}
