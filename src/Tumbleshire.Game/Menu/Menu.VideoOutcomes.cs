using Tumbleshire.Engine.Diagnostics;

namespace Tumbleshire.Game.Menu;

// Placeholder until the reward outcomes land: a finished video is only logged for now.
public partial class Menu
{
    /// <summary>A rewarded video was watched to the end; <see cref="rewardType"/> says what it was for.</summary>
    public void OnCallBackVideo() => Log.Error("rewardid=" + rewardType);
}
