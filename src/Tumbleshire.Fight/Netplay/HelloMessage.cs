using Tumbleshire.Fight.Characters;

namespace Tumbleshire.Fight.Netplay;

/// <summary>One side's introduction: the fighter it picked, its input delay and its player's name.</summary>
public sealed record HelloMessage(RosterRef Fighter, int InputDelay, string Name)
{
    public const int MaxNameLength = 24;
}
