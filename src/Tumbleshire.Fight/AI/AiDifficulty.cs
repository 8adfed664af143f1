namespace Tumbleshire.Fight.AI;

/// <summary>
/// One entry of the difficulty list. Rates are percentages (0 to 100). <see cref="ReactionFrames"/> is
/// how old the AI's view of its opponent is; <see cref="ThinkFrames"/> the shortest time between two
/// new plans in neutral; <see cref="PunishRate"/> the chance of hitting an opening it has seen (a whiffed
/// or blocked slow move, a blind walk into its reach).
/// </summary>
public sealed record AiDifficulty(
    string Name,
    int ReactionFrames,
    int BlockRate,
    int Aggression,
    int ComboUse,
    int SpecialUse,
    int AntiAir,
    int ThinkFrames,
    int PunishRate = 0);
