using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Fight.Presentation;
using Tumbleshire.Game.MainMenu;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Fighter;

/// <summary>
/// Turns the shown fighter slowly while the fighter page is the current page, and puts the models
/// back in their resting pose for the other pages.
/// </summary>
public sealed class FighterTurntable : Component
{
    public const float DegreesPerSecond = 24f;

    private static readonly Vector3 RestingAngles = new(0, -18, 0);
    private bool _turning;

    protected override void Update()
    {
        var menu = Menu.instance;
        if (menu == null) return;
        var turn = menu.currentPage == Menu.PlayerSelectionPage;
        if (turn == _turning) return;
        _turning = turn;
        foreach (var player in menu.Fighters.players)
        {
            if (player.GetComponent<FighterModel>() is not { } model) continue;
            model.TurnDegreesPerSecond = turn ? DegreesPerSecond : 0;
            if (!turn) model.Transform.LocalEulerAngles = RestingAngles;
        }
    }
}
