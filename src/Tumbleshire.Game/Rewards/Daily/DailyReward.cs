using System.Collections;
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Rewards.Economy;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Rewards.Daily;

/// <summary>
/// The daily reward panel. The countdown on the same object says when the reward is due
/// ("GainSomethingByTime"); the panel then opens by itself with today's button lit, and a claim
/// pays the day's coins, moves the calendar on, restarts the countdown ("StartNextTime"), asks for
/// the reminders and closes the panel. It opens at most once per life of the object.
/// </summary>
public class DailyReward : Component
{
    public const string RestartCall = "StartNextTime";
    private const float PanelTime = 0.25f, PanelDelay = 0.12f;

    public SceneObject? panel;
    public ButtonStyle claimable = ButtonStyle.Gold;
    public ButtonStyle nonClaimable = ButtonStyle.Secondary;
    public List<Button> claimButton = new();
    public List<SceneObject> todaySymbol = new();
    public string messageToVisit = "Visit daily to claim your daily rewards ";
    public bool isClaimed;
    public bool isGain;
    public bool isLoadedPanel;

    /// <summary>The scene's action after a paid claim (the menu refreshes its coins and page).</summary>
    public Action? claimAction;

    /// <summary>Whether a battle is on (the panel then waits for the menu); given by the scene.</summary>
    public Func<bool>? isBattleOn;

    public static int GetDay() => DailyCalendar.Read(PrefsStore.Current.GetInt(DailyCalendar.DayKey, 1));

    public static void SetDay(int day) => PrefsStore.Current.SetInt(DailyCalendar.DayKey, DailyCalendar.Stored(day));

    /// <summary>
    /// The countdown reports the reward due; the panel opens once per life. During a battle the
    /// report is let pass (the countdown repeats it every update), so the panel waits for the menu
    /// instead of covering the fight.
    /// </summary>
    public void GainSomethingByTime()
    {
        if (isLoadedPanel) return;
        if (isBattleOn?.Invoke() == true) return;
        isGain = true;
        isLoadedPanel = true;
        SetDailyRewardPanel();
        LoadRewardPanel();
    }

    /// <summary>
    /// A claim button's action. Only the first claim of the panel's life pays: the day has already
    /// moved on, so a second tap would pay a day that was never earned.
    /// </summary>
    public void OnClaimReward(int coins)
    {
        if (isClaimed) return;
        ClaimedNow();
        Wallet.Add(coins);
        claimAction?.Invoke();
    }

    /// <summary>Claims without coins one second later.</summary>
    public void AnimateToUP() => StartRoutine(ClaimLater());

    private IEnumerator ClaimLater()
    {
        yield return Wait.Seconds(1f);
        ClaimedNow();
    }

    public void ClaimedNow()
    {
        if (isClaimed) return;
        isClaimed = true;
        SetDay(GetDay() + 1);
        Object.SendMessage(RestartCall, requireReceiver: true);
        isGain = false;
        DailyReminders.Request();
        UnLoadRewardPanel();
    }

    /// <summary>Only today's button can be tapped; it wears the bright face, its marker and its pulse.</summary>
    public void SetDailyRewardPanel()
    {
        for (var i = 0; i < claimButton.Count; i++)
        {
            var b = claimButton[i];
            if (b == null) continue;
            b.Interactable = false;
            SetFace(b, nonClaimable);
            if (i < todaySymbol.Count) todaySymbol[i]?.SetActive(false);
            SetAnimation(b, false);
        }
        var d = GetDay();
        if (d < claimButton.Count && claimButton[d] is { } today)
        {
            today.Interactable = true;
            SetFace(today, claimable);
            SetAnimation(today, true);
        }
        if (d < todaySymbol.Count) todaySymbol[d]?.SetActive(true);
    }

    public void LoadRewardPanel()
    {
        if (panel == null) return;
        panel.SetActive(true);
        Tweener.Scale(panel.Transform, Vector3.One, PanelTime, PanelDelay, EaseType.easeInCirc);
    }

    public void UnLoadRewardPanel()
    {
        if (panel == null) return;
        Tweener.Scale(panel.Transform, Vector3.Zero, PanelTime, PanelDelay, EaseType.easeInCirc);
    }

    private static void SetFace(Button b, ButtonStyle face)
    {
        if (b.GetComponent<ButtonLook>() is { } look) look.Style = face;
        if (Kit.LabelOf(b) is { } label)
        {
            label.Color = face.Text;
            label.Shadow = face.Text == Theme.TextDark ? Tumbleshire.Engine.Mathematics.Color.Clear : Theme.Shadow;
        }
    }

    private static void SetAnimation(Button b, bool on)
    {
        if (b.GetComponent<ClaimPulse>() is { } pulse) pulse.Enabled = on;
    }
}
