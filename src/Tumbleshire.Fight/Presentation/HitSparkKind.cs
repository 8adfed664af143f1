namespace Tumbleshire.Fight.Presentation;

public enum HitSparkKind
{
    /// <summary>A clean hit: orange and yellow.</summary>
    Hit = 0,
    /// <summary>A heavy or finishing hit: bigger, hotter, more pieces.</summary>
    HeavyHit = 1,
    /// <summary>A guarded blow: blue-white.</summary>
    Block = 2,
}
