using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.SceneScripts.Effects;

/// <summary>Removes its object once <see cref="lifespan"/> seconds of the fixed-step clock have passed since it started.</summary>
public sealed class killParticle : Component
{
    public float lifespan = 1f;
    public float startTime;

    protected override void Start() => startTime = (float)EngineHost.Current.Clock.FixedTime;

    protected override void Update()
    {
        if (EngineHost.Current.Clock.FixedTime - startTime > lifespan) SceneObject.Destroy(Object);
    }
}
