using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Fight.Simulation;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.Settings;

/// <summary>
/// The controls page: for player 1 alone and for each side of a versus battle, the key and the pad
/// button of every action. A row's button listens for the next key (or pad button) and takes it
/// unless that would give it two jobs; the page says why it refused. Every change is kept at once.
/// </summary>
public sealed class ControlsPage : Component
{
    public static readonly FrameInput[] Actions =
    [
        FrameInput.Left, FrameInput.Right, FrameInput.Up, FrameInput.Down,
        FrameInput.LightPunch, FrameInput.HeavyPunch, FrameInput.LightKick, FrameInput.HeavyKick,
        FrameInput.Block, FrameInput.SpecialHand, FrameInput.SpecialFoot,
    ];

    public static readonly string[] TabNames = ["PLAYER 1", "VERSUS: LEFT", "VERSUS: RIGHT"];

    public const string Listening = "PRESS A KEY";
    public const string ListeningPad = "PRESS A BUTTON";

    public PageTween? page;
    public Label[] keyTexts = [];
    public Label[] padTexts = [];
    public Button[] tabs = [];
    public Label? status;

    private int _tab;
    private int _row = -1;
    private CloseOnBack? _back;
    private bool _pad;

    public bool IsOpen { get; private set; }
    public int Tab => _tab;
    public bool IsListening => _row >= 0;

    private static ControlBindings? Bindings => FightEngine.instance?.Bindings;

    public KeyboardLayout? Keys => Bindings is { } b ? _tab switch { 1 => b.VersusLeft, 2 => b.VersusRight, _ => b.Single } : null;

    public PadLayout? Pad => Bindings is { } b ? (_tab == 2 ? b.Pad2 : b.Pad1) : null;

    // Escape on this page stops waiting for a key, or closes the page; it never reaches the exit prompt.
    protected override void Awake()
    {
        _back = Object.AddComponent(new CloseOnBack { Close = OnBackKey });
        _back.Enabled = false;
    }

    private void OnBackKey()
    {
        if (!IsListening)
        {
            Close();
            return;
        }
        _row = -1;
        SetStatus("");
        Refresh();
    }

    public void Open()
    {
        IsOpen = true;
        if (_back != null) _back.Enabled = true;
        _row = -1;
        SetStatus("Choose a box, then press the key or pad button for it.");
        Refresh();
        page?.TweenPage();
    }

    public void Close()
    {
        IsOpen = false;
        if (_back != null) _back.Enabled = false;
        _row = -1;
        page?.DeTweenPage();
    }

    public void SelectTab(int tab)
    {
        _tab = Math.Clamp(tab, 0, TabNames.Length - 1);
        _row = -1;
        Refresh();
    }

    /// <summary>The row's key box: wait for the next key. A second click stops waiting.</summary>
    public void ListenKey(int row) => Listen(row, pad: false);

    public void ListenPad(int row) => Listen(row, pad: true);

    private void Listen(int row, bool pad)
    {
        var again = _row == row && _pad == pad;
        _row = again ? -1 : row;
        _pad = pad;
        SetStatus(again ? "" : pad ? "Press a pad button for " + ActionNames.Of(Actions[row]) + "." : "Press a key for " + ActionNames.Of(Actions[row]) + ".");
        Refresh();
    }

    /// <summary>Puts the shown tab's keys and its pad back as they came.</summary>
    public void ResetTab()
    {
        var b = Bindings;
        if (b == null || Keys == null || Pad == null) return;
        b.Reset(Keys.Name);
        b.Reset(Pad.Name);
        _row = -1;
        ControlBindingsStore.Save(b);
        SetStatus(TabNames[_tab] + " is back to the standard controls.");
        Refresh();
    }

    protected override void Update()
    {
        // While a key is awaited every key is the binding's, so the arrows and Enter do not move the focus.
        var nav = EngineHost.Current.Ui.Navigator;
        if (IsOpen && _row >= 0) nav.Suspend(this);
        else nav.Resume(this);
        if (!IsOpen || _row < 0 || Bindings is not { } b) return;
        var input = EngineHost.Current.Input;
        var action = Actions[_row];
        string? refusal = null;
        var bound = false;
        // The back key cancels the wait (see OnBackKey) rather than being offered as a binding.
        if (input.BackPressed) return;
        if (!_pad)
        {
            var key = PressedKey(input);
            if (key == Key.None) return;
            bound = b.TryBindKey(Keys!, action, key, out refusal);
        }
        else
        {
            if (PressedButton(input) is not { } button) return;
            bound = b.TryBindButton(Pad!, action, button, out refusal);
        }
        _row = -1;
        if (bound)
        {
            ControlBindingsStore.Save(b);
            SetStatus(ActionNames.Of(action) + " set.");
        }
        else SetStatus(refusal + ": nothing changed.", refused: true);
        Refresh();
    }

    private static Key PressedKey(InputState input)
    {
        foreach (var k in Enum.GetValues<Key>())
            if (k != Key.None && input.WasPressed(k)) return k;
        return Key.None;
    }

    private static PadButton? PressedButton(InputState input)
    {
        foreach (var pad in input.Pads)
        {
            if (!pad.Connected) continue;
            foreach (var b in Enum.GetValues<PadButton>())
                if (pad.WasPressed(b)) return b;
        }
        return null;
    }

    private void SetStatus(string text, bool refused = false)
    {
        if (status == null) return;
        status.Text = text;
        status.Color = refused ? Theme.HealthRed : Theme.TextMuted;
    }

    public void Refresh()
    {
        var keys = Keys;
        var pad = Pad;
        for (var i = 0; i < Actions.Length; i++)
        {
            if (i < keyTexts.Length)
                keyTexts[i].Text = _row == i && !_pad ? Listening : keys == null ? "" : KeyNames.Join(keys.KeysFor(Actions[i]));
            if (i < padTexts.Length)
                padTexts[i].Text = _row == i && _pad ? ListeningPad : pad == null ? "" : KeyNames.Join(pad.ButtonsFor(Actions[i]));
        }
        for (var i = 0; i < tabs.Length; i++)
            if (tabs[i].GetComponent<ButtonLook>() is { } look) look.Style = i == _tab ? ButtonStyle.Primary : ButtonStyle.Secondary;
    }
}
