namespace Tumbleshire.Fight.Netplay;

/// <summary>
/// The fixed part of an input packet: the match it belongs to, the sender's current frame and frame
/// advantage (for time sync), how many of the receiver's inputs the sender has (the acknowledgement),
/// and the frame of the first input carried.
/// </summary>
public readonly record struct InputPacket(int Match, int Frame, int Advantage, int Ack, int First);
