using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Fight.Presentation;
using Tumbleshire.Fight.Simulation;
using EngineCamera = Tumbleshire.Engine.Rendering.Camera;

namespace Tumbleshire.Fight.Engine;

/// <summary>
/// The battle in 3D: the arena of the mode, both fighters posed from the sim state every frame, hit
/// sparks and dust from the sim's events, the energy palms in flight, and the camera rig framing both
/// fighters with a shake on heavy blows. Everything lives under the battle's root object and goes with it.
/// </summary>
public sealed class BattlePresenter : Component, IBattlePresentation
{
    private readonly FighterModel[] _models = new FighterModel[2];
    private readonly EnergyPalmVisual[] _palms = new EnergyPalmVisual[2];
    private BattleRunner _runner = null!;
    private HitSparkPool _sparks = null!;
    private DustPuffPool _dust = null!;
    private BattleCameraRig _rig = null!;

    /// <summary>Null: the set follows the mode; -1: build none (the game's scene shows its own set); else that set.</summary>
    public static int? arenaOverride;

    /// <summary>Which environment set a battle of each mode uses (story the dojo, versus the rooftop, training the temple).</summary>
    public static int ArenaFor(FightMode mode) => mode switch
    {
        FightMode.Versus => 1,
        FightMode.Training => 2,
        _ => 0,
    };

    public static IBattlePresentation? Create(BattleRunner runner, FightMode mode)
    {
        var root = new SceneObject("BattlePresentation", parent: runner.Object);
        var p = root.AddComponent<BattlePresenter>();
        p.Build(runner, arenaOverride ?? ArenaFor(mode));
        return p;
    }

    public BattleCameraRig CameraRig => _rig;
    public FighterModel Model(int side) => _models[side];
    public HitSparkPool Sparks => _sparks;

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
            var ch = runner.Sim.Character(side);
            _models[side] = FighterModels.Create(ch, Object);
            _models[side].AutoPlay = false;
            _palms[side] = new SceneObject("EnergyPalm" + side, parent: Object).AddComponent<EnergyPalmVisual>();
            _palms[side].TintFrom(Color.FromBytes(ch.Palette.Accent.R, ch.Palette.Accent.G, ch.Palette.Accent.B));
        }
        _sparks = new SceneObject("HitSparks", parent: Object).AddComponent<HitSparkPool>();
        _dust = new SceneObject("Dust", parent: Object).AddComponent<DustPuffPool>();
        var camObj = new SceneObject("BattleCamera", parent: Object);
        var cam = camObj.AddComponent<EngineCamera>();
        cam.FieldOfView = 40f;
        cam.ClearColor = ArenaBuilder.Theme(Math.Max(0, arena)).Background;
        _rig = camObj.AddComponent<BattleCameraRig>();
        _rig.FighterA = _models[0].Transform;
        _rig.FighterB = _models[1].Transform;
        runner.Stepped += OnStepped;
        Sync();
        _rig.Snap();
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
            var at = new Vector3(e.X / 1000f, e.Y / 1000f, 0.15f);
            float dir = e.Side == 1 ? sim.State.P2.Facing : sim.State.P1.Facing;
            switch (e.Kind)
            {
                case BattleEventKind.Hit:
                    var heavy = e.Value >= 70;
                    _sparks.Spawn(at, heavy ? HitSparkKind.HeavyHit : HitSparkKind.Hit, dir);
                    _rig.Shake(heavy ? 0.8f : 0.25f, heavy ? 0.3f : 0.15f);
                    break;
                case BattleEventKind.Block:
                    _sparks.Spawn(at, HitSparkKind.Block, dir);
                    break;
                case BattleEventKind.ProjectileClash:
                    _sparks.Spawn(at, HitSparkKind.HeavyHit, 1);
                    _rig.Shake(0.5f);
                    break;
                case BattleEventKind.KnockDown:
                    var down = e.Side == 1 ? sim.State.P2 : sim.State.P1;
                    _dust.Spawn(new Vector3(down.X / 1000f, 0.02f, 0), 1.2f, 12);
                    _rig.Shake(0.6f);
                    break;
                case BattleEventKind.Land:
                    var f = e.Side == 1 ? sim.State.P2 : sim.State.P1;
                    _dust.Spawn(new Vector3(f.X / 1000f, 0.02f, 0), 0.7f, 5);
                    break;
                case BattleEventKind.RoundEnd:
                    _rig.Shake(1f, 0.45f);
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
            // Player 1 a touch nearer the camera, so overlapping fighters never flicker through each other.
            model.Transform.LocalPosition = new Vector3(f.X / 1000f, f.Y / 1000f, side == 0 ? 0.06f : -0.06f);
            model.FacingLeft = f.Facing < 0;
            var (pose, t) = FighterPoseMapper.Select(in f, sim.Character(side), side);
            model.SetPose(pose, t);
            ref readonly var p = ref side == 0 ? ref s.Projectile1 : ref s.Projectile2;
            if (p.IsActive) _palms[side].Show(new Vector3(p.X / 1000f, (p.Y + p.Height / 2f) / 1000f, 0.15f), p.Vx);
            else _palms[side].Hide();
        }
    }
}
