using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Game.Services.Ads.Sandbox;

/// <summary>A made-up product that the sandbox creatives promote.</summary>
public sealed record SandboxProduct(string Name, string Tagline, string CallToAction, ProductArtKind Art, Color Main, Color Second)
{
    public static readonly IReadOnlyList<SandboxProduct> All = new[]
    {
        new SandboxProduct("Crumbleberry Jam", "Spread it thick. Fight for the last spoon.", "Taste it", ProductArtKind.JamJar, Color.Hex("#C2185B"), Color.Hex("#F7C948")),
        new SandboxProduct("Puddle Jumpers", "Rain boots that land every leap.", "Shop boots", ProductArtKind.RainBoot, Color.Hex("#F4C20D"), Color.Hex("#3A7BD5")),
        new SandboxProduct("Snug Mug", "Keeps cocoa hot for a whole best of three.", "Get warm", ProductArtKind.Mug, Color.Hex("#E0703A"), Color.Hex("#FFF1E0")),
        new SandboxProduct("Zephyr Kites", "Catch the wind. Loop the loop.", "Fly one", ProductArtKind.Kite, Color.Hex("#2BB673"), Color.Hex("#FF6F61")),
        new SandboxProduct("Glowmoth Lanterns", "A soft light for late-night training.", "Light up", ProductArtKind.Lantern, Color.Hex("#FFB23E"), Color.Hex("#5B3A29")),
    };

    /// <summary>One of the products, chosen by the shared random source. All are suitable for children.</summary>
    public static SandboxProduct Pick(bool childDirected)
    {
        _ = childDirected; // every creative here is family-friendly; the tag only shows on the ad
        return All[GameRandom.Range(0, All.Count)];
    }
}
