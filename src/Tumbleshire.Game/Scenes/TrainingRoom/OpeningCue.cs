using Tumbleshire.Engine.Animation;
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>
/// Runs an action each time its page opens: it listens to the animator flag "In" that the page's
/// animator entry raises on every show.
/// </summary>
public sealed class OpeningCue : Component
{
    public const string In = "In";

    public Action? onOpen;

    private Animator? _animator;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>() ?? AddComponent<Animator>();
        _animator.ParameterChanged += OnParameter;
    }

    protected override void OnDestroy()
    {
        if (_animator != null) _animator.ParameterChanged -= OnParameter;
    }

    private void OnParameter(string name)
    {
        if (name == In && _animator!.GetBool(In)) onOpen?.Invoke();
    }
}
