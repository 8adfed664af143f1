using Tumbleshire.Engine.Core;

namespace Tumbleshire.Engine.Rendering;

/// <summary>A colour fringe (chromatic aberration) on its object's camera while this component is enabled.</summary>
public sealed class ColourFringeFilter : Component
{
    public float Amount { get; set; } = 1f;

    protected override void OnEnable() => Apply(true);

    protected override void OnDisable() => Apply(false);

    private void Apply(bool on)
    {
        var cam = GetComponent<Camera>();
        if (cam == null) return;
        cam.ColourFringe = on;
        cam.FringeAmount = Amount;
    }
}
