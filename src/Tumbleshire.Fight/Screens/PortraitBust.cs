/*
 * Draws the portrait from flat shapes, back to front, so the order of the calls decides what hides
 * what. Draw takes colours and hair from Appearance and build from the character record, paints
 * body, hair and face, lets DrawAccessory add the headgear, then finishes with eyes, mouth and
 * ring. Sizes are fractions of the shorter side of the element, so the portrait scales with its
 * box. Nothing is cached: a changed Character or FacingLeft shows at the next draw.
 */
using Tumbleshire.Engine.Rendering;
using System.Numerics;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Presentation;

namespace Tumbleshire.Fight.Screens;

/// <summary>
/// A fighter's head-and-shoulders portrait drawn by code in the fighter's palette, with its signature
/// accessory, on a round backdrop. <see cref="FacingLeft"/> mirrors it for player 2.
/// </summary>
public sealed class PortraitBust : UiElement
{
    /// <summary>
    /// Null is allowed and leaves just the backdrop disc, without face or ring; the versus result
    /// uses this for a draw.
    /// </summary>
    public CharacterRecord? Character { get; set; }
    public bool FacingLeft { get; set; }
    public Color Backdrop { get; set; } = FightStyle.PanelRaised;
    public Color Ring { get; set; } = FightStyle.PanelOutline;

    public PortraitBust() { RaycastTarget = false; }

    public override void Draw(in UiDrawContext ctx)
    {
        var r = ctx.Renderer;
        var rect = ctx.Rect;
        var a = ctx.Alpha;
        var s = MathF.Min(rect.Width, rect.Height);
        var c = rect.Center;
        var m = FacingLeft ? -1f : 1f;
        r.FillCircle(c, s * 0.5f, Backdrop.MultiplyAlpha(a));
        if (Character is not { } ch) return;
        // The same appearance the 3D model and the menu's portraits are dressed from, so the face matches.
        var look = Appearance.From(ch);
        var skin = look.Skin.MultiplyAlpha(a);
        var main = look.Top.MultiplyAlpha(a);
        var second = look.Bottom.MultiplyAlpha(a);
        var accent = look.Accent.MultiplyAlpha(a);
        var hair = look.Hair.MultiplyAlpha(a);
        // 100 percent gives 1. At 120 the shoulders widen from 0.78 to 0.936 of s, and the
        // shoulder pads move out by the same factor.
        var bulk = ch.Build.BulkPercent / 100f;
        // Maps fractions of s, measured from the centre with y down, to screen points, and flips x
        // when facing left. With s = 280, P(0.07, -0.1) lies 19.6 right of the centre and 28 above
        // it, or 19.6 to the left when mirrored.
        Vector2 P(float x, float y) => new(c.X + x * s * m, c.Y + y * s);

        // Shoulders and chest, clipped by the round frame's lower edge.
        var shoulderW = s * 0.78f * bulk;
        r.FillRoundedRect(new RectF(c.X - shoulderW / 2, c.Y + s * 0.18f, shoulderW, s * 0.34f), s * 0.14f, main);
        r.FillTriangle(P(-0.08f, 0.18f), P(0.08f, 0.18f), P(0f, 0.32f), second);
        if (ch.Accessory == AccessoryKind.ShoulderPads)
        {
            r.FillCircle(P(-0.3f * bulk, 0.24f), s * 0.1f, accent);
            r.FillCircle(P(0.3f * bulk, 0.24f), s * 0.1f, accent);
        }
        if (ch.Accessory is AccessoryKind.Cape or AccessoryKind.Scarf)
            r.FillRoundedRect(new RectF(c.X - s * 0.2f, c.Y + s * 0.12f, s * 0.4f, s * 0.1f), s * 0.05f, accent);
        // Neck and head.
        r.FillRect(new RectF(c.X - s * 0.07f, c.Y + s * 0.04f, s * 0.14f, s * 0.16f), skin.Shade(-0.15f));
        var head = P(0.02f, -0.1f);
        r.FillCircle(head, s * 0.2f, skin);
        if (look.Sleeveless)
        {
            // Bare shoulders: each disc is set in by its own radius, so its outer edge meets the
            // edge of the chest shape at any bulk.
            r.FillCircle(new Vector2(c.X - shoulderW / 2 + s * 0.07f, c.Y + s * 0.3f), s * 0.07f, skin);
            r.FillCircle(new Vector2(c.X + shoulderW / 2 - s * 0.07f, c.Y + s * 0.3f), s * 0.07f, skin);
        }
        // Hair on top and at the back, in the model's colour and cut.
        if (look.HairStyle == HairStyle.Long)
        {
            r.FillCircle(P(-0.16f, -0.02f), s * 0.1f, hair);
            r.FillCircle(P(-0.14f, 0.08f), s * 0.08f, hair);
        }
        if (look.HairStyle != HairStyle.Bald)
        {
            r.FillRing(head, 0, s * 0.205f, 180, 360, hair);
            r.FillCircle(P(-0.1f, -0.16f), s * 0.1f, hair);
        }
        // Three spikes with bases 0.1 apart but tips 0.12 apart, so the outer two lean outwards:
        // the tips sit at -0.17, -0.05 and 0.07.
        if (look.HairStyle == HairStyle.Spiky)
            for (var i = -1; i <= 1; i++)
                r.FillTriangle(P(-0.1f + i * 0.1f, -0.26f), P(0.0f + i * 0.1f, -0.26f), P(-0.05f + i * 0.12f, -0.36f), hair);
        if (look.HairStyle == HairStyle.TopKnot) r.FillCircle(P(0.0f, -0.33f), s * 0.06f, hair);
        // Repaints the face over the hair, smaller and slightly lower than the head. Its top is
        // 0.15 above the head's centre against 0.205 for the hair, which leaves a fringe 0.055 of
        // s deep.
        r.FillCircle(head + new Vector2(0, s * 0.02f), s * 0.17f, skin);
        // Goes after the hair and face so headgear covers them, and before the eyes so a mask or
        // helmet does not hide those.
        DrawAccessory(r, look.Accessory, P, s, head, main, second, hair, accent, skin);
        // Eyes look towards the opponent.
        var eyeCol = new Color(0.08f, 0.08f, 0.12f, a);
        r.FillCircle(P(0.07f, -0.1f), s * 0.025f, eyeCol);
        r.FillCircle(P(0.15f, -0.1f), s * 0.025f, eyeCol);
        r.DrawLine(P(0.05f, -0.14f), P(0.1f, -0.135f), s * 0.015f, eyeCol);
        r.DrawLine(P(0.13f, -0.135f), P(0.18f, -0.14f), s * 0.015f, eyeCol);
        if (ch.Accessory != AccessoryKind.Mask)
            r.DrawLine(P(0.08f, -0.02f), P(0.15f, -0.025f), s * 0.014f, skin.Shade(-0.45f));
        // Last, so the ring covers the edge where the shoulders reach slightly past the disc. Its
        // width is fixed at 3 and does not scale with s.
        r.StrokeCircle(c, s * 0.5f, 3, Ring.MultiplyAlpha(a));
    }

    /// <summary>
    /// Points made with p are mirrored, while offsets added to head are not, so only shapes
    /// symmetric about the head may use head directly. Shoulder pads, cape and scarf have no case
    /// here because Draw paints them with the body.
    /// </summary>
    private static void DrawAccessory(IRenderer r, AccessoryKind kind, Func<float, float, Vector2> p, float s,
        Vector2 head, Color main, Color second, Color hair, Color accent, Color skin)
    {
        switch (kind)
        {
            case AccessoryKind.Headband:
                r.DrawLine(p(-0.17f, -0.17f), p(0.2f, -0.17f), s * 0.05f, accent);
                r.DrawLine(p(-0.17f, -0.17f), p(-0.3f, -0.1f), s * 0.035f, accent);
                break;
            case AccessoryKind.Hat:
                r.FillRoundedRect(RectF.FromCenter(head + new Vector2(0, -s * 0.17f), new Vector2(s * 0.56f, s * 0.06f)), s * 0.03f, main);
                r.FillRoundedRect(RectF.FromCenter(head + new Vector2(0, -s * 0.25f), new Vector2(s * 0.34f, s * 0.16f)), s * 0.05f, main);
                r.DrawLine(head + new Vector2(-s * 0.17f, -s * 0.2f), head + new Vector2(s * 0.17f, -s * 0.2f), s * 0.03f, accent);
                break;
            case AccessoryKind.Mask:
                r.FillRing(head, 0, s * 0.18f, 10, 170, second);
                r.DrawLine(p(-0.14f, -0.055f), p(0.2f, -0.055f), s * 0.02f, accent);
                break;
            case AccessoryKind.Ponytail:
                r.FillCircle(p(-0.24f, -0.1f), s * 0.07f, hair);
                r.FillCircle(p(-0.28f, -0.01f), s * 0.055f, hair);
                r.FillCircle(p(-0.2f, -0.14f), s * 0.03f, accent);
                break;
            case AccessoryKind.Helmet:
                r.FillRing(head, 0, s * 0.23f, 180, 360, main.Shade(0.15f));
                r.FillRoundedRect(RectF.FromCenter(p(0.12f, -0.1f), new Vector2(s * 0.2f, s * 0.05f)), s * 0.02f, accent);
                break;
            case AccessoryKind.Belt:
                r.FillRect(new RectF(head.X - s * 0.3f, head.Y + s * 0.5f, s * 0.6f, s * 0.04f), accent);
                break;
            case AccessoryKind.None:
                r.FillRing(head, s * 0.12f, s * 0.2f, 200, 340, skin.Shade(-0.2f));
                break;
        }
    }
}
