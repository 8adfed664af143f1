using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.UI.PopUps;

/// <summary>
/// The toasts of the menu scene by number: 1 for the special control unlocked by a video, 2 to 6
/// for the achievements of levels 1, 8, 20, 25 and 29. Entry 0 is a plain reward notice.
/// </summary>
public static class ToastEntries
{
    public const int ControlUnlocked = 1;
    public const int FirstAchievement = 2;
    public const int LastAchievement = 6;

    public static PopUpMsgStuff[] Create() => new[]
    {
        Entry(IconKind.Gift, "REWARD CLAIMED", "ENJOY!"),
        Entry(IconKind.Bolt, "SPECIAL MOVE UNLOCKED", "READY TO FIGHT"),
        Entry(IconKind.Medal, "ROOKIE UNLOCKED", "+10 POINTS"),
        Entry(IconKind.Star, "BRAWLER UNLOCKED", "+25 POINTS"),
        Entry(IconKind.Shield, "CHAMPION UNLOCKED", "+50 POINTS"),
        Entry(IconKind.Trophy, "WARLORD UNLOCKED", "+75 POINTS"),
        Entry(IconKind.Crown, "LEGEND UNLOCKED", "+100 POINTS"),
    };

    private static PopUpMsgStuff Entry(IconKind icon, string msg, string points) =>
        new() { icon = icon, msgTxt = msg, pointTxt = points };
}
