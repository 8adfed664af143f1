/*
 * Shows the two fighters while a timed bar fills, then hands control back through a callback.
 * Create builds the whole layout once on a disabled canvas, Show fills in the fighters, restarts
 * the timer and enables that canvas, and Update moves the bar until it is full. The bar follows
 * elapsed time alone and measures no loading work. The canvas stays up after the callback has run,
 * so the caller must use Hide to take the screen away.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Characters;

namespace Tumbleshire.Fight.Screens;

/// <summary>
/// The loading-battle screen: both fighters face each other with their names, a progress bar fills,
/// and when it is full the screen calls its finish action (the engine starts the battle there).
/// Runs on unscaled time so it finishes even if the game's time scale is 0.
/// </summary>
public sealed class LoadingBattleScreen : Component
{
    public const int CanvasSortOrder = -20;

    /// <summary>How long the bar takes to fill.</summary>
    public float LoadSeconds = 1.6f;

    /// <summary>
    /// Index 0 is player 1 on the left and 1 is player 2 on the right, here and in the two label
    /// arrays.
    /// </summary>
    private readonly PortraitBust[] _portraits = new PortraitBust[2];
    private readonly Label[] _names = new Label[2];
    private readonly Label[] _stories = new Label[2];
    private Label _mode = null!;
    private Label _status = null!;
    private Image _bar = null!;
    private SceneObject _vs = null!;
    private float _elapsed;
    private bool _running;
    /// <summary>
    /// Held from Show until the bar is full or Hide is called, and cleared in both cases so it runs
    /// at most once per Show.
    /// </summary>
    private Action? _done;

    public bool IsRunning => _running;
    /// <summary>
    /// The eased fill as drawn, not the share of time passed: halfway through LoadSeconds it
    /// already reads 0.75.
    /// </summary>
    public float Progress => _bar.FillAmount;

    public static LoadingBattleScreen Create()
    {
        var canvas = Canvas.Create("LoadingBattleScreen", CanvasSortOrder);
        var screen = canvas.Object.AddComponent<LoadingBattleScreen>();
        screen.Build(canvas.Object);
        canvas.Enabled = false;
        return screen;
    }

    private void Build(SceneObject root)
    {
        var bg = root.AddComponent<Image>();
        bg.Color = FightStyle.BackgroundTop;
        bg.GradientBottom = FightStyle.Background;
        // Two diagonal colour bands behind the fighters: orange for player 1, gold for player 2.
        var band1 = UiBits.Box(root, "Band1", 330, 330, 560, 420);
        UiBits.Panel(band1, FightStyle.AccentDark.WithAlpha(0.22f), 40, outline: false);
        var band2 = UiBits.Box(root, "Band2", 950, 330, 560, 420);
        UiBits.Panel(band2, FightStyle.GoldDark.WithAlpha(0.22f), 40, outline: false);
        _mode = UiBits.Text(root, "Mode", "STORY MODE", 640, 60, 800, 60, 40, FontKind.Title, FightStyle.Gold);
        for (int side = 0; side < 2; side++)
        {
            float x = side == 0 ? 330 : 950;
            var p = UiBits.Box(root, "Portrait" + side, x, 290, 280, 280);
            _portraits[side] = p.AddComponent<PortraitBust>();
            _portraits[side].FacingLeft = side == 1;
            _portraits[side].Ring = side == 0 ? FightStyle.Accent : FightStyle.Gold;
            _names[side] = UiBits.Text(root, "Name" + side, "", x, 470, 520, 60, 48, FontKind.Title, FightStyle.Text);
            _stories[side] = UiBits.Text(root, "Story" + side, "", x, 522, 500, 56, 20, FontKind.Body, FightStyle.TextMuted);
        }
        _vs = UiBits.Box(root, "Vs", 640, 300, 160, 160);
        UiBits.Panel(_vs, FightStyle.Accent, 80).OutlineColor = FightStyle.Gold;
        var vsText = UiBits.Fill(_vs, "Text").AddComponent<Label>();
        vsText.Text = "VS";
        vsText.Font = FontKind.Title;
        vsText.FontSize = 76;
        vsText.Color = FightStyle.TextDark;
        var track = UiBits.Box(root, "Track", 640, 630, 720, 26);
        UiBits.Panel(track, new Color(0.03f, 0.04f, 0.08f, 0.95f), 13);
        // Centred in the 720 by 26 track and 8 smaller each way, which leaves a 4 unit rim of
        // track around the full bar.
        var barObj = UiBits.Box(track, "Bar", 360, 13, 712, 18);
        _bar = barObj.AddComponent<Image>();
        _bar.Color = FightStyle.Accent;
        _bar.CornerRadius = 9;
        _bar.RaycastTarget = false;
        _status = UiBits.Text(root, "Status", "LOADING BATTLE...", 640, 590, 720, 36, 26, FontKind.BodyBold, FightStyle.Text);
    }

    /// <summary>Shows the screen and starts filling the bar; <paramref name="done"/> runs when it is full.</summary>
    public void Show(CharacterRecord p1, CharacterRecord p2, string modeTitle, Action done)
    {
        _portraits[0].Character = p1;
        _portraits[1].Character = p2;
        _names[0].Text = p1.Name.ToUpperInvariant();
        _names[1].Text = p2.Name.ToUpperInvariant();
        _stories[0].Text = p1.Story;
        _stories[1].Text = p2.Story;
        _mode.Text = modeTitle;
        _elapsed = 0;
        _bar.FillAmount = 0;
        _done = done;
        _running = true;
        GetComponent<Canvas>()!.Enabled = true;
    }

    /// <summary>
    /// Hiding before the bar is full cancels the load: the done action is dropped without being
    /// called.
    /// </summary>
    public void Hide()
    {
        _running = false;
        _done = null;
        GetComponent<Canvas>()!.Enabled = false;
    }

    /// <summary>
    /// Differs from IsRunning once the bar is full: the timer has stopped, but the screen is still
    /// visible until Hide.
    /// </summary>
    public bool IsShowing => GetComponent<Canvas>() is { Enabled: true };

    /// <summary>The fighter whose portrait stands on that side (0 left, 1 right).</summary>
    public CharacterRecord? Portrayed(int side) => _portraits[side].Character;

    protected override void Update()
    {
        if (!_running) return;
        _elapsed += EngineHost.Current.Clock.UnscaledDeltaTime;
        // The 0.01 floor avoids dividing by zero, so a LoadSeconds of zero or less fills the bar
        // almost at once. The clamp keeps a long frame from pushing t past 1.
        var t = Math.Clamp(_elapsed / Math.Max(0.01f, LoadSeconds), 0f, 1f);
        // Eases out, fast at first and slower near the end: t = 0.5 gives 1 - 0.5 * 0.5 = 0.75.
        _bar.FillAmount = 1 - (1 - t) * (1 - t);
        var pulse = 1f + 0.05f * MathF.Sin(_elapsed * 7f);
        _vs.Transform.LocalScale = new Vector3(pulse, pulse, 1);
        _status.Text = t < 1 ? "LOADING BATTLE..." : "READY!";
        if (t < 1) return;
        // State is cleared before the call because the action may call Show again; clearing
        // afterwards would wipe the new run and its action.
        _running = false;
        var d = _done;
        _done = null;
        d?.Invoke();
    }
}
