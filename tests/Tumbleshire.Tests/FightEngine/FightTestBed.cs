using Tumbleshire.Engine.Core;
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Engine;
using Facade = Tumbleshire.Fight.Engine.FightEngine;

namespace Tumbleshire.Tests.FightEngine;

/// <summary>A headless engine with a fight engine on it and a recording host; battles run frame by frame or fast.</summary>
internal sealed class FightTestBed : IDisposable
{
    public FightTestBed(bool withPresentation = false)
    {
        Host = new HeadlessHost(seed: 7);
        Host.Render = withPresentation;
        if (!withPresentation) Facade.presentationFactory = null;
        Calls = new RecordingFightHost();
        Fight = Facade.Create(Calls);
        Fight.EndDelayFrames = 10;
        Fight.SetPlayer1(Roster.Fighters[2]);
        Fight.SetPlayer2(Roster.Opponents[3]);
        Fight.SetAiDifficulty(AiDifficulties.At(2));
        Fight.SetCharacterStory(Fight.GetCharacterStory(Fight.GetPlayer1()));
        Host.Step();
    }


    public HeadlessHost Host { get; }
    public RecordingFightHost Calls { get; }
    public Facade Fight { get; }
    public BattleRunner Runner => Fight.Session!.Runner;

    /// <summary>Steps frames until the loading screen has started the battle.</summary>
    public void WaitForBattle() => Assert.True(Host.StepUntil(() => Fight.IsBattleRunning, 5f), "the battle did not start");

    /// <summary>Launches a story battle the way the menu does: the pre-battle step, then the loading screen.</summary>
    public void LaunchStory()
    {
        Fight.StartStoryMode();
        Fight.ShowLoadingBattleScreen(0.5f);
        WaitForBattle();
    }

    /// <summary>Runs the battle straight through the runner (no frames) until it reports its end.</summary>
    public void RunToEnd(int maxSteps = 60 * 60 * 12)
    {
        var runner = Runner;
        for (int i = 0; i < maxSteps && !runner.IsFinished; i++) runner.StepOnce();
        Assert.True(runner.IsFinished, "the battle did not finish");
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
