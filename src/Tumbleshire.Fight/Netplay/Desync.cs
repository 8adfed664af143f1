using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Netplay;

/// <summary>The two games disagreed: the first checksum frame whose hashes differ, and this side's state there.</summary>
public sealed record Desync(int Frame, ulong LocalHash, ulong RemoteHash, BattleState LocalState)
{
    /// <summary>The message the player reads.</summary>
    public const string Message = "The two games disagreed";
}
