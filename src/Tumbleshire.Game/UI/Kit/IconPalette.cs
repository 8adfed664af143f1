using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Game.UI.Kit;

/// <summary>The natural colour of each icon, so a coin is always gold and a lock always steel.</summary>
public static class IconPalette
{
    public static Color Natural(IconKind kind) => kind switch
    {
        IconKind.Coin or IconKind.Star or IconKind.Trophy or IconKind.Crown or IconKind.Medal => Theme.Gold,
        IconKind.Lock => Theme.Steel,
        IconKind.Video or IconKind.Play => Theme.Accent,
        IconKind.Gift or IconKind.Heart => Theme.HealthRed,
        IconKind.Wheel => Theme.Accent,
        IconKind.Gem => Theme.Gem,
        IconKind.Bolt => Theme.Gold,
        IconKind.Shield => Theme.Steel,
        IconKind.Check => Theme.HealthGreen,
        _ => Theme.Text,
    };
}
