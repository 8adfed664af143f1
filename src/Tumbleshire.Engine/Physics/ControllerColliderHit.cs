using System.Numerics;
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Engine.Physics;

/// <summary>One collider a character controller ran into during a move.</summary>
public sealed record ControllerColliderHit(CharacterController Controller, Collider Collider, Vector3 Point, Vector3 Normal, Vector3 MoveDirection, float MoveLength)
{
    public SceneObject Object => Collider.Object;
}
