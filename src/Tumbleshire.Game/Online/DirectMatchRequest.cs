namespace Tumbleshire.Game.Online;

/// <summary>
/// A LAN game asked for on the command line: listen on a port (<see cref="HostPort"/>) or join a
/// host (<see cref="JoinHost"/>:<see cref="JoinPort"/>), with this side's fighter, its input delay
/// and, for tests, a computer player at a difficulty.
/// </summary>
public sealed record DirectMatchRequest
{
    public int? HostPort { get; init; }
    public string? JoinHost { get; init; }
    public int JoinPort { get; init; }
    public int Fighter { get; init; }
    public int InputDelay { get; init; } = 2;
    /// <summary>Difficulty index of the computer playing this side, or -1 for the keys.</summary>
    public int Autoplay { get; init; } = -1;
    public string Name { get; init; } = "Player";
}
