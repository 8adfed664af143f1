using System.Numerics;
using Tumbleshire.Engine.Animation;
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>The versus page: both names on panels that slide in, and the waiting text.</summary>
public static class VersusPageBuilder
{
    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        var root = Kit.Fill("VersusPage", ctx.Prompts);
        menu.bgVs = Kit.Fill("VsBg", root);
        menu.bgVs.AddComponent<Animator>();
        menu.vs = Kit.Title(root, "VS", Vector2.Zero, new Vector2(200, 120), 110, name: "Vs").Object;
        menu.vs.AddComponent<Animator>();
        menu.leftObj_Vs = Kit.Panel(root, "LeftVs", new Vector2(520, 140), new Vector2(-2200, 0));
        menu.leftObj_Vs.Transform.LocalPosition = new Vector3(-2200, 0, 0);
        menu.rightObj_Vs = Kit.Panel(root, "RightVs", new Vector2(520, 140));
        menu.rightObj_Vs.Transform.LocalPosition = new Vector3(2200, 0, 0);
        menu.playerName_Vs = Kit.Title(menu.leftObj_Vs, "", Vector2.Zero, new Vector2(480, 100), 52, name: "PlayerNameVs");
        menu.opponentName_Vs = Kit.Title(menu.rightObj_Vs, "", Vector2.Zero, new Vector2(480, 100), 52, name: "OpponentNameVs");
        menu.connectingtext = Kit.Heading(root, "CONNECTING", new Vector2(0, 60), new Vector2(600, 50), 36, Kit.Bottom, "ConnectingText");
        menu.connectingtext.Object.SetActive(false);
        menu.animcounttext = Kit.Body(root, "", new Vector2(0, 20), new Vector2(600, 40), 28, Kit.Bottom, "AnimCountText");
        menu.animcounttext.Object.SetActive(false);
        menu.loadinganim = menu.animcounttext.Object.AddComponent(new MessageWrite { animcounttext = menu.animcounttext, text = new[] { "", ".", ".", "." } });
    }
}
