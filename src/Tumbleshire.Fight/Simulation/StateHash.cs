/*
 * Folds a whole battle state into one number, so two runs can be compared frame by frame.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tumbleshire.Fight.Simulation;

/// <summary>FNV-1a (64-bit, word-wise) over the raw bytes of a <see cref="BattleState"/>.</summary>
public static class StateHash
{
    public static ulong Compute(in BattleState state)
    {
        var bytes = MemoryMarshal.AsBytes(new ReadOnlySpan<BattleState>(in state));
        // Cast drops trailing bytes that don't fill a word, so the struct's size must stay a
        // multiple of 4.
        var words = MemoryMarshal.Cast<byte, uint>(bytes);
        ulong h = 0xCBF29CE484222325UL;
        for (int i = 0; i < words.Length; i++)
        {
            h ^= words[i];
            h *= 0x100000001B3UL;
        }
        return h;
    }

    internal static int SizeInBytes => Unsafe.SizeOf<BattleState>();
}
