using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.Scenes;

/// <summary>Every scene of the game by name, and the one the program starts in.</summary>
public static class GameScenes
{
    public const string FirstScene = "Splash";

    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(SplashScene.Name, SplashScene.Build);
        scenes.Register(SignInPageScene.Name, SignInPageScene.Build);
        // The main scene is built a piece a frame behind the loading curtain when the game loads it.
        scenes.RegisterSliced(TrainingRoomScene.Name, TrainingRoomScene.BuildSteps);
        LoadingCurtain.Watch(scenes);
        KitScene.Register(scenes);
        Fight.Modes.FightScenes.Register(scenes, rig => Battle.MoveAbleJoystic.AttachTo(rig));
        Tumbleshire.Fight.Presentation.FighterGalleryScene.Register(scenes);
        Sandbox.SandboxScene.Register(scenes);
        Online.DirectMatchScene.Register(scenes);
    }
}
