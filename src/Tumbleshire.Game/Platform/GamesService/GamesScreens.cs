/*
 * Fills one shared set of rows with either a leaderboard or the achievements, depending on
 * _showingBoard. ShowLeaderboard and ShowAchievements store the service, call Refresh and then
 * activate the root. Refresh picks one of three fillers: achievements, the server's board when
 * _global is set, or this device's board. The global methods change _global and _boardNote and
 * redraw only while the leaderboard is open, so they must come after ShowLeaderboard, which clears
 * both.
 */
using System.Globalization;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Services.Online;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Platform.GamesService;

/// <summary>
/// The games service's own screens, drawn over the game: the leaderboard (rank, player, score,
/// date) and the achievements (icon, name, what it takes, when it was unlocked).
/// </summary>
public sealed class GamesScreens : Component
{
    public SceneObject? root;
    public Label? titleTxt;
    public IconImage? titleIcon;
    public Label? statusTxt;
    public Button? signInBtn;
    /// <summary>
    /// The number of rows caps how many entries a screen can show; the fillers hide the rows they
    /// have no entry for.
    /// </summary>
    public GamesRow[] rows = Array.Empty<GamesRow>();

    /// <summary>The board the leaderboard screen shows.</summary>
    public string leaderboardId = "";
    public AchievementInfo[] catalogue = Array.Empty<AchievementInfo>();

    private LocalGamesService? _service;
    private bool _showingBoard;
    /// <summary>
    /// Null means the device's own board is drawn; a value switches both the title and the rows to
    /// the server's board.
    /// </summary>
    private GlobalBoard? _global;
    /// <summary>
    /// The text has a meaning beyond display: FillBoard takes a note starting with "Loading" as a
    /// sign to keep the rows hidden. Rewording the loading note must keep that first word, and
    /// other notes must not start with it.
    /// </summary>
    private string _boardNote = "";

    public bool IsOpen => root is { ActiveSelf: true };
    public bool ShowingLeaderboard => IsOpen && _showingBoard;
    public bool ShowingAchievements => IsOpen && !_showingBoard;

    /// <summary>The global board is on show (the server answered).</summary>
    public bool ShowingGlobal => ShowingLeaderboard && _global != null;

    public void ShowLeaderboard(LocalGamesService service)
    {
        _service = service;
        _showingBoard = true;
        // Drops the board and note of an earlier visit, so old server scores are not shown as
        // current.
        _global = null;
        _boardNote = "";
        // Filling comes before activating, so the screen does not appear with the previous
        // contents.
        Refresh();
        root?.SetActive(true);
    }

    public void ShowAchievements(LocalGamesService service)
    {
        _service = service;
        _showingBoard = false;
        Refresh();
        root?.SetActive(true);
    }

    /// <summary>The leaderboard waits for the server's board.</summary>
    public void ShowGlobalLoading()
    {
        _global = null;
        _boardNote = "Loading the global leaderboard...";
        if (ShowingLeaderboard) Refresh();
    }

    /// <summary>The server's board replaces the one of this device.</summary>
    public void ShowGlobal(GlobalBoard board)
    {
        _global = board;
        _boardNote = "";
        if (ShowingLeaderboard) Refresh();
    }

    /// <summary>The server did not answer: the board of this device, and a word why.</summary>
    public void ShowLocalFallback()
    {
        _global = null;
        _boardNote = "Server unavailable: scores on this device.";
        if (ShowingLeaderboard) Refresh();
    }

    public void Close() => root?.SetActive(false);

    /// <summary>The screen's own sign-in, for a player who skipped it at the start: the same road as the sign-in page.</summary>
    public void SignIn()
    {
        // With a JGameServices instance the sign-in goes through JAllCalls; without one the local
        // service is asked directly. The callback can stay empty because the delayed Refresh reads
        // IsAuthenticated itself.
        if (Services.Social.JGameServices.instance != null) Services.Ads.JAllCalls.SignInGoogle();
        else _service?.Authenticate(_ => { });
        // The service answers on a later frame.
        Invoke(Refresh, 0.1f);
    }

    public void Refresh()
    {
        // No service is known until one of the Show methods has run, so an earlier call changes
        // nothing.
        if (_service == null) return;
        if (titleTxt != null) titleTxt.Text = !_showingBoard ? "ACHIEVEMENTS" : _global != null ? "WORLD LEADERBOARD" : "LEADERBOARD";
        if (titleIcon != null) titleIcon.Icon = _showingBoard ? IconKind.Trophy : IconKind.Medal;
        signInBtn?.Object.SetActive(!_service.IsAuthenticated);
        // The achievements test comes first because _global may still hold a board from the
        // leaderboard, which ShowAchievements does not clear.
        if (!_showingBoard) FillAchievements(_service);
        else if (_global != null) FillGlobal(_global);
        else FillBoard(_service);
    }

    private void FillGlobal(GlobalBoard board)
    {
        var shown = board.Top.Take(rows.Length).ToList();
        // A player below the top keeps the last line for their own place.
        var mine = board.Player is { } p ? board.Around.FirstOrDefault(e => e.IsPlayer) ?? p : null;
        // With 10 rows and a player ranked 4,321, the tenth entry gives way to the player's. If
        // the top has only 6 entries, the player is added as the seventh instead. A player already
        // among the top entries is not repeated.
        if (mine != null && !shown.Any(e => e.IsPlayer) && shown.Count == rows.Length) shown[^1] = mine;
        else if (mine != null && !shown.Any(e => e.IsPlayer)) shown.Add(mine);
        // An empty board wins over the player's place, and that over the plain count. Rank 1234 of
        // 56789 reads "You are #1,234 of 56,789 players."
        SetStatus(board.Total == 0 ? "No scores yet. Win a level to post your stars."
            : mine != null ? $"You are #{mine.Rank.ToString("N0", CultureInfo.InvariantCulture)} of {board.Total.ToString("N0", CultureInfo.InvariantCulture)} players."
            : $"{board.Total.ToString("N0", CultureInfo.InvariantCulture)} players. Win a level to post your stars.");
        for (var i = 0; i < rows.Length; i++)
        {
            if (i >= shown.Count)
            {
                rows[i].Hide();
                continue;
            }
            var e = shown[i];
            rows[i].Show(IconKind.None, e.Rank.ToString(CultureInfo.InvariantCulture), e.Name, Stars(e.Score), Date(e.Date), highlight: e.IsPlayer);
        }
    }

    private void FillBoard(LocalGamesService service)
    {
        var board = service.Board(leaderboardId);
        // Being signed out outranks a note, and a note outranks the empty-board text. With no
        // scores after a failed server call, the line reads "Server unavailable: scores on this
        // device. None yet."; while loading, "None yet." is left off because the result is still
        // open.
        SetStatus(!service.IsAuthenticated ? "Sign in to keep your scores here."
            : _boardNote.Length > 0 ? _boardNote + (board.Count == 0 && !_boardNote.StartsWith("Loading", StringComparison.Ordinal) ? " None yet." : "")
            : board.Count == 0 ? "No scores yet. Win a level to post your stars." : "");
        // Device scores stay hidden while the server's board is awaited, so they are not mistaken
        // for the global ones.
        if (_boardNote.StartsWith("Loading", StringComparison.Ordinal))
        {
            foreach (var r in rows) r.Hide();
            return;
        }
        for (var i = 0; i < rows.Length; i++)
        {
            if (i >= board.Count || !service.IsAuthenticated)
            {
                rows[i].Hide();
                continue;
            }
            var e = board[i];
            // The rank is just the position in the list, so it relies on the order Board returns;
            // the first line is the highlighted one.
            rows[i].Show(IconKind.None, (i + 1).ToString(CultureInfo.InvariantCulture), e.Player,
                Stars(e.Score), Date(e.At), highlight: i == 0);
        }
    }

    private void FillAchievements(LocalGamesService service)
    {
        // Ids must be unique among the records, since ToDictionary throws on a duplicate.
        var records = service.Achievements().ToDictionary(r => r.Id, StringComparer.Ordinal);
        SetStatus(service.IsAuthenticated ? "" : "Sign in to collect achievements.");
        for (var i = 0; i < rows.Length; i++)
        {
            if (i >= catalogue.Length)
            {
                rows[i].Hide();
                continue;
            }
            var info = catalogue[i];
            // The catalogue decides what is listed and in which order. An entry without a record,
            // or with one at 60 percent, shows as LOCKED; a completed record must carry
            // CompletedAt, as its date is shown.
            var done = records.TryGetValue(info.Id, out var r) && r.Completed;
            rows[i].Show(info.Icon, "", info.Name, info.Description, done ? Date(r!.CompletedAt!.Value) : "LOCKED", done, locked: !done);
        }
    }

    private void SetStatus(string text)
    {
        if (statusTxt == null) return;
        statusTxt.Text = text;
        // An empty text hides the label's object altogether.
        statusTxt.Object.SetActive(text.Length > 0);
    }

    /// <summary>
    /// Gives "1 STAR", "0 STARS" and "1,234 STARS"; the invariant culture keeps the comma whatever
    /// the device's language.
    /// </summary>
    private static string Stars(long score) => score.ToString("N0", CultureInfo.InvariantCulture) + (Math.Abs(score) == 1 ? " STAR" : " STARS");

    private static string Date(DateTime at) => at.ToString("d MMM yyyy", CultureInfo.InvariantCulture);
}
