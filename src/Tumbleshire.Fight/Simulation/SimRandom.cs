namespace Tumbleshire.Fight.Simulation;

/// <summary>
/// xorshift64* on a plain ulong so the generator's whole state lives inside <see cref="BattleState"/>
/// and is saved, restored and hashed with it. Integer-only, so results are the same everywhere.
/// </summary>
public static class SimRandom
{
    /// <summary>Turns any seed (including 0) into a valid non-zero state.</summary>
    public static ulong Seed(ulong seed)
    {
        ulong z = seed + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return z == 0 ? 0x2545F4914F6CDD1DUL : z;
    }

    public static ulong Next(ref ulong state)
    {
        ulong x = state;
        x ^= x >> 12;
        x ^= x << 25;
        x ^= x >> 27;
        state = x;
        return x * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>0 ≤ result &lt; bound (bound &gt; 0).</summary>
    public static int Below(ref ulong state, int bound) => (int)((Next(ref state) >> 33) % (ulong)bound);

    /// <summary>True with <paramref name="percent"/> % odds.</summary>
    public static bool Chance(ref ulong state, int percent) => percent > 0 && (percent >= 100 || Below(ref state, 100) < percent);
}
