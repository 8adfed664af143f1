using System.Numerics;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>The name page, offered once over the fighter page.</summary>
public static class NamePageBuilder
{
    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        var root = Kit.Fill("NameYourFighterPage", ctx.Prompts);
        root.Transform.LocalScale = new Vector3(0, 0, 1);
        menu.nameYourFighterPage = root;
        var panel = Kit.Panel(root, "NamePanel", PlaceholderPage.PanelSize, header: "NAME YOUR FIGHTER");
        var field = Kit.Node("NameField", panel, new Vector2(520, 70), new Vector2(0, 20)).AddComponent(new TextInput { Placeholder = "Your name", CharacterLimit = 16 });
        field.OnEndEdit.AddWired(_ => menu.OnEndEditInputField(field));
        menu.nameInputField = field;
        PlaceholderPage.RowButton(panel, "NameNextButton", "NEXT", 0, 1, primary: true).OnClick.AddWired(menu.OnNext_PS);
    }
}
