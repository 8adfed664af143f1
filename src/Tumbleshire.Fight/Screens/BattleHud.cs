/*
 * Builds the battle overlay once in code, then copies the bound sim's state into it on each late
 * update. Create makes a hidden canvas and runs Build, which makes the widgets; Bind attaches a
 * sim and resets both sides, and Show turns the canvas on. After that LateUpdate drives Refresh,
 * which sets bars, round markers, combos and timer, then hands the state to UpdateBanner. The
 * arrays use index 0 for the left side and 1 for the right.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Screens;

/// <summary>
/// The battle's heads-up display: both fighters' portraits, names and health bars, round markers, the
/// round timer, combo counters, the announcements and the pause button. It reads the battle's state
/// every frame and changes nothing in it.
/// </summary>
public sealed partial class BattleHud : Component
{
    public const int CanvasSortOrder = -30;

    private readonly HealthBarView[] _bars = new HealthBarView[2];
    private readonly Label[] _names = new Label[2];
    private readonly PortraitBust[] _portraits = new PortraitBust[2];
    private readonly Image[][] _markers = [new Image[2], new Image[2]];
    private readonly Label[] _combo = new Label[2];
    /// <summary>
    /// The hit count last put on screen. It outlives the live combo, so the text can stay up and
    /// fade after the hits stop.
    /// </summary>
    private readonly int[] _comboShown = new int[2];
    /// <summary>
    /// The sim frame at which the shown count last changed; the combo text's age is measured from
    /// it.
    /// </summary>
    private readonly int[] _comboFrame = new int[2];
    /// <summary>
    /// Build fills this and the other null! fields, so a HUD has to come from Create before its
    /// members are used.
    /// </summary>
    private Label _timer = null!;
    private Label _hint = null!;
    private SceneObject _hintPill = null!;
    private AnnouncementBanner _banner = null!;
    /// <summary>
    /// Null until Bind; Refresh does nothing while it is.
    /// </summary>
    private BattleSim? _sim;

    /// <summary>What the pause button does (the engine passes it to the game's pause page).</summary>
    public Action? OnPause;

    public Button PauseButton { get; private set; } = null!;
    public AnnouncementBanner Banner => _banner;
    public string TimerText => _timer.Text;

    /// <summary>Versus shows "PLAYER 1 WINS"; story shows the player's own "YOU WIN" / "YOU LOSE".</summary>
    public bool TwoPlayers { get; set; }

    /// <summary>Online, the side this machine plays (the result is told from its side); -1 otherwise.</summary>
    public int LocalSide { get; set; } = -1;

    /// <summary>A line under the timer (training's guard switch).</summary>
    public string Hint
    {
        get => _hint.Text;
        // An empty text hides the pill as well. Null is not accepted, because the length is read.
        set
        {
            _hint.Text = value;
            _hintPill.SetActive(value.Length > 0);
        }
    }

    public static BattleHud Create()
    {
        var canvas = Canvas.Create("BattleHud", CanvasSortOrder);
        // The arrows and pad steer the fighter here; the pause button answers Escape and Start instead.
        canvas.KeyNavigation = false;
        var hud = canvas.Object.AddComponent<BattleHud>();
        hud.Build(canvas.Object);
        canvas.Enabled = false;
        return hud;
    }

    private void Build(SceneObject root)
    {
        for (int side = 0; side < 2; side++)
        {
            bool right = side == 1;
            // Mirrors an x position for the right side on the 1280-wide layout: X(300) is 300 on
            // the left and 980 on the right.
            float X(float x) => right ? 1280 - x : x;
            var plate = UiBits.Box(root, "Plate" + side, X(300), 62, 540, 96);
            var plateImg = UiBits.Panel(plate, FightStyle.Panel.WithAlpha(0.78f), 22);
            plateImg.OutlineColor = FightStyle.PanelOutline.WithAlpha(0.7f);
            var portraitObj = UiBits.Box(root, "Portrait" + side, X(76), 64, 104, 104);
            _portraits[side] = portraitObj.AddComponent<PortraitBust>();
            _portraits[side].FacingLeft = right;
            _portraits[side].Ring = side == 0 ? FightStyle.Accent : FightStyle.Gold;
            var barObj = UiBits.Box(root, "Health" + side, X(340), 50, 420, 34);
            _bars[side] = barObj.AddComponent<HealthBarView>();
            _bars[side].FromRight = right;
            _names[side] = UiBits.Text(root, "Name" + side, "", X(300), 90, 300, 30, 24, FontKind.BodyBold,
                FightStyle.Text, right ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft);
            for (int i = 0; i < 2; i++)
            {
                // The first marker sits nearest the centre and the second further out: x 520 and
                // 486 on the left, 760 and 794 on the right.
                var m = UiBits.Box(root, $"Marker{side}{i}", X(520 - i * 34), 92, 24, 24);
                var img = m.AddComponent<Image>();
                img.CornerRadius = 12;
                img.OutlineThickness = 2;
                img.OutlineColor = FightStyle.GoldDark;
                img.RaycastTarget = false;
                _markers[side][i] = img;
            }
            _combo[side] = UiBits.Text(root, "Combo" + side, "", X(190), 250, 320, 90, 54, FontKind.Title, FightStyle.Gold,
                right ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft);
        }
        var timerPanel = UiBits.Box(root, "TimerPanel", 640, 58, 100, 84);
        UiBits.Panel(timerPanel, FightStyle.PanelRaised.WithAlpha(0.9f), 20).OutlineColor = FightStyle.Accent;
        _timer = UiBits.Text(root, "Timer", "60", 640, 60, 96, 76, 56, FontKind.Title, FightStyle.Text);
        _timer.ShrinkToFit = true;
        _hintPill = UiBits.Box(root, "HintPill", 640, 178, 440, 34);
        UiBits.Panel(_hintPill, FightStyle.Panel.WithAlpha(0.8f), 17);
        _hint = UiBits.Text(_hintPill, "Hint", "", 220, 17, 420, 30, 20, FontKind.BodyBold, FightStyle.Text);
        _hintPill.SetActive(false);
        // The lambda reads OnPause at click time, so a handler set after Create still works, and
        // none set means the click does nothing.
        PauseButton = UiBits.Button(root, "PauseButton", "II", 640, 128, 56, 44, false, () => OnPause?.Invoke());
        _banner = AnnouncementBanner.Create(root);
    }

    /// <summary>
    /// Resets LocalSide to -1, so an online caller has to set it after this call.
    /// </summary>
    public void Bind(BattleSim sim, bool twoPlayers)
    {
        _sim = sim;
        TwoPlayers = twoPlayers;
        LocalSide = -1;
        for (int side = 0; side < 2; side++)
        {
            var ch = sim.Character(side);
            _portraits[side].Character = ch;
            _names[side].Text = ch.Name.ToUpperInvariant();
            _bars[side].Fill(1f);
            _comboShown[side] = 0;
            _combo[side].Text = "";
        }
        // Shows the new sim's values at once; zero elapsed time keeps the bars' settling from
        // advancing.
        Refresh(0f);
    }

    public void Show(bool on)
    {
        var c = GetComponent<Canvas>();
        if (c != null) c.Enabled = on;
    }

    public bool IsShowing => GetComponent<Canvas>() is { Enabled: true };

    /// <summary>
    /// Clock time reaches only the health bars. Combo ages and the timer's beat come from sim
    /// frames, so they stand still when the sim does.
    /// </summary>
    protected override void LateUpdate() => Refresh(EngineHost.Current.Clock.DeltaTime);

    private void Refresh(float dt)
    {
        if (_sim == null) return;
        ref readonly var s = ref _sim.State;
        for (int side = 0; side < 2; side++)
        {
            ref readonly var f = ref side == 0 ? ref s.P1 : ref s.P2;
            // The cast avoids integer division, so 45 of 60 gives 0.75; a zero maximum gives an
            // empty bar instead of a division by zero.
            _bars[side].Value = f.MaxHealth > 0 ? f.Health / (float)f.MaxHealth : 0f;
            _bars[side].Settle(dt);
            for (int i = 0; i < 2; i++)
            {
                var won = f.RoundWins > i;
                _markers[side][i].Color = won ? FightStyle.Gold : new Color(0.05f, 0.06f, 0.1f, 0.85f);
                // In a match to one win, only the first marker is shown.
                _markers[side][i].Enabled = i < _sim.Config.RoundsToWin;
            }
            UpdateCombo(side, in f, s.Frame);
        }
        _timer.Text = _sim.IsTraining ? "--" : s.TimerSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var hurry = !_sim.IsTraining && s.TimerSeconds <= 10 && s.Phase == BattlePhase.Fight;
        _timer.Color = hurry ? FightStyle.HealthRed.Shade(0.2f) : FightStyle.Text;
        // The last ten seconds beat: each new second lands big and settles.
        var beat = hurry ? 1f + 0.22f * MathF.Max(0, 1f - (s.TimerFrames % 60 == 0 ? 0 : 60 - s.TimerFrames % 60) / 12f) : 1f;
        // In the last ten seconds a TimerFrames remainder of 0 gives 1.22, 54 gives 1.11, and 48
        // down to 1 gives 1. Outside them the scale returns to 1.
        _timer.Transform.LocalScale = new Vector3(beat, beat, 1);
        UpdateBanner(in s);
    }

    private void UpdateCombo(int side, in FighterState f, int frame)
    {
        var label = _combo[side];
        // Any new count of two or more restarts the display, even a lower one, such as 5 followed
        // by 2.
        if (f.ComboHits >= 2 && f.ComboHits != _comboShown[side])
        {
            _comboShown[side] = f.ComboHits;
            _comboFrame[side] = frame;
        }
        var age = frame - _comboFrame[side];
        // A negative age means the frame counter is now behind the stored frame, so the old text
        // is dropped.
        if (_comboShown[side] < 2 || age > 70 || age < 0)
        {
            label.Text = "";
            // Forget the count only once the live combo is below two. Clearing it while the combo
            // still stands at, say, 3 would make the check above take it for new and pop the text
            // up again.
            if (f.ComboHits < 2) _comboShown[side] = 0;
            return;
        }
        label.Text = _comboShown[side] + " HITS";
        // Starts at 1.35, is 1.05 at age 5 and rests at 1 from age 6.
        var punch = age < 6 ? 1.35f - age * 0.06f : 1f;
        label.Transform.LocalScale = new Vector3(punch, punch, 1);
        // Opaque up to age 50, half faded at 60 and gone at 70.
        label.Color = FightStyle.Gold.WithAlpha(age > 50 ? 1f - (age - 50) / 20f : 1f);
    }
}
