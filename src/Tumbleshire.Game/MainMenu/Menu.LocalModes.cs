using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Game.MainMenu;

// Versus (two people at this machine) and training, started from the mode page's own entries;
// they run through the fight engine's versus and training modes in the chosen mode's arena.
public partial class Menu
{
    /// <summary>The fighters a person may take into versus or training: every open one.</summary>
    public List<int> OpenFighters()
    {
        var open = new List<int>();
        for (var i = 0; i < allPlayers.Length; i++)
            if (GameData.IsPlayerUnlock(i)) open.Add(i);
        return open;
    }

    /// <summary>Starts a versus battle (<paramref name="versus"/>) or training with these fighters.</summary>
    public void StartLocalMode(bool versus, CharacterRecord player1, CharacterRecord player2, bool dummyGuards)
    {
        if (!IsClickable()) return;
        var engine = FightEngine.instance;
        if (engine == null) return;
        ModeSelectiobPage?.DeTweenPage();
        CornerButtons(settings: false, back: false);
        currencyBar?.DeTweenPage();
        currentPage = GamePage;
        treaingRoom?.ShowSet(GameData.GetMode());
        if (cameraBluer_MainCam != null) cameraBluer_MainCam.Enabled = false;
        if (setcamera != null) setcamera.Enabled = false;
        if (menuCam != null) menuCam.Enabled = false;
        engine.SetPlayer1(player1);
        engine.SetPlayer2(player2);
        engine.TrainingDummyGuards = dummyGuards;
        // The pause page names the two sides as the set-up did.
        if (playerName_PP != null) playerName_PP.Text = FighterBill.Of(player1.Name);
        if (opponentName_PP != null) opponentName_PP.Text = FighterBill.Of(player2.Name);
        if (versus) engine.StartVersusMode();
        else engine.StartTrainingMode();
        Invoke(nameof(ShowInputs), 0.5f);
    }
}
