using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Netplay;

/// <summary>The confirmed frame a match was decided on, the hash of the state there and the result.</summary>
public sealed record DecidedMatch(int Frame, ulong Hash, MatchResult Result);
