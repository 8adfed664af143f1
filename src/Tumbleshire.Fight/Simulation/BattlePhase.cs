namespace Tumbleshire.Fight.Simulation;

public enum BattlePhase
{
    /// <summary>"ROUND N", then "FIGHT!"; nobody can act yet.</summary>
    Intro = 0,
    Fight = 1,
    /// <summary>After a KO or time-over: announcements and the winner's pose.</summary>
    RoundEnd = 2,
    /// <summary>The match is decided; <see cref="BattleState.Winner"/> holds the result.</summary>
    MatchOver = 3,
}
