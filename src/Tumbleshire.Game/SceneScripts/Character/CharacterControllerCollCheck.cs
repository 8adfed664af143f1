using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.Physics;

namespace Tumbleshire.Game.SceneScripts.Character;

/// <summary>A probe for the character controller: while the left button is held it sits at (10, 10, 10) and logs whatever its capsule touches.</summary>
public sealed class CharacterControllerCollCheck : Component, IControllerColliderHitHandler
{
    public static readonly Vector3 ProbePoint = new(10, 10, 10);

    public CharacterController? charControl;

    /// <summary>Kept from the scene data; the probe never falls.</summary>
    public float gravity = 5f;

    protected override void Start() => charControl = GetComponent<CharacterController>();

    protected override void Update()
    {
        if (!EngineHost.Current.Input.IsMouseButtonDown(MouseButton.Left)) return;
        Transform.Position = ProbePoint;
        charControl?.Move(Vector3.Zero);
    }

    public void OnControllerColliderHit(ControllerColliderHit hit) => Log.Info(hit.Object.Name);
}
