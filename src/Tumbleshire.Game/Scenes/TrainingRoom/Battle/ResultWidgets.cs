using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Battle;

/// <summary>Pieces the result pages share: the dimmed backdrop and the icon-and-amount rows.</summary>
public static class ResultWidgets
{
    /// <summary>A scrim that fades in with its page (its group fades; the scrim keeps its own see-through colour).</summary>
    public static TweenFade FadingScrim(SceneObject parent, string name)
    {
        var holder = Kit.Fill(name, parent);
        holder.AddComponent(new UiGroup { Alpha = 0, BlocksRaycasts = false });
        Kit.Scrim(holder);
        return holder.AddComponent<TweenFade>();
    }

    /// <summary>An inset row: icon, caption and an amount label (returned) in gold.</summary>
    public static Label AmountRow(SceneObject parent, string name, IconKind icon, string caption, Vector2 position, float width, string amount = ": 0")
    {
        var row = Kit.Inset(parent, name, new Vector2(width, 70), position).Object;
        Kit.Icon(row, icon, 46, new Vector2(20, 0), Kit.Left);
        var c = Kit.Body(row, caption, new Vector2(80, 0), new Vector2(width * 0.42f, 50), 26, Kit.Left, "Caption", TextAnchor.MiddleLeft, bold: true, color: Theme.TextMuted);
        c.Wrap = false;
        var value = Kit.Body(row, amount, new Vector2(-22, 0), new Vector2(width * 0.45f, 56), 36, Kit.Right, "Amount", TextAnchor.MiddleRight, bold: true, color: Theme.Gold);
        value.Wrap = false;
        return value;
    }
}
