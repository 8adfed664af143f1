namespace Tumbleshire.Engine.Physics;

/// <summary>Components on a controller's object that hear about every collider it touches.</summary>
public interface IControllerColliderHitHandler
{
    void OnControllerColliderHit(ControllerColliderHit hit);
}
