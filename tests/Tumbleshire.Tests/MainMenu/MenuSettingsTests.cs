/*
 * Checks that stored preferences shape the menu at start and that the settings page writes changes
 * back. Tests that need an existing installation pass a beforeLoad action, which fills the
 * preferences after the host exists but before the scene loads and reads them. The fight engine's
 * static instance then shows the effect on music and difficulty, while the host's preferences show
 * what was saved.
 */
using Tumbleshire.Engine.Core;
using TheFightEngine = Tumbleshire.Fight.Engine.FightEngine;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.UI.Sound;
namespace Tumbleshire.Tests.MainMenu;

[Collection("Engine")]
public sealed class MenuSettingsTests
{
    private static void Music(EngineHost host, string value)
    {
        // An installation whose first-run defaults are long written.
        host.Prefs.SetInt("FirstTime", 1);
        // Without these two marks the first-run defaults could replace the music value written
        // below.
        host.Prefs.SetInt("OneTimeMusicCheck", 1);
        host.Prefs.SetString("Music", value);
    }

    /// <summary>
    /// The comparison is case-sensitive: "on" counts as off, and only the exact "On" gives volume
    /// 0.2 and a playing theme.
    /// </summary>
    [Theory]
    [InlineData("Off", 0f, false)]
    [InlineData("on", 0f, false)]
    [InlineData("On", 0.2f, true)]
    public void The_music_setting_decides_the_menu_music_at_start(string music, float volume, bool playing)
    {
        using var scene = new MenuScene(beforeLoad: h => Music(h, music));
        var engine = TheFightEngine.instance!;

        Assert.Equal(volume, engine.MusicVolume, 3);
        Assert.Equal(playing, engine.MusicPlaying);
        if (playing) Assert.Equal(MenuSounds.MenuThemeName, engine.MusicClip!.Name);
    }

    [Fact]
    public void Coins_are_written_as_plain_digits_into_both_labels()
    {
        using var scene = new MenuScene();
        // Seven digits, so a thousands separator would show up in either label.
        GameData.SetCoins(1234567);

        scene.Menu.UpdateCurrency();

        Assert.Equal("1234567", scene.Menu.coinsTxt!.Text);
        Assert.Equal("1234567", scene.Menu.menucointext!.Text);
    }

    /// <summary>
    /// The slider value is an index into the difficulty list, hence whole numbers from 0 to Count -
    /// 1. Setting it up stores "1" as the difficulty but must not set IsPlayerSetDifficulty, or a
    /// default would pass for a choice.
    /// </summary>
    [Fact]
    public void A_fresh_install_puts_the_slider_on_position_1_without_counting_it_as_the_players_choice()
    {
        using var scene = new MenuScene();
        var slider = scene.Menu.aiDifficultysetting!;
        var list = TheFightEngine.instance!.GetAiDifficultySettings();

        Assert.Equal(0, slider.MinValue);
        Assert.Equal(list.Count - 1, slider.MaxValue);
        Assert.True(slider.WholeNumbers);
        Assert.Equal(1, slider.Value);
        Assert.Same(list[1], TheFightEngine.instance.Config.AiDifficulty);
        Assert.Equal("1", scene.Host.Engine.Prefs.GetString("AiDifficulty"));
        Assert.Equal("", scene.Host.Engine.Prefs.GetString("IsPlayerSetDifficulty", ""));
    }

    [Fact]
    public void A_stored_difficulty_comes_back_and_moving_the_slider_is_the_players_choice()
    {
        // The preference holds the list index as text, so "3" has to return as slider value 3 and
        // as the very object list[3].
        using var scene = new MenuScene(beforeLoad: h => h.Prefs.SetString("AiDifficulty", "3"));
        var slider = scene.Menu.aiDifficultysetting!;
        var list = TheFightEngine.instance!.GetAiDifficultySettings();
        Assert.Equal(3, slider.Value);
        Assert.Same(list[3], TheFightEngine.instance.Config.AiDifficulty);

        // Assigning the value raises the slider's change handling as a drag would: the engine's
        // setting, the stored index and the player's mark follow without a save step.
        slider.Value = 4;

        Assert.Same(list[4], TheFightEngine.instance.Config.AiDifficulty);
        Assert.Equal("4", scene.Host.Engine.Prefs.GetString("AiDifficulty"));
        Assert.Equal("true", scene.Host.Engine.Prefs.GetString("IsPlayerSetDifficulty"));
    }

    [Fact]
    public void The_settings_service_buttons_reach_the_facade()
    {
        using var scene = new MenuScene();
        scene.TapAndSettle(scene.Menu.settingBtn_Cr);
        var page = scene.Menu.settingsPage!.Object;

        scene.TapAndSettle(MenuScene.Under(page, "FreeCreditButton"));
        scene.TapAndSettle(MenuScene.Under(page, "RateButton"));

        Assert.Contains("ShowFreeCredit", scene.Handler!.Calls);
        // The review service answers with its rating card over the game.
        scene.Host.StepFor(0.2);
        Assert.True(scene.Host.Headless.Find<Tumbleshire.Game.Platform.Review.RatingCard>()!.IsOpen);
    }

    [Fact]
    public void Switching_music_off_on_the_settings_page_silences_the_menu_music()
    {
        using var scene = new MenuScene();
        scene.TapAndSettle(scene.Menu.settingBtn_Cr);

        // OnButton stands for the current state, not for the action: it shows while music is on,
        // and tapping it stores "Off".
        scene.TapAndSettle(MenuScene.Under(scene.Menu.settingsPage!.Object, "OnButton"));

        Assert.Equal("Off", scene.Host.Engine.Prefs.GetString("Music"));
        Assert.Equal(0f, TheFightEngine.instance!.MusicVolume);
        Assert.False(TheFightEngine.instance.MusicPlaying);
        Assert.Equal(Menu.SettingsPage, scene.Page);
    }
}
