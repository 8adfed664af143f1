using BenchmarkDotNet.Attributes;
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Ads.Config;

namespace Tumbleshire.Bench;

/// <summary>
/// Parse cost of the remote configuration, which runs on the frame once per start: the shipped
/// document and a large one with 200 promoted games; goal for both well under a frame (1 ms).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RemoteConfigParseBench
{
    private HeadlessHost? _host;
    private AdsDataHelper _helper = null!;
    private string _shipped = "";
    private string _large = "";

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _helper = new SceneObject("Config").AddComponent<AdsDataHelper>();
        _shipped = File.ReadAllText(Path.Combine(AppInfo.AssetsFolder, "config", "remote-fallback.txt"));
        var fields = _shipped.Split('#');
        var game = "comId:com.tumbleshire.g|appId:g1|url:https://play.google.com/store/apps/details?id=com.tumbleshire.g|extraImageName:g1_more|showAds:Yes";
        fields[9] = "moregames:" + string.Join('!', Enumerable.Repeat(game, 200));
        _large = string.Join('#', fields);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Baseline = true)]
    public int Shipped()
    {
        _helper.Initialize(_shipped);
        return _helper.moreGameList.Count;
    }

    [Benchmark]
    public int LargeList()
    {
        _helper.Initialize(_large);
        return _helper.moreGameList.Count;
    }
}
