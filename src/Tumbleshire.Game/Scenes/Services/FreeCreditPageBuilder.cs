/*
 * Lays out the free-credit page and wires its buttons to the JFreeCredit component and the
 * JAllCalls facade. The component sits on an outer holder and the visible page is a child of it,
 * so hiding the page leaves the component's own object on. Build makes the panel and header first,
 * then the component, then the rows, because the rows' callbacks need the component. Each row's
 * button is handed back to the component, which keeps it in a field.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Social;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.Services;

/// <summary>
/// The free-credit page: one row per action outside the game (subscribe, watch a video, sign in to
/// the games service, follow the maker's page), each with its reward and button. Any canvas can
/// host it; the page starts hidden and <see cref="JFreeCredit.Open"/> shows it.
/// </summary>
public static class FreeCreditPageBuilder
{
    public static readonly Vector2 PanelSize = new(860, 560);
    private const float RowHeight = 88f;

    public static JFreeCredit Build(SceneObject parent)
    {
        var holder = Kit.Fill("FreeCredit", parent);
        var page = Kit.Fill("FreeCreditPage", holder);
        Kit.Scrim(page, "FreeCreditScrim");
        var panel = Kit.Node("FreeCreditPanel", page, PanelSize);
        panel.AddComponent(new PanelLook { HeaderHeight = Kit.HeaderHeight });
        // The title is 200 narrower than the panel, which leaves 100 at each side: the icon takes
        // up to 72 on the left and the close button up to 78 on the right.
        Kit.Title(panel, "FREE COINS", Vector2.Zero, new Vector2(PanelSize.X - 200, Kit.HeaderHeight), Theme.HeadingSize, Kit.Top, "FreeCreditTitle");
        Kit.Icon(panel, IconKind.Gift, 44, new Vector2(28, -(Kit.HeaderHeight - 44) / 2), Kit.TopLeft, name: "FreeCreditIcon");

        var credit = holder.AddComponent(new JFreeCredit { page = page });
        Kit.IconButton(panel, "FreeCreditCloseBtn", IconKind.Close, new Vector2(-22, -(Kit.HeaderHeight - 56 - Theme.ButtonLip) / 2), 56, anchor: Kit.TopRight)
            .OnClick.AddWired(credit.Close);

        // Centre of the first row, measured up from the panel's middle: half of 560, less the
        // header, a margin of 30 and half a row. The following rows each go 100 lower, so the
        // fourth is at top - 300.
        var top = PanelSize.Y / 2 - Kit.HeaderHeight - 30 - RowHeight / 2;
        var step = RowHeight + 12;
        credit.subscribeYT = Row(panel, "Subscribe", IconKind.Play, "SUBSCRIBE TO OUR CHANNEL", "+1,000", "SUBSCRIBE", top, credit.OnYoutubeSubscribeBy);
        credit.watchBtn = Row(panel, "Watch", IconKind.Video, "WATCH ONE OF OUR VIDEOS", "+50", "WATCH", top - step, credit.WatchYouTubeVideo);
        credit.signInG = Row(panel, "SignInGames", IconKind.Trophy, "SIGN IN TO GAMES", "+250", "SIGN IN", top - 2 * step, () =>
        {
            // The sign-in call gives no result here, so the credit check is queued to run 0.1 s
            // later instead of straight after it.
            JAllCalls.SignInGoogle();
            credit.Invoke(credit.CheckCreditStuff, 0.1f);
        });
        // An empty reward makes Row leave out the coin and the amount.
        credit.signInF = Row(panel, "FollowPage", IconKind.Heart, "FOLLOW OUR PAGE", "", "FOLLOW", top - 3 * step, JAllCalls.LikeFBPage);
        Kit.Caption(panel, "Credit is given when you come back to the game.", new Vector2(0, 26), new Vector2(PanelSize.X - 80, 30), Kit.Bottom, "FreeCreditHint");
        // Only the page is hidden; the holder with the component stays on.
        page.SetActive(false);
        return credit;
    }

    /// <summary>
    /// Builds one row and returns its button. The reward is label text only: nothing here pays it
    /// out, so changing "+50" changes what is shown and not what is given.
    /// </summary>
    private static Button Row(SceneObject panel, string name, IconKind icon, string text, string reward, string action, float y, Action onTap)
    {
        var row = Kit.Inset(panel, name + "Row", new Vector2(PanelSize.X - 60, RowHeight), new Vector2(0, y)).Object;
        Kit.IconPlate(row, icon, 64, new Vector2(18, 0), Kit.Left, "RowIcon");
        Kit.Title(row, text, new Vector2(100, 0), new Vector2(400, RowHeight - 12), 28, Kit.Left, "RowText").Alignment = TextAnchor.MiddleLeft;
        if (reward.Length > 0)
        {
            // Offsets run in from the row's right edge: the button covers 16 to 216, the amount
            // 230 to 326 and the coin 330 to 364. Widening one means moving the others.
            Kit.Icon(row, IconKind.Coin, 34, new Vector2(-330, 0), Kit.Right, name: "RewardCoin");
            Kit.Heading(row, reward, new Vector2(-230, 0), new Vector2(96, 44), 30, Kit.Right, "RewardTxt").Alignment = TextAnchor.MiddleLeft;
        }
        var button = Kit.TextButton(row, name + "Btn", action, ButtonStyle.Positive, new Vector2(-16, 0), new Vector2(200, 66), IconKind.None, Kit.Right);
        button.OnClick.AddWired(onTap);
        return button;
    }
}
