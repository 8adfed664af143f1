/*
 * Turns an announcement code and a round number into the words to show, with an empty string for
 * None and unknown values.
 */
namespace Tumbleshire.Fight.Simulation;

public static class AnnouncementText
{
    /// <summary>
    /// Indexed directly by round number, so only rounds outside 0 to 6 build a new string.
    /// </summary>
    private static readonly string[] RoundTexts = ["ROUND 0", "ROUND 1", "ROUND 2", "ROUND 3", "ROUND 4", "ROUND 5", "ROUND 6"];

    /// <summary>The text to show; "YOU WIN"/"YOU LOSE" are from player 1's side.</summary>
    public static string Of(Announcement a, int round) => a switch
    {
        Announcement.Round => round >= 0 && round < RoundTexts.Length ? RoundTexts[round] : "ROUND " + round,
        Announcement.Fight => "FIGHT!",
        Announcement.KnockOut => "K.O.",
        Announcement.Time => "TIME",
        Announcement.Perfect => "PERFECT",
        Announcement.YouWin => "YOU WIN",
        Announcement.YouLose => "YOU LOSE",
        Announcement.Draw => "DRAW",
        _ => "",
    };
}
