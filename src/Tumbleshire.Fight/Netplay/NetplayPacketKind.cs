namespace Tumbleshire.Fight.Netplay;

/// <summary>The kinds of packet two games exchange. Below 10 travel unreliably, the rest on the reliable channel.</summary>
public enum NetplayPacketKind : byte
{
    /// <summary>Every input the peer has not acknowledged, with the sender's timing.</summary>
    Input = 1,
    Ping = 2,
    Pong = 3,
    /// <summary>Who I am: fighter, input delay, name.</summary>
    Hello = 10,
    /// <summary>The host's set-up of a match: its number, the seed, both fighters and the rules.</summary>
    Start = 11,
    Checksum = 12,
    /// <summary>This side wants another match after the one named.</summary>
    Rematch = 13,
    Leave = 14,
    /// <summary>After a disagreement: the sender's state at the checksum frame, for the report.</summary>
    DesyncState = 15,
}
