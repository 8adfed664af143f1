using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Platform.Ads;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Tests.Services.Ads;

/// <summary>
/// The service object with the facade and the adapters over three scripted networks, and the two
/// receivers of a finished video (the menu logs each one it gets).
/// </summary>
internal sealed class AdapterBed : IDisposable
{
    public AdapterBed(int? age = null)
    {
        Host = new ServiceHost();
        if (age.HasValue) JAllCalls.SetAge(age.Value);
        foreach (var n in new[] { Google, Facebook, Unity }) AdNetworks.Register(n);
        Services = new SceneObject("adsParents");
        Services.AddComponent<JAllCalls>();
        VideoReceivers.Create();
    }

    public ServiceHost Host { get; }
    public SceneObject Services { get; }
    public List<string> ShowLog { get; } = new();
    public ScriptedAdNetwork Google => _google ??= new(AdNetworks.Google, ShowLog);
    public ScriptedAdNetwork Facebook => _facebook ??= new(AdNetworks.Facebook, ShowLog);
    public ScriptedAdNetwork Unity => _unity ??= new(AdNetworks.Unity, ShowLog);
    private ScriptedAdNetwork? _google, _facebook, _unity;

    public T Add<T>() where T : Component, new() => Services.AddComponent<T>();

    /// <summary>Finished videos that reached the menu.</summary>
    public int Videos => VideoReceivers.Videos(Host.Logged);

    public bool Logged(string text) => Host.Logged.Exists(e => e.Text == text);

    public int Count(string text) => Host.Logged.Count(e => e.Text == text);

    public void Dispose() => Host.Dispose();
}
