namespace Tumbleshire.Game.Rewards.Daily;

/// <summary>One day's reward as the calendar cells describe it.</summary>
public sealed class DailyRewardVolume
{
    public string prefValue = "";
    public int volume;
    public int currentNType;
    public string rewardAction = "";
}
