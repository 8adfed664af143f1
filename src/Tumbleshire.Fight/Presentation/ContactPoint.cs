using System.Numerics;

namespace Tumbleshire.Fight.Presentation;

/// <summary>A point of the body (in a joint's space) with a radius, used to rest the figure on the floor.</summary>
public readonly record struct ContactPoint(JointId Joint, Vector3 Point, float Radius, bool IsFoot);
