using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Engine.Physics;

/// <summary>
/// Tells 3D objects when the mouse pointer comes over them and leaves them: every frame a ray from the
/// camera on this object (or the main camera) through the pointer finds the nearest collider, and the
/// <see cref="IPointerEnterHandler3D"/> and <see cref="IPointerExitHandler3D"/> components of the
/// collider's object hear of the change. Put one in a scene that needs it.
/// </summary>
public sealed class PointerRaycaster : Component
{
    public int LayerMask { get; set; } = Layers.All;
    public float MaxDistance { get; set; } = 1000f;

    /// <summary>The object under the pointer now, if any.</summary>
    public SceneObject? Hovered { get; private set; }

    protected override void Update()
    {
        var cam = GetComponent<Camera>() is { IsActiveAndEnabled: true } own ? own : CameraMath.Main(Object.World);
        SceneObject? now = null;
        if (cam != null)
        {
            var ray = cam.ScreenPointToRay(EngineHost.Current.Input.MousePosition);
            if (Physics.Raycast(ray, out var hit, MaxDistance, LayerMask)) now = hit.Object;
        }
        if (Hovered is { IsDestroyed: true }) Hovered = null;
        if (now == Hovered) return;
        var old = Hovered;
        Hovered = now;
        if (old != null)
            foreach (var h in old.GetComponents<IPointerExitHandler3D>()) Safe(h.OnPointerExit, "OnPointerExit");
        if (now != null)
            foreach (var h in now.GetComponents<IPointerEnterHandler3D>()) Safe(h.OnPointerEnter, "OnPointerEnter");
    }

    protected override void OnDisable()
    {
        var old = Hovered;
        Hovered = null;
        if (old is { IsDestroyed: false })
            foreach (var h in old.GetComponents<IPointerExitHandler3D>()) Safe(h.OnPointerExit, "OnPointerExit");
    }
}
