using BenchmarkDotNet.Attributes;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Engine;

namespace Tumbleshire.Bench;

/// <summary>
/// One battle frame through the whole engine with the null renderer: the sim step, the HUD, posing
/// both fighters, sparks, the camera rig and the draw calls of arena and fighters (the presentation's
/// own cost, without a GPU). Goal: well under 2 ms, so a 60 Hz frame has room for the real drawing.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BattleFrameBench
{
    private EngineHost _host = null!;
    private FightEngine _engine = null!;
    private NullRenderer _renderer = null!;

    [Params(true, false)]
    public bool Render { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.EchoToConsole = false;
        _renderer = new NullRenderer();
        _host = EngineHost.MakeCurrent(new EngineHost(_renderer));
        _engine = FightEngine.Create();
        _engine.SetPlayer1(Roster.Fighters[4]);
        _engine.SetPlayer2(Roster.Opponents[6]);
        // Training never ends, so the measured frames are always mid-fight.
        _engine.StartTrainingMode();
        for (int i = 0; i < 400 && !_engine.IsBattleRunning; i++) _host.RunFrame(1f / 60f);
        var runner = _engine.Session!.Runner;
        runner.SetInput(0, new AiInput(new AiController(AiDifficulties.At(5), 0, runner.Sim.Config)));
        runner.SetInput(1, new AiInput(new AiController(AiDifficulties.At(4), 1, runner.Sim.Config)));
        for (int i = 0; i < 300; i++) _host.RunFrame(1f / 60f);
    }

    [Benchmark]
    public int BattleFrame()
    {
        _host.RunFrame(1f / 60f, Render);
        return _renderer.DrawCalls;
    }
}
