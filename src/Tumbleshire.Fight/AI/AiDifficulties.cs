namespace Tumbleshire.Fight.AI;

/// <summary>
/// The configured difficulty list, easiest first; the menu addresses entries by index. Novice to Normal
/// are set against scripted people (the weakest loses about 2, 30 and 60 % of battles); Hard and up
/// against the mashers as well.
/// </summary>
public static class AiDifficulties
{
    public static IReadOnlyList<AiDifficulty> All { get; } =
    [
        new("Novice", ReactionFrames: 26, BlockRate: 15, Aggression: 45, ComboUse: 10, SpecialUse: 10, AntiAir: 5, ThinkFrames: 18, PunishRate: 0),
        new("Easy", ReactionFrames: 22, BlockRate: 30, Aggression: 48, ComboUse: 25, SpecialUse: 14, AntiAir: 15, ThinkFrames: 13, PunishRate: 10),
        new("Normal", ReactionFrames: 20, BlockRate: 36, Aggression: 50, ComboUse: 30, SpecialUse: 20, AntiAir: 32, ThinkFrames: 12, PunishRate: 20),
        new("Hard", ReactionFrames: 11, BlockRate: 70, Aggression: 52, ComboUse: 65, SpecialUse: 24, AntiAir: 70, ThinkFrames: 6, PunishRate: 80),
        new("Expert", ReactionFrames: 8, BlockRate: 80, Aggression: 55, ComboUse: 85, SpecialUse: 26, AntiAir: 75, ThinkFrames: 5, PunishRate: 85),
        new("Master", ReactionFrames: 4, BlockRate: 92, Aggression: 60, ComboUse: 100, SpecialUse: 26, AntiAir: 90, ThinkFrames: 3, PunishRate: 97),
    ];

    /// <summary>The entry at <paramref name="index"/>, clamped into the list.</summary>
    public static AiDifficulty At(int index) => All[Math.Clamp(index, 0, All.Count - 1)];
}
