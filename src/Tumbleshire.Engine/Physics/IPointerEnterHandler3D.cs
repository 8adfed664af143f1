namespace Tumbleshire.Engine.Physics;

/// <summary>A component on a 3D object with a collider that hears the mouse pointer come over it.</summary>
public interface IPointerEnterHandler3D
{
    void OnPointerEnter();
}
