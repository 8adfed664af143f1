/*
 * Swaps the mouse cursor while the pointer is over this enemy and records that in targeted, which
 * lets RayShot strike an enemy its line misses.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.Physics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Game.SceneScripts.Character;

/// <summary>A target that knows when the mouse pointer is over it and shows its own cursor meanwhile.</summary>
public sealed class Enemy : Component, IPointerEnterHandler3D, IPointerExitHandler3D
{
    public Texture? cursorTexture;
    public CursorMode cursorMode = CursorMode.Auto;
    public Vector2 hotSpot = new(16, 16);
    public bool targeted;

    public void OnPointerEnter()
    {
        EngineHost.Current.Cursor.Set(cursorTexture, hotSpot, cursorMode);
        targeted = true;
    }

    public void OnPointerExit()
    {
        EngineHost.Current.Cursor.Set(null, CursorState.DefaultHotSpot, cursorMode);
        targeted = false;
    }

    /// <summary>
    /// Gives the cursor back when the enemy goes while under the pointer; the flag stops other
    /// enemies from resetting it.
    /// </summary>
    protected override void OnDestroy()
    {
        if (targeted) OnPointerExit();
    }
}
