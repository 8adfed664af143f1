namespace Tumbleshire.Game.Services.Ads.Sandbox;

/// <summary>How one sandbox network behaves: its brand, how long a load takes and how often it fills or fails.</summary>
public sealed record SandboxNetworkSettings(string Brand, float LoadSeconds, float FillRate, float ErrorRate, float ValidationFailRate)
{
    public static SandboxNetworkSettings DefaultFor(string network) => network switch
    {
        "Google" => new("Heron Ads", 1.2f, 0.75f, 0.10f, 0f),
        "Facebook" => new("Bluebell Reach", 2.0f, 0.65f, 0.10f, 0f),
        "Unity" => new("Lantern Play", 1.6f, 0.80f, 0.05f, 0f),
        _ => new(network, 1.5f, 0.7f, 0.1f, 0f),
    };
}
