using System.Collections;
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Game.Rewards;

/// <summary>
/// The reward multiplier wheel of the level-complete page. It turns in 22.5° steps, one a frame at
/// first and then slower, until the player stops it; it always comes to rest on a whole segment,
/// whose multiplier is shown ("3x") and stored for the claim video.
/// </summary>
public class SpinController : Component
{
    private const float SwapDelay = 1.25f, SwapTime = 0.25f;

    public bool spinStart = true;
    public bool stopSpin;
    public float time;
    public int randamval;
    public int pinangle;
    public Label? rewardtext;
    public int[] reward = MultiplierWheelRules.DefaultRewards();
    public int size = MultiplierWheelRules.Segments;
    public SceneObject? stopWeelButton;
    public SceneObject? claimRewardButton;

    /// <summary>Given by the scene: the wheel stopped (show what it pays), and its claim (ask for the video).</summary>
    public Action? onStopped, onClaim;
    public float totalangle;

    /// <summary>The wheel's angle about Z in [0, 360).</summary>
    public float Angle => MultiplierWheelRules.Normalise(Transform.LocalEulerAngles.Z);

    /// <summary>Starts a spin when the wheel is ready for one.</summary>
    public virtual void Starspin()
    {
        if (!spinStart) return;
        StartRoutine(Spin());
    }

    private IEnumerator Spin()
    {
        if (stopSpin) yield break;
        Log.Info("spin");
        spinStart = false;
        randamval = GameRandom.Range(MultiplierWheelRules.MinSteps, MultiplierWheelRules.MaxStepsExclusive);
        time = Clock.DeltaTime * MultiplierWheelRules.FirstWait;
        // A new spin brings its stop button back and puts the claim away.
        SetScale(stopWeelButton, Vector3.One);
        SetScale(claimRewardButton, Vector3.Zero);
        for (var i = 0; i < randamval; i++)
        {
            Turn(MultiplierWheelRules.Step);
            if (!stopSpin && MultiplierWheelRules.WaitAfter(i, randamval, Clock.DeltaTime) is { } wait) time = wait;
            yield return Wait.Seconds(time);
            // Once stopped the wheel stays on the segment whose multiplier was read.
            if (stopSpin) yield break;
        }
    }

    /// <summary>The stop button: the wheel settles on a whole segment and shows its multiplier.</summary>
    public void Stop()
    {
        randamval = 2;
        stopSpin = true;
        if (MultiplierWheelRules.WholeDegrees(Angle) % 45 != 0) Turn(MultiplierWheelRules.Step);
        pinangle = MultiplierWheelRules.WholeDegrees(Angle);
        if (MultiplierWheelRules.EntryAt(pinangle) is { } entry && entry < reward.Length)
        {
            if (rewardtext != null) rewardtext.Text = MultiplierWheelRules.Label(entry, reward[entry]);
            GameData.SetXReward(reward[entry]);
        }
        ShowCliamButton();
    }

    public void ShowCliamButton()
    {
        onStopped?.Invoke();
        if (stopWeelButton != null)
            Tweener.Scale(stopWeelButton.Transform, new Vector3(0, 1, 1), SwapTime, SwapDelay, EaseType.easeInCirc);
        if (claimRewardButton != null)
            Tweener.Scale(claimRewardButton.Transform, Vector3.One, SwapTime, SwapDelay, EaseType.easeInCirc);
    }

    /// <summary>The claim button: the multiplier video; the wheel is ready to spin again.</summary>
    public void OnCliamReward()
    {
        onClaim?.Invoke();
        if (claimRewardButton != null)
            Tweener.Scale(claimRewardButton.Transform, Vector3.Zero, SwapTime, SwapDelay, EaseType.easeInCirc);
        spinStart = true;
        stopSpin = false;
    }

    private static Clock Clock => EngineHost.Current.Clock;

    private void Turn(float degrees)
    {
        // Reading the angle back from the rotation drifts a hair each step; keep it on the thousandth.
        var next = MathF.Round(MultiplierWheelRules.Normalise(Angle + degrees) * 1000f) / 1000f;
        Transform.LocalEulerAngles = new Vector3(0, 0, MultiplierWheelRules.Normalise(next));
    }

    private static void SetScale(SceneObject? o, Vector3 scale)
    {
        if (o == null) return;
        Tweener.Cancel(o.Transform);
        o.Transform.LocalScale = scale;
    }
}
