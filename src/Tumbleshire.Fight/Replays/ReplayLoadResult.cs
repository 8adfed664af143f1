namespace Tumbleshire.Fight.Replays;

/// <summary>A loaded replay, or the reason it could not be read.</summary>
public sealed record ReplayLoadResult(Replay? Replay, string? Error)
{
    public bool Ok => Replay != null;

    public static ReplayLoadResult Success(Replay replay) => new(replay, null);

    public static ReplayLoadResult Failure(string error) => new(null, error);
}
