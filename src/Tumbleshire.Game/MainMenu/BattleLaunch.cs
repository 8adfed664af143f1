using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Game.Battle;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.UI;

namespace Tumbleshire.Game.MainMenu;

/// <summary>
/// Handing a battle to the fight engine: fighters, opponent, the difficulty for the level, and the
/// on-screen controls around it. Versus (two people at this machine) and training start here too,
/// from the mode page's own entries, in the chosen mode's arena.
/// </summary>
public sealed class BattleLaunch : MenuPart
{
    private const float InputsDelay = 0.5f;

    /// <summary>Opponents by opponent number.</summary>
    public CharacterRecord[] allopponents = Array.Empty<CharacterRecord>();

    /// <summary>The opponent of the battle being launched.</summary>
    public CharacterRecord? player2;

    /// <summary>The level side panel's fight button (and retry on the failed page).</summary>
    public void OnFight()
    {
        if (!IsClickable()) return;
        var menu = Menu;
        var opponentNo = menu.Levels.opponentNo;
        player2 = SceneTable.At(allopponents, opponentNo);
        if (player2 == null) Log.Error("No opponent " + SceneTable.Num(opponentNo) + " in the scene's table");
        menu.Levels.DeTweenLevelSelection();
        SetCPUDificulty();
        var engine = FightEngine.instance;
        if (engine == null) return;
        if (player2 != null) engine.SetPlayer2(player2);
        engine.Config.Player1Character = SceneTable.At(menu.Fighters.allPlayers, menu.Fighters.OwnFighter);
        engine.Config.Player2Character = SceneTable.At(allopponents, opponentNo);
        engine.SetCharacterStory(engine.GetCharacterStory(engine.GetPlayer1()));
        if (!GameData.IsControlsCardShown())
        {
            GameData.SetControlsCardShown();
            engine.ShowControlsCardAtStart = true;
        }
        engine.StartStoryMode();
    }

    /// <summary>
    /// The computer's difficulty follows the mode and level (see <see cref="LaunchPlan"/>): the band's
    /// index is applied and stored as always, then the engine gets the level's step inside the band.
    /// </summary>
    public void SetCPUDificulty()
    {
        int mode = GameData.GetMode(), level = GameData.GetLevel();
        var index = LaunchPlan.DifficultyFor(mode, level);
        Log.Error(SceneTable.Num(index));
        if (index >= 2) Log.Error("Dificulty+" + SceneTable.Num(index));
        Menu.Settings.SetDifficulty(index);
        FightEngine.instance?.SetAiDifficulty(LaunchPlan.ComputerFor(mode, level));
    }

    /// <summary>Starts a versus battle (<paramref name="versus"/>) or training with these fighters.</summary>
    public void StartLocalMode(bool versus, CharacterRecord player1, CharacterRecord player2, bool dummyGuards)
    {
        if (!IsClickable()) return;
        var engine = FightEngine.instance;
        if (engine == null) return;
        var menu = Menu;
        menu.Modes.DetweenModeSelection();
        menu.CornerButtons(settings: false, back: false);
        menu.Coins.currencyBar?.DeTweenPage();
        menu.currentPage = Menu.GamePage;
        menu.treaingRoom?.ShowSet(GameData.GetMode());
        if (menu.cameraBluer_MainCam != null) menu.cameraBluer_MainCam.Enabled = false;
        if (menu.setcamera != null) menu.setcamera.Enabled = false;
        if (menu.menuCam != null) menu.menuCam.Enabled = false;
        engine.SetPlayer1(player1);
        engine.SetPlayer2(player2);
        engine.TrainingDummyGuards = dummyGuards;
        // The pause page names the two sides as the set-up did.
        var pause = menu.Pause;
        if (pause.playerName_PP != null) pause.playerName_PP.Text = FighterBill.Of(player1.Name);
        if (pause.opponentName_PP != null) pause.opponentName_PP.Text = FighterBill.Of(player2.Name);
        if (versus) engine.StartVersusMode();
        else engine.StartTrainingMode();
        Invoke(nameof(ShowInputs), InputsDelay);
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
