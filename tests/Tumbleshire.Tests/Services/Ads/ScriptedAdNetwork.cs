using Tumbleshire.Game.Platform.Ads;

namespace Tumbleshire.Tests.Services.Ads;

/// <summary>
/// A network double whose loads and shows finish when the test says so; it records what the
/// adapters asked of it (initialisation ids, created ads and their requests).
/// </summary>
internal sealed class ScriptedAdNetwork : IAdNetwork
{
    public ScriptedAdNetwork(string name, List<string>? showLog = null)
    {
        Name = name;
        ShowLog = showLog ?? new List<string>();
    }

    /// <summary>"Name Format" of every ad shown, in order (networks of one test may share it).</summary>
    public List<string> ShowLog { get; }

    public string Name { get; }
    public bool IsSupported { get; set; } = true;
    public bool IsInitialized { get; private set; }
    public string InitializedWith { get; private set; } = "";
    public readonly List<ScriptedAd> Ads = new();
    public readonly List<ScriptedBanner> Banners = new();

    /// <summary>The next ads load at once when set (after their request).</summary>
    public bool FillImmediately { get; set; }

    public void Initialize(string appId)
    {
        IsInitialized = true;
        InitializedWith = appId;
    }

    public IAdObject CreateAd(AdFormat format, string unitId)
    {
        var ad = new ScriptedAd(this, format, unitId);
        Ads.Add(ad);
        return ad;
    }

    public IBannerView CreateTopBanner(string unitId)
    {
        var b = new ScriptedBanner(unitId);
        Banners.Add(b);
        return b;
    }

    public ScriptedAd Last(AdFormat format) => Ads.FindLast(a => a.Format == format) ?? throw new InvalidOperationException("no " + format);

    /// <summary>Every ad of that kind that is still alive.</summary>
    public IEnumerable<ScriptedAd> Live(AdFormat format) => Ads.Where(a => a.Format == format && a.IsValid);
}
