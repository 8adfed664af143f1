using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Fight.Controls;

namespace Tumbleshire.Game.Battle;

/// <summary>
/// Makes the battle's movement joystick float: a finger that first touches the right half of the
/// screen places the joystick under it and then drives it by its drags. Any finger that lifts stops it.
/// </summary>
public sealed class MoveAbleJoystic : Component
{
    /// <summary>The joystick's movable frame; its anchored position is the joystick's place on screen.</summary>
    public RectTransform? theTransform;
    public VirtualJoystick? joystic;
    public bool isStarted;

    /// <summary>Adds the floating behaviour to a touch-controls rig's joystick frame.</summary>
    public static MoveAbleJoystic? AttachTo(TouchControlsRig rig)
    {
        if (rig.JoystickFrame == null) return null;
        var m = rig.JoystickFrame.AddComponent<MoveAbleJoystic>();
        m.theTransform = rig.JoystickFrame.Rect;
        return m;
    }

    protected override void Start()
    {
        theTransform ??= Object.IsUi ? Rect : null;
        joystic ??= Object.GetComponentInChildren<VirtualJoystick>(includeInactive: true);
    }

    protected override void Update() => Process(EngineHost.Current.Input.Touches);

    /// <summary>One frame's touches, in the order the engine lists them.</summary>
    public void Process(IReadOnlyList<Touch> touches)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase == TouchPhase.Began)
            {
                if (isStarted) break;
                if (touch.Position.X > Screen.Width / 2)
                {
                    isStarted = true;
                    PlaceAt(touch.Position);
                    joystic?.Object.SendMessage("StartOver");
                }
            }
            if (isStarted && touch.Phase == TouchPhase.Ended)
            {
                isStarted = false;
                joystic?.Object.SendMessage("StopOver");
            }
            if (touch.Phase == TouchPhase.Moved && isStarted)
                joystic?.OnMove(new Vector3(touch.Position.X, touch.Position.Y, 0));
        }
    }

    /// <summary>
    /// The frame's anchored position becomes the touch's place. The canvas is letterboxed into the
    /// window, so the screen pixel is turned into design-canvas units (they are the same at 1280×720).
    /// </summary>
    private void PlaceAt(Vector2 screen)
    {
        if (theTransform == null) return;
        var c = Screen.ScreenToCanvas(screen);
        var canvasYUp = new Vector2(c.X, Screen.DesignHeight - c.Y);
        if (theTransform.Parent is RectTransform parent && theTransform.AnchorMin == Vector2.Zero && theTransform.AnchorMax == Vector2.Zero
            && parent.Parent is not RectTransform)
            theTransform.AnchoredPosition = canvasYUp;
        else
            theTransform.Position = new Vector3(canvasYUp, theTransform.Position.Z);
    }
}
