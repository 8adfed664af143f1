using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Game.Services.Ads.Sandbox;

/// <summary>Each sandbox network's own colours, so a player can tell at a glance who served an ad.</summary>
public sealed record NetworkLook(Color Top, Color Bottom, Color Card, Color Accent, Color Text, Color MutedText, float Radius, bool ArtOnLeft)
{
    public static NetworkLook For(string network) => network switch
    {
        // Light and clean, blue accent, product above the text.
        "Google" => new(Color.Hex("#EEF2F7"), Color.Hex("#D5DEEA"), Color.Hex("#FFFFFF"), Color.Hex("#2F6FE4"),
            Color.Hex("#1B2433"), Color.Hex("#5A6678"), 14f, false),
        // Deep blue, big round corners, product beside the text.
        "Facebook" => new(Color.Hex("#1E3A8A"), Color.Hex("#0B1A4A"), Color.Hex("#23408F"), Color.Hex("#7DB4FF"),
            Color.Hex("#FFFFFF"), Color.Hex("#BFD3FF"), 36f, true),
        // Charcoal with a warm amber glow.
        _ => new(Color.Hex("#26221E"), Color.Hex("#12100E"), Color.Hex("#302A24"), Color.Hex("#FFB23E"),
            Color.Hex("#FFF4E2"), Color.Hex("#C9B9A0"), 8f, true),
    };
}
