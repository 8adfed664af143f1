using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Game.SceneScripts.Effects;

/// <summary>Scrolls a texture of the object's first material by a rate per second (a waterfall's water).</summary>
public sealed class UVAnimationForWaterFall : Component
{
    /// <summary>Kept from the scene data: the first material is always the one scrolled.</summary>
    public int materialIndex;
    public Vector2 uvAnimationRate = new(1, 0);
    public string textureName = Material.MainTextureName;
    public Vector2 uvOffset = Vector2.Zero;

    protected override void LateUpdate()
    {
        uvOffset += uvAnimationRate * EngineHost.Current.Clock.DeltaTime;
        var renderer = GetComponent<MeshRenderer>();
        if (renderer is { Materials.Count: > 0 }) renderer.Materials[0].SetTextureOffset(textureName, uvOffset);
    }
}
