namespace Tumbleshire.Fight.AI;

/// <summary>
/// How well a scripted person plays: how late they see the opponent, how often they press, how much of
/// what they see coming they block. Times are in sim frames (60 a second).
/// </summary>
public sealed record HumanSkill(string Name, int ReactionFrames, int PressesPerSecondTenths, int BlockRate, int HoldFrames)
{
    /// <summary>A first-time player: 300 ms late, 3 presses a second, blocks a fifth of what they see.</summary>
    public static HumanSkill Beginner { get; } = new("Beginner", ReactionFrames: 18, PressesPerSecondTenths: 30, BlockRate: 20, HoldFrames: 6);

    /// <summary>A player who has a feel for it: 250 ms, 4.5 presses a second, blocks two in five.</summary>
    public static HumanSkill Casual { get; } = new("Casual", ReactionFrames: 15, PressesPerSecondTenths: 45, BlockRate: 40, HoldFrames: 5);

    /// <summary>A practised player: 200 ms, 6 presses a second, blocks three in five.</summary>
    public static HumanSkill Practised { get; } = new("Practised", ReactionFrames: 12, PressesPerSecondTenths: 60, BlockRate: 60, HoldFrames: 5);

    public static IReadOnlyList<HumanSkill> All { get; } = [Beginner, Casual, Practised];
}
