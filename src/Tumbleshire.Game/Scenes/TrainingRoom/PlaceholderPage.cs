using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>
/// A plain working page for pages still being designed: a titled panel that slides up from below,
/// with a row of buttons along its bottom.
/// </summary>
public static class PlaceholderPage
{
    public static readonly Vector2 PanelSize = new(760, 420);

    public static (PageTween Page, SceneObject Panel) Build(MenuSceneContext ctx, string name, string title, SceneObject? parent = null)
    {
        var page = ctx.NewPage(name, parent);
        var panel = MenuSceneContext.Slot(page.Object, name + "Panel", PanelSize, new Vector2(0, -30));
        panel.AddComponent(new PanelLook { HeaderHeight = Kit.HeaderHeight });
        Kit.Title(panel, title, Vector2.Zero, new Vector2(PanelSize.X - 48, Kit.HeaderHeight), Theme.HeadingSize, Kit.Top, "Header");
        MenuSceneContext.Entry(page, panel, TweenType.moveTo, EaseType.easeOutBack, 0.4f, 0.05f, TweenDirection.down, 900);
        return (page, panel);
    }

    /// <summary>A button of the bottom row; <paramref name="slot"/> counts from the left of <paramref name="of"/>.</summary>
    public static Button RowButton(SceneObject panel, string name, string text, int slot, int of, bool primary = false)
    {
        var width = (PanelSize.X - 60) / of - 16;
        var x = -(PanelSize.X - 60) / 2 + (slot + 0.5f) * (PanelSize.X - 60) / of;
        var size = new Vector2(width, 70);
        return primary
            ? Kit.PrimaryButton(panel, name, text, new Vector2(x, 30), size, anchor: Kit.Bottom)
            : Kit.SecondaryButton(panel, name, text, new Vector2(x, 30), size, anchor: Kit.Bottom);
    }

    public static Label Line(SceneObject panel, string name, float y, string text = "") =>
        Kit.Body(panel, text, new Vector2(0, y), new Vector2(PanelSize.X - 80, 40), 26, name: name);
}
