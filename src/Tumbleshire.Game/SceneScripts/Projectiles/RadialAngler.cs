using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Game.SceneScripts.Projectiles;

/// <summary>
/// A range-and-angle indicator: <see cref="diameter"/> is scaled to twice the range, and the helper's
/// texture is shifted so that it shows a sector of <see cref="angle"/> degrees.
/// </summary>
public sealed class RadialAngler : Component
{
    public float angle = 360f;
    public float oldAngle = 360f;
    public float range = 1f;
    public float oldRange = 1f;
    public SceneObject? diameter;
    public MeshRenderer? helper;

    protected override void Start() => ScaleDiameter();

    protected override void Update()
    {
        if (angle != oldAngle)
        {
            helper?.Material.SetTextureOffset(Material.MainTextureName, new Vector2(0, 0.5f - angle / 720f));
            oldAngle = angle;
        }
        if (range != oldRange)
        {
            ScaleDiameter();
            oldRange = range;
        }
    }

    private void ScaleDiameter()
    {
        if (diameter != null) diameter.Transform.LocalScale = Vector3.One * range * 2;
    }
}
