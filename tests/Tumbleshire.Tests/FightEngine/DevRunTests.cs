/*
 * Runs whole battles on a headless host to check two development aids. One test knocks a side out
 * through DevRoundCheat, then plays the saved replay file back and compares hashes. The other
 * parses command lines into FightScenes.Launch, runs the battle they describe and checks whether
 * the app asks to quit once the result has been shown.
 */
using Tumbleshire.Desktop;
using Tumbleshire.Desktop.Dev;
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Fight.Modes;
using Tumbleshire.Fight.Replays;
using Tumbleshire.Fight.Simulation;
using Tumbleshire.Game.Battle;

namespace Tumbleshire.Tests.FightEngine;

/// <summary>Development runs: a battle ended with the knock-out keys replays as it was, a watched computer battle ends the run.</summary>
[Collection("Engine")]
public sealed class DevRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ts-devrun-").FullName;

    public void Dispose()
    {
        // The launch is static, so it is put back to a plain one before the next test can read it.
        FightScenes.Launch = new BattleLaunch();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(1)] // F9: player 2 knocked out
    [InlineData(0)] // F10: player 1 knocked out
    public void A_battle_ended_with_the_knock_out_keys_plays_back_as_it_was(int side)
    {
        using var bed = new FightTestBed();
        ReplayArchive.Folder = _folder;
        bed.LaunchStory();
        bed.Host.StepFor(2f);
        var sim = bed.Runner.Sim;
        Assert.True(bed.Host.StepUntil(() =>
        {
            // The condition runs again for each frame waited, so the knock-out is repeated in
            // every round's fight phase until the match is decided.
            if (sim.State.Phase == BattlePhase.Fight) DevRoundCheat.KnockOut(side);
            return sim.IsMatchDecided;
        }, 60f), "the battle was not decided");
        // side is the one knocked out, so the other one wins: side 1 down means Player1.
        Assert.Equal(side == 1 ? BattleWinner.Player1 : BattleWinner.Player2, sim.DecidedResult.Winner);

        var file = ReplaySerializer.ReadFile(ReplayArchive.LastSaved!);
        Assert.True(file.Ok, file.Error);
        var playback = ReplayPlayer.PlayToEnd(file.Replay!);
        // Matching hashes need the knock-out to be part of the replay, as the inputs alone would
        // not end the rounds this way.
        Assert.True(playback.HashMatches, playback.Error);
    }

    [Theory]
    [InlineData(new[] { "--battle", "1", "1", "Normal", "--autoplay", "Normal" }, true)]
    [InlineData(new[] { "--battle", "1", "1", "Normal", "--autoplay", "Normal", "--mode", "versus" }, true)]
    [InlineData(new[] { "--battle", "1", "1", "Normal", "--autoplay", "Normal", "--frames", "600" }, false)]
    [InlineData(new[] { "--battle", "1", "1", "Normal" }, false)]
    public void An_autoplayed_battle_without_a_frame_limit_ends_the_run_after_its_result(string[] args, bool quits)
    {
        Assert.True(BattleFlags.Prepare(LaunchOptions.Parse(args), out var error), error);
        // Prepare leaves its result in the static launch, so this must be read after it.
        var launch = FightScenes.Launch;
        Assert.Equal(quits, launch.QuitAfterResult);

        using var host = new HeadlessHost(seed: 3);
        var engine = FightScenes.Build(launch);
        engine.EndDelayFrames = 10;
        Assert.True(host.StepUntil(() => engine.IsBattleRunning, 10f), "the battle did not start");
        var runner = engine.Session!.Runner;
        Assert.True(host.StepUntil(() =>
        {
            if (runner.Sim.State.Phase == BattlePhase.Fight) runner.KnockOutOnNextStep(1);
            return runner.IsFinished;
        }, 120f), "the battle did not end");
        // Even a run that will quit must not do so yet: the result still has to be shown.
        Assert.False(AppInfo.QuitRequested);

        // One second past the result's time, so the runs that should stay open are also given the
        // chance to quit wrongly.
        host.StepFor(StandaloneFightHost.ResultSeconds + 1f);
        Assert.Equal(quits, AppInfo.QuitRequested);
    }
}
