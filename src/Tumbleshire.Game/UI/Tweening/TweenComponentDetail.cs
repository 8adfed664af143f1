using System.Numerics;
using Tumbleshire.Engine.Animation;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Tweening;

namespace Tumbleshire.Game.UI.Tweening;

/// <summary>
/// One object of a page and how it comes in and goes out. Scene data; owned by its <see cref="PageTween"/>.
/// Every object is laid out at local (0, 0, 0) and scale 1 in its shown state.
/// </summary>
public sealed class TweenComponentDetail
{
    public SceneObject? tweenObj;

    /// <summary>Kept for the scene data; moves and scales always work in local space.</summary>
    public bool isLocal;

    public TweenType tweenType;
    public EaseType easeType;
    public TweenDirection tweenDirection;
    public TweenFade? fadeImage;
    public bool enableOnTween;
    public float inDelay;
    public float outDelay;
    public float time;
    public bool useCustomDirection;
    public float customDirection = 2048;
    public int defaultDirection = 3048;

    /// <summary>The show motion. Page motions ignore the time scale so paused pages still animate.</summary>
    public void OnTween()
    {
        switch (tweenType)
        {
            case TweenType.moveTo:
                if (tweenObj != null) Tweener.MoveLocal(tweenObj.Transform, Vector3.Zero, time, inDelay, easeType, ignoreTimeScale: true);
                break;
            case TweenType.scaleTo:
                if (tweenObj != null) Tweener.Scale(tweenObj.Transform, Vector3.One, time, inDelay, easeType, ignoreTimeScale: true);
                break;
            case TweenType.scaleToY:
                if (tweenObj != null) Tweener.ScaleY(tweenObj.Transform, 1, time, inDelay, easeType, ignoreTimeScale: true);
                break;
            case TweenType.scaleToX:
                if (tweenObj != null) Tweener.ScaleX(tweenObj.Transform, 1, time, inDelay, easeType, ignoreTimeScale: true);
                break;
            case TweenType.animator:
                tweenObj?.GetComponent<Animator>()?.SetBool("In", true);
                break;
            case TweenType.FadeTo:
                fadeImage?.SetDetail(true, time, inDelay, outDelay);
                break;
        }
    }

    /// <summary>The hide motion.</summary>
    public void OnDeTween()
    {
        switch (tweenType)
        {
            case TweenType.moveTo:
                if (tweenObj != null) Tweener.MoveLocal(tweenObj.Transform, GetDirection(), time, outDelay, easeType, ignoreTimeScale: true);
                break;
            case TweenType.scaleTo:
                if (tweenObj != null) Tweener.Scale(tweenObj.Transform, Vector3.Zero, time, outDelay, easeType, ignoreTimeScale: true);
                break;
            case TweenType.scaleToY:
                if (tweenObj != null) Tweener.ScaleY(tweenObj.Transform, 0, time, outDelay, easeType, ignoreTimeScale: true);
                break;
            case TweenType.scaleToX:
                if (tweenObj != null) Tweener.ScaleX(tweenObj.Transform, 0, time, outDelay, easeType, ignoreTimeScale: true);
                break;
            case TweenType.animator:
                tweenObj?.GetComponent<Animator>()?.SetBool("In", false);
                break;
            case TweenType.FadeTo:
                fadeImage?.SetDetail(false, time, inDelay, outDelay);
                break;
        }
    }

    /// <summary>The local position a moving entry hides at: far off the given side.</summary>
    public Vector3 GetDirection()
    {
        var d = useCustomDirection ? customDirection : defaultDirection;
        return tweenDirection switch
        {
            TweenDirection.left => new Vector3(-d, 0, 0),
            TweenDirection.right => new Vector3(d, 0, 0),
            TweenDirection.up => new Vector3(0, d, 0),
            _ => new Vector3(0, -d, 0),
        };
    }
}
