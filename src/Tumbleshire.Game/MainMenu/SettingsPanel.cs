using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.MainMenu;

/// <summary>The settings page: the difficulty slider and the service buttons.</summary>
public sealed class SettingsPanel : MenuPart
{
    /// <summary>The difficulty a fresh install starts with.</summary>
    private const int FirstDifficulty = 1;

    public PageTween? settingsPage;
    public Slider? aiDifficultysetting;

    // Named by the scene data; nothing reads them.
    public Sprite? signOutG, signInG, signOutFb, signInFb;
    public Image? signGImage, signFImage;
    public SceneObject? freecredit_LS, youtubeSubs_LS;

    public void TweenSettings()
    {
        var menu = Menu;
        PageAd(eJAdsPage.settings);
        // A visit to the store from the settings must not overwrite where the settings return to.
        if (menu.currentPage != Menu.StorePage) menu.settingsLastpage = menu.currentPage;
        menu.currentPage = Menu.SettingsPage;
        settingsPage?.TweenPage();
        menu.Coins.currencyBar?.TweenPage();
        menu.CornerButtons(settings: false, back: true);
    }

    public void DeTweenSettings()
    {
        settingsPage?.DeTweenPage();
        Menu.Coins.currencyBar?.DeTweenPage();
    }

    /// <summary>Sets the slider up from the engine's difficulty list and the stored choice.</summary>
    public void UpdateDifficulty()
    {
        var count = FightEngine.instance?.GetAiDifficultySettings().Count ?? 0;
        var stored = GameData.GetDifficultyVoulume();
        var value = stored == -1f ? FirstDifficulty : stored;
        if (aiDifficultysetting != null)
        {
            aiDifficultysetting.MinValue = 0;
            aiDifficultysetting.MaxValue = Math.Max(0, count - 1);
            aiDifficultysetting.WholeNumbers = true;
            // Without notifying: the start-up is not the player's choice.
            aiDifficultysetting.SetValueWithoutNotify(value);
            value = aiDifficultysetting.Value;
        }
        SetDifficulty((int)value);
    }

    /// <summary>The player moved the slider.</summary>
    public void SetDifficulty(Slider difficultyValue)
    {
        GameData.SetPlayerSetDifficultyTo("true");
        ApplyDifficulty((int)MathF.Round(difficultyValue.Value, MidpointRounding.AwayFromZero));
        GameData.SetAiDifficultyVolume(difficultyValue.Value);
    }

    /// <summary>Applies difficulty index <paramref name="difficultyValue"/> and stores it.</summary>
    public void SetDifficulty(int difficultyValue)
    {
        ApplyDifficulty(difficultyValue);
        GameData.SetAiDifficultyVolume(difficultyValue);
    }

    public void OnRate() => JAllCalls.OnRate();

    public void OnMoreGames() => JAllCalls.ShowMoreGames();

    public void FreeCredit() => JAllCalls.ShowFreeCredit();

    private static void ApplyDifficulty(int index)
    {
        var engine = FightEngine.instance;
        if (engine == null) return;
        var list = engine.GetAiDifficultySettings();
        if (index < 0 || index >= list.Count)
        {
            Log.Error("No AI difficulty at index " + index);
            return;
        }
        engine.SetAiDifficulty(list[index]);
    }
}
