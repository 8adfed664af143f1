namespace Tumbleshire.Game.Services.Ads.Sandbox;

/// <summary>A fault forced on a sandbox network from the development keys.</summary>
public enum SandboxFault
{
    None = 0,
    NoFill = 1,
    LoadError = 2,
}
