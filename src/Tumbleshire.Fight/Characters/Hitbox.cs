namespace Tumbleshire.Fight.Characters;

/// <summary>
/// A box relative to the fighter, in millimetres: <see cref="OffsetX"/> forward from the fighter's centre
/// line (mirrored by facing), <see cref="OffsetY"/> up from the fighter's feet.
/// </summary>
public readonly record struct Hitbox(int OffsetX, int OffsetY, int Width, int Height)
{
    /// <summary>The farthest point ahead of the fighter's centre the box reaches.</summary>
    public int Reach => OffsetX + Width;
}
