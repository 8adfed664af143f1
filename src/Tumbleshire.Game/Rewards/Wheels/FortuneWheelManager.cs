using System.Numerics;
using Tumbleshire.Engine.Animation;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Rewards.Economy;
using Tumbleshire.Game.UI;

namespace Tumbleshire.Game.Rewards.Wheels;

/// <summary>
/// The lucky wheel. A turn lasts four seconds of game time and stops on one of the twelve sectors,
/// each as likely as the others; the pointer then reads the prize under it and the player is paid
/// that prize, once per turn. Turns are free and come one per period of the countdown on the same
/// object ("GainSomethingByTime" offers a turn, the paid prize restarts the countdown with
/// "StartNextTime"). The turn is spent only when its prize is paid: a turn cut short by a quit or a
/// crash leaves the countdown due, so the turn is still free at the next start.
/// </summary>
public class FortuneWheelManager : Component
{
    public const string InParameter = "In";

    public bool _isStarted;
    public float[] _sectorsAngles = Array.Empty<float>();
    public float _finalAngle;
    public float _startAngle;
    public float _currentLerpRotationTime;
    public Button? TurnButton;
    public SceneObject? Circle;
    public Animator? spinweel;
    public Label? reawrdtext;
    public Label? CurrentCoinsText;
    public int TurnCost = 300;
    public int CurrentCoinsAmount = 1000;
    public CheckReward? reward;

    /// <summary>A free turn is waiting (the countdown ran out and no turn has used it).</summary>
    public bool freeTurn;

    private bool _unpaidTurn;

    /// <summary>The countdown's report: the period is over, a turn is free again.</summary>
    /// <remarks>The countdown keeps reporting while it is due, so a turn under way (not yet paid) ignores it.</remarks>
    public void GainSomethingByTime()
    {
        if (!_unpaidTurn) freeTurn = true;
    }

    public void TurnWheel()
    {
        reward?.Object.SetActive(false);
        if (_isStarted || !freeTurn) return;
        freeTurn = false;
        _unpaidTurn = true;

        _currentLerpRotationTime = 0;
        _sectorsAngles = LuckyWheelRules.SectorAngles();
        Invoke(nameof(StartAnim), 1f);
        var index = GameRandom.Range(0, LuckyWheelRules.Sectors);
        _isStarted = true;
        _finalAngle = LuckyWheelRules.FinalAngle(_sectorsAngles[index]);
        if (reawrdtext != null) reawrdtext.Text = "";
    }

    public void StartAnim() => spinweel?.SetBool(InParameter, true);

    protected override void Update()
    {
        if (TurnButton != null) TurnButton.Interactable = !_isStarted && freeTurn;
        if (!_isStarted) return;
        if (_currentLerpRotationTime > LuckyWheelRules.GlowOffAfter) spinweel?.SetBool(InParameter, false);

        _currentLerpRotationTime += EngineHost.Current.Clock.DeltaTime;
        if (_currentLerpRotationTime > LuckyWheelRules.TurnSeconds)
        {
            _isStarted = false;
            _currentLerpRotationTime = LuckyWheelRules.TurnSeconds;
            // Stand on the final angle before the pointer looks.
            SetAngle(_finalAngle);
            _startAngle = LuckyWheelRules.NextStart(_finalAngle);
            GiveAwardByAngle();
            return;
        }
        SetAngle(LuckyWheelRules.AngleAt(_startAngle, _finalAngle, _currentLerpRotationTime));
    }

    /// <summary>The turn is over: the pointer reads the sector under it, and that prize is shown and paid.</summary>
    public void GiveAwardByAngle()
    {
        if (reward == null) return;
        reward.Object.SetActive(true);
        RewardCoins(reward.rewardval);
        if (!_unpaidTurn) return;
        _unpaidTurn = false;
        Wallet.Add(reward.rewardval);
        Object.SendMessage("StartNextTime", requireReceiver: true);
    }

    public void RewardCoins(int awardCoins)
    {
        if (reawrdtext != null) reawrdtext.Text = SceneTable.Num(awardCoins);
    }

    /// <summary>The wheel's angle about Z in degrees (negative is clockwise).</summary>
    public float Angle => _angle;

    private float _angle;

    private void SetAngle(float degrees)
    {
        _angle = degrees;
        if (Circle != null) Circle.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
    }
}
