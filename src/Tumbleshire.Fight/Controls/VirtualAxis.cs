namespace Tumbleshire.Fight.Controls;

/// <summary>One named input axis fed by an on-screen control, read by the battle as movement.</summary>
public sealed class VirtualAxis
{
    internal VirtualAxis(string name) { Name = name; }

    public string Name { get; }

    /// <summary>-1..1; right and up positive.</summary>
    public float Value { get; private set; }

    public void Update(float value) => Value = Math.Clamp(value, -1f, 1f);
}
