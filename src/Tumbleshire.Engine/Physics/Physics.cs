using System.Numerics;
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Engine.Physics;

/// <summary>Ray casts against every live collider of the running scene, filtered by layer masks.</summary>
public static class Physics
{
    /// <summary>The pull on rigid bodies that use gravity, in units per second squared.</summary>
    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    /// <summary>The nearest hit within <paramref name="maxDistance"/> on an object whose layer is in the mask.</summary>
    public static bool Raycast(in Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All)
    {
        hit = default;
        var found = false;
        foreach (var c in Live())
        {
            if (!Layers.Contains(layerMask, c.Object.Layer)) continue;
            if (c.Raycast(ray, maxDistance, out var h) && (!found || h.Distance < hit.Distance))
            {
                hit = h;
                found = true;
            }
        }
        return found;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static List<RaycastHit> RaycastAll(in Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All)
    {
        var hits = new List<RaycastHit>();
        foreach (var c in Live())
            if (Layers.Contains(layerMask, c.Object.Layer) && c.Raycast(ray, maxDistance, out var h)) hits.Add(h);
        hits.Sort(static (x, y) => x.Distance.CompareTo(y.Distance));
        return hits;
    }

    /// <summary>The live colliders of the running world (a copy, so callers may destroy as they go).</summary>
    public static Collider[] Live() => Collider.For(EngineHost.Current.World).ToArray();
}
