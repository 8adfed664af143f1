using System.Numerics;

namespace Tumbleshire.Engine.Physics;

/// <summary>An overlap found by a collider: the push that ends it, the normal and the touched point.</summary>
public readonly record struct Contact(Vector3 Push, Vector3 Normal, Vector3 Point);
