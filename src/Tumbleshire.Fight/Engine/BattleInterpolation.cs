using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Engine;

/// <summary>
/// The last two simulated states of a battle and how far the picture is between them. The sim steps
/// at 60 Hz (and at a third of that in the final KO's slow motion) while frames may come at any rate;
/// drawing between the two latest states keeps motion smooth. It only reads the sim.
/// </summary>
public sealed class BattleInterpolation
{
    /// <summary>A fighter moving further than this in one frame was placed, not moved (a new round).</summary>
    public const int TeleportMm = 700;

    private BattleState _previous;
    private BattleState _current;
    private bool _started;

    public ref readonly BattleState Previous => ref _previous;
    public ref readonly BattleState Current => ref _current;

    /// <summary>Step calls since the last one that simulated a frame (slow motion skips calls).</summary>
    public int CallsSinceFrame { get; private set; }

    /// <summary>Starts over from one state (nothing to draw between yet).</summary>
    public void Reset(in BattleState state)
    {
        _previous = _current = state;
        CallsSinceFrame = 0;
        _started = true;
    }

    /// <summary>Takes the sim's state after a Step call.</summary>
    public void Record(in BattleState state)
    {
        if (!_started || state.Round != _current.Round || state.Frame < _current.Frame) { Reset(in state); return; }
        if (state.Frame == _current.Frame)
        {
            CallsSinceFrame++;
            _current = state;
            return;
        }
        _previous = _current;
        _current = state;
        CallsSinceFrame = 0;
        if (Moved(in _previous.P1, in _current.P1) > TeleportMm || Moved(in _previous.P2, in _current.P2) > TeleportMm)
            _previous = _current;
    }

    /// <summary>How far to draw from <see cref="Previous"/> to <see cref="Current"/> (0..1).</summary>
    public float Alpha(float runnerAlpha) =>
        Factor(CallsSinceFrame, runnerAlpha, _current.IsSlowMotion ? FightConstants.SlowMotionFactor : 1);

    /// <summary>
    /// The share of the way from one simulated frame to the next: whole Step calls already made since it
    /// plus the part of the next call that game time has covered, over the calls a frame takes.
    /// </summary>
    public static float Factor(int callsSinceFrame, float runnerAlpha, int callsPerFrame)
    {
        var per = Math.Max(1, callsPerFrame);
        return Math.Clamp((callsSinceFrame + Math.Clamp(runnerAlpha, 0f, 1f)) / per, 0f, 1f);
    }

    /// <summary>A sim length (millimetres) between two states, in metres.</summary>
    public static float Metres(int from, int to, float alpha) => (from + (to - from) * alpha) / 1000f;

    private static int Moved(in FighterState a, in FighterState b) => Math.Max(Math.Abs(a.X - b.X), Math.Abs(a.Y - b.Y));
}
