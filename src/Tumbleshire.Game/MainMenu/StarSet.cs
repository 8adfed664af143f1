using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.MainMenu;

/// <summary>A level button's star row (scene data; no logic reads it).</summary>
public sealed class StarSet
{
    public SceneObject? set;
    public SceneObject[] stars = Array.Empty<SceneObject>();
}
