using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Presentation;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Engine;

// What the sim's events look like: sparks, dust, flashes on the struck fighter and the screen, shakes,
// and the camera's round-start sweep, KO punch-in and winner's orbit.
public sealed partial class BattlePresenter
{
    /// <summary>Damage from which a hit counts as heavy (bigger sparks, shake and flash).</summary>
    public const int HeavyDamage = 65;

    private static readonly Color FlashColour = new(1f, 0.96f, 0.86f);
    private static readonly Color KoFlashColour = new(1f, 0.97f, 0.9f);

    private readonly float[] _flash = new float[2];
    private readonly float[] _flashPeak = new float[2];
    private readonly float[] _flashRate = [8f, 8f];
    private Canvas? _flashCanvas;
    private Image? _screenFlash;
    private float _screenFlashLeft;
    private float _screenFlashLength = 0.3f;
    private float _screenFlashPeak;
    private bool _focused;
    /// <summary>The event id of each fighter's current flash, and of the last knock-out's flash, so a retraction finds them.</summary>
    private readonly int[] _flashBy = new int[2];
    private int _knockOutBy;

    /// <summary>How lit up a fighter is by the last blow it took (0..1).</summary>
    public float FlashAmount(int side) => _flashPeak[side] <= 0 ? 0f : _flashPeak[side] * Math.Clamp(_flash[side], 0f, 1f);

    /// <summary>The full-screen flash's alpha now.</summary>
    public float ScreenFlashAlpha => _screenFlash?.Color.A ?? 0f;

    private void BuildFlash()
    {
        // Over the 3D, under the HUD.
        _flashCanvas = Canvas.Create("BattleFlash", Screens.BattleHud.CanvasSortOrder - 5);
        _screenFlash = _flashCanvas.Object.AddComponent<Image>();
        _screenFlash.Color = Color.Clear;
        _screenFlash.RaycastTarget = false;
        // The canvas is an object of its own, so it has to be kept explicitly when the presenter
        // outlives a scene load.
        if (Object.SurvivesSceneLoad) _flashCanvas.Object.KeepAcrossScenes();
    }

    /// <summary>
    /// Clears the fields before destroying, so a second call does nothing and later flashes find no
    /// image; the canvas may already have been destroyed elsewhere.
    /// </summary>
    private void DestroyFlash()
    {
        var c = _flashCanvas;
        _flashCanvas = null;
        _screenFlash = null;
        if (c != null && !c.Object.IsDestroyed) SceneObject.Destroy(c.Object);
    }

    private void FlashFighter(int side, float strength, float seconds)
    {
        // A weaker blow can't dim a brighter flash. A heavy hit (0.85 over 0.2 s) still shows 0.68
        // after 0.04 s, so a light hit's 0.6 is dropped; after 0.1 s it shows 0.425 and the light
        // hit takes over.
        if (strength < FlashAmount(side)) return;
        _flashPeak[side] = strength;
        _flash[side] = 1f;
        // The floor of 0.02 s keeps a zero duration from dividing by zero.
        _flashRate[side] = 1f / MathF.Max(0.02f, seconds);
    }

    /// <summary>
    /// Unlike a fighter's flash, a new screen flash replaces the running one even if it is weaker.
    /// </summary>
    private void FlashScreen(float alpha, float seconds)
    {
        _screenFlashPeak = alpha;
        _screenFlashLength = MathF.Max(0.02f, seconds);
        _screenFlashLeft = _screenFlashLength;
        if (_screenFlash != null) _screenFlash.Color = KoFlashColour.WithAlpha(alpha);
    }

    /// <summary>Runs the flashes down on game time (a paused battle keeps them as they are).</summary>
    private void Fade(float dt)
    {
        for (int side = 0; side < 2; side++)
        {
            if (_flash[side] <= 0) continue;
            _flash[side] -= dt * _flashRate[side];
            if (_flash[side] <= 0) { _flash[side] = 0; _flashPeak[side] = 0; }
        }
        if (_screenFlash == null) return;
        if (_screenFlashLeft > 0)
        {
            _screenFlashLeft = MathF.Max(0, _screenFlashLeft - dt);
            // Squared below for a fast drop with a soft tail: with half the time left, a 0.75 peak
            // shows about 0.19.
            var k = _screenFlashLeft / _screenFlashLength;
            _screenFlash.Color = KoFlashColour.WithAlpha(_screenFlashPeak * k * k);
        }
        else if (_screenFlash.Color.A > 0) _screenFlash.Color = Color.Clear;
    }

    private void OnStepped(BattleSim sim) => _interp.Record(in sim.State);

    /// <summary>One event, shown once (online, a re-run of its frame does not show it again).</summary>
    private void OnShown(in BattleEvent e, int id, BattleSim sim)
    {
        var at = new Vector3(e.X / 1000f, e.Y / 1000f, 0.15f);
        float dir = e.Side == 1 ? sim.State.P2.Facing : sim.State.P1.Facing;
        switch (e.Kind)
        {
            case BattleEventKind.Hit:
                var heavy = e.Value >= HeavyDamage;
                _sparks.Spawn(at, heavy ? HitSparkKind.HeavyHit : HitSparkKind.Hit, dir, id);
                _rig.Shake(heavy ? 1f : 0.3f, heavy ? 0.34f : 0.14f);
                FlashFighter(1 - e.Side, heavy ? 0.85f : 0.6f, heavy ? 0.2f : 0.12f);
                _flashBy[1 - e.Side] = id;
                break;
            case BattleEventKind.Block:
                _sparks.Spawn(at, HitSparkKind.Block, dir, id);
                _rig.Shake(0.15f, 0.1f);
                break;
            case BattleEventKind.ProjectileClash:
                _sparks.Spawn(at, HitSparkKind.HeavyHit, 1, id);
                _rig.Shake(0.5f);
                break;
            case BattleEventKind.KnockDown:
                var down = e.Side == 1 ? sim.State.P2 : sim.State.P1;
                _dust.Spawn(new Vector3(down.X / 1000f, 0.02f, 0), 1.2f, 12, id);
                _rig.Shake(0.6f);
                break;
            case BattleEventKind.Land:
                var f = e.Side == 1 ? sim.State.P2 : sim.State.P1;
                _dust.Spawn(new Vector3(f.X / 1000f, 0.02f, 0), 0.7f, 5, id);
                break;
            case BattleEventKind.RoundEnd:
                RoundEnded(sim);
                _knockOutBy = id;
                break;
            case BattleEventKind.Announcement when e.Announcement == Announcement.Round:
                _focused = false;
                _interp.Reset(in sim.State);
                Sync();
                _rig.Snap();
                _rig.PlayIntro(e.Value);
                break;
        }
    }

    /// <summary>An event that never happened after all: its sparks, dust, flashes and shake go at once.</summary>
    private void OnRetracted(int id)
    {
        _sparks.Retract(id);
        _dust.Retract(id);
        for (int side = 0; side < 2; side++)
        {
            if (_flashBy[side] != id) continue;
            _flash[side] = _flashPeak[side] = 0;
            _flashBy[side] = 0;
            _rig.CalmShake();
        }
        if (_knockOutBy == id)
        {
            _knockOutBy = 0;
            _screenFlashLeft = 0;
            if (_screenFlash != null) _screenFlash.Color = Color.Clear;
            _rig.CancelPunch();
            _rig.CalmShake();
        }
    }

    /// <summary>The KO lands: a white flash, a hard shake, and for the deciding KO a punch-in held through the slow motion.</summary>
    private void RoundEnded(BattleSim sim)
    {
        ref readonly var s = ref sim.State;
        if (s.Announcement != Announcement.KnockOut) return;
        var final = s.IsSlowMotion;
        _rig.Shake(1.3f, final ? 0.6f : 0.45f);
        FlashScreen(final ? 0.75f : 0.45f, final ? 0.45f : 0.3f);
        var slowSeconds = FightConstants.SlowMotionCalls / (float)FightConstants.FramesPerSecond;
        // The deciding punch-in lasts 80% of the slow motion's length.
        _rig.PunchIn(final ? 0.24f : 0.1f, final ? slowSeconds * 0.8f : 0.35f);
        for (int side = 0; side < 2; side++)
        {
            ref readonly var f = ref side == 0 ? ref s.P1 : ref s.P2;
            // Full strength passes the check in FlashFighter whatever is already showing, and both
            // sides light up in a double knock-out.
            if (f.Health <= 0) FlashFighter(side, 1f, final ? 0.45f : 0.3f);
        }
    }

    /// <summary>Once the winner strikes a pose the camera turns to frame it alone.</summary>
    private void FollowWinner(in BattleState s)
    {
        if (s.Phase is not (BattlePhase.RoundEnd or BattlePhase.MatchOver))
        {
            if (_focused) { _focused = false; _rig.ClearFocus(); }
            return;
        }
        if (_focused) return;
        for (int side = 0; side < 2; side++)
        {
            ref readonly var f = ref side == 0 ? ref s.P1 : ref s.P2;
            // Until a fighter reaches the victory pose nothing is focused, and the next call looks
            // again.
            if (f.Action != FighterAction.Victory) continue;
            _focused = true;
            _rig.FocusOn(_models[side].Transform, _runner.Sim.Character(side).Build.HeightMm / 1000f, f.Facing);
            return;
        }
    }
}
