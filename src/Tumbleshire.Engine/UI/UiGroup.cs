using Tumbleshire.Engine.Core;

namespace Tumbleshire.Engine.UI;

/// <summary>Fades a UI subtree and decides whether it catches taps and whether its controls work.</summary>
public sealed class UiGroup : Component
{
    private float _alpha = 1f;

    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }

    /// <summary>When false the subtree is invisible to taps (they fall through to what is behind).</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When false the subtree's controls ignore taps (they are still caught).</summary>
    public bool Interactable { get; set; } = true;
}
