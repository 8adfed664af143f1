using System.Numerics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Engine.Input;

/// <summary>
/// The mouse cursor's picture. With a texture set the window's own cursor is hidden and the picture is
/// drawn over everything, its <see cref="HotSpot"/> (pixels from the picture's top-left) on the pointer.
/// </summary>
public sealed class CursorState
{
    public static readonly Vector2 DefaultHotSpot = new(16, 16);

    public Texture? Texture { get; private set; }
    public Vector2 HotSpot { get; private set; } = DefaultHotSpot;
    public CursorMode Mode { get; private set; }

    public bool IsCustom => Texture is { IsDisposed: false };

    /// <summary>Sets the picture; null brings the window's default cursor back.</summary>
    public void Set(Texture? texture, Vector2 hotSpot, CursorMode mode)
    {
        Texture = texture;
        HotSpot = hotSpot;
        Mode = mode;
    }

    /// <summary>Where the picture's top-left goes for a pointer at a canvas point.</summary>
    public Vector2 TopLeftFor(Vector2 pointerCanvas) => pointerCanvas - HotSpot;
}
