using System.Runtime.InteropServices;

namespace Tumbleshire.Fight.Simulation;

/// <summary>
/// One fighter's part of <see cref="BattleState"/>. Only 4-byte fields, so the struct has no padding
/// and hashing its bytes is exact. Positions in millimetres (X from stage centre, Y up from the floor),
/// velocities in millimetres per frame.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct FighterState
{
    public int X;
    public int Y;
    public int Vx;
    public int Vy;
    /// <summary>+1 facing right (towards +X), -1 facing left.</summary>
    public int Facing;
    public int Health;
    public int MaxHealth;
    public FighterAction Action;
    /// <summary>Frames since <see cref="Action"/> began (for a move: frame 0 is its first frame).</summary>
    public int ActionFrame;
    /// <summary>The <see cref="Characters.MoveKind"/> being performed, or -1.</summary>
    public int Move;
    /// <summary>1 once the current move has hit or been blocked (it cannot hit twice, and may be cancelled).</summary>
    public int MoveConnected;
    /// <summary>Frames left in hit or block stun, or lying on the floor.</summary>
    public int Stun;
    /// <summary>Frames left during which nothing can hit this fighter.</summary>
    public int Invuln;
    public int SlideVx;
    public int SlideFrames;
    /// <summary>1 when the body is low (crouching, crouch-guarding, low block stun).</summary>
    public int Crouching;
    public int JumpAttackUsed;
    /// <summary>Consecutive hits this fighter has landed on an opponent kept in hit stun.</summary>
    public int ComboHits;
    public int ComboDamage;
    public int DamageTakenRound;
    public int RoundWins;
    /// <summary>Health left at the end of each round in permille of the maximum, summed; decides a match still level after the last round.</summary>
    public int HealthTotal;
    public int SinceDamaged;
    /// <summary>The input used this frame, after special-move locks.</summary>
    public FrameInput Input;
    public FrameInput PrevInput;
    /// <summary>Attack buttons pressed within the last few frames and not yet used.</summary>
    public FrameInput Buffered;
    public int BufferFrames;

    public readonly bool Airborne => Y > 0 || Vy > 0;

    public readonly bool IsActionable => Action <= FighterAction.CrouchBlock;

    public readonly bool IsAttacking => Action == FighterAction.Attack;
}
