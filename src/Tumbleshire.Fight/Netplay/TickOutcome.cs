namespace Tumbleshire.Fight.Netplay;

/// <summary>What one tick of a <see cref="RollbackSession"/> did.</summary>
public enum TickOutcome
{
    /// <summary>The next frame was simulated.</summary>
    Advanced = 0,
    /// <summary>Too far past the peer's last input: nothing simulated until more arrives.</summary>
    WaitedForPeer = 1,
    /// <summary>This side runs ahead of the peer and gave it a frame to catch up.</summary>
    Yielded = 2,
    /// <summary>The session is over (the games disagreed, or the match ran out of frames).</summary>
    Stopped = 3,
}
