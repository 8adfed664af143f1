using System.Numerics;
using Tumbleshire.Engine.Animation;
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.Scenes.Sandbox;

/// <summary>The one animation state of a prop in the row: the crystal turns and bobs over its stand.</summary>
public static class PropSpin
{
    public static void AddTo(Animator animator, Transform crystal, float phase)
    {
        var rest = crystal.LocalPosition;
        var state = animator.AddState("Spin");
        state.Length = 2f;
        state.OnUpdate = t =>
        {
            crystal.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * 1.6f + phase);
            crystal.LocalPosition = rest + new Vector3(0, 0.18f * MathF.Sin(t * 2.4f + phase), 0);
        };
    }
}
