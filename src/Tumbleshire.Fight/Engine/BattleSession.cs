using Tumbleshire.Engine.Core;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Replays;

namespace Tumbleshire.Fight.Engine;

/// <summary>Everything one running battle owns: the runner's object (with the arena, fighters and camera under it) and the replay being recorded.</summary>
public sealed class BattleSession(SceneObject root, BattleRunner runner, ReplayRecorder? recorder, TrainingDummy? dummy)
{
    public SceneObject Root { get; } = root;
    public BattleRunner Runner { get; } = runner;
    public ReplayRecorder? Recorder { get; } = recorder;
    public TrainingDummy? Dummy { get; } = dummy;
    public IBattlePresentation? Presentation { get; set; }
    public bool ReplaySaved { get; set; }
}
