using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Game.MainMenu;

/// <summary>The main scene's environment theme: one set and one set of ambient colours per mode.</summary>
public partial class TrainingRoom : Component
{
    public SceneObject[] sets = Array.Empty<SceneObject>();
    public Color[] setSkyColor = Array.Empty<Color>();
    public Color[] SetEquatorColor = Array.Empty<Color>();
    public Color[] setGroundColor = Array.Empty<Color>();
    public Color[] setfogColor = Array.Empty<Color>();
}
