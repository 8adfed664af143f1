using Tumbleshire.Engine.Core;

namespace Tumbleshire.Tests.EngineLayer;

/// <summary>Writes every life-cycle call it gets into a shared journal as "tag:Call".</summary>
public class Probe : Component
{
    public List<string> Journal { get; set; } = new();
    public string Tag { get; set; } = "p";

    private void Note(string call) => Journal.Add(Tag + ":" + call);

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationFocus(bool hasFocus) => Note("Focus" + hasFocus);

    // Named operations for messages and delayed calls.
    public void Ping() => Note("Ping");
    public void Pong() => Note("Pong");
    public void Take(int n) => Note("Take" + n);
}

/// <summary>A probe whose journal is set before it wakes (the engine calls Awake inside AddComponent).</summary>
public static class ProbeExtensions
{
    public static Probe AddProbe(this SceneObject o, List<string> journal, string tag = "p", bool enabled = true)
    {
        var p = new Probe { Journal = journal, Tag = tag, Enabled = enabled };
        return o.AddComponent(p);
    }
}
