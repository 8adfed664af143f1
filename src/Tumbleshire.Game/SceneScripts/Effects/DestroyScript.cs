using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.SceneScripts.Effects;

/// <summary>Removes its object <see cref="destroyTime"/> seconds (game time) after it starts.</summary>
public sealed class DestroyScript : Component
{
    public float destroyTime = 0.5f;

    protected override void Start() => Invoke(() => SceneObject.Destroy(Object), destroyTime, "Destroy");
}
