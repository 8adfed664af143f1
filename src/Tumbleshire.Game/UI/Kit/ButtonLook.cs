using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.UI.Kit;

/// <summary>
/// Draws a kit button from its button's state: raised on a darker lip, pushed down while held,
/// flat grey when not interactable. The content object (label, icon) moves with the face.
/// </summary>
public sealed class ButtonLook : UiElement
{
    private Button? _button;
    private Vector2 _contentHome;
    private bool _homeKnown;

    public ButtonStyle Style { get; set; } = ButtonStyle.Primary;

    /// <summary>Corner radius; a negative value makes a pill (or a circle for a square button).</summary>
    public float CornerRadius { get; set; } = 14f;

    public float Lip { get; set; } = Theme.ButtonLip;

    /// <summary>A round face (icon buttons): a circle as wide as the face is high.</summary>
    public bool Round { get; set; }

    /// <summary>The face's content, moved down while pressed and faded while disabled.</summary>
    public SceneObject? Content { get; set; }

    private Button? Button => _button ??= GetComponent<Button>();

    private bool Pressed => Button is { IsPressed: true };

    private bool Disabled => Button is { } b && !b.IsInteractableNow;

    protected override void LateUpdate()
    {
        if (Content == null || Content.Transform is not RectTransform rt) return;
        if (!_homeKnown)
        {
            _contentHome = rt.AnchoredPosition;
            _homeKnown = true;
        }
        rt.AnchoredPosition = _contentHome - new Vector2(0, Pressed ? Lip : 0);
        if (Content.GetComponent<UiGroup>() is { } g) g.Alpha = Disabled ? 0.5f : 1f;
    }

    public override void Draw(in UiDrawContext ctx)
    {
        var r = ctx.Renderer;
        var rect = ctx.Rect;
        var a = ctx.Alpha * Color.A;
        var disabled = Disabled;
        var fill = disabled ? Theme.Disabled : Style.Fill;
        var lip = disabled ? Theme.DisabledDark : Style.Lip;
        var outline = disabled ? Theme.Locked : Style.Outline;
        var faceH = rect.Height - Lip;
        var radius = CornerRadius < 0 ? faceH / 2 : MathF.Min(CornerRadius, faceH / 2);
        var down = Pressed ? Lip : 0f;
        if (Round)
        {
            DrawRound(r, rect, faceH, down, fill, lip, outline, a, disabled);
            return;
        }

        var face = new RectF(rect.X, rect.Y + down, rect.Width, faceH);
        // Under an opaque face only the shadow's and lip's lower band shows.
        var hiddenAbove = a >= 1f && fill.A >= 1f ? face.Bottom - radius : float.NegativeInfinity;
        r.FillRoundedRectBelow(new RectF(rect.X, rect.Y + Lip + 3, rect.Width, faceH), radius, hiddenAbove, Theme.Shadow.MultiplyAlpha(a * 0.8f));
        r.FillRoundedRectBelow(new RectF(rect.X, rect.Y + Lip, rect.Width, faceH), radius, hiddenAbove, lip.MultiplyAlpha(a));
        r.FillRoundedRect(face, radius, fill.MultiplyAlpha(a));
        if (!disabled)
        {
            var sheen = new RectF(face.X + 4, face.Y + 3, face.Width - 8, faceH * 0.42f);
            r.FillRoundedRect(sheen, MathF.Max(0, MathF.Min(radius - 3, sheen.Height / 2)), Theme.Highlight.MultiplyAlpha(a * 0.7f));
        }
        r.StrokeRoundedRect(face, radius, 2f, outline.MultiplyAlpha(a * 0.9f));
    }

    private static void DrawRound(Engine.Rendering.IRenderer r, RectF rect, float faceH, float down, Color fill, Color lip, Color outline, float a, bool disabled)
    {
        var radius = faceH / 2;
        var cx = rect.X + rect.Width / 2;
        var top = rect.Y + radius;
        r.FillCircle(new Vector2(cx, top + rect.Height - faceH + 3), radius, Theme.Shadow.MultiplyAlpha(a * 0.8f));
        r.FillCircle(new Vector2(cx, top + rect.Height - faceH), radius, lip.MultiplyAlpha(a));
        var centre = new Vector2(cx, top + down);
        r.FillCircle(centre, radius, fill.MultiplyAlpha(a));
        if (!disabled) r.FillRing(centre, radius * 0.55f, radius - 3, 200, 340, Theme.Highlight.MultiplyAlpha(a));
        r.StrokeCircle(centre, radius, 2f, outline.MultiplyAlpha(a * 0.9f));
    }
}
