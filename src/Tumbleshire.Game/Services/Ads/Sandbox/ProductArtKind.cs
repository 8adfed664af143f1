namespace Tumbleshire.Game.Services.Ads.Sandbox;

/// <summary>The drawings of the made-up products on the sandbox creatives.</summary>
public enum ProductArtKind
{
    JamJar = 0,
    RainBoot = 1,
    Mug = 2,
    Kite = 3,
    Lantern = 4,
}
