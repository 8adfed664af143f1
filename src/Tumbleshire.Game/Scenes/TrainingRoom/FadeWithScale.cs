using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>
/// Fades an object with its own scale, so two groups that swap places by scaling (the store tabs)
/// do not show one inside the other halfway through.
/// </summary>
public sealed class FadeWithScale : Component
{
    private UiGroup? _group;

    protected override void Awake() => _group = GetComponent<UiGroup>() ?? Object.AddComponent<UiGroup>();

    protected override void LateUpdate()
    {
        if (_group == null) return;
        var s = Math.Clamp(Transform.LocalScale.X, 0f, 1f);
        _group.Alpha = s * s * s;
    }
}
