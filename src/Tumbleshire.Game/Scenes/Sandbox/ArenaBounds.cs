using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.SceneScripts.Character;

namespace Tumbleshire.Game.Scenes.Sandbox;

/// <summary>
/// Keeps the test character inside the arena: whatever carries it past the walls or under the floor
/// (a move no collider stopped), it is set back just inside, standing on the floor, so it is never
/// lost from sight while its shadow walks on.
/// </summary>
public sealed class ArenaBounds : Component
{
    /// <summary>Half the floor's side less the character's reach: the walls' inner faces.</summary>
    public float HalfSize = SandboxArena.Size / 2 - 0.5f;

    /// <summary>How far under the floor counts as having fallen through it.</summary>
    public float Below = 1f;

    protected override void LateUpdate()
    {
        var p = Transform.Position;
        var inside = new Vector3(Math.Clamp(p.X, -HalfSize, HalfSize), p.Y, Math.Clamp(p.Z, -HalfSize, HalfSize));
        var fell = p.Y < -Below || !float.IsFinite(p.Y);
        if (fell) inside.Y = 0;
        if (inside == p && !fell) return;
        Transform.Position = inside;
        var body = GetComponent<CharacterPhysicsController>();
        if (body == null) return;
        if (fell) body.verticalVelocity = 0;
        // A walk towards a point outside would only carry it out again.
        body.movementTargetPosition = new Vector3(inside.X, 0, inside.Z);
    }
}
