using System.Numerics;
using System.Runtime.InteropServices;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>One vertex of the lit batch, already in world space: 32 bytes, interleaved.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct LitVertex
{
    public const int Size = 32;
    public const int NormalOffset = 12;
    public const int ColorOffset = 24;
    public const int EmissiveOffset = 28;

    public Vector3 Position;
    public Vector3 Normal;
    /// <summary>RGBA, one byte each in memory order.</summary>
    public uint Color;
    /// <summary>0 fully lit .. 1 flat colour that glows through the fog.</summary>
    public float Emissive;

    public static uint Pack(byte r, byte g, byte b, byte a) => r | (uint)g << 8 | (uint)b << 16 | (uint)a << 24;
}
