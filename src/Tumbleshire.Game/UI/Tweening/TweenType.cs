namespace Tumbleshire.Game.UI.Tweening;

/// <summary>How a tween entry animates; stored by number in scene data.</summary>
public enum TweenType
{
    moveTo = 0,
    scaleTo = 1,
    animator = 2,
    scaleToY = 3,
    scaleToX = 4,
    FadeTo = 5,
}
