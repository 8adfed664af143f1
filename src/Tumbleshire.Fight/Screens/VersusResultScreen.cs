/*
 * Shows the outcome of a versus match over a dimmed background. Create builds the widgets once on
 * a canvas that starts disabled; Show fills in the texts and portrait from the match result and
 * enables it, and Hide disables it again. A button press only runs the matching callback, so
 * whoever owns the screen decides when to hide it. Show resets the back caption and the status
 * line, so custom values must be set after it.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Screens;

/// <summary>The end of a versus match: who won, the rounds, and rematch or back.</summary>
public sealed class VersusResultScreen : Component
{
    /// <summary>
    /// Lower than ScreenFade's order, so a fade also covers this screen.
    /// </summary>
    public const int CanvasSortOrder = -15;

    private Label _title = null!;
    private Label _winner = null!;
    private Label _score = null!;
    private PortraitBust _portrait = null!;
    private Label _status = null!;

    /// <summary>
    /// The buttons look these up at the moment of the press, so they can be set or swapped after
    /// Create; while null, a press does nothing.
    /// </summary>
    public Action? OnRematch;
    public Action? OnBack;

    public Button RematchButton { get; private set; } = null!;
    public Button BackButton { get; private set; } = null!;
    public string Title => _title.Text;

    public static VersusResultScreen Create()
    {
        var canvas = Canvas.Create("VersusResult", CanvasSortOrder);
        var screen = canvas.Object.AddComponent<VersusResultScreen>();
        screen.Build(canvas.Object);
        canvas.Enabled = false;
        return screen;
    }

    private void Build(SceneObject root)
    {
        var scrim = root.AddComponent<Image>();
        scrim.Color = FightStyle.Scrim;
        var panel = UiBits.Box(root, "Panel", 640, 380, 620, 460);
        UiBits.Panel(panel, FightStyle.Panel, 28);
        var head = UiBits.Box(panel, "Header", 310, 0, 440, 70);
        UiBits.Panel(head, FightStyle.Accent, 35).OutlineColor = FightStyle.Gold;
        _title = UiBits.Text(head, "Title", "", 220, 35, 420, 60, 40, FontKind.Title, FightStyle.TextDark);
        var p = UiBits.Box(panel, "Portrait", 310, 150, 150, 150);
        _portrait = p.AddComponent<PortraitBust>();
        _portrait.Ring = FightStyle.Gold;
        _winner = UiBits.Text(panel, "Winner", "", 310, 258, 560, 50, 40, FontKind.Title, FightStyle.Gold);
        _score = UiBits.Text(panel, "Score", "", 310, 306, 560, 36, 28, FontKind.BodyBold, FightStyle.TextMuted);
        RematchButton = UiBits.Button(panel, "Rematch", "REMATCH", 200, 392, 240, 72, true, () => OnRematch?.Invoke());
        BackButton = UiBits.Button(panel, "Back", "BACK", 440, 392, 180, 72, false, () => OnBack?.Invoke());
        _status = UiBits.Text(panel, "Status", "", 310, 342, 560, 30, 22, FontKind.BodyBold, FightStyle.Text);
    }

    /// <summary>The back button's caption (online it is LEAVE).</summary>
    public string BackLabel
    {
        // The caption is the label found among the button's children; without one, reading gives
        // an empty string and writing does nothing.
        get => BackButton.Object.GetComponentInChildren<Label>()?.Text ?? "";
        set { if (BackButton.Object.GetComponentInChildren<Label>() is { } l) l.Text = value; }
    }

    /// <summary>A line under the score (online: whether the other player wants a rematch).</summary>
    public string Status
    {
        get => _status.Text;
        set => _status.Text = value;
    }

    public void Show(MatchResult result, CharacterRecord p1, CharacterRecord p2, string? title = null)
    {
        // A given title replaces only this heading; the name, portrait and score below still
        // follow the result.
        _title.Text = title ?? result.Winner switch
        {
            BattleWinner.Player1 => "PLAYER 1 WINS",
            BattleWinner.Player2 => "PLAYER 2 WINS",
            _ => "DRAW",
        };
        // A draw also lands on p1 here, so the portrait and name lines each test for a draw before
        // using it.
        var w = result.Winner == BattleWinner.Player2 ? p2 : p1;
        _portrait.Character = result.Winner == BattleWinner.Draw ? null : w;
        _portrait.FacingLeft = result.Winner == BattleWinner.Player2;
        _winner.Text = result.Winner == BattleWinner.Draw ? "NO WINNER" : w.Name.ToUpperInvariant();
        _score.Text = $"ROUNDS  {result.Player1Rounds} - {result.Player2Rounds}";
        // The screen is reused between matches, so texts left by the last one are cleared here.
        BackLabel = "BACK";
        Status = "";
        GetComponent<Canvas>()!.Enabled = true;
    }

    public void Hide() => GetComponent<Canvas>()!.Enabled = false;

    public bool IsShowing => GetComponent<Canvas>() is { Enabled: true };
}
