namespace Tumbleshire.Game.Rewards.Daily;

/// <summary>
/// The rules of the daily calendar: a cycle of days whose coins rise day by day, and how the
/// stored day number moves on after a claim.
/// </summary>
public static class DailyCalendar
{
    public const string DayKey = "GameDay";

    /// <summary>Coins of each day of the cycle, from day 1 (index 0 is not a day): a new day is one more entry.</summary>
    private static readonly int[] Coins = { 0, 500, 1000, 1500, 2500 };

    /// <summary>The days of the cycle.</summary>
    public static int Days => Coins.Length - 1;

    public static int CoinsOfDay(int day) => day >= 1 && day <= Days ? Coins[day] : 0;

    /// <summary>The day to store for a requested number: above the cycle starts over at day 1.</summary>
    public static int Stored(int day) => day <= Days ? day : 1;

    /// <summary>
    /// The day a stored number stands for. Numbers outside the cycle (an edited or damaged store) read
    /// as day 1, so the calendar always has a button to claim.
    /// </summary>
    public static int Read(int stored) => stored >= 1 && stored <= Days ? stored : 1;
}
