using Tumbleshire.Game.Player;

namespace Tumbleshire.Game.MainMenu;

// The mode page: three modes, the third opened by the stars collected in the second.
public partial class Menu
{
    private const float NextPageDelay_MS = 0.25f;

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

    /// <summary>Picks an open mode and goes on to its levels; a locked mode does nothing.</summary>
    public void OnModeSelect(int modeno)
    {
        if (!GameData.IsModeUnlock(modeno)) return;
        GameData.SetMode(modeno);
        ModeSelectiobPage?.DeTweenPage();
        Invoke(nameof(TweenLevelSelection), NextPageDelay_MS);
    }
}
