namespace Tumbleshire.Game.Rewards.Daily;

/// <summary>
/// The rules of the daily calendar: a cycle of four days whose coins rise day by day, and how the
/// stored day number moves on after a claim.
/// </summary>
public static class DailyCalendar
{
    public const int Days = 4;
    public const string DayKey = "GameDay";

    /// <summary>Coins of days 1 to 4 (index 0 is not a day).</summary>
    private static readonly int[] Coins = { 0, 500, 1000, 1500, 2500 };

    public static int CoinsOfDay(int day) => day is >= 1 and <= Days ? Coins[day] : 0;

    /// <summary>The day to store for a requested number: above the cycle starts over at day 1.</summary>
    public static int Stored(int day) => day <= Days ? day : 1;

    /// <summary>
    /// The day a stored number stands for. Numbers outside 1 to 4 (an edited or damaged store) read
    /// as day 1, so the calendar always has a button to claim.
    /// </summary>
    public static int Read(int stored) => stored is >= 1 and <= Days ? stored : 1;
}
