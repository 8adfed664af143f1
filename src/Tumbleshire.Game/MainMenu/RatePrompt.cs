using System.Collections;
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Services.Ads.Pacing;

namespace Tumbleshire.Game.MainMenu;

/// <summary>The menu's own rate prompt, offered between battles.</summary>
public sealed class RatePrompt : MenuPart
{
    /// <summary>Seconds added to the prompt's due time each time it shows.</summary>
    public const int RateStepSeconds = 600;

    private const float RatePageTweenTime = 0.25f;

    /// <summary>Base of the rate timer; 0 for the whole run.</summary>
    public static float gamestartTime;

    public SceneObject? ratePage;

    /// <summary>The next due time of the prompt, in seconds.</summary>
    public int rateTime = 600;

    /// <summary>Whether the rate prompt is due now: never rated, and the game clock past the due time.</summary>
    public bool IsRateDue() => !GameData.IsRated() && EngineHost.Current.Clock.Time >= gamestartTime + rateTime;

    /// <summary>
    /// The return from a won battle asks this first: when the prompt is due it shows (and the next
    /// due time moves on) and the answer is true; the return flow then stops there.
    /// </summary>
    public bool TryShowRatePrompt()
    {
        if (!IsRateDue() || !AdGate.AdmitsRatingPrompt()) return false;
        AdGate.NoteRatingPrompt();
        rateTime += RateStepSeconds;
        TweenRatePage();
        return true;
    }

    public void TweenRatePage()
    {
        if (ratePage != null) Tweener.Scale(ratePage.Transform, Vector3.One, RatePageTweenTime, 0, EaseType.easeInCirc);
    }

    public void DeTweenRatePage()
    {
        if (ratePage != null) Tweener.Scale(ratePage.Transform, Vector3.Zero, RatePageTweenTime, 0, EaseType.easeInCirc);
    }

    /// <summary>The prompt's "rate" (the same button also calls the settings page's rate).</summary>
    public void OnRateByPopUp()
    {
        if (!IsClickable()) return;
        GameData.SetIsRated();
        Invoke(nameof(DeTweenRatePage), 1f);
        Menu.Invoke(nameof(Menu.TweenPlayerSelection), 1.25f);
    }

    /// <summary>The prompt's "later".</summary>
    public void OnRemideLaterForRate()
    {
        if (!IsClickable()) return;
        ProceedToPage();
    }

    public void ProceedToPage() => StartRoutine(CloseRateThenFighters());

    private IEnumerator CloseRateThenFighters()
    {
        yield return null;
        DeTweenRatePage();
        Menu.Invoke(nameof(Menu.TweenPlayerSelection), Menu.PageChangeDelay);
    }
}
