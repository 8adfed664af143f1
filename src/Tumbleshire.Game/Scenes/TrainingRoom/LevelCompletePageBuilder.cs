using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Rewards;
using Tumbleshire.Game.Scenes.TrainingRoom.Battle;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>
/// The level-complete page: three stars light up, the coins and the total are counted, next and the
/// doubling video appear; the right-hand slot "WheelSlot" holds the reward multiplier wheel.
/// </summary>
public static class LevelCompletePageBuilder
{
    public static readonly Vector2 PanelSize = new(1040, 600);
    public static readonly Vector2 WheelSlotSize = new(400, 470);
    private const float LeftX = -250;

    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        var page = ctx.NewPage("LevelCompletePage");
        menu.Results.levelCompletPage = page;
        var scrim = ResultWidgets.FadingScrim(page.Object, "Scrim");
        var panel = Kit.Panel(page.Object, "LevelCompletePanel", PanelSize, new Vector2(0, -10), "LEVEL COMPLETE");
        Services.ServiceCornerButtons.Add(panel);

        Stars(menu, panel);

        // The score block covers the left column; the doubling video comes with it, left of next.
        var score = Kit.Node("StepScore", panel, new Vector2(540, 460), new Vector2(LeftX, -40));
        // Each number says what it is: this battle's coins, the coins earned over every battle, the balance now.
        menu.Results.coinsScoreTxt = ResultWidgets.AmountRow(score, "CoinsRow", IconKind.Coin, ResultCaptions.ThisBattle, new Vector2(0, 50), 520);
        menu.Results.totalScoreLC = ResultWidgets.AmountRow(score, "TotalRow", IconKind.Trophy, ResultCaptions.AllTime, new Vector2(0, -30), 520);
        menu.Results.balanceTxtLC = ResultWidgets.AmountRow(score, "BalanceRow", IconKind.Coin, ResultCaptions.Balance, new Vector2(0, -110), 520);
        var twice = Kit.TextButton(score, "DoubleButtonLC", "2X COINS", ButtonStyle.Gold, new Vector2(-135, -188), new Vector2(250, 76), IconKind.Video);
        twice.OnClick.AddWired(menu.VideoRequests.OnClaim2XLC);
        // The wheel's CLAIM is this page's one video offer; a second video button beside it asked the same twice.
        twice.Object.SetActive(false);
        score.AddComponent(new PopOnEnable { from = 1.15f, duration = 0.25f });
        menu.Results.stepScore_LS = score;
        score.SetActive(false);

        var next = Kit.PrimaryButton(panel, "NextButtonLC", "NEXT", new Vector2(LeftX + 135, 34), new Vector2(250, 76), anchor: Kit.Bottom);
        next.OnClick.AddWired(menu.Results.OnNext_LS);
        menu.Results.nextBtn_LS = next.Object;
        next.Object.SetActive(false);

        WheelSlot(menu, panel);

        MenuSceneContext.Entry(page, scrim.Object, TweenType.FadeTo, EaseType.linear, 0.25f, fade: scrim);
        MenuSceneContext.Entry(page, panel, TweenType.scaleTo, EaseType.easeOutBack, 0.35f, 0.05f);
    }

    /// <summary>Unlit stars with the lit ones on top; the middle one sits higher and larger.</summary>
    private static void Stars(Menu menu, SceneObject panel)
    {
        var row = Kit.Node("Stars", panel, new Vector2(460, 150), new Vector2(LeftX, 128));
        var dull = new SceneObject[3];
        var lit = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            var size = i == 1 ? 136f : 110f;
            var at = new Vector2((i - 1) * 150, i == 1 ? 14 : -8);
            dull[i] = Kit.Icon(row, IconKind.Star, size, at, color: Theme.Locked.WithAlpha(0.55f), name: "StarDull" + (i + 1)).Object;
            lit[i] = Kit.Icon(row, IconKind.Star, size, at, name: "Star" + (i + 1)).Object;
            lit[i].AddComponent(new PopOnEnable());
            dull[i].SetActive(false);
            lit[i].SetActive(false);
        }
        menu.Results.starsDull = dull;
        menu.Results.stars = lit;
    }

    /// <summary>The multiplier wheel's place: a framed slot the wheel fills.</summary>
    private static void WheelSlot(Menu menu, SceneObject panel)
    {
        var slot = Kit.Inset(panel, "WheelSlot", WheelSlotSize, new Vector2(-28, -32), Kit.Right).Object;
        slot.GetComponent<Image>()!.OutlineColor = Theme.Gold.WithAlpha(0.7f);
        slot.GetComponent<Image>()!.OutlineThickness = 2.5f;
        menu.Results.XrewardSpint = MultiplierWheelBuilder.Build(menu, slot, WheelSlotSize);
    }
}
