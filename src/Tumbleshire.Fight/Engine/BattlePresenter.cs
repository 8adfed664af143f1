using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Presentation;
using Tumbleshire.Fight.Simulation;
using EngineCamera = Tumbleshire.Engine.Rendering.Camera;

namespace Tumbleshire.Fight.Engine;

/// <summary>
/// The battle in 3D: the arena of the mode, both fighters posed from the sim state (drawn between the
/// last two sim frames, so slow motion and fast screens stay smooth), hit sparks and dust from the
/// sim's events, the energy palms in flight, and the camera rig with its moves. The presenter draws
/// the fighters and effects itself, so a paused battle freezes them in place while still showing them
/// and a struck fighter can flash. Everything lives under the battle's root object and goes with it.
/// </summary>
public sealed partial class BattlePresenter : Component, IBattlePresentation, IDrawable3D
{
    /// <summary>The layer of the objects the presenter draws itself; the battle camera skips it.</summary>
    public const int PresenterDrawnLayer = 30;

    private readonly FighterModel[] _models = new FighterModel[2];
    private readonly EnergyPalmVisual[] _palms = new EnergyPalmVisual[2];
    private readonly BattleInterpolation _interp = new();
    private readonly TintedRenderer _tint = new();
    private BattleRunner _runner = null!;
    private HitSparkPool _sparks = null!;
    private DustPuffPool _dust = null!;
    private BattleCameraRig _rig = null!;
    private bool _frozen;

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
        var engine = FightEngine.instance;
        var stage = arenaOverride ?? engine?.StageForBattle?.Invoke() ?? ArenaFor(mode);
        p.Build(runner, stage, buildSet: stage >= 0 && !(engine?.SceneShowsStage ?? false));
        return p;
    }

    public BattleCameraRig CameraRig => _rig;
    public FighterModel Model(int side) => _models[side];
    public HitSparkPool Sparks => _sparks;
    public DustPuffPool Dust => _dust;
    public BattleInterpolation Interpolation => _interp;

    /// <summary>Whether the fighters and effects are held still (the battle is paused).</summary>
    public bool IsFrozen => _frozen;

    private void Build(BattleRunner runner, int arena, bool buildSet)
    {
        _runner = runner;
        if (buildSet) ArenaBuilder.Build(arena, Object);
        if (arena >= 0) ArenaBuilder.Theme(arena).ApplyTo(EngineHost.Current.Lighting);
        for (int side = 0; side < 2; side++)
        {
            var ch = runner.Sim.Character(side);
            _models[side] = FighterModels.Create(ch, Object);
            _models[side].AutoPlay = false;
            _models[side].Object.Layer = PresenterDrawnLayer;
            _palms[side] = new SceneObject("EnergyPalm" + side, parent: Object).AddComponent<EnergyPalmVisual>();
            _palms[side].Object.Layer = PresenterDrawnLayer;
            _palms[side].TintFrom(Color.FromBytes(ch.Palette.Accent.R, ch.Palette.Accent.G, ch.Palette.Accent.B));
        }
        _sparks = new SceneObject("HitSparks", parent: Object).AddComponent<HitSparkPool>();
        _sparks.Object.Layer = PresenterDrawnLayer;
        _dust = new SceneObject("Dust", parent: Object).AddComponent<DustPuffPool>();
        _dust.Object.Layer = PresenterDrawnLayer;
        var camObj = new SceneObject("BattleCamera", parent: Object);
        var cam = camObj.AddComponent<EngineCamera>();
        cam.FieldOfView = 40f;
        cam.CullingMask = ~(1 << PresenterDrawnLayer);
        cam.ClearColor = ArenaBuilder.Theme(Math.Max(0, arena)).Background;
        _rig = camObj.AddComponent<BattleCameraRig>();
        _rig.FighterA = _models[0].Transform;
        _rig.FighterB = _models[1].Transform;
        _rig.HeightA = runner.Sim.Character(0).Build.HeightMm / 1000f;
        _rig.HeightB = runner.Sim.Character(1).Build.HeightMm / 1000f;
        BuildFlash();
        runner.Stepped += OnStepped;
        runner.Events.Shown += OnShown;
        runner.Events.Retracted += OnRetracted;
        _interp.Reset(in runner.Sim.State);
        Sync();
        _rig.Snap();
        _rig.PlayIntro(runner.Sim.State.Round);
    }

    public void Dispose()
    {
        _runner.Stepped -= OnStepped;
        _runner.Events.Shown -= OnShown;
        _runner.Events.Retracted -= OnRetracted;
        DestroyFlash();
        if (!Object.IsDestroyed) SceneObject.Destroy(Object);
    }

    protected override void OnDestroy() => DestroyFlash();

    protected override void LateUpdate()
    {
        Freeze(_runner.Paused);
        if (!_frozen) Fade(EngineHost.Current.Clock.DeltaTime);
        Sync();
    }

    /// <summary>Holds (or releases) every moving part of the picture: fighters, palms, sparks, dust, camera.</summary>
    private void Freeze(bool on)
    {
        if (on == _frozen) return;
        _frozen = on;
        foreach (var m in _models) m.Enabled = !on;
        foreach (var p in _palms) p.Enabled = !on;
        _sparks.Enabled = !on;
        _dust.Enabled = !on;
        _rig.Enabled = !on;
    }

    private void Sync()
    {
        var sim = _runner.Sim;
        var alpha = _interp.Alpha(_runner.Alpha);
        ref readonly var was = ref _interp.Previous;
        ref readonly var now = ref _interp.Current;
        for (int side = 0; side < 2; side++)
        {
            var before = Presented(in was, side);
            var after = Presented(in now, side);
            var model = _models[side];
            // Player 1 a touch nearer the camera, so overlapping fighters never flicker through each other.
            model.Transform.LocalPosition = new Vector3(BattleInterpolation.Metres(before.X, after.X, alpha),
                BattleInterpolation.Metres(before.Y, after.Y, alpha), side == 0 ? 0.06f : -0.06f);
            model.FacingLeft = after.Facing < 0;
            var (pose, t) = FighterPoseMapper.Select(in before, in after, alpha, sim.Character(side), side);
            model.SetPose(pose, t);
            ref readonly var p0 = ref side == 0 ? ref was.Projectile1 : ref was.Projectile2;
            ref readonly var p1 = ref side == 0 ? ref now.Projectile1 : ref now.Projectile2;
            if (p1.IsActive)
            {
                var k = p0.IsActive ? alpha : 1f;
                _palms[side].Show(new Vector3(BattleInterpolation.Metres(p0.X, p1.X, k),
                    (p1.Y + p1.Height / 2f) / 1000f, 0.15f), p1.Vx);
            }
            else _palms[side].Hide();
        }
        FollowWinner(in now);
    }

    /// <summary>
    /// A fighter's state as drawn. After the match the sim holds the fighters still, so the winner's
    /// pose keeps playing on the phase clock.
    /// </summary>
    private static FighterState Presented(in BattleState s, int side)
    {
        var f = side == 0 ? s.P1 : s.P2;
        if (s.Phase == BattlePhase.MatchOver) f.ActionFrame += s.PhaseFrame;
        return f;
    }

    public void Draw3D(IRenderer renderer)
    {
        for (int side = 0; side < 2; side++)
        {
            var flash = FlashAmount(side);
            _models[side].Draw3D(flash > 0.01f ? _tint.Use(renderer, FlashColour, flash) : renderer);
        }
        foreach (var p in _palms) p.Draw3D(renderer);
        _sparks.Draw3D(renderer);
        _dust.Draw3D(renderer);
    }
}
