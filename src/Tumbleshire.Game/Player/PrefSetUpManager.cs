using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Storage;

namespace Tumbleshire.Game.Player;

/// <summary>
/// Writes the starting values of a fresh installation once, guarded by "FirstTime": a chosen
/// level, sound and music on, zeroed counters and a starting time for every timed reward. It acts
/// when its object is created; any later run (or a second copy in another scene) does nothing.
/// </summary>
public sealed class PrefSetUpManager : Component
{
    public const string FirstTimeKey = "FirstTime";

    /// <summary>The local time read at the start of the write.</summary>
    public DateTime nextTime;

    protected override void Awake() => SetUpDefaults();

    /// <summary>Creates the component on an object of its own; the defaults are written at once if due.</summary>
    public static PrefSetUpManager Create() => new SceneObject("PrefSetUpManager").AddComponent<PrefSetUpManager>();

    public void SetUpDefaults()
    {
        var store = PrefsStore.Current;
        if (store.GetInt(FirstTimeKey) > 0) return;

        store.SetInt(FirstTimeKey, 1);
        store.SetInt("Level", 1);

        var clock = EngineHost.Current.Clock;
        nextTime = clock.LocalNow;
        var t0 = TimeText.Format(nextTime);
        store.SetString("videoDiamondTime", t0);
        store.SetString("videoMovesTime", t0);
        store.SetInt("CurrentLive", 5);
        store.SetInt("DiamondVideo", 1);
        store.SetInt("videoMoves", 1);
        store.SetString("RateTime", t0);
        store.SetString("CurrentLiveTime", t0);
        store.SetString("FreeLootNextTime", t0);
        store.SetString("DailyReward", t0);
        store.SetString("TrainingNextTime", t0);
        store.SetString("FreePowerNextTime", t0);
        store.SetString("FreeCoinsNextTime", t0);
        store.SetString("FreeGemsNextTime", t0);
        store.SetString("DailyChallengeNextTime", t0);
        store.SetString("VipSessionEnd", t0);
        store.SetString("CarSessionEnd", t0);

        // Each group reads the clock afresh and adds its hours.
        WriteGroup(store, clock, 0, "Bonus1NextTime", "ChargeSubTime", "RentGun");
        WriteGroup(store, clock, 5, "LimitedOffer2");
        WriteGroup(store, clock, 24, "LimitedOffer1", "Bonus2NextTime", "LimitedOffer1");
        WriteGroup(store, clock, 38, "VipSession");
        WriteGroup(store, clock, 8, "CarSession");
        WriteGroup(store, clock, 48, "Bonus3NextTime");
        WriteGroup(store, clock, 72, "Bonus4NextTime");

        store.SetInt("CurrentLives", 4);
        store.SetInt("NoOfFreeLoot", 0);
        store.SetInt("NoOfDailyLoot", 0);
        store.SetInt("NoOfTraining", 0);
        store.SetInt("FreeRewardCoins", 0);
        store.SetInt("FreeRewardPower", 0);
        store.SetInt("FreeRewardGems", 0);
        store.SetInt("DailyChallenge", 0);
        store.SetString("Sound", "On");
        store.SetString("Music", "On");
    }

    private static void WriteGroup(PrefsStore store, Clock clock, int hours, params string[] keys)
    {
        var text = TimeText.Format(clock.LocalNow.AddHours(hours));
        foreach (var key in keys) store.SetString(key, text);
    }
}
