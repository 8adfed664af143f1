namespace Tumbleshire.Fight.AI;

/// <summary>The configured difficulty list, easiest first; the menu addresses entries by index.</summary>
public static class AiDifficulties
{
    public static IReadOnlyList<AiDifficulty> All { get; } =
    [
        new("Novice", ReactionFrames: 34, BlockRate: 5, Aggression: 25, ComboUse: 0, SpecialUse: 6, AntiAir: 0, ThinkFrames: 24),
        new("Easy", ReactionFrames: 26, BlockRate: 22, Aggression: 35, ComboUse: 15, SpecialUse: 12, AntiAir: 10, ThinkFrames: 16),
        new("Normal", ReactionFrames: 19, BlockRate: 45, Aggression: 45, ComboUse: 40, SpecialUse: 20, AntiAir: 30, ThinkFrames: 11),
        new("Hard", ReactionFrames: 13, BlockRate: 65, Aggression: 50, ComboUse: 65, SpecialUse: 24, AntiAir: 55, ThinkFrames: 7),
        new("Expert", ReactionFrames: 8, BlockRate: 80, Aggression: 55, ComboUse: 85, SpecialUse: 26, AntiAir: 75, ThinkFrames: 5),
        new("Master", ReactionFrames: 4, BlockRate: 92, Aggression: 60, ComboUse: 100, SpecialUse: 26, AntiAir: 90, ThinkFrames: 3),
    ];

    /// <summary>The entry at <paramref name="index"/>, clamped into the list.</summary>
    public static AiDifficulty At(int index) => All[Math.Clamp(index, 0, All.Count - 1)];
}
