namespace Tumbleshire.Engine.Physics;

/// <summary>A component on a 3D object with a collider that hears the mouse pointer leave it.</summary>
public interface IPointerExitHandler3D
{
    void OnPointerExit();
}
