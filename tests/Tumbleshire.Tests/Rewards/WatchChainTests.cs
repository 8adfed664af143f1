/*
 * Covers unlocking a fighter or a level by watching several videos in a row. Starting a chain sets
 * toBeWatchCount to the videos still missing and asks for the first one after a delay. Each
 * completion report stores one more watched video and schedules the next request, until the last
 * report unlocks the item and clears rewardType. Progress lies in the preferences by number and
 * kind, so a broken chain goes on where it stopped.
 */
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.PopUps;
using Tumbleshire.Tests.MainMenu;

namespace Tumbleshire.Tests.Rewards;

[Collection("Engine")]
public sealed class WatchChainTests : IDisposable
{
    private readonly MenuScene _scene = new();

    public WatchChainTests() => GameData.SetChangeFighterNameShownTo("true");

    public void Dispose() => _scene.Dispose();

    private Menu Menu => _scene.Menu;

    private int Requested => RewardVideos.Requested(_scene);

    private string? PopUpText => PopUpManager.instance?.destMTxt?.Text;

    private static string MainText(TypeOfMessage m) => PopUpTexts.For(m, 0)!.Value.Main;

    private void ShowFighter(int fighter)
    {
        _scene.TapAndSettle(_scene.Host.Engine.World.Find("PlayButton"));
        _scene.TapAndSettle(MenuScene.Under(Menu.playerPanel!.Object, "FighterButton" + fighter));
    }

    [Fact]
    public void Fighter_2_opens_after_five_videos_with_four_kept_on_the_way()
    {
        ShowFighter(2);
        Menu.OnWatchToUnlockPlayer();
        Assert.Equal(MainText(TypeOfMessage.pleaseWait), PopUpText);
        Assert.Equal(5, Menu.toBeWatchCount);
        _scene.StepFor(1.05f);
        Assert.Equal(1, Requested);

        for (var video = 1; video <= 4; video++)
        {
            RewardVideos.Complete();
            Assert.Equal(video, GameData.AlreadyWatchVideo(2, "Player"));
            // The stored key is made of the number and the kind. Another spelling would lose the
            // progress players already have.
            Assert.Equal(video, _scene.Host.Engine.Prefs.GetInt("WatchNTypeOf2Player"));
            Assert.False(GameData.IsPlayerUnlock(2));
            Assert.Equal("OR Watch " + (5 - video) + "X Video to unlock this for free", Menu.txt_watchCount_PS!.Text);
            // A repeated report while the next video waits grants nothing.
            RewardVideos.Complete();
            Assert.Equal(video, GameData.AlreadyWatchVideo(2, "Player"));

            // The next request falls between 1.2 and 1.3 seconds after the report, so the two
            // steps pin the delay from both sides.
            _scene.StepFor(1.2f);
            Assert.Equal(video, Requested);
            _scene.StepFor(0.1f);
            Assert.Equal(video + 1, Requested);
        }

        RewardVideos.Complete();
        Assert.True(GameData.IsPlayerUnlock(2));
        // The fifth video unlocks the fighter without being counted, so the stored number stays at
        // 4.
        Assert.Equal(4, GameData.AlreadyWatchVideo(2, "Player"));
        Assert.Equal(MainText(TypeOfMessage.playerIsUnlock_Succ), PopUpText);
        Assert.Equal(0, Menu.watchCount);
        Assert.Equal("", Menu.rewardType);
        // Three seconds are well past the delay between videos, so a chain that had not ended
        // would have made a sixth request by now.
        _scene.StepFor(3f);
        Assert.Equal(5, Requested);
        Assert.True(Menu.unlockPage_PS!.tweeContents.All(e => e.tweenObj!.Transform.LocalScale.X > 0.99f));
    }

    [Fact]
    public void A_broken_chain_started_again_still_needs_every_video_left()
    {
        ShowFighter(2);
        Menu.OnWatchToUnlockPlayer();
        _scene.StepFor(1.05f);
        RewardVideos.Complete();
        _scene.StepFor(1.3f);
        RewardVideos.Complete();
        // The third video is closed early: no report. The player starts again later.
        _scene.StepFor(3f);
        Menu.OnWatchToUnlockPlayer();
        // Two of the five videos are stored, so 5 - 2 = 3 are left. The two reports in the loop
        // below must leave the fighter locked, and only the third opens it.
        Assert.Equal(3, Menu.toBeWatchCount);

        for (var video = 1; video <= 2; video++)
        {
            _scene.StepFor(1.3f);
            RewardVideos.Complete();
            Assert.False(GameData.IsPlayerUnlock(2), "unlocked after " + (2 + video) + " videos");
        }
        _scene.StepFor(1.3f);
        RewardVideos.Complete();
        Assert.True(GameData.IsPlayerUnlock(2));
        Assert.Equal(4, GameData.AlreadyWatchVideo(2, "Player"));
    }

    [Fact]
    public void Level_9_keeps_its_chain_under_its_own_number_and_its_button_shows_5X_after_two()
    {
        GameData.SetLevel(9);
        _scene.TapAndSettle(_scene.Host.Engine.World.Find("PlayButton"));
        _scene.TapAndSettle(MenuScene.Under(Menu.playerPanel!.Object, "NextButton"));
        _scene.TapAndSettle(MenuScene.Under(Menu.ModeSelectiobPage!.Object, "ModeButton1"));
        _scene.Tap(MenuScene.Under(Menu.levelSelectionPage!.Object, "WatchButton_LS"));
        Assert.Equal(9, Menu.currentLevelClick);
        Assert.Equal(7, Menu.toBeWatchCount);
        _scene.StepFor(1.05f);

        RewardVideos.Complete();
        // Levels wait longer between videos than fighters: the second request comes between 1.9
        // and 2.1 seconds after the report.
        _scene.StepFor(1.9f);
        Assert.Equal(1, Requested);
        _scene.StepFor(0.2f);
        Assert.Equal(2, Requested);
        RewardVideos.Complete();

        var button = MenuScene.Under(Menu.levelsByMode[1], "LevelButton9")!.GetComponent<LevelButtons>()!;
        // Seven videos less the two watched leaves 5.
        Assert.Equal("5X", button.txt_watchCount!.Text);
        Assert.Equal(2, GameData.AlreadyWatchVideo(9, "Level"));
        // Fighter 9 and level 9 share a number, so the kind has to keep their counts apart.
        Assert.Equal(0, GameData.AlreadyWatchVideo(9, "Player"));
        Assert.False(GameData.IsLevelUnlock(9, 1));
    }

    [Fact]
    public void The_last_video_of_a_level_chain_opens_the_level_in_the_current_mode()
    {
        // Six of the seven videos are stored beforehand, so the chain starts with one to go. As
        // with fighters, that last one is not counted and the number stays at 6.
        GameData.SetAlreadyWatchVideo(9, 6, "Level");
        GameData.SetMode(1);
        GameData.SetLevel(9);
        Menu.currentLevelClick = 9;
        // Hidden first, so that the check for ActiveSelf at the end proves the unlock turned it
        // on.
        Menu.unlockContent_LS!.SetActive(false);
        Menu.OnWatchToUnlockLevel();
        Assert.Equal(1, Menu.toBeWatchCount);
        _scene.StepFor(1.05f);

        RewardVideos.Complete();

        Assert.True(GameData.IsLevelUnlock(9, 1));
        Assert.Equal(6, GameData.AlreadyWatchVideo(9, "Level"));
        Assert.Equal(MainText(TypeOfMessage.levelisUnlock_Succ), PopUpText);
        Assert.Equal("", Menu.rewardType);
        Assert.True(Menu.unlockContent_LS.ActiveSelf);
        Assert.Equal("Level 9", Menu.title_LS!.Text);
    }
}
