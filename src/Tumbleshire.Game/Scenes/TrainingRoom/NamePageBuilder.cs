using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>The name page, offered once over the fighter page: a name field and the way on.</summary>
public static class NamePageBuilder
{
    public const string PageName = "NameYourFighterPage";

    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        // The dimming stays full-screen and fades with the page's growth instead of scaling with it.
        var scrim = Kit.Scrim(ctx.Prompts, "NameScrim");
        var root = Kit.Fill(PageName, ctx.Prompts);
        // Closed means scaled away; it grows from the centre when offered.
        root.Transform.LocalScale = new Vector3(0, 0, 1);
        menu.Name.nameYourFighterPage = root;
        scrim.Object.AddComponent(new ScrimFollower { target = root.Transform });

        var panel = Kit.Panel(root, "NamePanel", new Vector2(600, 360), Vector2.Zero, header: "NAME YOUR FIGHTER");
        Kit.Body(panel, "What should the crowd call you?", new Vector2(0, -98), new Vector2(520, 36), 24, Kit.Top, "NamePrompt", color: Theme.TextMuted);

        var fieldObj = Kit.Node("NameField", panel, new Vector2(480, 68), new Vector2(0, -6));
        var field = fieldObj.AddComponent(new TextInput
        {
            Placeholder = "Guest", CharacterLimit = 16, Font = FontKind.BodyBold, FontSize = 30,
            Color = Theme.Track, TextColor = Theme.Text, OutlineColor = Theme.PanelOutline,
            FocusedOutlineColor = Theme.Accent, CaretColor = Theme.Accent, CornerRadius = 14,
        });
        field.OnEndEdit.AddWired(_ => menu.Name.OnEndEditInputField(field));
        menu.Name.nameInputField = field;

        var next = Kit.PrimaryButton(panel, "NameNextButton", "NEXT", new Vector2(0, 30), new Vector2(260, 80), IconKind.Play, Kit.Bottom);
        next.OnClick.AddWired(menu.Fighters.OnNext_PS);
    }
}
