namespace Tumbleshire.Engine.Physics;

/// <summary>Layer masks: bit n stands for the objects whose layer is n (0..31).</summary>
public static class Layers
{
    public const int All = ~0;
    public const int None = 0;

    public static int Mask(params int[] layers)
    {
        var m = 0;
        foreach (var l in layers) m |= Bit(l);
        return m;
    }

    public static int Bit(int layer) => 1 << (layer & 31);

    public static bool Contains(int mask, int layer) => (mask & Bit(layer)) != 0;
}
