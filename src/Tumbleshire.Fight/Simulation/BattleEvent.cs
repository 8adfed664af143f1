namespace Tumbleshire.Fight.Simulation;

/// <summary>Something that happened on the last simulated frame, for sparks, sounds and texts.</summary>
public readonly record struct BattleEvent(BattleEventKind Kind, int Side, int X, int Y, int Value, int Combo,
    Announcement Announcement);
