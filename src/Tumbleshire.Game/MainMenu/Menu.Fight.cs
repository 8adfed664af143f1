using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Game.Battle;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Game.MainMenu;

// Handing a battle to the fight engine: fighters, opponent, the difficulty for the level, and the
// on-screen controls around it.
public partial class Menu
{
    /// <summary>The level side panel's fight button (and retry on the failed page).</summary>
    public void OnFight()
    {
        if (!IsClickable()) return;
        player2 = SceneTable.At(allopponents, opponentNo);
        if (player2 == null) Log.Error("No opponent " + SceneTable.Num(opponentNo) + " in the scene's table");
        DeTweenLevelSelection();
        SetCPUDificulty();
        var engine = FightEngine.instance;
        if (engine == null) return;
        if (player2 != null) engine.SetPlayer2(player2);
        engine.Config.Player1Character = SceneTable.At(allPlayers, OwnFighter);
        engine.Config.Player2Character = SceneTable.At(allopponents, opponentNo);
        engine.SetCharacterStory(engine.GetCharacterStory(engine.GetPlayer1()));
        if (!GameData.IsControlsCardShown())
        {
            GameData.SetControlsCardShown();
            engine.ShowControlsCardAtStart = true;
        }
        engine.StartStoryMode();
    }

    /// <summary>The computer's difficulty follows the mode and level (see <see cref="LaunchPlan"/>).</summary>
    public void SetCPUDificulty()
    {
        var index = LaunchPlan.DifficultyFor(GameData.GetMode(), GameData.GetLevel());
        Log.Error(SceneTable.Num(index));
        if (index >= 2) Log.Error("Dificulty+" + SceneTable.Num(index));
        SetDifficulty(index);
    }

    /// <summary>Switches the on-screen battle controls on.</summary>
    public void ShowInputs()
    {
        var rig = TouchRig();
        if (rig != null) rig.Canvas.Enabled = true;
    }

    /// <summary>Switches the on-screen battle controls off.</summary>
    public void HideInputs()
    {
        var rig = TouchRig();
        if (rig != null) rig.Canvas.Enabled = false;
    }

    private static TouchControlsRig? TouchRig() =>
        EngineHost.Current.World.FindComponent<TouchControlsRig>(includeInactive: true);
}
