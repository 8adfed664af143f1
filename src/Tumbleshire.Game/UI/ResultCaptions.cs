namespace Tumbleshire.Game.UI;

/// <summary>What each number on a result page is, in the pages' own words.</summary>
public static class ResultCaptions
{
    public const string ThisBattle = "THIS BATTLE";
    public const string AllTime = "ALL-TIME EARNED";
    public const string Balance = "YOUR COINS";
    public const string NextLevel = "NEXT LEVEL";
    public const string Continue = "CONTINUE";

    /// <summary>The balance line under a result ("YOUR COINS NOW: 1,234").</summary>
    public static string BalanceLine(string coins) => Balance + " NOW: " + coins;
}
