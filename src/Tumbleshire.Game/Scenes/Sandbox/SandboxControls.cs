using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.Physics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Game.SceneScripts.Character;
using Tumbleshire.Game.SceneScripts.Projectiles;

namespace Tumbleshire.Game.Scenes.Sandbox;

/// <summary>
/// The sandbox's own keys, beside the character's: F fires a ray shot and M a missile towards the
/// pointer, V switches between the arena camera and the ball's follow camera, the arrows roll the
/// ball, R gets the character up again, - and = change the indicator's angle, comma and full stop its range,
/// Escape goes to the menu.
/// </summary>
public sealed class SandboxControls : Component
{
    public const float BallPush = 16f;
    public const float MinRange = 1f;
    public const float MaxRange = 8f;

    public CharacterPhysicsController? character;
    public RadialAngler? angler;
    public Camera? arenaCamera;
    public Camera? followCamera;
    public RigidBody? ball;
    public Enemy[] enemies = Array.Empty<Enemy>();
    public ObjectTemplate? hitReport;
    public ObjectTemplate? hitBurst;

    public int ShotsFired { get; private set; }
    public bool Following => followCamera is { Enabled: true };

    protected override void Update()
    {
        var input = EngineHost.Current.Input;
        if (input.WasPressed(Key.F)) Fire(missile: false);
        if (input.WasPressed(Key.M)) Fire(missile: true);
        if (input.WasPressed(Key.V)) SwitchCamera();
        if (input.WasPressed(Key.R)) GetUp();
        if (angler != null)
        {
            if (input.WasPressed(Key.Minus)) angler.angle = Math.Clamp(angler.angle - 30, 30, 360);
            if (input.WasPressed(Key.Equal)) angler.angle = Math.Clamp(angler.angle + 30, 30, 360);
            if (input.WasPressed(Key.Comma)) angler.range = Math.Clamp(angler.range - 0.5f, MinRange, MaxRange);
            if (input.WasPressed(Key.Period)) angler.range = Math.Clamp(angler.range + 0.5f, MinRange, MaxRange);
        }
        if (input.BackPressed && EngineHost.Current.Scenes.Has(TrainingRoomScene.Name)) EngineHost.Current.Scenes.Load(TrainingRoomScene.Name);
        PushBall(input);
    }

    /// <summary>Fires from the character's chest towards the floor point under the pointer (straight ahead without one).</summary>
    public void Fire(bool missile)
    {
        if (character == null || hitReport == null) return;
        var t = character.Transform;
        var chest = t.Position + new Vector3(0, 1.3f, 0);
        var dir = t.Forward;
        if (AimPoint() is { } aim)
        {
            var flat = new Vector3(aim.X - t.Position.X, 0, aim.Z - t.Position.Z);
            if (flat.LengthSquared() > 0.04f) dir = Vector3.Normalize(flat);
        }
        var from = chest + dir * 0.5f;
        if (missile && hitBurst != null) SandboxShots.FireMissile(from, dir, enemies, hitReport, hitBurst);
        else SandboxShots.FireRay(from, dir, enemies, hitReport);
        ShotsFired++;
    }

    /// <summary>The enemy under the pointer, else the floor point under it.</summary>
    private Vector3? AimPoint()
    {
        var cam = CameraMath.Main(Object.World);
        if (cam == null) return null;
        var ray = cam.ScreenPointToRay(EngineHost.Current.Input.MousePosition);
        foreach (var e in enemies)
            if (e is { targeted: true, IsDestroyed: false }) return e.Transform.Position;
        var floor = character?.floorPlane?.GetComponent<Collider>();
        return floor != null && floor.Raycast(ray, 500, out var hit) ? hit.Point : null;
    }

    public void SwitchCamera()
    {
        if (arenaCamera == null || followCamera == null) return;
        var follow = !followCamera.Enabled;
        followCamera.Enabled = follow;
        arenaCamera.Enabled = !follow;
    }

    private void GetUp()
    {
        var a = character?.animator;
        if (a == null) return;
        a.SetInteger("Death", 0);
        a.SetBool("NonCombat", false);
    }

    /// <summary>The arrows push the ball along the view of whichever camera is on.</summary>
    private void PushBall(InputState input)
    {
        if (ball == null) return;
        var cam = Following ? followCamera : arenaCamera;
        if (cam == null) return;
        var view = cam.View();
        var fwd = view.Target - view.Position;
        fwd.Y = 0;
        if (fwd.LengthSquared() < 1e-6f) return;
        fwd = Vector3.Normalize(fwd);
        var right = Vector3.Cross(fwd, Vector3.UnitY);
        var push = Vector3.Zero;
        if (input.IsDown(Key.Up)) push += fwd;
        if (input.IsDown(Key.Down)) push -= fwd;
        if (input.IsDown(Key.Right)) push += right;
        if (input.IsDown(Key.Left)) push -= right;
        if (push != Vector3.Zero) ball.AddForce(Vector3.Normalize(push) * BallPush * ball.Mass);
    }
}
