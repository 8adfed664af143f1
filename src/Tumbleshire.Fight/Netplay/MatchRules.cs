namespace Tumbleshire.Fight.Netplay;

/// <summary>The host's rules for online matches: rounds to win and seconds a round.</summary>
public readonly record struct MatchRules(int RoundsToWin, int RoundSeconds)
{
    public static MatchRules Standard => new(2, 60);
}
