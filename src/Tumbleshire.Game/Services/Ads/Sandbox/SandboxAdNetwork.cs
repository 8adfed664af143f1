using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Platform.Ads;

namespace Tumbleshire.Game.Services.Ads.Sandbox;

/// <summary>
/// One of the game's own ad networks: it loads made-up creatives after its load time, fills or
/// fails as its settings say, and shows them over the game on the sandbox stage.
/// </summary>
public sealed class SandboxAdNetwork : IAdNetwork
{
    private readonly SandboxStage _stage;

    public SandboxAdNetwork(string name, SandboxStage stage)
    {
        Name = name;
        _stage = stage;
        Look = NetworkLook.For(name);
    }

    public string Name { get; }
    public bool IsSupported => true;
    public bool IsInitialized { get; private set; }
    public string InitializedWith { get; private set; } = "";
    public NetworkLook Look { get; }
    public SandboxNetworkSettings Settings => _stage.Settings.For(Name);
    public SandboxFault Fault { get; set; }
    internal SandboxStage Stage => _stage;

    public void Initialize(string appId)
    {
        IsInitialized = true;
        InitializedWith = appId ?? "";
        Log.Info($"{Settings.Brand} sandbox ready for {Name}");
    }

    public IAdObject CreateAd(AdFormat format, string unitId) => new SandboxAd(this, format, unitId ?? "");

    public IBannerView CreateTopBanner(string unitId) => new SandboxBanner(this, unitId ?? "");

    /// <summary>Decides a finished load: null when it filled, else the network's message.</summary>
    internal string? DecideLoad()
    {
        if (!IsInitialized) return "Network not initialised";
        switch (Fault)
        {
            case SandboxFault.NoFill: return "No fill";
            case SandboxFault.LoadError: return "Network error";
        }
        var s = Settings;
        var roll = Engine.Core.GameRandom.Value;
        if (roll < s.ErrorRate) return "Network error";
        return roll < s.ErrorRate + (1f - s.ErrorRate) * s.FillRate ? null : "No fill";
    }
}
