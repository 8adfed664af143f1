/*
 * Drives the menu with ad pacing switched on for a player who has 3600 play seconds and a noted
 * win, then checks which steps ask for no ad. That state lives in a static switch, the stored
 * prefs and the gate, and Dispose turns the switch off again before it tears the scene down. Each
 * test empties the recorded requests just before the step it measures.
 */
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Ads.Pacing;

namespace Tumbleshire.Tests.MainMenu;

/// <summary>The steps of the menu that never bring an ad, for a player the pacing would otherwise let see one.</summary>
[Collection("Engine")]
public sealed class AdPacingFlowTests : IDisposable
{
    private readonly BattleScene _b = new();

    public AdPacingFlowTests()
    {
        JAds.adPacing = true;
        _b.Scene.Host.Engine.Prefs.SetFloat(AdGate.PlaySecondsKey, 3600);
        AdGate.NoteWin();
    }

    public void Dispose()
    {
        JAds.adPacing = false;
        _b.Dispose();
    }

    private List<(string Page, double Time)> Requests => _b.Scene.Ads!.Requests;

    [Fact]
    public void Tap_to_play_brings_no_ad_and_the_next_page_asks_as_before()
    {
        Requests.Clear();
        _b.Scene.TapAndSettle(MenuScene.Under(_b.Menu.menupage!.Object, "PlayButton"));
        Assert.Equal(Menu.PlayerSelectionPage, _b.Scene.Page);
        _b.StepFor(1f);
        Assert.Empty(Requests);

        // The settings page is the counter-check: its request shows that the empty list above came
        // from the play tap, not from a gate that blocks everything.
        _b.Scene.TapAndSettle(_b.Menu.settingBtn_Cr);
        _b.StepFor(1f);
        Assert.Equal(new[] { "settings" }, Requests.Select(r => r.Page));
    }

    [Fact]
    public void Home_out_of_a_battle_brings_neither_the_house_ad_nor_the_menu_ad()
    {
        _b.LaunchToBattle();
        _b.Scene.PressBackKey();
        _b.StepFor(0.3f);
        // Launching and pausing may record calls of their own, so both logs are emptied here and
        // only the Home tap is judged.
        Requests.Clear();
        _b.Scene.Handler!.Calls.Clear();

        _b.Scene.Tap(_b.Named("HomeButton"));
        _b.StepFor(1f);

        Assert.Equal(Menu.MenuPage, _b.Menu.currentPage);
        Assert.Empty(Requests);
        Assert.DoesNotContain("ShowCBigAds", _b.Scene.Handler.Calls);
    }
}
