/*
 * Builds a pill-shaped label on its own canvas and refills it each frame from the running fight:
 * ping from the online peer, the other figures from the rollback session. Instances must come from
 * Create, which sets the label and image that Update writes to, and which leaves the canvas
 * inactive until Show(true). OnlineBattleDirector calls Show every frame, according to whether the
 * fight has an online peer.
 */
using System.Globalization;
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Online;

/// <summary>
/// A small line at the foot of an online battle: the round trip, the input delay, the frames rolled
/// back in the last second and the frames waited for the other game. F3 hides it (a faint tab
/// stays as a reminder) and shows it again; the choice is kept.
/// </summary>
public sealed class NetworkLine : Component
{
    public const string HiddenKey = "OnlineNetLineHidden";
    public const int CanvasSortOrder = -20;

    private Label _text = null!;
    private Image _back = null!;
    private long _rolledAtSecond;
    private long _rolledBefore;
    private int _perSecond;
    private double _secondStart = double.NaN;

    public bool Hidden { get; private set; }
    public string Text => _text.Text;

    public static NetworkLine Create()
    {
        var root = Kit.Canvas("NetworkLine", CanvasSortOrder);
        var line = root.AddComponent<NetworkLine>();
        var pill = Kit.Node("NetLinePill", root, new Vector2(560, 34), new Vector2(0, 10), Kit.Bottom);
        line._back = pill.AddComponent(new Image { Color = Theme.Background.WithAlpha(0.72f), CornerRadius = 17 });
        line._text = Kit.Body(pill, "", Vector2.Zero, new Vector2(540, 30), 18, name: "NetLineText", bold: true, color: Theme.TextMuted);
        // A missing setting reads as 0, so the line is shown until the player first hides it.
        line.Hidden = EngineHost.Current.Prefs.GetInt(HiddenKey, 0) == 1;
        root.SetActive(false);
        return line;
    }

    public void Show(bool on) => Object.SetActive(on);

    public void Toggle()
    {
        Hidden = !Hidden;
        EngineHost.Current.Prefs.SetInt(HiddenKey, Hidden ? 1 : 0);
    }

    protected override void Update()
    {
        if (EngineHost.Current.Input.WasPressed(Key.F3)) Toggle();
        var runner = FightEngine.instance?.Session?.Runner;
        var peer = runner?.Online;
        var s = runner?.Rollback;
        if (peer == null || s == null)
        {
            _text.Text = "";
            return;
        }
        var now = EngineHost.Current.Clock.UnscaledTime;
        // The count is sampled when there is no sample yet, when a second has passed, or when the
        // session's total has dropped below the last sample, as with a new session that counts
        // from zero. A total of 40 at one sample and 52 at the next shows 12/s. A drop gives a
        // negative difference, which the text below shows as 0.
        if (double.IsNaN(_secondStart) || now - _secondStart >= 1 || s.FramesRolledBack < _rolledAtSecond)
        {
            _perSecond = (int)(s.FramesRolledBack - _rolledBefore);
            _rolledBefore = _rolledAtSecond = s.FramesRolledBack;
            _secondStart = now;
        }
        _back.Color = Theme.Background.WithAlpha(Hidden ? 0.25f : 0.72f);
        _text.Text = Hidden ? "NET" : string.Format(CultureInfo.InvariantCulture,
            "PING {0:0} ms   DELAY {1}   ROLLBACK {2}/s   WAITED {3}", peer.PingMs, s.InputDelay, Math.Max(0, _perSecond), s.FramesWaited);
        _back.Object.Rect.SizeDelta = new Vector2(Hidden ? 70 : 560, 34);
    }
}
