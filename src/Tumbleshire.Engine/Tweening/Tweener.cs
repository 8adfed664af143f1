/*
 * Starts, cancels and queries tweens through the runner of the current engine host, and keeps no
 * state of its own. The move and scale methods differ only in the kind, target and axis mask they
 * hand to Start, which builds the Tween and adds it to the runner. Whole-vector calls pass the
 * mask All. Single-axis calls put their value in one component and pass the mask of that axis.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Engine.Tweening;

/// <summary>
/// Moves and scales objects over a duration after a delay along an ease curve, in game time or
/// ignoring the time scale. Each call returns the tween, to which completion actions can be added.
/// </summary>
public static class Tweener
{
    /// <summary>
    /// Bit flags, one per axis, so sets combine by OR: X | Y is 3, and all three give 7, which is
    /// All.
    /// </summary>
    private const int X = 1, Y = 2, Z = 4, All = 7;

    /// <summary>
    /// Looked up on each call rather than stored, so calls follow whichever host is current at that
    /// moment.
    /// </summary>
    private static TweenRunner Runner => EngineHost.Current.Tweens;

    public static Tween MoveLocal(Transform t, Vector3 to, float time, float delay = 0, EaseType ease = EaseType.linear, bool ignoreTimeScale = false) =>
        Start(t, TweenKind.MoveLocal, to, All, time, delay, ease, ignoreTimeScale);

    public static Tween MoveWorld(Transform t, Vector3 to, float time, float delay = 0, EaseType ease = EaseType.linear, bool ignoreTimeScale = false) =>
        Start(t, TweenKind.MoveWorld, to, All, time, delay, ease, ignoreTimeScale);

    /// <summary>
    /// The zeros for y and z only fill the vector. The mask X tells them apart from a real target
    /// of zero, so value and mask must name the same axis.
    /// </summary>
    public static Tween MoveLocalX(Transform t, float x, float time, float delay = 0, EaseType ease = EaseType.linear, bool ignoreTimeScale = false) =>
        Start(t, TweenKind.MoveLocal, new Vector3(x, 0, 0), X, time, delay, ease, ignoreTimeScale);

    public static Tween MoveLocalY(Transform t, float y, float time, float delay = 0, EaseType ease = EaseType.linear, bool ignoreTimeScale = false) =>
        Start(t, TweenKind.MoveLocal, new Vector3(0, y, 0), Y, time, delay, ease, ignoreTimeScale);

    public static Tween MoveLocalZ(Transform t, float z, float time, float delay = 0, EaseType ease = EaseType.linear, bool ignoreTimeScale = false) =>
        Start(t, TweenKind.MoveLocal, new Vector3(0, 0, z), Z, time, delay, ease, ignoreTimeScale);

    public static Tween Scale(Transform t, Vector3 to, float time, float delay = 0, EaseType ease = EaseType.linear, bool ignoreTimeScale = false) =>
        Start(t, TweenKind.Scale, to, All, time, delay, ease, ignoreTimeScale);

    public static Tween ScaleX(Transform t, float x, float time, float delay = 0, EaseType ease = EaseType.linear, bool ignoreTimeScale = false) =>
        Start(t, TweenKind.Scale, new Vector3(x, 0, 0), X, time, delay, ease, ignoreTimeScale);

    public static Tween ScaleY(Transform t, float y, float time, float delay = 0, EaseType ease = EaseType.linear, bool ignoreTimeScale = false) =>
        Start(t, TweenKind.Scale, new Vector3(0, y, 0), Y, time, delay, ease, ignoreTimeScale);

    public static Tween ScaleZ(Transform t, float z, float time, float delay = 0, EaseType ease = EaseType.linear, bool ignoreTimeScale = false) =>
        Start(t, TweenKind.Scale, new Vector3(0, 0, z), Z, time, delay, ease, ignoreTimeScale);

    /// <summary>
    /// Takes the transform alone, so a caller cannot single out a move or a scale here.
    /// </summary>
    public static void Cancel(Transform t) => Runner.CancelAll(t);

    public static bool IsTweening(Transform t) => Runner.IsTweening(t);

    /// <summary>
    /// The public methods all create their tweens here. Time and delay are neighbouring floats, so
    /// swapping them would still compile.
    /// </summary>
    private static Tween Start(Transform t, TweenKind kind, Vector3 to, int axes, float time, float delay, EaseType ease, bool ignore) =>
        Runner.Add(new Tween(t, kind, to, axes, time, delay, ease, ignore));
}
