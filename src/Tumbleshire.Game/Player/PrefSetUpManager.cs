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
        foreach (var key in new[] { "videoDiamondTime", "videoMovesTime" }) TimeText.Write(store, key, nextTime);
        store.SetInt("CurrentLive", 5);
        store.SetInt("DiamondVideo", 1);
        store.SetInt("videoMoves", 1);
        foreach (var key in new[]
        {
            "RateTime", "CurrentLiveTime", "FreeLootNextTime", "DailyReward", "TrainingNextTime", "FreePowerNextTime",
            "FreeCoinsNextTime", "FreeGemsNextTime", "DailyChallengeNextTime", "VipSessionEnd", "CarSessionEnd",
        })
            TimeText.Write(store, key, nextTime);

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
        var due = clock.LocalNow.AddHours(hours);
        foreach (var key in keys) TimeText.Write(store, key, due);
    }
}
