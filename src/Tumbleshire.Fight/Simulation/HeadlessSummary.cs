namespace Tumbleshire.Fight.Simulation;

/// <summary>Totals of a headless run; <see cref="Played"/> and <see cref="Won"/> are by difficulty index (both sides counted).</summary>
public sealed record HeadlessSummary(int Battles, int Draws, long Frames, IReadOnlyList<int> Played, IReadOnlyList<int> Won);
