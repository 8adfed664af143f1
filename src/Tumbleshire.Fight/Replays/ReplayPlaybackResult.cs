using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Replays;

/// <summary>The outcome of playing a replay through: the match result and whether it ended on the recorded hash.</summary>
public sealed record ReplayPlaybackResult(bool Ok, string? Error, MatchResult Result, ulong FinalHash, bool HashMatches);
