using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.UI.Sound;

/// <summary>Removes its object after a while of unscaled time (one-shot sound objects, also during a pause).</summary>
public sealed class SelfDestroy : Component
{
    public float after;
    private float _age;

    protected override void Update()
    {
        _age += EngineHost.Current.Clock.UnscaledDeltaTime;
        if (_age >= after) SceneObject.Destroy(Object);
    }
}
