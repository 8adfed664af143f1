using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Screens;

/// <summary>
/// The card that teaches the controls: every action with its key and pad button on the left, the
/// fighter's moves with their inputs on the right. It shows at the first battle, at the start of
/// training and from the pause page; Enter, Space, Escape, the pad's south button or its button close it.
/// </summary>
public sealed class ControlsCard : Component
{
    /// <summary>Over the game's pause page, under its pop-ups.</summary>
    public const int CanvasSortOrder = 60;

    private CloseOnBack? _back;

    private static readonly FrameInput[] Actions =
    [
        FrameInput.Left, FrameInput.Right, FrameInput.Up, FrameInput.Down,
        FrameInput.LightPunch, FrameInput.HeavyPunch, FrameInput.LightKick, FrameInput.HeavyKick,
        FrameInput.Block, FrameInput.SpecialHand, FrameInput.SpecialFoot,
    ];

    private Label _title = null!;
    private readonly Label[] _actionKeys = new Label[Actions.Length];
    private readonly Label[] _moveNames = new Label[9];
    private readonly Label[] _moveInputs = new Label[9];
    private Action? _closed;
    private int _openedFrame;

    public bool IsShowing => GetComponent<Canvas>() is { Enabled: true };

    /// <summary>The key column as shown, for tests ("J  ·  X").</summary>
    public string KeyText(FrameInput action) => _actionKeys[Array.IndexOf(Actions, action)].Text;

    public IEnumerable<string> MoveTexts => _moveNames.Zip(_moveInputs, (n, i) => n.Text + ": " + i.Text);

    public static ControlsCard Create()
    {
        var canvas = Canvas.Create("ControlsCard", CanvasSortOrder);
        // The card's own layout already leaves the top banner's strip clear; moved down by the
        // strip as well, its GOT IT button went off the bottom of the window.
        canvas.IgnoresTopInset = true;
        var card = canvas.Object.AddComponent<ControlsCard>();
        card._back = canvas.Object.AddComponent(new CloseOnBack { Close = card.Close });
        card._back.Enabled = false;
        card.Build(canvas.Object);
        canvas.Enabled = false;
        return card;
    }

    private void Build(SceneObject root)
    {
        var scrim = root.AddComponent<Image>();
        scrim.Color = FightStyle.Scrim;
        // Low enough to leave the top banner strip clear.
        var box = UiBits.Box(root, "Panel", 640, 380, 1060, 600);
        UiBits.Panel(box, FightStyle.Panel, 26);
        _title = UiBits.Text(box, "Title", "HOW TO FIGHT", 530, 44, 900, 60, 46, FontKind.Title, FightStyle.Gold);

        UiBits.Text(box, "ControlsHeading", "CONTROLS", 260, 104, 440, 36, 26, FontKind.BodyBold, FightStyle.TextMuted);
        UiBits.Text(box, "MovesHeading", "MOVES", 790, 104, 440, 36, 26, FontKind.BodyBold, FightStyle.TextMuted);
        for (var i = 0; i < Actions.Length; i++)
        {
            var y = 140 + i * 34;
            UiBits.Text(box, "Action" + i, ActionNames.Of(Actions[i]), 170, y, 240, 32, 20, FontKind.BodyBold, FightStyle.Text, TextAnchor.MiddleLeft);
            var chip = UiBits.Box(box, "KeyChip" + i, 390, y, 200, 28);
            UiBits.Panel(chip, FightStyle.PanelRaised, 8);
            _actionKeys[i] = UiBits.Text(chip, "Keys", "", 100, 14, 196, 26, 18, FontKind.BodyBold, FightStyle.Text);
        }
        for (var i = 0; i < _moveNames.Length; i++)
        {
            var y = 146 + i * 40;
            _moveNames[i] = UiBits.Text(box, "Move" + i, "", 690, y, 240, 34, 21, FontKind.BodyBold, FightStyle.Gold, TextAnchor.MiddleLeft);
            _moveInputs[i] = UiBits.Text(box, "MoveInput" + i, "", 900, y, 280, 34, 19, FontKind.Body, FightStyle.Text, TextAnchor.MiddleLeft);
        }
        UiBits.Text(box, "Note", "Hold BLOCK to guard; a crouching guard stops sweeps.", 790, 500, 460, 26, 18, FontKind.Body, FightStyle.TextMuted);
        UiBits.Text(box, "MenuKeys", "MENUS: arrows or d-pad move, ENTER or pad A picks, BACKSPACE or pad B goes back, ESC pauses", 260, 516, 460, 40, 16, FontKind.Body, FightStyle.TextMuted);
        UiBits.Text(box, "CloseHint", "ENTER, SPACE, ESC or pad A to close", 260, 556, 440, 30, 18, FontKind.Body, FightStyle.TextMuted);
        UiBits.Button(box, "GotIt", "GOT IT", 790, 560, 260, 60, true, Close);
    }

    /// <summary>Shows the card for these controls and this fighter; <paramref name="closed"/> runs when it goes.</summary>
    public void Show(KeyboardLayout keys, PadLayout pad, CharacterRecord fighter, string title, Action? closed = null, MoveLocks locks = default)
    {
        _title.Text = title;
        for (var i = 0; i < Actions.Length; i++)
        {
            var k = keys.KeysFor(Actions[i]).Select(KeyNames.Of).FirstOrDefault() ?? "";
            var b = pad.ButtonsFor(Actions[i]).Select(KeyNames.Of).FirstOrDefault() ?? "";
            _actionKeys[i].Text = b.Length > 0 ? k + "   ·   pad " + b : k;
        }
        var lines = MoveList.Lines(fighter, keys, locks);
        for (var i = 0; i < _moveNames.Length; i++)
        {
            _moveNames[i].Text = i < lines.Count ? lines[i].move : "";
            _moveInputs[i].Text = i < lines.Count ? lines[i].input : "";
            // A locked move reads dimmer, its way to open in the smaller type of a note.
            var locked = _moveNames[i].Text.EndsWith("(" + MoveList.LockedMark + ")", StringComparison.Ordinal);
            _moveNames[i].Color = locked ? FightStyle.TextMuted : FightStyle.Gold;
            _moveInputs[i].FontSize = locked ? 15 : 19;
        }
        _closed = closed;
        _openedFrame = EngineHost.Current.Clock.FrameCount;
        GetComponent<Canvas>()!.Enabled = true;
        if (_back != null) _back.Enabled = true;
    }

    public void Close()
    {
        if (!IsShowing) return;
        GetComponent<Canvas>()!.Enabled = false;
        if (_back != null) _back.Enabled = false;
        var done = _closed;
        _closed = null;
        done?.Invoke();
    }

    protected override void Update()
    {
        // The press that opened the card must not close it in the same frame.
        if (!IsShowing || EngineHost.Current.Clock.FrameCount == _openedFrame) return;
        var input = EngineHost.Current.Input;
        var pad = false;
        foreach (var p in input.Pads) pad |= p.Connected && p.WasPressed(PadButton.South);
        // Escape reaches the card through CloseOnBack, so whoever reads the back key asks the card first.
        if (input.WasPressed(Key.Enter) || input.WasPressed(Key.Space) || pad) Close();
    }
}
