using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Fight.Presentation;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Engine;

/// <summary>
/// The battle in 3D: the arena of the mode, both fighters posed from the sim state every frame, hit
/// sparks and dust from the sim's events, the projectiles, and the camera framing both fighters with a
/// shake on heavy blows. Everything lives under the battle's root object and goes with it.
/// </summary>
public sealed class BattlePresenter : Component, IBattlePresentation
{
    private readonly FighterModel[] _models = new FighterModel[2];
    private readonly ProjectileView[] _projectiles = new ProjectileView[2];
    private BattleRunner _runner = null!;
    private HitSparkPool _sparks = null!;
    private DustPuffPool _dust = null!;
    private BattleCamera _camera = null!;

    /// <summary>Which environment set a battle of each mode uses (story the dojo, versus the rooftop, training the temple).</summary>
    public static int ArenaFor(FightMode mode) => mode switch
    {
        FightMode.Versus => 1,
        FightMode.Training => 2,
        _ => 0,
    };

    /// <summary>Null: the set follows the mode; -1: build none (the game's scene shows its own set); else that set.</summary>
    public static int? arenaOverride;

    public static IBattlePresentation? Create(BattleRunner runner, FightMode mode)
    {
        var root = new SceneObject("BattlePresentation", parent: runner.Object);
        var p = root.AddComponent<BattlePresenter>();
        p.Build(runner, arenaOverride ?? ArenaFor(mode));
        return p;
    }

    public BattleCamera Camera => _camera;
    public FighterModel Model(int side) => _models[side];

    private void Build(BattleRunner runner, int arena)
    {
        _runner = runner;
        if (arena >= 0)
        {
            ArenaBuilder.Build(arena, Object);
            ArenaBuilder.Theme(arena).ApplyTo(EngineHost.Current.Lighting);
        }
        for (int side = 0; side < 2; side++)
        {
            _models[side] = FighterModels.Create(runner.Sim.Character(side), Object);
            _models[side].AutoPlay = false;
            _projectiles[side] = new SceneObject("Projectile" + side, parent: Object).AddComponent<ProjectileView>();
            _projectiles[side].Tint = FighterColours.Accent(runner.Sim.Character(side));
        }
        _sparks = new SceneObject("HitSparks", parent: Object).AddComponent<HitSparkPool>();
        _dust = new SceneObject("Dust", parent: Object).AddComponent<DustPuffPool>();
        _camera = new SceneObject("BattleCamera", parent: Object).AddComponent<BattleCamera>();
        _camera.Background = ArenaBuilder.Theme(Math.Max(0, arena)).Background;
        runner.Stepped += OnStepped;
        Sync();
        _camera.Snap(in runner.Sim.State);
    }

    public void Dispose()
    {
        _runner.Stepped -= OnStepped;
        if (!Object.IsDestroyed) SceneObject.Destroy(Object);
    }

    private void OnStepped(BattleSim sim)
    {
        foreach (var e in sim.Events)
        {
            var at = new Vector3(e.X / 1000f, e.Y / 1000f, 0.1f);
            ref readonly var attacker = ref e.Side == 0 ? ref sim.State.P1 : ref sim.State.P2;
            float dir = e.Side is 0 or 1 ? attacker.Facing : 1;
            switch (e.Kind)
            {
                case BattleEventKind.Hit:
                    var heavy = e.Value >= 70;
                    _sparks.Spawn(at, heavy ? HitSparkKind.HeavyHit : HitSparkKind.Hit, dir);
                    _camera.Shake(heavy ? 0.16f : 0.05f);
                    break;
                case BattleEventKind.Block:
                    _sparks.Spawn(at, HitSparkKind.Block, dir);
                    break;
                case BattleEventKind.ProjectileClash:
                    _sparks.Spawn(at, HitSparkKind.HeavyHit, 1);
                    _camera.Shake(0.08f);
                    break;
                case BattleEventKind.KnockDown:
                    _camera.Shake(0.12f);
                    break;
                case BattleEventKind.Land:
                    var f = e.Side == 1 ? sim.State.P2 : sim.State.P1;
                    _dust.Spawn(new Vector3(f.X / 1000f, 0.02f, 0), 0.8f, 6);
                    break;
                case BattleEventKind.RoundEnd:
                    _camera.Shake(0.22f);
                    break;
            }
        }
    }

    protected override void LateUpdate() => Sync();

    private void Sync()
    {
        var sim = _runner.Sim;
        ref readonly var s = ref sim.State;
        for (int side = 0; side < 2; side++)
        {
            ref readonly var f = ref side == 0 ? ref s.P1 : ref s.P2;
            var model = _models[side];
            model.Transform.LocalPosition = new Vector3(f.X / 1000f, f.Y / 1000f, side == 0 ? 0.05f : -0.05f);
            model.FacingLeft = f.Facing < 0;
            model.FloorY = 0;
            var (pose, t) = FighterPoses.For(in f, sim.CurrentMove(side), s.Frame, side, s.Phase, s.PhaseFrame);
            model.SetPose(pose, t);
            ref readonly var p = ref side == 0 ? ref s.Projectile1 : ref s.Projectile2;
            _projectiles[side].Show(p.IsActive, new Vector3(p.X / 1000f, (p.Y + p.Height / 2f) / 1000f, 0.1f), p.Age, p.Vx);
        }
        _camera.Follow(in s, EngineHost.Current.Clock.DeltaTime);
    }
}
