namespace Tumbleshire.Fight.Characters;

/// <summary>A fighter number or an opponent number; what a replay stores instead of a whole record.</summary>
public readonly record struct RosterRef(RosterSide Side, int Index)
{
    public static RosterRef Fighter(int index) => new(RosterSide.Fighter, index);
    public static RosterRef Opponent(int index) => new(RosterSide.Opponent, index);

    public override string ToString() => (Side == RosterSide.Opponent ? "opponent " : "fighter ") + Index;
}
