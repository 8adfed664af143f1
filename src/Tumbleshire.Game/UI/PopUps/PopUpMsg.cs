using System.Collections;
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.UI.PopUps;

/// <summary>
/// The toast: slides down from the top with an icon, a message ending in "SUCCESSFULLY" and a
/// points text, fills its icon, and slides back up by itself. Everything runs in game time.
/// </summary>
public sealed class PopUpMsg : Component
{
    public const string Successfully = "\nSUCCESSFULLY";
    public static readonly Vector3 HiddenPosition = new(0, 350, 0);

    private const float SlideTime = 0.25f;

    public PopUpMsgStuff[] msgDetail = Array.Empty<PopUpMsgStuff>();
    public static PopUpMsg? instance;
    public SceneObject? panel;
    public Label? msgTxt;
    public Label? pointTxt;
    public IconImage? msgIcon;

    private static readonly float[] Shrinks = [1f, 0.85f, 0.7f];

    protected override void Start() => instance = this;

    // While out, the toast keeps clear of any page title, text or button that comes in under it.
    protected override void Update()
    {
        if (panel != null && panel.Transform.LocalPosition.Y < HiddenPosition.Y - 0.5f) Place();
    }

    /// <summary>Moves the toast to its resting spot for what is on screen now (see <see cref="ToastPlacement"/>).</summary>
    public void Place()
    {
        if (Object.Transform is not RectTransform root || root.Parent is not RectTransform strip) return;
        var bounds = strip.CanvasBounds;
        var keepClear = ToastPlacement.KeepClear(Object, out var titles);
        // On a page too busy for the whole toast anywhere, a smaller one finds a free place.
        var scale = 1f;
        var at = Vector2.Zero;
        foreach (var s in Shrinks)
        {
            scale = s;
            at = ToastPlacement.PlaceFor(root.Size * s, bounds.Center.X, bounds.Y + ToastPlacement.DefaultTop, bounds.Y, bounds.Bottom, keepClear, sideways: true, titles, slidesFromTop: true, out var clear);
            if (clear) break;
        }
        // The root's pivot is its top centre: the spot's top is where it hangs.
        var to = new Vector2(at.X - bounds.Center.X, -(at.Y - bounds.Y));
        if (Vector2.Distance(root.AnchoredPosition, to) > 0.01f) root.AnchoredPosition = to;
        if (MathF.Abs(root.LocalScale.X - scale) > 0.001f) root.LocalScale = new Vector3(scale, scale, 1);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void ShowMsg(int _msgNo)
    {
        if (_msgNo < 0 || _msgNo >= msgDetail.Length || msgDetail[_msgNo] == null)
        {
            Log.Error($"PopUpMsg has no entry {_msgNo}");
            return;
        }
        var e = msgDetail[_msgNo];
        if (msgTxt != null) msgTxt.Text = e.msgTxt + Successfully;
        if (pointTxt != null) pointTxt.Text = e.pointTxt;
        if (msgIcon != null)
        {
            msgIcon.Icon = e.icon;
            msgIcon.Color = IconPalette.Natural(e.icon);
        }
        Place();
        if (panel != null) Tweener.MoveLocal(panel.Transform, Vector3.Zero, SlideTime, 0, EaseType.easeInCirc);
        StartRoutine(HideAfterShow());
    }

    private IEnumerator HideAfterShow()
    {
        if (msgIcon != null) msgIcon.FillAmount = 0;
        yield return Wait.Seconds(0.25f);
        for (var i = 0; i < 20; i++)
        {
            if (msgIcon != null) msgIcon.FillAmount += 0.05f;
            yield return Wait.Seconds(0.01f);
        }
        yield return Wait.Seconds(1f);
        if (panel != null) Tweener.MoveLocal(panel.Transform, HiddenPosition, SlideTime, 0, EaseType.easeInCirc);
    }
}
