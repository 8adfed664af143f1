using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Fight.Screens;

namespace Tumbleshire.Game.UI.Kit;

/// <summary>
/// The game's one visual language: colours and text sizes every page uses. The colours the battle
/// screens share come from their palette, so the two never drift apart.
/// </summary>
public static class Theme
{
    // Base: dark navy, raised panels a step lighter with a thin light outline.
    public static readonly Color Background = FightStyle.Background;
    public static readonly Color BackgroundTop = FightStyle.BackgroundTop;
    public static readonly Color Panel = FightStyle.Panel;
    public static readonly Color PanelRaised = FightStyle.PanelRaised;
    public static readonly Color PanelOutline = FightStyle.PanelOutline;
    public static readonly Color Scrim = FightStyle.Scrim;

    // Accents.
    public static readonly Color Accent = FightStyle.Accent;
    public static readonly Color AccentDark = FightStyle.AccentDark;
    public static readonly Color Secondary = FightStyle.Secondary;
    public static readonly Color Gold = FightStyle.Gold;
    public static readonly Color GoldDark = FightStyle.GoldDark;
    public static readonly Color HealthRed = FightStyle.HealthRed;
    public static readonly Color HealthGreen = FightStyle.HealthGreen;
    public static readonly Color Locked = Color.Hex("#6B7390");
    public static readonly Color Steel = Color.Hex("#C3CCE0");
    public static readonly Color Gem = Color.Hex("#39C6F4");

    // Controls.
    public static readonly Color SecondaryDark = Color.Hex("#26345A");
    public static readonly Color Disabled = Color.Hex("#3B4363");
    public static readonly Color DisabledDark = Color.Hex("#2A3049");
    public static readonly Color Track = Color.Hex("#111A30");
    public static readonly Color Shadow = new(0f, 0f, 0.02f, 0.45f);
    public static readonly Color Highlight = new(1f, 1f, 1f, 0.14f);

    // Text.
    public static readonly Color Text = FightStyle.Text;
    public static readonly Color TextMuted = FightStyle.TextMuted;
    public static readonly Color TextDark = FightStyle.TextDark;

    public const float CornerRadius = FightStyle.CornerRadius;
    public const float OutlineThickness = FightStyle.OutlineThickness;

    public const float TitleSize = 64f;
    public const float HeadingSize = 44f;
    public const float BodySize = 28f;
    public const float SmallSize = 22f;
    public const float ButtonTextSize = 32f;
    public const float CaptionSize = 18f;

    // Control sizes on the design canvas.
    public const float ButtonHeight = 72f;
    public const float ButtonLip = 6f;
    public const float IconButtonSize = 72f;
    public const float Margin = 24f;
}
