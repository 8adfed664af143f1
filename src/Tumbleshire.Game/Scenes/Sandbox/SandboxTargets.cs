/*
 * Builds one enemy for each given place and returns them in the same order, so index i of the
 * result stands at places[i]. Each enemy is a parent object with the collider, the Enemy component
 * and the floor marker, and a fighter model hangs under it as a child. The marker finds its Enemy
 * through their shared object.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.Physics;
using Tumbleshire.Fight.Presentation;
using Tumbleshire.Game.SceneScripts.Character;

namespace Tumbleshire.Game.Scenes.Sandbox;

/// <summary>The sandbox's enemies: roster opponents standing about the arena, each with a capsule to hit, its own cursor and a ring that marks it under the pointer.</summary>
public static class SandboxTargets
{
    public const int Layer = 8;

    public static Enemy[] Build(IReadOnlyList<Vector3> places, Vector3 faceTowards)
    {
        var cursor = SandboxTextures.TargetCursor();
        var list = new Enemy[places.Count];
        for (var i = 0; i < places.Count; i++)
        {
            var o = new SceneObject($"Enemy {i + 1}") { Layer = Layer };
            o.Transform.LocalPosition = places[i];
            var look = faceTowards - places[i];
            // The height difference is dropped so that enemies turn without tilting: from (-7, 0,
            // 6) towards (0, 0, -4) the look is (7, 0, -10).
            o.Transform.LocalRotation = Engine.Mathematics.Orientation.LookRotation(new Vector3(look.X, 0, look.Z));
            o.AddComponent(new CapsuleCollider { Radius = 0.55f, Height = 2f, Center = new Vector3(0, 1f, 0) });
            var model = FighterModels.CreateOpponent(i, o);
            model.Object.Layer = Layer;
            // Turns the model's own +X onto the parent's +Z, the way the parent faces.
            model.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2);
            // Even indexes idle and odd ones block, so the first and third enemies stand open.
            model.Play(i % 2 == 0 ? PoseId.Idle : PoseId.StandBlock);
            list[i] = o.AddComponent(new Enemy { cursorTexture = cursor, cursorMode = CursorMode.Auto, hotSpot = new Vector2(16, 16) });
            o.AddComponent<TargetMarker>();
        }
        return list;
    }
}
