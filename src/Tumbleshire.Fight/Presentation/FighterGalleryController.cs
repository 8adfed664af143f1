/*
 * Holds the arena, first fighter, first pose and hold state, and pushes them onto the scene: a key
 * or a setting changes a value, then the matching Show method applies it to the sets, models,
 * labels and palm. Setup hands over the scene objects and must run before ApplySettings, which
 * would otherwise find no models, camera or labels to act on. Slot i shows the first index plus i,
 * wrapped round the list, so one step shifts the whole row. Update polls the keys, then runs the
 * effects on elapsed time.
 */
using System.Globalization;
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Characters;

namespace Tumbleshire.Fight.Presentation;

/// <summary>Runs the fighter gallery: keys switch arenas, fighters and poses; effects go off on a timer.</summary>
public sealed class FighterGalleryController : Component
{
    public const int Slots = 4;

    private SceneObject[] _sets = [];
    private FighterModel[] _models = [];
    private Camera? _camera;
    private HitSparkPool? _sparks;
    private DustPuffPool? _dust;
    private EnergyPalmVisual? _palm;
    private Label? _title;
    private Label[] _names = [];
    private int _arena;
    private int _first;
    private int _pose;
    private bool _hold;
    private float _timer;
    private float _palmX = -4f;
    private float _zoom = 1f;
    /// <summary>
    /// -1 means no slot is focused; the "focus" setting wraps into 0..3, so it cannot bring this
    /// value back.
    /// </summary>
    private int _focus = -1;

    /// <summary>Every character the gallery can show: fighters, then opponents.</summary>
    private static readonly CharacterRecord[] Everyone = Roster.Fighters.Concat(Roster.Opponents).ToArray();
    private static readonly PoseId[] Poses = Enum.GetValues<PoseId>();

    /// <summary>
    /// Slots stand 2.2 apart and centred on zero: -3.3, -1.1, 1.1, 3.3.
    /// </summary>
    public static float SlotX(int i) => -3.3f + i * 2.2f;
    /// <summary>
    /// Slot 0 gives 640 - 3.3 * 114 = 263.8. Zoom and focus play no part, so the names stay put
    /// when the camera moves.
    /// </summary>
    public static float SlotScreenX(int i) => 640f + SlotX(i) * 114f;

    public int Arena => _arena;
    public int FirstFighter => _first;
    public PoseId FirstPose => Poses[_pose];

    internal void Setup(SceneObject[] sets, FighterModel[] models, Camera camera, HitSparkPool sparks, DustPuffPool dust,
        EnergyPalmVisual palm, Label title, Label[] names)
    {
        // The fields must be set first, because the Show calls below read them.
        _sets = sets; _models = models; _camera = camera; _sparks = sparks; _dust = dust; _palm = palm;
        _title = title; _names = names;
        ShowArena(0);
        ShowFighters();
        ShowPoses();
    }

    /// <summary>Reads "key=value" pairs (arena, fighter, pose, hold, turn); unknown or bad pairs are ignored.</summary>
    public void ApplySettings(string settings)
    {
        foreach (var pair in settings.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // A second "=" stays in the value, so "pose=1=2" fails to parse as a number and is
            // skipped.
            var kv = pair.Split('=', 2, StringSplitOptions.TrimEntries);
            if (kv.Length != 2 || !float.TryParse(kv[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var v)) continue;
            switch (kv[0])
            {
                // Whole-number settings drop the fraction and count from 0, while the title shows
                // arenas from 1; -1 wraps to the last one.
                case "arena": ShowArena((int)v); break;
                case "fighter": _first = Wrap((int)v, Everyone.Length); ShowFighters(); break;
                case "pose": _pose = Wrap((int)v, Poses.Length); ShowPoses(); break;
                case "hold": _hold = v != 0; ShowPoses(); break;
                case "turn": foreach (var m in _models) m.TurnDegreesPerSecond = v; break;
                // Focus shows only with a zoom above 1. Both values are kept, so the two settings
                // may come in either order.
                case "zoom": _zoom = Math.Clamp(v, 0.5f, 6f); PlaceCamera(); break;
                case "focus": _focus = Wrap((int)v, Slots); PlaceCamera(); break;
            }
        }
    }

    protected override void Update()
    {
        var input = EngineHost.Current.Input;
        if (input.WasPressed(Key.Digit1)) ShowArena(0);
        if (input.WasPressed(Key.Digit2)) ShowArena(1);
        if (input.WasPressed(Key.Digit3)) ShowArena(2);
        if (input.WasPressed(Key.Right)) { _first = Wrap(_first + 1, Everyone.Length); ShowFighters(); }
        if (input.WasPressed(Key.Left)) { _first = Wrap(_first - 1, Everyone.Length); ShowFighters(); }
        if (input.WasPressed(Key.Space)) { _pose = Wrap(_pose + 1, Poses.Length); ShowPoses(); }
        if (input.WasPressed(Key.H)) { _hold = !_hold; ShowPoses(); }
        if (input.WasPressed(Key.T))
            foreach (var m in _models) m.TurnDegreesPerSecond = m.TurnDegreesPerSecond == 0 ? 30f : 0f;
        RunEffects(EngineHost.Current.Clock.DeltaTime);
    }

    private void RunEffects(float dt)
    {
        _timer += dt;
        if (_timer >= 0.9f)
        {
            // Restarting from zero drops any overshoot, so a long frame gives one burst, not
            // several.
            _timer = 0;
            // The kind follows the clock, not a counter: at 4.0 s, 4.0 / 0.9 cuts to 4, and 4 % 3
            // picks kind 1.
            var kind = (int)(EngineHost.Current.Clock.Time / 0.9) % 3;
            var at = new Vector3((SlotX(0) + SlotX(1)) / 2, 1.35f, 0.3f);
            _sparks?.Spawn(at, (HitSparkKind)kind, 1f);
            _dust?.Spawn(new Vector3(SlotX(3), 0, 0.2f), 1.2f);
        }
        _palmX += dt * 4.8f;
        if (_palmX > 5f) _palmX = -5f;
        _palm?.Show(new Vector3(_palmX, 1.15f, 0.9f), 1f);
    }

    /// <summary>Zoomed in, the camera centres on one slot for a close look at a figure.</summary>
    private void PlaceCamera()
    {
        if (_camera == null) return;
        var x = _focus >= 0 && _zoom > 1f ? SlotX(_focus) : 0f;
        // Zoom 2 on slot 0 puts the camera at (-3.3, 1.275, 3.8): halving the distance also lowers
        // it towards the figure.
        _camera.Transform.LocalPosition = new Vector3(x, 1.0f + 0.55f / _zoom, 7.6f / _zoom);
        _camera.LookAt = new Vector3(x, 1.0f - 0.1f / _zoom, 0);
    }

    private void ShowArena(int mode)
    {
        _arena = Wrap(mode, ArenaBuilder.SetCount);
        for (int i = 0; i < _sets.Length; i++) _sets[i].SetActive(i == _arena);
        var theme = ArenaBuilder.Theme(_arena);
        theme.ApplyTo(EngineHost.Current.Lighting);
        if (_camera != null) _camera.ClearColor = theme.Background;
        if (_dust != null) _dust.Tint = _arena switch { 1 => new(0.85f, 0.8f, 0.8f), 2 => new(0.7f, 0.74f, 0.85f), _ => new(0.95f, 0.86f, 0.72f) };
        UpdateTitle();
    }

    private void ShowFighters()
    {
        for (int i = 0; i < _models.Length; i++)
        {
            var record = Everyone[Wrap(_first + i, Everyone.Length)];
            FighterModels.Show(_models[i], record);
            if (i < _names.Length) _names[i].Text = record.Name;
            // The palm takes the first slot's accent. Show has just assigned the rig, so it is not
            // null here.
            if (i == 0 && _palm != null) _palm.TintFrom(_models[i].Rig!.Appearance.Accent);
        }
    }

    private void ShowPoses()
    {
        for (int i = 0; i < _models.Length; i++)
        {
            var id = Poses[Wrap(_pose + i, Poses.Length)];
            var clip = PoseLibrary.Get(id);
            // Hold freezes attacks only, halfway through their active window (0.4 to 0.6 gives
            // 0.5); other clips keep playing.
            if (_hold && clip.IsAttack)
            {
                // With AutoPlay left on, the model's Update would move the clip time off the held
                // moment. Play turns it on again when hold ends.
                _models[i].AutoPlay = false;
                _models[i].SetPose(id, (clip.ActiveStart + clip.ActiveEnd) / 2);
                _models[i].Blender.Snap();
            }
            else
            {
                _models[i].Play(id, repeatOneShots: true);
                _models[i].PlaybackSpeed = clip.Loop ? 1f : 0.5f;
            }
        }
        UpdateTitle();
    }

    private void UpdateTitle()
    {
        if (_title == null) return;
        _title.Text = $"Fighter gallery   arena {_arena + 1}: {ArenaBuilder.Theme(_arena).Name}   poses from {Poses[_pose]}" + (_hold ? " (held)" : "");
    }

    /// <summary>
    /// C# keeps the sign in %, so stepping left from 0 needs the extra n: with n = 4, -1 becomes -1
    /// + 4 = 3. n must be above zero.
    /// </summary>
    private static int Wrap(int v, int n) => ((v % n) + n) % n;
}
