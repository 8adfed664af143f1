/*
 * Builds the text rows of a move list by pairing move names from the fighter's record with key
 * names from the given layout. Nothing is cached, so a list made before a key is rebound keeps
 * showing the old key.
 */
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Controls;

/// <summary>
/// A fighter's moves with the buttons that do them, written with the player's own keys. A special
/// that is still locked says so, and how it opens.
/// </summary>
public static class MoveList
{
    public const string LockedMark = "LOCKED";

    /// <summary>
    /// The locks affect only the two special rows.
    /// </summary>
    public static IReadOnlyList<(string move, string input)> Lines(CharacterRecord fighter, KeyboardLayout keys, MoveLocks locks = default)
    {
        // Shows just the first key bound to an action, so walking left in the single-player layout
        // would read as A, not the arrow; an action without keys shows "?".
        string K(FrameInput a) => keys.KeysFor(a).Select(KeyNames.Of).FirstOrDefault() ?? "?";
        string Name(MoveKind m) => fighter.Move(m).Name;
        return
        [
            (Name(MoveKind.LightPunch), K(FrameInput.LightPunch)),
            (Name(MoveKind.HeavyPunch), K(FrameInput.HeavyPunch)),
            (Name(MoveKind.LightKick), K(FrameInput.LightKick)),
            (Name(MoveKind.HeavyKick), K(FrameInput.HeavyKick)),
            (Name(MoveKind.CrouchLight), K(FrameInput.Down) + " + " + K(FrameInput.LightPunch) + " or " + K(FrameInput.LightKick)),
            (Name(MoveKind.CrouchHeavy), K(FrameInput.Down) + " + " + K(FrameInput.HeavyPunch) + " or " + K(FrameInput.HeavyKick)),
            (Name(MoveKind.JumpAttack), K(FrameInput.Up) + ", then any attack"),
            Special(Name(MoveKind.SpecialHand), K(FrameInput.SpecialHand), "hand special", locks.Hand),
            Special(Name(MoveKind.SpecialFoot), K(FrameInput.SpecialFoot), "foot special", locks.Foot),
        ];
    }

    /// <summary>
    /// When locked, the mark joins the name and the instructions take the place of the plain key
    /// text.
    /// </summary>
    private static (string, string) Special(string name, string key, string kind, bool locked) =>
        locked
            ? (name + "  (" + LockedMark + ")", "press " + key + " in a fight, then watch one video to open it")
            : (name, key + "  (" + kind + ")");
}
