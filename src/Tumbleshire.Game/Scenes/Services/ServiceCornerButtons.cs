using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.Services;

/// <summary>
/// Round buttons in a panel's header corners: the leaderboard and achievements on the left, share
/// on the right. They go through the facade, so a scene without the services just does nothing.
/// </summary>
public static class ServiceCornerButtons
{
    public const float Diameter = 54f;

    /// <summary>
    /// The same three buttons in a column down a page's right edge, under its settings button, in a
    /// holder of their own so the page can tween them in and out with its other parts.
    /// </summary>
    public static SceneObject Column(SceneObject page, float top = 104, float right = 31)
    {
        var step = Diameter + Theme.ButtonLip + 10;
        var holder = Kit.Node("ServiceButtons", page, new Vector2(Diameter, 3 * step), new Vector2(-right, -top), Kit.TopRight);
        Kit.IconButton(holder, "LeaderboardBtn", IconKind.Trophy, Vector2.Zero, Diameter, anchor: Kit.TopRight, iconColor: Theme.Gold)
            .OnClick.AddWired(JAllCalls.ShowLeaderboard);
        Kit.IconButton(holder, "AchievementsBtn", IconKind.Medal, new Vector2(0, -step), Diameter, anchor: Kit.TopRight, iconColor: Theme.Gold)
            .OnClick.AddWired(JAllCalls.ShowAchivements);
        Kit.IconButton(holder, "ShareBtn", IconKind.Share, new Vector2(0, -2 * step), Diameter, anchor: Kit.TopRight)
            .OnClick.AddWired(JAllCalls.Share);
        return holder;
    }

    public static void Add(SceneObject panel, float headerHeight = Kit.HeaderHeight)
    {
        // The anchor is the button's top-left (top-right) corner: centre it in the header band.
        var y = -(headerHeight - Diameter - Theme.ButtonLip) / 2;
        Kit.IconButton(panel, "LeaderboardBtn", IconKind.Trophy, new Vector2(22, y), Diameter, anchor: Kit.TopLeft, iconColor: Theme.Gold)
            .OnClick.AddWired(JAllCalls.ShowLeaderboard);
        Kit.IconButton(panel, "AchievementsBtn", IconKind.Medal, new Vector2(22 + Diameter + 12, y), Diameter, anchor: Kit.TopLeft, iconColor: Theme.Gold)
            .OnClick.AddWired(JAllCalls.ShowAchivements);
        Kit.IconButton(panel, "ShareBtn", IconKind.Share, new Vector2(-22, y), Diameter, anchor: Kit.TopRight)
            .OnClick.AddWired(JAllCalls.Share);
    }
}
