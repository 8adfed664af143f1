using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.AI;

/// <summary>What the AI saw of its opponent on one frame; it acts on one that is its reaction time old.</summary>
internal struct AiObservation
{
    public int Frame;
    public int X;
    public int Y;
    public int Vx;
    public int Vy;
    public FighterAction Action;
    public int Move;
    public int ActionFrame;
    public bool Crouching;
    public bool ProjectileActive;
    public int ProjectileX;
    public int ProjectileVx;
    public int ProjectileBorn;
    /// <summary>The move was blocked or hit (it may be cancelled).</summary>
    public bool Connected;
    /// <summary>Frozen (hit-stop) frames the watcher had lived through by then; moves do not advance on those.</summary>
    public int Frozen;

    public readonly int ActionStart => Frame - ActionFrame;

    public static AiObservation Of(in BattleState s, int side, int frozen)
    {
        ref readonly var f = ref side == 0 ? ref s.P1 : ref s.P2;
        ref readonly var p = ref side == 0 ? ref s.Projectile1 : ref s.Projectile2;
        return new AiObservation
        {
            Frame = s.Frame, X = f.X, Y = f.Y, Vx = f.Vx, Vy = f.Vy, Action = f.Action, Move = f.Move,
            ActionFrame = f.ActionFrame, Crouching = f.Crouching != 0,
            ProjectileActive = p.IsActive, ProjectileX = p.X, ProjectileVx = p.Vx, ProjectileBorn = s.Frame - p.Age,
            Connected = f.MoveConnected != 0, Frozen = frozen,
        };
    }
}
