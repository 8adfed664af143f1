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
    int PunishRate = 0)
{
    /// <summary>
    /// The setting a share <paramref name="t"/> (0 to 1) of the way from this entry to
    /// <paramref name="harder"/>, every value rounded to a whole number; it carries the harder entry's
    /// name. At 0 it is this entry and at 1 the harder one, the same instances.
    /// </summary>
    public AiDifficulty Toward(AiDifficulty harder, double t)
    {
        if (t <= 0) return this;
        if (t >= 1) return harder;
        int Mix(int from, int to) => (int)Math.Round(from + (to - from) * t, MidpointRounding.AwayFromZero);
        return new AiDifficulty(
            harder.Name,
            Mix(ReactionFrames, harder.ReactionFrames),
            Mix(BlockRate, harder.BlockRate),
            Mix(Aggression, harder.Aggression),
            Mix(ComboUse, harder.ComboUse),
            Mix(SpecialUse, harder.SpecialUse),
            Mix(AntiAir, harder.AntiAir),
            Mix(ThinkFrames, harder.ThinkFrames),
            Mix(PunishRate, harder.PunishRate));
    }
}
