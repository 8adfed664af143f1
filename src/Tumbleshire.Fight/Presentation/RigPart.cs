using System.Numerics;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Fight.Presentation;

/// <summary>
/// One primitive of a fighter's figure, fixed to a joint. Cloth and hair parts sway about their
/// pivot (in the joint's space) with the figure's clock.
/// </summary>
public readonly record struct RigPart(
    JointId Joint,
    Primitive Shape,
    Matrix4x4 Local,
    Color Color,
    float SwayDegrees = 0,
    float SwaySpeed = 0,
    float SwayPhase = 0,
    Vector3 SwayPivot = default)
{
    public bool Sways => SwayDegrees != 0;
}
