using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Online;

/// <summary>
/// A small card over everything, for online matters that cannot wait for a page: leaving a match
/// that goes on behind it, a lost connection, two games that disagreed. One or two buttons; the card
/// never pauses anything.
/// </summary>
public sealed class OnlinePrompt : Component
{
    public const int CanvasSortOrder = 40;
    private static readonly Vector2 Size = new(640, 300);

    private Label _title = null!;
    private Label _text = null!;
    private Button _yes = null!;
    private Button _no = null!;
    private Action? _onYes;
    private Action? _onNo;

    public bool IsShowing => Object.ActiveSelf;
    public string Title => _title.Text;
    public string Text => _text.Text;
    public Button YesButton => _yes;
    public Button NoButton => _no;

    public static OnlinePrompt Create(SceneObject? parent = null)
    {
        var root = Kit.Canvas("OnlinePrompt", CanvasSortOrder);
        if (parent != null) root.Transform.SetParent(parent.Transform, false);
        var prompt = root.AddComponent<OnlinePrompt>();
        Kit.Scrim(root, "PromptScrim");
        var panel = Kit.Panel(root, "PromptPanel", Size);
        panel.GetComponent<PanelLook>()!.HeaderHeight = Kit.HeaderHeight;
        prompt._title = Kit.Title(panel, "", Vector2.Zero, new Vector2(Size.X - 48, Kit.HeaderHeight), Theme.HeadingSize, Kit.Top, "PromptTitle");
        prompt._text = Kit.Body(panel, "", new Vector2(0, 8), new Vector2(Size.X - 60, 110), 24, name: "PromptText");
        prompt._yes = Kit.PrimaryButton(panel, "PromptYes", "YES", new Vector2(130, 26), new Vector2(220, 68), anchor: Kit.Bottom);
        prompt._no = Kit.SecondaryButton(panel, "PromptNo", "NO", new Vector2(-130, 26), new Vector2(220, 68), anchor: Kit.Bottom);
        prompt._yes.OnClick.AddListener(() => prompt.Answer(true));
        prompt._no.OnClick.AddListener(() => prompt.Answer(false));
        // Escape answers the card as its second button would (or its only one).
        root.AddComponent<CloseOnBack>().Close = () => prompt.Answer(!prompt._no.Object.ActiveSelf);
        root.SetActive(false);
        return prompt;
    }

    /// <summary>Asks a question; <paramref name="no"/> null shows a single button.</summary>
    public void Ask(string title, string text, string yes, Action? onYes, string? no = null, Action? onNo = null)
    {
        _title.Text = title;
        _text.Text = text;
        SetLabel(_yes, yes);
        _onYes = onYes;
        _onNo = onNo;
        _no.Object.SetActive(no != null);
        if (no != null) SetLabel(_no, no);
        // A single button sits in the middle.
        _yes.Object.Rect.AnchoredPosition = new Vector2(no != null ? 130 : 0, 26);
        Object.SetActive(true);
    }

    public void Hide() => Object.SetActive(false);

    private void Answer(bool yes)
    {
        Hide();
        (yes ? _onYes : _onNo)?.Invoke();
    }

    private static void SetLabel(Button b, string text)
    {
        if (Kit.LabelOf(b) is { } l) l.Text = text;
    }
}
