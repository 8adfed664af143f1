using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Tumbleshire.Fight.Simulation;

/// <summary>
/// Everything that decides the future of a battle, as one unmanaged value: copy it to save, assign it
/// to restore, hash its bytes with <see cref="StateHash"/>. The character records and locks live in
/// the sim's configuration, not here.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct BattleState
{
    public ulong Rng;
    /// <summary>Frames actually simulated.</summary>
    public int Frame;
    /// <summary>Calls to Step; runs ahead of <see cref="Frame"/> during slow motion.</summary>
    public int Calls;
    public BattlePhase Phase;
    public int PhaseFrame;
    /// <summary>1-based round number.</summary>
    public int Round;
    public int TimerFrames;
    /// <summary>Frames both fighters stay frozen after a hit.</summary>
    public int HitStop;
    /// <summary>Step calls left in the final-KO slow motion.</summary>
    public int SlowMotionCalls;
    public Announcement Announcement;
    public int AnnouncementFrame;
    public BattleWinner LastRoundWinner;
    public BattleWinner Winner;
    public int RoundsPlayed;
    public FighterState P1;
    public FighterState P2;
    public ProjectileState Projectile1;
    public ProjectileState Projectile2;

    /// <summary>Whole seconds left on the round clock (rounded up), for the HUD.</summary>
    public readonly int TimerSeconds => (TimerFrames + 59) / 60;

    public readonly bool IsSlowMotion => SlowMotionCalls > 0;

    public readonly bool IsMatchOver => Phase == BattlePhase.MatchOver;

    /// <summary>Side 0 is player 1, side 1 player 2.</summary>
    [UnscopedRef]
    public ref FighterState Fighter(int side) => ref side == 0 ? ref P1 : ref P2;

    [UnscopedRef]
    public ref ProjectileState Projectile(int side) => ref side == 0 ? ref Projectile1 : ref Projectile2;
}
