/*
 * Tests PopUpManager as PopUpBuilder creates it on its own canvas. SetMessage selects a button
 * group, fills four texts, replaces the action of the previous message and opens the pop-up by
 * growing it; closing shrinks it to scale zero while the object stays active. Tests therefore
 * judge open or closed by scale, and buttons by whether they are active. Sound clips, preferences
 * and the coin count live outside the pop-up, so they are set up before the call that reads them.
 */
using System.Numerics;
using Tumbleshire.Engine.Audio;
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.PopUps;
using Tumbleshire.Game.UI.Sound;

namespace Tumbleshire.Tests.UI;

[Collection("Engine")]
public sealed class PopUpManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly PopUpManager _popUp;

    /// <summary>
    /// Starts with no registered clips and with sound on, so a click can be heard only in a test
    /// that registers its clip. One frame is stepped after building, before a test touches the
    /// pop-up.
    /// </summary>
    public PopUpManagerTests()
    {
        SoundLibrary.Clear();
        _host.Prefs.SetString("Sound", "On");
        _popUp = PopUpBuilder.BuildOnOwnCanvas().PopUp;
        _host.Step();
    }

    public void Dispose()
    {
        SoundLibrary.Clear();
        _host.Dispose();
    }

    /// <summary>
    /// Looks at the whole parent chain, so a button hidden through its group counts as hidden.
    /// Scale plays no part: a button can count as shown while the pop-up is still growing from
    /// zero.
    /// </summary>
    private bool Shown(Engine.UI.Button? b) => b!.Object.ActiveInHierarchy;

    /// <summary>
    /// Closed means scale zero on an object that stays active, not an inactive object.
    /// </summary>
    [Fact]
    public void The_pop_up_starts_closed_and_publishes_itself()
    {
        Assert.Same(_popUp, PopUpManager.instance);
        Assert.Equal(Vector3.Zero, _popUp.Transform.LocalScale);
        Assert.True(_popUp.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(TypeOfButton.ok, true, false, false)]
    [InlineData(TypeOfButton.yesNo, false, true, false)]
    [InlineData(TypeOfButton.retry, false, false, true)]
    public void Each_button_group_shows_alone(TypeOfButton group, bool ok, bool yesNo, bool retry)
    {
        // Opening with yes and no first means the second call has to switch that group off again
        // and cannot pass just because it was never shown.
        _popUp.SetMessage(TypeOfButton.yesNo, TypeOfMessage.insufficentCoins);
        _popUp.SetMessage(group, TypeOfMessage.levelisUnlock_Succ);
        Assert.Equal(ok, Shown(_popUp.okBtn));
        Assert.Equal(yesNo, Shown(_popUp.yesBtn) && Shown(_popUp.noBtn));
        Assert.Equal(retry, Shown(_popUp.retryBtn));
    }

    [Theory]
    [InlineData(TypeOfMessage.levelisUnlock_Succ, "AWESOME", "CONGRATULATIONS!", "You just unlock a new Level", "Would you like to share about this with friends")]
    [InlineData(TypeOfMessage.playerIsUnlock_Succ, "AWESOME", "CONGRATULATIONS!", "You just unlock a new Fighter", "Would you like to share about this with friends")]
    [InlineData(TypeOfMessage.insufficentCoins, "OOPS!", "INSUFFICIENT COINS!", "You have insufficient Coins", "Would you like to get some Coins for free or purchase ?")]
    [InlineData(TypeOfMessage.GetCoins_Succ, "AWESOME", "CONGRATULATIONS!", "You just reward some Coins", "Watch again to get 1000 Coins ?")]
    [InlineData(TypeOfMessage.GetGems_Succ, "AWESOME", "CONGRATULATIONS!", "You just reward some Gems", "Would you like to get some more free GEMS ?")]
    [InlineData(TypeOfMessage.pleaseWait, "LOADING", "PLEASE WAIT!", "If Video don\u2019t load please click retry\n", "")]
    [InlineData(TypeOfMessage.insufficentGems, "OOPS!", "INSUFFICIENT GEMS!", "You have insufficient Gems", "Would you like to get some Gems for free or purchase ?")]
    [InlineData(TypeOfMessage.facebookloginSucc, "AWESOME", "CONGRATULATIONS!", "You just reward 250 coins for first time login", "")]
    [InlineData(TypeOfMessage.googleloginsucc, "AWESOME", "CONGRATULATIONS!", "You just reward 250 coins for first time login", "")]
    public void Each_message_sets_its_four_texts(TypeOfMessage tm, string title, string upper, string main, string bottom)
    {
        // The texts follow from the message alone, so the ok group serves every case. The
        // comparison is exact, down to the trailing line break and the empty bottom line of
        // pleaseWait.
        _popUp.SetMessage(TypeOfButton.ok, tm);
        Assert.Equal(new[] { title, upper, main, bottom }, new[] { _popUp.titleTxt!.Text, _popUp.destTTxt!.Text, _popUp.destMTxt!.Text, _popUp.destBTxt!.Text });
    }

    [Fact]
    public void The_channel_message_names_the_shared_coin_count()
    {
        // The count is static and is put into the text when SetMessage runs, so it has to be set
        // first.
        Menu.currentDoubleCoins = 500;
        _popUp.SetMessage(TypeOfButton.ok, TypeOfMessage.youtubsubsSucc);
        Assert.Equal("You just rewarded some 500 coins for subscribing our channel", _popUp.destMTxt!.Text);
    }

    /// <summary>
    /// This message has no texts of its own, so those of the coins message stay. The yes action of
    /// that message must go all the same: the count drops from 1 to 0.
    /// </summary>
    [Fact]
    public void The_control_message_keeps_the_previous_texts()
    {
        _popUp.SetMessage(TypeOfButton.yesNo, TypeOfMessage.insufficentCoins);
        _popUp.SetMessage(TypeOfButton.ok, TypeOfMessage.controlUnlockSucc);
        Assert.Equal("OOPS!", _popUp.titleTxt!.Text);
        Assert.Equal("You have insufficient Coins", _popUp.destMTxt!.Text);
        Assert.Equal(0, _popUp.yesBtn!.OnClick.RuntimeCount);
    }

    /// <summary>
    /// RuntimeCount is the number of listeners added by code and WiredCount the number attached
    /// when the pop-up was built. SetMessage must replace the first kind and leave the second
    /// alone, so a second call gives 1 and not 2. Messages listed with 0 put no action on yes;
    /// pleaseWait puts its own on retry.
    /// </summary>
    [Theory]
    [InlineData(TypeOfMessage.levelisUnlock_Succ, 0)]
    [InlineData(TypeOfMessage.playerIsUnlock_Succ, 0)]
    [InlineData(TypeOfMessage.insufficentCoins, 1)]
    [InlineData(TypeOfMessage.GetCoins_Succ, 1)]
    [InlineData(TypeOfMessage.GetGems_Succ, 1)]
    [InlineData(TypeOfMessage.pleaseWait, 0)]
    [InlineData(TypeOfMessage.insufficentGems, 1)]
    [InlineData(TypeOfMessage.facebookloginSucc, 1)]
    [InlineData(TypeOfMessage.googleloginsucc, 1)]
    [InlineData(TypeOfMessage.youtubsubsSucc, 1)]
    [InlineData(TypeOfMessage.controlUnlockSucc, 0)]
    public void Opening_twice_leaves_one_yes_action_and_the_scene_wiring(TypeOfMessage tm, int yesActions)
    {
        var wiredBefore = _popUp.yesBtn!.OnClick.WiredCount;
        _popUp.SetMessage(TypeOfButton.yesNo, tm);
        _popUp.SetMessage(TypeOfButton.yesNo, tm);
        Assert.Equal(yesActions, _popUp.yesBtn.OnClick.RuntimeCount);
        Assert.Equal(wiredBefore, _popUp.yesBtn.OnClick.WiredCount);
    }

    /// <summary>
    /// The same rule seen from the player's side: a listener left over from the first call would
    /// log the store line twice. The half second lets the pop-up reach full size before the tap.
    /// </summary>
    [Fact]
    public void Two_insufficient_coins_messages_open_the_store_once()
    {
        _popUp.SetMessage(TypeOfButton.yesNo, TypeOfMessage.insufficentCoins);
        _popUp.SetMessage(TypeOfButton.yesNo, TypeOfMessage.insufficentCoins);
        _host.StepFor(0.5f);
        _host.TapObject(_popUp.yesBtn!.Object);
        Assert.Single(_host.LogEntries, e => e.Text == "PopUp Store");
    }

    /// <summary>
    /// The coins message puts an action on yes, which must be removed even though that button is
    /// now hidden. The only action left belongs to retry.
    /// </summary>
    [Fact]
    public void Please_wait_shows_only_retry_and_keeps_no_earlier_yes_action()
    {
        _popUp.SetMessage(TypeOfButton.yesNo, TypeOfMessage.insufficentCoins);
        _popUp.SetMessage(TypeOfButton.retry, TypeOfMessage.pleaseWait);
        Assert.True(Shown(_popUp.retryBtn));
        Assert.False(Shown(_popUp.yesBtn) || Shown(_popUp.noBtn) || Shown(_popUp.okBtn));
        Assert.Equal(0, _popUp.yesBtn!.OnClick.RuntimeCount);
        Assert.Equal(1, _popUp.retryBtn!.OnClick.RuntimeCount);
    }

    /// <summary>
    /// At 0.2 seconds the scale must lie strictly between closed and open, which rules out a jump;
    /// by 0.5 seconds it must be exactly 1. Only X and Y are compared. The object has to stay
    /// active after closing, so that it can be opened again.
    /// </summary>
    [Fact]
    public void It_opens_by_growing_and_closes_by_shrinking_in_game_time()
    {
        _popUp.SetMessage(TypeOfButton.ok, TypeOfMessage.GetCoins_Succ);
        _host.StepFor(0.2f);
        Assert.InRange(_popUp.Transform.LocalScale.X, 0.1f, 0.99f);
        _host.StepFor(0.3f);
        Assert.Equal(new Vector2(1, 1), new Vector2(_popUp.Transform.LocalScale.X, _popUp.Transform.LocalScale.Y));

        _host.TapObject(_popUp.okBtn!.Object);
        _host.StepFor(0.5f);
        Assert.Equal(new Vector2(0, 0), new Vector2(_popUp.Transform.LocalScale.X, _popUp.Transform.LocalScale.Y));
        Assert.True(_popUp.Object.ActiveSelf);
    }

    /// <summary>
    /// A shrink in game time could not advance at scale zero, so closing has to set the scale
    /// directly, before any frame is stepped. The second check makes sure nothing left over from
    /// opening brings it back.
    /// </summary>
    [Fact]
    public void Closing_while_the_game_is_paused_hides_at_once()
    {
        _popUp.SetMessage(TypeOfButton.ok, TypeOfMessage.GetCoins_Succ);
        _host.StepFor(0.5f);
        _host.Clock.TimeScale = 0;
        _popUp.OnClosePopUP();
        Assert.Equal(Vector3.Zero, _popUp.Transform.LocalScale);
        _host.StepFor(0.5f);
        Assert.Equal(Vector3.Zero, _popUp.Transform.LocalScale);
    }

    /// <summary>
    /// The stored value is compared with exact case, so "on" is as silent as "Off".
    /// </summary>
    [Theory]
    [InlineData("On", true)]
    [InlineData("Off", false)]
    [InlineData("on", false)]
    public void Closing_clicks_only_with_sound_on(string sound, bool clicks)
    {
        // The constructor emptied the library, so the clip has to be registered before it can
        // play. Playing it creates an object named after the clip, and that object must be gone
        // 0.2 seconds later.
        SoundLibrary.Register(UiSounds.ButtonClick, new AudioClip(UiSounds.ButtonClick, new float[441]));
        _host.Prefs.SetString("Sound", sound);
        _popUp.OnClosePopUP();
        Assert.Equal(clicks, _host.FindByName(UiSounds.ButtonClick) != null);
        Assert.Equal(clicks, _host.Audio.Played.Contains(UiSounds.ButtonClick));
        _host.StepFor(0.2f);
        Assert.Null(_host.FindByName(UiSounds.ButtonClick));
    }

    /// <summary>
    /// This message adds no yes action, so the tap can close the pop-up only through a listener
    /// attached when it was built.
    /// </summary>
    [Fact]
    public void Yes_without_an_action_of_its_message_still_closes()
    {
        _popUp.SetMessage(TypeOfButton.yesNo, TypeOfMessage.levelisUnlock_Succ);
        _host.StepFor(0.5f);
        _host.TapObject(_popUp.yesBtn!.Object);
        _host.StepFor(0.5f);
        Assert.Equal(0f, _popUp.Transform.LocalScale.X);
    }

    /// <summary>
    /// The names come from nameof, so a rename breaks the build and not the lookup. Each method
    /// must be public and take no arguments to be found and invoked like this, and an exception
    /// thrown inside it would fail the test.
    /// </summary>
    [Theory]
    [InlineData(nameof(PopUpManager.OnStore))]
    [InlineData(nameof(PopUpManager.OnWatchToGetCoins))]
    [InlineData(nameof(PopUpManager.OnWatchToGetGmes))]
    public void Forwarding_actions_close_even_without_a_menu(string action)
    {
        _popUp.SetMessage(TypeOfButton.yesNo, TypeOfMessage.GetCoins_Succ);
        _host.StepFor(0.5f);
        typeof(PopUpManager).GetMethod(action)!.Invoke(_popUp, null);
        _host.StepFor(0.5f);
        Assert.Equal(0f, _popUp.Transform.LocalScale.X);
    }

    /// <summary>
    /// Width divided by height decides: up to and including 1.4 the panel gets 0.7, above that 0.9.
    /// 1400 by 1000 sits exactly on the limit, and 1410 by 1000, at 1.41, is just past it.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 0.7f)]   // 1.33
    [InlineData(1400, 1000, 0.7f)]  // exactly 1.4
    [InlineData(1280, 720, 0.9f)]   // 1.78
    [InlineData(1410, 1000, 0.9f)]
    public void The_panel_fits_the_screen_shape(int width, int height, float scale)
    {
        // The size has to be set before the adjustment, which works from the current screen.
        Screen.SetSize(width, height);
        _popUp.AdjustPanelBaseOnPhoneTablet();
        Assert.Equal(new Vector3(scale), _popUp.panel!.Transform.LocalScale);
    }

    [Fact]
    public void The_scrim_dims_and_blocks_only_while_the_pop_up_shows()
    {
        var scrim = _host.FindByName("Scrim")!.GetComponent<Engine.UI.Image>()!;
        // A frame passes before the closed state is read, and 0.6 seconds before the open one, by
        // when the pop-up has finished growing. While closed, the scrim must let taps through to
        // what lies beneath.
        _host.Step();
        Assert.False(scrim.RaycastTarget);
        _popUp.SetMessage(TypeOfButton.ok, TypeOfMessage.GetCoins_Succ);
        _host.StepFor(0.6f);
        Assert.True(scrim.RaycastTarget);
        Assert.True(scrim.Color.A > 0.5f);
    }
}
