using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.UI.PopUps;

/// <summary>
/// Keeps the pop-up's main text centred in its well when the message has no bottom line, and above
/// the bottom line when it has one.
/// </summary>
public sealed class PopUpTextLayout : Component
{
    public Label? main;
    public Label? bottom;
    public float withBottomY;
    public float aloneY;

    protected override void LateUpdate()
    {
        if (main == null || main.Object.Transform is not RectTransform rt) return;
        var alone = bottom == null || bottom.Text.Trim().Length == 0;
        rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, alone ? aloneY : withBottomY);
    }
}
