using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Game.Battle;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Player;
using Facade = Tumbleshire.Fight.Engine.FightEngine;

namespace Tumbleshire.Tests.MainMenu;

/// <summary>
/// The main scene with the battle side switched on: launches through the real fight button path,
/// ends rounds with the dev knock-out and reads the battle's pieces. The 3D presentation is left
/// out (nothing draws headless).
/// </summary>
internal sealed class BattleScene : IDisposable
{
    public BattleScene(int level = 1, int mode = 1, int opponent = 3)
    {
        Scene = new MenuScene();
        // After the host's reset, which puts the presentation back.
        Facade.presentationFactory = null;
        // After the first-run defaults, which start every install on level 1 of mode 1.
        GameData.SetLevel(level);
        GameData.SetMode(mode);
        // The controls card that opens a player's first battle has its own tests.
        GameData.SetControlsCardShown();
        Menu.opponentNo = opponent;
    }

    public MenuScene Scene { get; }
    public Menu Menu => Scene.Menu;
    public Facade Engine => Facade.instance ?? throw new InvalidOperationException("no fight engine");
    public TouchControlsRig Rig => Find<TouchControlsRig>();
    public List<LogEntry> Logged => Scene.Host.Logged;

    public T Find<T>() where T : class =>
        Scene.Host.Headless.Find<T>(includeInactive: true) ?? throw new InvalidOperationException("no " + typeof(T).Name);

    public SceneObject Named(string name) =>
        Scene.Host.Headless.FindByName(name) ?? throw new InvalidOperationException("nothing named " + name);

    public void StepFor(float seconds) => Scene.StepFor(seconds);

    public bool StepUntil(Func<bool> condition, float maxSeconds = 10f) =>
        Scene.Host.Headless.StepUntil(condition, maxSeconds, MenuScene.Dt);

    /// <summary>The fight button, then the versus sequence and the loading screen until the battle runs.</summary>
    public void LaunchToBattle()
    {
        // The player reaches the fight button through the pages, which takes the main page away.
        Menu.DeTweenMenu();
        StepFor(1f);
        Menu.OnFight();
        Assert.True(StepUntil(() => Engine.IsBattleRunning, 8f), "the battle did not start");
    }

    /// <summary>Knocks one side out in every round until the battle reports its end.</summary>
    public void FinishBattle(bool player1Wins)
    {
        var runner = Engine.Session!.Runner;
        Assert.True(StepUntil(() =>
        {
            DevRoundCheat.KnockOut(player1Wins ? 1 : 0);
            return runner.IsFinished;
        }, 60f), "the battle did not end");
    }

    public int ErrorLines(string text) => Logged.Count(e => e.Level == LogLevel.Error && e.Text == text);

    public int Lines(string text) => Logged.Count(e => e.Text == text);

    public static Vector3 LocalPosition(SceneObject? o) => o!.Transform.LocalPosition;

    public void Dispose()
    {
        EngineHost.Current.Clock.TimeScale = 1;
        Scene.Dispose();
    }
}
