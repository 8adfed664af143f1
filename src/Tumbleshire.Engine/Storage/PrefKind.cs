namespace Tumbleshire.Engine.Storage;

/// <summary>The kind of a stored value; the numbers are what the "kind" column holds on disk.</summary>
public enum PrefKind
{
    Int = 0,
    Float = 1,
    String = 2,
}
