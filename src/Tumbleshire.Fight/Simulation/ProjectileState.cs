using System.Runtime.InteropServices;

namespace Tumbleshire.Fight.Simulation;

/// <summary>One fighter's projectile (each fighter has at most one in flight). Box from X±HalfWidth, Y..Y+Height.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct ProjectileState
{
    public int Active;
    public int X;
    public int Y;
    public int Vx;
    public int HalfWidth;
    public int Height;
    public int Age;

    public readonly bool IsActive => Active != 0;
}
