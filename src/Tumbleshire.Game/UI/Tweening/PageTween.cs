using System.Collections;
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.UI.Tweening;

/// <summary>
/// Shows and hides a page by running its entries' motions. The page root is switched on by a show
/// and never switched off by a hide, so the entries' fades and delayed switches keep running.
/// </summary>
public sealed class PageTween : Component
{
    public List<TweenComponentDetail> tweeContents = new();

    public void TweenPage()
    {
        foreach (var entry in tweeContents)
        {
            Object.SetActive(true);
            entry.OnTween();
            if (entry.enableOnTween && entry.tweenObj != null) StartSwitch(entry.tweenObj, entry.inDelay, true);
        }
    }

    public void DeTweenPage()
    {
        foreach (var entry in tweeContents)
        {
            entry.OnDeTween();
            // Off half a second after the motion would have ended; the hide delay is not added.
            if (entry.enableOnTween && entry.tweenObj != null) StartSwitch(entry.tweenObj, entry.time + 0.5f, false);
        }
    }

    /// <summary>Waits in game time, then switches the object on or off.</summary>
    public IEnumerator EnableTweenObj(SceneObject tweenObj, float inDelay, bool visibility)
    {
        yield return Wait.Seconds(inDelay);
        tweenObj.SetActive(visibility);
    }

    private void StartSwitch(SceneObject obj, float delay, bool visibility)
    {
        // A page that was never shown has no running routines; its objects are not on screen anyway.
        if (!Object.ActiveInHierarchy) return;
        StartRoutine(EnableTweenObj(obj, delay, visibility));
    }
}
