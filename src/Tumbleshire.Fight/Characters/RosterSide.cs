namespace Tumbleshire.Fight.Characters;

/// <summary>Which list a roster number belongs to.</summary>
public enum RosterSide
{
    Fighter = 0,
    Opponent = 1,
}
