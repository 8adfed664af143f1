using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Fight.Screens;

/// <summary>
/// The big centre texts ("ROUND 1", "FIGHT!", "K.O." ...). Each slams in from large to its size,
/// holds, then fades; it is driven by the battle's frame count, so it freezes with a paused battle.
/// </summary>
public sealed class AnnouncementBanner : Component
{
    private Label? _label;
    private Image? _strip;
    private SceneObject? _textObj;

    public string Text => _label?.Text ?? "";
    public bool Showing => _textObj?.ActiveSelf ?? false;

    public static AnnouncementBanner Create(SceneObject parent)
    {
        var root = UiBits.Box(parent, "Announcement", 640, 330, 1280, 190);
        var banner = root.AddComponent<AnnouncementBanner>();
        banner._strip = root.AddComponent<Image>();
        banner._strip.Color = new Color(0.02f, 0.03f, 0.08f, 0.55f);
        banner._strip.RaycastTarget = false;
        banner._textObj = UiBits.Fill(root, "Text");
        banner._label = banner._textObj.AddComponent<Label>();
        banner._label.Font = FontKind.Title;
        banner._label.FontSize = 132;
        banner._label.ShrinkToFit = false;
        banner._label.Wrap = false;
        banner._label.Shadow = new Color(0, 0, 0, 0.8f);
        banner.Hide();
        return banner;
    }

    public void Hide()
    {
        _textObj?.SetActive(false);
        if (_strip != null) _strip.Enabled = false;
    }

    /// <summary>Shows <paramref name="text"/> as it looks <paramref name="frame"/> frames after it appeared.</summary>
    public void Show(string text, Color colour, int frame, int holdFrames)
    {
        if (_label == null || _textObj == null || _strip == null) return;
        const int slam = 9;
        const int fade = 14;
        if (holdFrames > 0 && frame > slam + holdFrames + fade) { Hide(); return; }
        _textObj.SetActive(true);
        _strip.Enabled = true;
        _label.Text = text;
        float scale, alpha;
        if (frame < slam)
        {
            var t = frame / (float)slam;
            scale = 2.4f - 1.5f * (1 - (1 - t) * (1 - t)) - 0.02f;
            alpha = 0.35f + 0.65f * t;
        }
        else if (frame < slam + 5)
        {
            // A small overshoot bounce after the slam.
            var t = (frame - slam) / 5f;
            scale = 0.88f + 0.12f * t;
            alpha = 1f;
        }
        else
        {
            scale = 1f + (frame - slam - 5) * 0.0012f;
            alpha = holdFrames > 0 && frame > slam + holdFrames ? 1f - (frame - slam - holdFrames) / (float)fade : 1f;
        }
        _label.Color = colour.WithAlpha(Math.Clamp(alpha, 0f, 1f));
        _strip.Color = new Color(0.02f, 0.03f, 0.08f, 0.55f * Math.Clamp(alpha, 0f, 1f));
        _textObj.Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
