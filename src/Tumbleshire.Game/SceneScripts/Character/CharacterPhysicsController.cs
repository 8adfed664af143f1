using System.Numerics;
using Tumbleshire.Engine.Animation;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Physics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.SceneScripts.Character;

/// <summary>
/// Drives the test character with mouse and keys: the left button walks to the floor point under the
/// pointer, the right button attacks towards it, typed keys set the animation's weapon, deaths, pain
/// and non-combat stance, Space jumps. It only turns the character and moves it up and down; the walk
/// animation's root motion carries it across the floor.
/// </summary>
public sealed class CharacterPhysicsController : Component, IControllerColliderHitHandler
{
    public const string HelpText = "LMB=move RMB=attack p=pain abc=deaths 12345678 0=change weapons";
    public const float FloorRayLength = 500f;
    public const float AttackReach = 20f;
    public const float IdleRadius = 0.5f;

    public Animator? animator;
    public CharacterController? charcontroller;
    public SceneObject? floorPlane;
    public int WeaponState;
    public bool wasAttacking;
    public float rotateSpeed = 20f;
    public Vector3 movementTargetPosition;
    public Vector3 attackPos;
    public Vector3 lookAtPos;
    public float gravity = 50f;

    /// <summary>
    /// The fastest take-off: three times the distance plus one sent a jump at the far end of the
    /// floor some eighty units up, out of the camera's sight for seconds. Capped, a jump tops out
    /// about six units up.
    /// </summary>
    public float maxJumpSpeed = 25f;
    public bool jumping;
    public bool grounded;
    public SceneObject? contact;
    public float verticalVelocity;
    public RaycastHit hit;
    public Ray ray;
    public bool rightButtonDown;

    /// <summary>The help line at the top left (10, 5; 1000 × 20), drawn on a canvas of its own.</summary>
    public Label? HelpLine { get; private set; }

    protected override void Start()
    {
        animator = Object.GetComponentInChildren<Animator>();
        charcontroller = Object.GetComponentInChildren<CharacterController>();
        movementTargetPosition = Transform.Position;
        HelpLine = MakeHelpLine();
    }

    protected override void Update()
    {
        var input = EngineHost.Current.Input;
        var dt = EngineHost.Current.Clock.DeltaTime;
        var pos = Transform.Position;
        var alt = input.IsDown(Key.LeftAlt);

        if (input.IsMouseButtonDown(MouseButton.Left) && !alt && CastFloorRay(input))
        {
            movementTargetPosition = hit.Point;
            wasAttacking = false;
        }

        ReadTypedKeys(input.TypedText);

        if (input.IsMouseButtonDown(MouseButton.Right) && !alt && !rightButtonDown)
        {
            rightButtonDown = true;
            if (CastFloorRay(input))
            {
                movementTargetPosition = pos;
                var towards = new Vector3(hit.Point.X, pos.Y, hit.Point.Z) - pos;
                attackPos = pos + (towards.LengthSquared() > 1e-8f ? Vector3.Normalize(towards) : Transform.Forward) * AttackReach;
                animator?.SetTrigger("Use");
                animator?.SetBool("Idling", true);
                wasAttacking = true;
            }
        }
        if (!input.IsMouseButtonDown(MouseButton.Right)) rightButtonDown = false;

        Turn(pos, dt);
        var flat = new Vector3(movementTargetPosition.X, pos.Y, movementTargetPosition.Z);
        animator?.SetBool("Idling", Vector3.Distance(flat, pos) <= IdleRadius);

        if (input.IsDown(Key.Space) && !jumping)
        {
            if (CastFloorRay(input))
            {
                movementTargetPosition = hit.Point;
                wasAttacking = false;
            }
            jumping = true;
            verticalVelocity = MathF.Min((Vector3.Distance(Transform.Position, movementTargetPosition) + 1) * 3, maxJumpSpeed);
            MoveVertically(verticalVelocity * dt);
        }

        ApplyGravity(dt);
    }

    /// <summary>"0".."8" pick the weapon, "a" "b" "c" the three deaths, "n" the non-combat stance, "p" the pain reaction.</summary>
    private void ReadTypedKeys(string typed)
    {
        // Several characters can arrive in one frame and the last digit wins, so "27" leaves
        // weapon 7.
        foreach (var ch in typed)
        {
            if (ch >= '0' && ch <= '8') WeaponState = ch - '0';
            else if (ch >= 'a' && ch <= 'c') animator?.SetInteger("Death", ch - 'a' + 1);
            else if (ch == 'n') animator?.SetBool("NonCombat", true);
            else if (ch == 'p') animator?.SetTrigger("Pain");
        }
        animator?.SetInteger("WeaponState", WeaponState);
    }

    /// <summary>
    /// Faces attackPos after an attack, otherwise a point two units towards the walk target. On the
    /// target itself that point equals the position, the facing has no length, and the rotation is
    /// kept.
    /// </summary>
    private void Turn(Vector3 pos, float dt)
    {
        if (wasAttacking) lookAtPos = attackPos;
        else
        {
            var towards = new Vector3(movementTargetPosition.X, pos.Y, movementTargetPosition.Z) - pos;
            lookAtPos = pos + (towards.LengthSquared() > 1e-8f ? Vector3.Normalize(towards) * 2 : Vector3.Zero);
        }
        var facing = lookAtPos - pos;
        facing.Y = 0;
        if (facing.LengthSquared() < 1e-8f) return;
        var target = Orientation.LookRotation(facing, Vector3.UnitY);
        // Closes a share of the remaining angle: 0.4 of it at a dt of 0.02 and the default speed,
        // all of it from 0.05 up, where the clamp prevents overshoot.
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, target, Math.Clamp(dt * rotateSpeed, 0, 1));
    }

    private void ApplyGravity(float dt)
    {
        float velocity;
        if (charcontroller is { IsGrounded: true })
        {
            grounded = true;
            jumping = false;
            velocity = -0.5f * dt;
        }
        else
        {
            grounded = false;
            velocity = verticalVelocity;
        }
        // In the air the speed builds up from frame to frame; on the ground it restarts, leaving a
        // slight downward push. With dt 0.02 and gravity 50 that is -0.01 - 1 = -1.01, a move of
        // about -0.02.
        verticalVelocity = velocity - gravity * dt;
        MoveVertically(verticalVelocity * dt);
    }

    private void MoveVertically(float dy)
    {
        var motion = new Vector3(0, dy, 0);
        if (charcontroller != null) charcontroller.Move(motion);
        else Transform.Position += motion;
    }

    /// <summary>
    /// Tests the floor's collider alone, so other objects under the pointer do not block a click.
    /// The hit field changes only on success; a missing camera, floor or collider gives false.
    /// </summary>
    private bool CastFloorRay(InputState input)
    {
        var cam = CameraMath.Main(Object.World);
        var floor = floorPlane?.GetComponent<Collider>();
        if (cam == null || floor == null) return false;
        ray = cam.ScreenPointToRay(input.MousePosition);
        if (!floor.Raycast(ray, FloorRayLength, out var h)) return false;
        hit = h;
        return true;
    }

    public void OnControllerColliderHit(ControllerColliderHit hit) => contact = hit.Object;

    private Label MakeHelpLine()
    {
        var canvas = Canvas.Create(Object.Name + " help", 20);
        var o = new SceneObject("HelpLine", isUi: true, parent: canvas.Object);
        o.Rect.AnchorMin = o.Rect.AnchorMax = new Vector2(0, 1);
        o.Rect.Pivot = new Vector2(0, 1);
        o.Rect.SizeDelta = new Vector2(1000, 20);
        o.Rect.AnchoredPosition = new Vector2(10, -5);
        var label = o.AddComponent<Label>();
        label.Text = HelpText;
        label.FontSize = 17;
        label.Font = FontKind.BodyBold;
        label.Alignment = TextAnchor.MiddleLeft;
        label.Color = Color.White;
        label.Shadow = new Color(0, 0, 0, 0.75f);
        label.ShrinkToFit = false;
        return label;
    }

    /// <summary>
    /// The help line hangs under its own canvas, not under the character, so that canvas has to be
    /// destroyed here.
    /// </summary>
    protected override void OnDestroy()
    {
        if (HelpLine is { Object.Parent: { } canvas }) SceneObject.Destroy(canvas);
    }
}
