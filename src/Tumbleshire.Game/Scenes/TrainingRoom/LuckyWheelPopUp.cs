using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Rewards.Wheels;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>
/// Opens and closes the lucky wheel's panel over the store. A turn always ends in view: the
/// pointer reads the sector it sees, so closing waits until the wheel has stopped and paid.
/// </summary>
public sealed class LuckyWheelPopUp : Component
{
    public SceneObject? panel;
    public FortuneWheelManager? wheel;
    public Button? closeButton;

    /// <summary>The page the wheel belongs to; leaving it closes the wheel.</summary>
    public string page = "Store";

    private bool _closeAfterTurn;

    public bool IsOpen { get; private set; }

    private bool Turning => wheel is { _isStarted: true };

    public void Open()
    {
        if (panel == null) return;
        IsOpen = true;
        _closeAfterTurn = false;
        Tweener.Scale(panel.Transform, Vector3.One, 0.3f, 0, EaseType.easeOutBack, ignoreTimeScale: true);
    }

    public void Close()
    {
        if (panel == null || !IsOpen) return;
        if (Turning)
        {
            _closeAfterTurn = true;
            return;
        }
        IsOpen = false;
        _closeAfterTurn = false;
        Tweener.Scale(panel.Transform, Vector3.Zero, 0.2f, 0, EaseType.easeInCirc, ignoreTimeScale: true);
    }

    protected override void Update()
    {
        if (closeButton != null) closeButton.Interactable = !Turning;
        if (!IsOpen) return;
        if (_closeAfterTurn || (Menu.instance is { } menu && menu.currentPage != page)) Close();
    }
}
