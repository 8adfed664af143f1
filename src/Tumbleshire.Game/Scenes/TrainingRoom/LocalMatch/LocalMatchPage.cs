/*
 * Keeps a list position per side plus the mode and guard flags, and derives everything shown from
 * them. Open sets the mode and the starting picks, Step and ToggleGuard change them, and each of
 * the three ends in Refresh, which rewrites the texts and portraits. Choices builds its answer
 * anew from the menu on each call, so the page stores no fighter, only where it stands in the
 * list. Fight resolves both positions to records, closes the page and hands them to the menu's
 * launcher.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Fight.Simulation;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Scenes.TrainingRoom.Fighter;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.Scenes.TrainingRoom.LocalMatch;

/// <summary>
/// The set-up of a versus battle or a training session: each side's fighter chosen with the arrows
/// (versus: two of the player's open fighters; training: an open fighter and any opponent as the
/// dummy, which can be told to guard), then FIGHT.
/// </summary>
public sealed class LocalMatchPage : Component
{
    public PageTween? page;
    public Label? title, leftCaption, rightCaption, hint;
    public Image? leftBust, rightBust;
    public Label? leftName, rightName;
    public SceneObject? guardButton;
    public Label? guardText;

    /// <summary>
    /// Positions in each side's Choices list, not fighter numbers: with fighters 0, 3 and 5 open, a
    /// pick of 1 means fighter 3. Index 0 is the left side, 1 the right.
    /// </summary>
    private readonly int[] _pick = new int[2];

    public bool IsVersus { get; private set; }
    public bool IsOpen { get; private set; }
    /// <summary>
    /// Open does not reset this, so the dummy's stance carries over to the next visit.
    /// </summary>
    public bool DummyGuards { get; private set; }

    private static Menu? M => Menu.instance;

    /// <summary>What each side can pick: open fighters, and for the dummy any opponent.</summary>
    private IReadOnlyList<CharacterRecord> Choices(int side)
    {
        var m = M;
        if (m == null) return [];
        if (side == 1 && !IsVersus) return m.allopponents;
        return m.Fighters.OpenFighters().Select(i => m.Fighters.allPlayers[i]).ToList();
    }

    public CharacterRecord? Picked(int side)
    {
        var list = Choices(side);
        // The list is read afresh and may be shorter than when the pick was made, so the position
        // is clamped to its end; an empty list gives null.
        return list.Count == 0 ? null : list[Math.Clamp(_pick[side], 0, list.Count - 1)];
    }

    public void Open(bool versus)
    {
        // Set before Refresh, because Choices reads it to decide which list the right side uses.
        IsVersus = versus;
        IsOpen = true;
        var m = M;
        // Without a menu the list is empty and IndexOf gives -1, which is raised to 0; an own
        // fighter missing from the list also falls back to the first.
        var open = m?.Fighters.OpenFighters() ?? [];
        // Player 1 starts on the player's own fighter; player 2 on the next open one.
        _pick[0] = Math.Max(0, open.IndexOf(m?.Fighters.OwnFighter ?? 1));
        // With three open fighters and the own one at position 2, (2 + 1) % 3 puts player 2 on
        // position 0. With a single open fighter both sides get it. Training starts on the first
        // opponent.
        _pick[1] = versus ? (open.Count > 1 ? (_pick[0] + 1) % open.Count : 0) : 0;
        Refresh();
        page?.TweenPage();
    }

    public void Close()
    {
        IsOpen = false;
        page?.DeTweenPage();
    }

    /// <summary>The arrows: one step through that side's choices, wrapping round.</summary>
    public void Step(int side, int by)
    {
        var n = Choices(side).Count;
        if (n == 0) return;
        // C#'s remainder keeps the sign, hence the second round: with 5 choices, stepping -1 from
        // 0 gives -1, then 4.
        _pick[side] = ((_pick[side] + by) % n + n) % n;
        Refresh();
    }

    public void ToggleGuard()
    {
        DummyGuards = !DummyGuards;
        Refresh();
    }

    public void Fight()
    {
        // If either side has nobody to pick, or there is no menu, the tap does nothing and the
        // page stays open.
        if (Picked(0) is not { } p1 || Picked(1) is not { } p2 || M is not { } m) return;
        Close();
        m.Launch.StartLocalMode(IsVersus, p1, p2, DummyGuards);
    }

    private void Refresh()
    {
        if (title != null) title.Text = IsVersus ? "VERSUS" : "TRAINING";
        if (leftCaption != null) leftCaption.Text = "PLAYER 1";
        if (rightCaption != null) rightCaption.Text = IsVersus ? "PLAYER 2" : "DUMMY";
        Show(Picked(0), leftBust, leftName);
        Show(Picked(1), rightBust, rightName);
        guardButton?.SetActive(!IsVersus);
        if (guardText != null) guardText.Text = DummyGuards ? "DUMMY GUARDS" : "DUMMY STANDS";
        if (hint != null) hint.Text = IsVersus ? VersusHint() : "Try every move on the dummy; TAB switches its guard, the pause page has the move list.";
    }

    /// <summary>
    /// Names the first key bound to each action, in the order up, left, down, right and then the
    /// four attacks; an action without a key leaves a blank.
    /// </summary>
    private static string VersusHint()
    {
        var b = FightEngine.instance?.Bindings;
        if (b == null) return "";
        string Keys(KeyboardLayout l) => string.Join(" ", new[] { FrameInput.Up, FrameInput.Left, FrameInput.Down, FrameInput.Right }
            .Select(a => l.KeysFor(a).Select(KeyNames.Of).FirstOrDefault() ?? "")) + " to move, " +
            string.Join(" ", new[] { FrameInput.LightPunch, FrameInput.HeavyPunch, FrameInput.LightKick, FrameInput.HeavyKick }
            .Select(a => l.KeysFor(a).Select(KeyNames.Of).FirstOrDefault() ?? "")) + " to attack";
        return "Left: " + Keys(b.VersusLeft) + ".   Right: " + Keys(b.VersusRight) + ".";
    }

    private static void Show(CharacterRecord? who, Image? bust, Label? name)
    {
        // With no pick the side keeps the portrait and name it showed before.
        if (who == null) return;
        if (bust != null) bust.Sprite = FighterBust.For(who);
        if (name != null) name.Text = who.Name.ToUpperInvariant();
    }
}
