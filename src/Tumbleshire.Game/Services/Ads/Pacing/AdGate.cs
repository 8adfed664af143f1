using System.Globalization;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Game.Services.Ads.Pacing;

/// <summary>
/// The one door every full-screen ad and every rating prompt passes (interstitials, skippable and
/// unasked videos, the house big ad and its news page). It feeds <see cref="AdPacing"/> with this
/// player's facts and remembers what was shown. Switched by "adPacing" in jads.json; switched off,
/// everything passes and the configuration's codes and clocks alone decide.
/// </summary>
public static class AdGate
{
    public const string PlaySecondsKey = "PacingPlaySeconds";
    public const string FirstWinKey = "PacingFirstWin";
    public const string LastPromptKey = "PacingLastPrompt";

    /// <summary>Play time is written to the store in steps of this many seconds (and on focus loss).</summary>
    public const float SaveEverySeconds = 5f;

    private static double? _lastFullScreen;
    private static bool _holdNextPageRequest;
    private static float _unsavedPlaySeconds;

    public static bool Enabled => JAds.adPacing;

    private static PrefsStore Store => PrefsStore.Current;

    private static double Now => EngineHost.Current.Clock.UnscaledTime;

    /// <summary>Back to a fresh run.</summary>
    public static void ResetClassState()
    {
        _lastFullScreen = null;
        _holdNextPageRequest = false;
        _unsavedPlaySeconds = 0;
    }

    /// <summary>Seconds of play over all runs of this player.</summary>
    public static double PlaySeconds => Store.GetFloat(PlaySecondsKey) + _unsavedPlaySeconds;

    /// <summary>The player has won a battle (or, on a save from before the mark existed, holds stars).</summary>
    public static bool HasWon
    {
        get
        {
            if (Store.GetString(FirstWinKey) == "true") return true;
            for (var mode = 0; mode < GameData.ModeCount; mode++)
                if (GameData.GetLevelStar(mode) > 0) return true;
            return false;
        }
    }

    public static void AddPlayTime(float seconds)
    {
        if (seconds <= 0) return;
        _unsavedPlaySeconds += seconds;
        if (_unsavedPlaySeconds >= SaveEverySeconds) SavePlayTime();
    }

    public static void SavePlayTime()
    {
        if (_unsavedPlaySeconds <= 0) return;
        Store.SetFloat(PlaySecondsKey, (float)PlaySeconds);
        _unsavedPlaySeconds = 0;
    }

    public static void NoteWin()
    {
        if (Store.GetString(FirstWinKey) != "true") Store.SetString(FirstWinKey, "true");
    }

    /// <summary>
    /// This step of the flow must not bring an ad (TAP TO PLAY, HOME out of a battle): the next page
    /// request through the facade is dropped, whenever its delay ends.
    /// </summary>
    public static void HoldNextPageRequest()
    {
        if (Enabled) _holdNextPageRequest = true;
    }

    /// <summary>True when a page request is to be dropped; the hold is used up.</summary>
    public static bool TakeHold()
    {
        if (!_holdNextPageRequest) return false;
        _holdNextPageRequest = false;
        if (Enabled) Log.Info("Ad held back: " + AdPacing.Describe(PacingVerdict.Quiet));
        return Enabled;
    }

    public static PacingFacts Facts() =>
        new(PlaySeconds, HasWon, _lastFullScreen is { } last ? Now - last : null);

    /// <summary>May a full-screen ad appear now? <paramref name="what"/> names it for the log.</summary>
    public static bool Admits(string what)
    {
        if (!Enabled) return true;
        var verdict = AdPacing.FullScreen(Facts());
        if (verdict == PacingVerdict.Show) return true;
        Log.Info($"Ad held back ({what}): {AdPacing.Describe(verdict)}");
        return false;
    }

    /// <summary>A full-screen ad (asked for or not) is on the screen: the gap starts now.</summary>
    public static void NoteShown() => _lastFullScreen = Now;

    /// <summary>May a rating prompt (the menu's own or the review card) appear now?</summary>
    public static bool AdmitsRatingPrompt()
    {
        if (!Enabled) return true;
        return AdPacing.RatingPrompt(HasWon, LastPrompt(), EngineHost.Current.Clock.LocalNow);
    }

    public static void NoteRatingPrompt()
    {
        if (Enabled) Store.SetString(LastPromptKey, EngineHost.Current.Clock.LocalNow.ToString("o", CultureInfo.InvariantCulture));
    }

    private static DateTime? LastPrompt()
    {
        var text = Store.GetString(LastPromptKey);
        if (string.IsNullOrEmpty(text)) return null;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var when) ? when : null;
    }
}
