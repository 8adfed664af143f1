using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.Battle;

/// <summary>One fighter button of the fighter page: selected, unselected or locked, and reports taps.</summary>
public partial class PlayerButtons : Component
{
    public SceneObject? selected;
    public SceneObject? unselected;
    public SceneObject? locked;
    public int playerNo;
}
