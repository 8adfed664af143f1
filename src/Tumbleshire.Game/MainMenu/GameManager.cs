using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Game.MainMenu;

/// <summary>
/// The battle bridge: the fight engine reports a story battle's end here and the menu's result
/// pages take over.
/// </summary>
public sealed class GameManager : Component, IRewardVideoListener
{
    /// <summary>The live bridge, set when the scene starts.</summary>
    public static GameManager? instance;

    protected override void Start() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // The main scene always has its menu; without one a result has nowhere to go.
    public void OnLevelComplete() => Menu.instance?.OnLevelCompleted();

    public void OnLevelFailed() => Menu.instance?.OnLevelFailed();

    /// <summary>The battle is decided: what it earns is kept at once.</summary>
    public void OnBattleDecided(bool playerWon) => Menu.instance?.Results.SettleBattle(playerWon);

    /// <summary>Video results are the menu's to grant; the bridge only hears about them.</summary>
    public void OnCallBackVideo() { }
}
