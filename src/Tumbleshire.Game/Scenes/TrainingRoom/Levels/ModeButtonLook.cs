using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Levels;

/// <summary>A mode card's button is orange once its mode is open and navy while it is locked.</summary>
public sealed class ModeButtonLook : Component
{
    public int mode;

    protected override void LateUpdate()
    {
        if (GetComponent<ButtonLook>() is not { } look) return;
        var style = GameData.IsModeUnlock(mode) ? ButtonStyle.Primary : ButtonStyle.Secondary;
        if (look.Style != style) look.Style = style;
    }
}
