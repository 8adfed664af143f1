namespace Tumbleshire.Fight.Presentation;

/// <summary>How a pose is placed against the floor after its joints are bent.</summary>
public enum GroundMode
{
    /// <summary>The lower foot rests on the floor (standing, walking, crouching, attacks on the ground).</summary>
    Feet = 0,
    /// <summary>The lowest point of the whole body rests on the floor (lying, collapsing).</summary>
    Lowest = 1,
    /// <summary>No correction: the fighter's own height above the floor places it (jumps).</summary>
    Air = 2,
}
