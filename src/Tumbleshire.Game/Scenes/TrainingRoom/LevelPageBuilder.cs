using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Menu;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>The level page: a level list per mode and the side panel with the fight button.</summary>
public static class LevelPageBuilder
{
    public const int LevelsPerMode = 5;

    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        var (page, panel) = PlaceholderPage.Build(ctx, "LevelPage", "CHOOSE A LEVEL");
        menu.levelSelectionPage = page;
        var lists = new SceneObject[3];
        for (var m = 0; m < lists.Length; m++)
        {
            lists[m] = Kit.Node("LevelsMode" + m, panel, new Vector2(700, 80), new Vector2(0, 80));
            for (var l = 1; l <= LevelsPerMode; l++)
            {
                var b = Kit.SecondaryButton(lists[m], "LevelButton" + l, "LEVEL" + l, new Vector2(-280 + (l - 1) * 140, 0), new Vector2(130, 64));
                var level = b.Object.AddComponent(new LevelButtons { levelNo = l, opponentNo = l - 1, levelTxt = Kit.LabelOf(b) });
                b.OnClick.AddWired(level.OnClickLevel);
            }
            lists[m].SetActive(false);
        }
        menu.levelsByMode = lists;
        menu.title_LS = PlaceholderPage.Line(panel, "LevelTitle", 10);
        menu.descript_Ls = PlaceholderPage.Line(panel, "LevelText", -30);
        var fight = Kit.Node("UnlockContent", panel, new Vector2(700, 80), new Vector2(0, 30), Kit.Bottom);
        menu.unlockContent_LS = fight;
        ctx.WireByName(Kit.PrimaryButton(fight, "FightButton", "FIGHT", Vector2.Zero, new Vector2(300, 70), IconKind.Play), "OnFight");
        var chapter = Kit.Title(page.Object, "CHAPTER 1", new Vector2(0, -110), new Vector2(400, 50), 36, Kit.Top, "UnlockChapter1").Object;
        chapter.Transform.LocalScale = Vector3.Zero;
        menu.unlockChapter1_LS = chapter;
    }
}
