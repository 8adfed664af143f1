namespace Tumbleshire.Fight.Characters;

/// <summary>
/// Where an attack must be guarded. High must be blocked standing (jump-ins are High so crouching
/// is no answer to them), Low must be blocked crouching, Mid is blocked either way.
/// </summary>
public enum HitHeight
{
    High = 0,
    Mid = 1,
    Low = 2,
}
