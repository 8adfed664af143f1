using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Game.MainMenu;

/// <summary>One fighter button of the fighter page: selected, unselected or locked, and reports taps.</summary>
public partial class PlayerButtons : Component
{
    public SceneObject? selected;
    public SceneObject? unselected;
    public SceneObject? locked;
    public int playerNo;

    protected override void Start()
    {
        // The button is made here rather than in the scene so every fighter button taps the same way.
        var button = GetComponent<Button>() ?? AddComponent<Button>();
        button.OnClick.AddWired(OnClick);
        CheckLock();
    }

    /// <summary>Redraws the button as the current fighter, another open fighter, or a locked one.</summary>
    public void CheckLock()
    {
        selected?.SetActive(false);
        unselected?.SetActive(false);
        locked?.SetActive(false);
        if (GameData.IsPlayerUnlock(playerNo))
        {
            if (playerNo == ShownFighter()) selected?.SetActive(true);
            else unselected?.SetActive(true);
        }
        else
        {
            locked?.SetActive(true);
        }
    }

    // The menu's fighter, not the stored one read back: the store reports a stored 0 as fighter 1.
    private static int ShownFighter() => Menu.instance?.playerIndex ?? GameData.GetCurrentPlayerNo();

    public void OnClick()
    {
        var menu = Menu.instance ?? EngineHost.Current.World.FindComponent<Menu>();
        menu?.OnClickPlayerButton(playerNo);
        CheckLock();
    }
}
