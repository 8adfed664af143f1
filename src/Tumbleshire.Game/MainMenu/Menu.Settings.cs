using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Game.MainMenu;

// The difficulty slider and the settings page's service buttons.
public partial class Menu
{
    /// <summary>The difficulty a fresh install starts with.</summary>
    private const int FirstDifficulty = 1;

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

    public void OnRate() => JAllCalls.OnRate();

    public void OnMoreGames() => JAllCalls.ShowMoreGames();

    public void FreeCredit() => JAllCalls.ShowFreeCredit();
}
