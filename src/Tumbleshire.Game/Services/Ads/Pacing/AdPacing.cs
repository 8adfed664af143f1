namespace Tumbleshire.Game.Services.Ads.Pacing;

/// <summary>Why a full-screen ad was held back, or <see cref="Show"/> when it may appear.</summary>
public enum PacingVerdict
{
    Show,
    NewPlayer,
    NoWinYet,
    TooSoon,
    Quiet,
}

/// <summary>What the pacing rules look at when a full-screen ad or a rating prompt wants to appear.</summary>
/// <param name="PlaySeconds">Seconds this player has spent in the game, over all runs.</param>
/// <param name="HasWon">The player has won a battle.</param>
/// <param name="SinceLastFullScreen">Seconds since the last full-screen ad of this run; null when none was shown.</param>
/// <param name="Quiet">The moment asked for silence (TAP TO PLAY, HOME out of a battle).</param>
public readonly record struct PacingFacts(double PlaySeconds, bool HasWon, double? SinceLastFullScreen, bool Quiet = false);

/// <summary>
/// The rules that keep ads from spoiling a new player's first session. They sit in front of every
/// full-screen show, after the page codes and clocks of the remote configuration have had their say.
/// </summary>
public static class AdPacing
{
    /// <summary>No full-screen ad in a player's first minutes of play.</summary>
    public const double NewPlayerSeconds = 180;

    /// <summary>The shortest gap between two full-screen ads, whichever clock asked for them.</summary>
    public const double GapSeconds = 90;

    /// <summary>The shortest gap between two rating prompts (the menu's own and the review card).</summary>
    public static readonly TimeSpan PromptGap = TimeSpan.FromDays(30);

    public static PacingVerdict FullScreen(in PacingFacts facts)
    {
        if (facts.Quiet) return PacingVerdict.Quiet;
        if (facts.PlaySeconds < NewPlayerSeconds) return PacingVerdict.NewPlayer;
        if (!facts.HasWon) return PacingVerdict.NoWinYet;
        if (facts.SinceLastFullScreen is { } since && since < GapSeconds) return PacingVerdict.TooSoon;
        return PacingVerdict.Show;
    }

    /// <summary>A rating prompt only after the first win, and at most one per <see cref="PromptGap"/>.</summary>
    public static bool RatingPrompt(bool hasWon, DateTime? lastPrompt, DateTime now) =>
        hasWon && (lastPrompt is not { } last || now - last >= PromptGap || now < last);

    /// <summary>The log's words for a held-back ad.</summary>
    public static string Describe(PacingVerdict verdict) => verdict switch
    {
        PacingVerdict.NewPlayer => "first minutes of play",
        PacingVerdict.NoWinYet => "no battle won yet",
        PacingVerdict.TooSoon => "another full-screen ad less than 90 s ago",
        PacingVerdict.Quiet => "no ads on this step",
        _ => "shown",
    };
}
