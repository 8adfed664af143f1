namespace Tumbleshire.Fight.Simulation;

public enum BattleEventKind
{
    /// <summary>An attack hit; Side = attacker, Value = damage, Combo = hits so far.</summary>
    Hit = 0,
    /// <summary>An attack was guarded; Side = attacker, Value = chip damage.</summary>
    Block = 1,
    /// <summary>Side = the fighter knocked down.</summary>
    KnockDown = 2,
    ProjectileThrown = 3,
    /// <summary>Two projectiles cancelled each other out.</summary>
    ProjectileClash = 4,
    /// <summary>Side = the fighter who started a move; Value = its <see cref="Characters.MoveKind"/>.</summary>
    MoveStarted = 5,
    Jump = 6,
    Land = 7,
    /// <summary>See <see cref="BattleEvent.Announcement"/>.</summary>
    Announcement = 8,
    /// <summary>Side = the round's winner (or -1 for a drawn round).</summary>
    RoundEnd = 9,
    /// <summary>Side = the match winner (or -1 for a draw).</summary>
    MatchEnd = 10,
    /// <summary>Training mode refilled health; Side = whose.</summary>
    HealthRefill = 11,
}
