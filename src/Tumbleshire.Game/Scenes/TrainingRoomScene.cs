using System.Numerics;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes;

/// <summary>The main scene. For now its backdrop and title; the menu and the battles move in here.</summary>
public static class TrainingRoomScene
{
    public const string Name = "TrainingRoom";

    public static void Build()
    {
        PrefSetUpManager.Create();
        var canvas = Kit.Canvas("TrainingRoomCanvas");
        Kit.PageBackground(canvas);
        Kit.Node("Emblem", canvas, new Vector2(220, 220), new Vector2(0, 150)).AddComponent<SplashEmblem>();
        Kit.Title(canvas, "TUMBLESHIRE", new Vector2(0, -10), new Vector2(900, 110), 96f, name: "GameName");
        Kit.Heading(canvas, "TRAINING ROOM", new Vector2(0, -90), new Vector2(600, 56), name: "SceneTitle");
    }
}
