using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.UI.Kit;

/// <summary>The keys' focus ring in the game's colours: gold over a soft shadow, so it reads on orange and navy alike.</summary>
public static class FocusLook
{
    public static void Apply()
    {
        var nav = EngineHost.Current.Ui.Navigator;
        nav.RingColor = Theme.Gold;
        nav.RingShadow = Theme.Shadow;
        nav.RingThickness = 4f;
        nav.RingPadding = 5f;
        nav.RingRadius = Theme.CornerRadius;
    }
}
