/*
 * Builds the pause page on the prompts canvas and leaves it switched off, with menu.pausePage
 * holding it for later. The two name labels start empty and are handed to menu.Pause to be filled
 * in. The buttons call back into the menu, and the back key goes through the RESUME button itself
 * so both ways out do the same work.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>The pause page over a frozen battle: who fights whom, and resume, restart or home.</summary>
public static class PausePageBuilder
{
    public static readonly Vector2 PanelSize = new(680, 500);

    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        var root = Kit.Fill("PausePage", ctx.Prompts);
        Kit.Scrim(root);
        var panel = Kit.Panel(root, "PausePanel", PanelSize, new Vector2(0, 0), "PAUSED");

        var names = Kit.Inset(panel, "Names", new Vector2(PanelSize.X - 80, 84), new Vector2(0, 70)).Object;
        menu.Pause.playerName_PP = Kit.Body(names, "", new Vector2(24, 0), new Vector2(250, 60), 30, Kit.Left, "PlayerNamePP", TextAnchor.MiddleLeft, bold: true);
        var vs = Kit.Title(names, "VS", Vector2.Zero, new Vector2(80, 60), 40, name: "Vs");
        vs.Color = Theme.Gold;
        menu.Pause.opponentName_PP = Kit.Body(names, "", new Vector2(-24, 0), new Vector2(250, 60), 30, Kit.Right, "OpponentNamePP", TextAnchor.MiddleRight, bold: true);

        // The keys and the fighter's moves, over the pause page; the page's side offers step aside meanwhile.
        Kit.SecondaryButton(panel, "MovesButton", "MOVES", new Vector2(-20, -12), new Vector2(150, 54), IconKind.Info, Kit.TopRight)
            .OnClick.AddWired(() =>
            {
                // The ads are hidden before the card opens; ShowExitPage2 is handed to the card as
                // a callback, not called here.
                Tumbleshire.Game.Services.Ads.JAllCalls.HideAll();
                Fight.Engine.FightEngine.instance?.ShowControlsCard(Tumbleshire.Game.Services.Ads.JAllCalls.ShowExitPage2);
            });
        var resume = Kit.PrimaryButton(panel, "ResumeButton", "RESUME", new Vector2(0, -40), new Vector2(420, 80), IconKind.Play);
        resume.OnClick.AddWired(() =>
        {
            menu.OnClick();
            menu.Pause.OnHidePausePage();
        });
        // RESTART and HOME are 204 wide at -110 and 110, which leaves a gap of 16 and makes the
        // pair 424 wide, nearly matching RESUME's 420 above.
        var restart = Kit.SecondaryButton(panel, "RestartButton", "RESTART", new Vector2(-110, 40), new Vector2(204, 72), IconKind.Restart, Kit.Bottom);
        restart.OnClick.AddWired(menu.Pause.OnRestartGame);
        var home = Kit.SecondaryButton(panel, "HomeButton", "HOME", new Vector2(110, 40), new Vector2(204, 72), IconKind.Back, Kit.Bottom);
        home.OnClick.AddWired(menu.Pause.OnHome_Pause);

        // Escape on the pause page resumes, as RESUME does (the battle's back key pauses).
        root.AddComponent(new CloseOnBack { Close = resume.Press });

        menu.pausePage = root;
        // Comes last, once the page is complete and the menu holds it.
        root.SetActive(false);
    }
}
