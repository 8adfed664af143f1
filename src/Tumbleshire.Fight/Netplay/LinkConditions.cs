namespace Tumbleshire.Fight.Netplay;

/// <summary>What a simulated network does to packets: the round trip, its jitter, the share lost and repeated, and whether they may overtake each other.</summary>
public readonly record struct LinkConditions(int RoundTripMs, int JitterMs = 0, int LossPercent = 0, bool Reorder = true,
    int DuplicatePercent = 0)
{
    public override string ToString() =>
        $"{RoundTripMs} ms round trip, {JitterMs} ms jitter, {LossPercent} % loss, {DuplicatePercent} % repeated, reordering {(Reorder ? "on" : "off")}";
}
