namespace Tumbleshire.Fight.Characters;

/// <summary>How a fighter's moves are tuned away from the shared templates.</summary>
public enum FightingStyle
{
    /// <summary>The templates as they are.</summary>
    Balanced = 0,
    /// <summary>Faster start-ups and walk, less damage and health.</summary>
    Quick = 1,
    /// <summary>Slower heavies and walk, more damage and health.</summary>
    Power = 2,
    /// <summary>A faster, cheaper projectile; a weaker flying kick; slower walk.</summary>
    Zoner = 3,
    /// <summary>A longer, faster flying kick and quicker walk; a slow projectile.</summary>
    Rushdown = 4,
    /// <summary>Longer reach on heavies, a little slower.</summary>
    Brawler = 5,
}
