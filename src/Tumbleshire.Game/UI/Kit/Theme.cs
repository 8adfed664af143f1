using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Game.UI.Kit;

/// <summary>The game's one visual language: colours and text sizes every page uses.</summary>
public static class Theme
{
    // Base: dark navy, raised panels a step lighter with a thin light outline.
    public static readonly Color Background = Color.Hex("#0E1424");
    public static readonly Color BackgroundTop = Color.Hex("#1B2747");
    public static readonly Color Panel = Color.Hex("#1A2440");
    public static readonly Color PanelRaised = Color.Hex("#243257");
    public static readonly Color PanelOutline = Color.Hex("#5B6E9E");
    public static readonly Color Scrim = new(0.02f, 0.03f, 0.07f, 0.72f);

    // Accents.
    public static readonly Color Accent = Color.Hex("#FF8A1F");
    public static readonly Color AccentDark = Color.Hex("#C9600A");
    public static readonly Color Secondary = Color.Hex("#3A4D7E");
    public static readonly Color Gold = Color.Hex("#FFC83D");
    public static readonly Color GoldDark = Color.Hex("#B8860B");
    public static readonly Color HealthRed = Color.Hex("#E5383B");
    public static readonly Color HealthGreen = Color.Hex("#3DDC84");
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
    public static readonly Color Text = Color.Hex("#F2F4FA");
    public static readonly Color TextMuted = Color.Hex("#A9B3CE");
    public static readonly Color TextDark = Color.Hex("#1A1206");

    public const float CornerRadius = 18f;
    public const float OutlineThickness = 2f;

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
