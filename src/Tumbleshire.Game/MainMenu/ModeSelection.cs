using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.MainMenu;

/// <summary>The mode page: three modes, the third opened by the stars collected in the second.</summary>
public sealed class ModeSelection : MenuPart
{
    private const float NextPageDelay = 0.25f;

    public PageTween? ModeSelectiobPage;

    /// <summary>Labels of the modes ("Play" for an open one).</summary>
    public Label[] modepricetext = Array.Empty<Label>();
    public SceneObject? mode2collectstarbar;
    public Label[] collectstarval = Array.Empty<Label>();
    public int[] modeTotalStar = Array.Empty<int>();

    public void TweenModesSelection()
    {
        var menu = Menu;
        ModeSelectiobPage?.TweenPage();
        menu.CornerButtons(settings: false, back: true);
        menu.Coins.currencyBar?.TweenPage();
        CheckModesDetailes();
        menu.currentPage = Menu.ModesPage;
    }

    /// <summary>What opens a locked mode: the stars still to win in the mode before it.</summary>
    public string LockedHint(int modeno)
    {
        var from = Math.Max(0, modeno - 1);
        var goal = SceneTable.IntAt(modeTotalStar, from);
        var have = GameData.GetLevelStar(from);
        var name = SceneTable.At(modeNames, modeno) ?? "this mode";
        var fromName = SceneTable.At(modeNames, from) ?? "the mode before";
        return "Win " + SceneTable.Num(Math.Max(0, goal - have)) + " more stars in " + fromName + " to open " + name +
            " (" + SceneTable.Num(have) + "/" + SceneTable.Num(goal) + ")";
    }

    public void DetweenModeSelection() => ModeSelectiobPage?.DeTweenPage();

    /// <summary>Refreshes the mode labels and star counts, and opens mode 2 once enough stars are in.</summary>
    public void CheckModesDetailes()
    {
        for (var k = 0; k < modepricetext.Length; k++)
        {
            if (k < collectstarval.Length)
                collectstarval[k].Text = SceneTable.Num(GameData.GetLevelStar(k)) + "/" + SceneTable.Num(SceneTable.IntAt(modeTotalStar, k));
            // A locked mode keeps the text the scene gave it.
            if (GameData.IsModeUnlock(k)) modepricetext[k].Text = "Play";
        }

        if (GameData.IsModeUnlock(2))
        {
            mode2collectstarbar?.SetActive(false);
            return;
        }
        if (modeTotalStar.Length > 1 && GameData.GetLevelStar(1) >= modeTotalStar[1])
        {
            GameData.UnlockMode(2);
            CheckModesDetailes();
        }
    }

    /// <summary>The modes' names, for the locked mode's hint.</summary>
    public string[] modeNames = Array.Empty<string>();

    /// <summary>Picks an open mode and goes on to its levels; a locked mode says what opens it.</summary>
    public void OnModeSelect(int modeno)
    {
        if (!GameData.IsModeUnlock(modeno))
        {
            Services.Ads.JAllCalls.ToastMessage(LockedHint(modeno));
            return;
        }
        GameData.SetMode(modeno);
        ModeSelectiobPage?.DeTweenPage();
        Menu.Invoke(nameof(Menu.TweenLevelSelection), NextPageDelay);
    }
}
