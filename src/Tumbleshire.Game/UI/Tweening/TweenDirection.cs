namespace Tumbleshire.Game.UI.Tweening;

/// <summary>The side a moving entry leaves to when hidden; stored by number in scene data.</summary>
public enum TweenDirection
{
    left = 0,
    right = 1,
    up = 2,
    down = 3,
}
