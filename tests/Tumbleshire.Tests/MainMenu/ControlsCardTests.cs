/*
 * Checks when the controls card appears, what it lists and what closing it does to the battle
 * behind it. The card belongs to the fight engine and holds the battle still while it shows.
 * BattleScene marks it as already shown, so tests about the first battle overwrite that stored
 * flag before launching. Closing the card lets the battle go on, except when it was opened from
 * the pause page, which stays in charge of the pause.
 */
using Tumbleshire.Engine.Input;
using Tumbleshire.Fight.Simulation;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Tests.MainMenu;

/// <summary>The controls card: at the first battle, from the pause page and at the start of training.</summary>
[Collection("Engine")]
public sealed class ControlsCardTests : IDisposable
{
    private readonly BattleScene _b = new();

    public void Dispose() => _b.Dispose();

    [Fact]
    public void The_first_battle_waits_behind_the_card_until_it_is_closed_and_later_battles_start_at_once()
    {
        _b.Scene.Host.Engine.Prefs.SetString("IsControlsCardShown", "");
        _b.LaunchToBattle();
        var card = _b.Engine.ControlsCard;
        var runner = _b.Engine.Session!.Runner;
        Assert.True(card.IsShowing);

        _b.StepFor(3f);
        // IsBattleRunning is already true at this point, so the step count and the full round
        // timer are what show that the simulation is waiting behind the card.
        Assert.Equal(0, runner.StepsTaken);
        Assert.Equal(runner.Sim.Config.RoundFrames, runner.Sim.State.TimerFrames);

        _b.Scene.Host.Headless.PressKey(Key.Enter);
        Assert.False(card.IsShowing);
        Assert.True(_b.StepUntil(() => runner.Sim.State.Phase == BattlePhase.Fight, 5f));
        Assert.True(GameData.IsControlsCardShown());

        // The second launch calls OnFight directly after ending the first battle. The flag stored
        // when the card was first shown must now keep it away.
        _b.Engine.EndGame();
        _b.Menu.OnFight();
        Assert.True(_b.StepUntil(() => _b.Engine.IsBattleRunning, 8f));
        Assert.False(card.IsShowing);
    }

    [Fact]
    public void Escape_closes_the_card_too_and_the_card_keeps_clear_of_the_banner_strip()
    {
        _b.Scene.Host.Engine.Prefs.SetString("IsControlsCardShown", "");
        _b.LaunchToBattle();
        var card = _b.Engine.ControlsCard;
        Assert.True(card.IsShowing);
        // The card's canvas does not move down for the top inset, so the card has to leave that
        // strip free in its own layout.
        Assert.True(card.GetComponent<Tumbleshire.Engine.UI.Canvas>()!.IgnoresTopInset);

        _b.Scene.Host.Headless.PressKey(Key.Escape);

        Assert.False(card.IsShowing);
        Assert.False(_b.Menu.Exit.IsExitShowing);
        Assert.False(_b.Engine.IsPaused); // the press closed the card; it did not also pause the battle
    }

    [Fact]
    public void The_pause_page_shows_the_players_keys_and_the_fighters_moves()
    {
        var bindings = _b.Engine.Bindings;
        // The key is changed before the card is opened, so finding M instead of the standard J
        // proves that the texts come from the player's bindings.
        Assert.True(bindings.TryBindKey(bindings.Single, FrameInput.LightPunch, Key.M, out _));
        _b.LaunchToBattle();
        _b.Menu.OnShowPausePage();
        _b.StepFor(0.2f);

        _b.Scene.Tap(_b.Named("MovesButton"));

        var card = _b.Engine.ControlsCard;
        Assert.True(card.IsShowing);
        // The text holds the keys first and the pad button after them, hence a check on its start
        // and a separate one for the pad part.
        Assert.StartsWith("M", card.KeyText(FrameInput.LightPunch));
        Assert.Contains("pad X", card.KeyText(FrameInput.LightPunch));
        Assert.Contains("Jab: M", card.MoveTexts);
        // A move made of several inputs joins them with a plus and gives the alternative keys of
        // one input with "or".
        Assert.Contains("Sweep: S + K or I", card.MoveTexts);

        _b.Scene.Tap(_b.Named("GotIt"));
        Assert.False(card.IsShowing);
        Assert.True(_b.Menu.pausePage!.ActiveSelf);
        // Closing the card returns to the pause page and must not resume the battle. In training
        // no page lies behind the card, so closing it there does resume.
        Assert.True(_b.Engine.IsPaused);
    }

    [Fact]
    public void Training_opens_with_the_move_list()
    {
        _b.Menu.DeTweenMenu();
        _b.Engine.StartTrainingMode();
        Assert.True(_b.StepUntil(() => _b.Engine.IsBattleRunning, 8f));

        Assert.True(_b.Engine.ControlsCard.IsShowing);
        // A new player's specials are still locked; the list says so and how they open.
        Assert.Contains("Energy Palm  (LOCKED): press O in a fight, then watch one video to open it", _b.Engine.ControlsCard.MoveTexts);
        Assert.True(_b.Engine.IsPaused);
        _b.Scene.Host.Headless.PressKey(Key.Space);
        Assert.False(_b.Engine.IsPaused);
    }

    /// <summary>
    /// The rows go from both locked, through only the hand special open, to both open. The middle
    /// row shows that each move's text follows its own flag.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_move_list_marks_a_locked_special_and_says_how_it_opens(bool handOpen, bool footOpen)
    {
        if (handOpen) GameData.SetControlUnlockTo("true", Tumbleshire.Fight.Controls.TouchControlsRig.HandSpecialControl);
        if (footOpen) GameData.SetControlUnlockTo("true", Tumbleshire.Fight.Controls.TouchControlsRig.FootSpecialControl);
        _b.LaunchToBattle();
        _b.Engine.ShowControlsCard();

        var moves = _b.Engine.ControlsCard.MoveTexts.ToList();
        // The specials are looked up by position, straight after the seven ordinary moves. Adding
        // or reordering moves in the list means changing these indices and the Take(7) below.
        var hand = moves[7];
        var foot = moves[8];
        Assert.Equal(!handOpen, hand.Contains("(LOCKED)", StringComparison.Ordinal));
        Assert.Equal(!handOpen, hand.Contains("press O in a fight, then watch one video to open it", StringComparison.Ordinal));
        Assert.Equal(!footOpen, foot.Contains("(LOCKED)", StringComparison.Ordinal));
        Assert.Equal(!footOpen, foot.Contains("press P in a fight", StringComparison.Ordinal));
        Assert.All(moves.Take(7), m => Assert.DoesNotContain("LOCKED", m, StringComparison.Ordinal));
    }
}
