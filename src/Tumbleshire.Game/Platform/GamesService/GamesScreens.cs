/*
 * Draws the leaderboard and the achievements through one shared root, title and set of rows, with
 * _showingBoard choosing between them. A Show call stores the service and the choice, has Refresh
 * fill everything, then activates root. Refresh rereads the sign-in state each time, which is how
 * SignIn updates a screen that is already open.
 */
using System.Globalization;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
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
    public GamesRow[] rows = Array.Empty<GamesRow>();

    /// <summary>The board the leaderboard screen shows.</summary>
    public string leaderboardId = "";
    public AchievementInfo[] catalogue = Array.Empty<AchievementInfo>();

    private LocalGamesService? _service;
    private bool _showingBoard;

    public bool IsOpen => root is { ActiveSelf: true };
    public bool ShowingLeaderboard => IsOpen && _showingBoard;
    public bool ShowingAchievements => IsOpen && !_showingBoard;

    public void ShowLeaderboard(LocalGamesService service)
    {
        _service = service;
        _showingBoard = true;
        // Filled before root goes active, so the page does not open on the rows of the screen
        // shown last.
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

    public void Close() => root?.SetActive(false);

    /// <summary>The screen's own sign-in, for a player who skipped it at the start: the same road as the sign-in page.</summary>
    public void SignIn()
    {
        if (Services.Social.JGameServices.instance != null) Services.Ads.JAllCalls.SignInGoogle();
        else _service?.Authenticate(_ => { });
        // The service answers on a later frame.
        Invoke(Refresh, 0.1f);
    }

    public void Refresh()
    {
        // No service is known until one of the Show methods has run, so there is nothing to draw.
        if (_service == null) return;
        if (titleTxt != null) titleTxt.Text = _showingBoard ? "LEADERBOARD" : "ACHIEVEMENTS";
        if (titleIcon != null) titleIcon.Icon = _showingBoard ? IconKind.Trophy : IconKind.Medal;
        signInBtn?.Object.SetActive(!_service.IsAuthenticated);
        if (_showingBoard) FillBoard(_service);
        else FillAchievements(_service);
    }

    private void FillBoard(LocalGamesService service)
    {
        var board = service.Board(leaderboardId);
        SetStatus(!service.IsAuthenticated ? "Sign in to keep your scores here."
            : board.Count == 0 ? "No scores yet. Win a level to post your stars." : "");
        // Walks the rows, not the entries: entries beyond the last row are not shown, and signed
        // out every row is hidden.
        for (var i = 0; i < rows.Length; i++)
        {
            if (i >= board.Count || !service.IsAuthenticated)
            {
                rows[i].Hide();
                continue;
            }
            var e = board[i];
            // Rank is just the position in the list the service returns, so its order decides who
            // is first and gets the gold row. A score of 1 reads "1 STAR", 12345 reads "12,345
            // STARS".
            rows[i].Show(IconKind.None, (i + 1).ToString(CultureInfo.InvariantCulture), e.Player,
                e.Score.ToString("N0", CultureInfo.InvariantCulture) + (Math.Abs(e.Score) == 1 ? " STAR" : " STARS"), Date(e.At), highlight: i == 0);
        }
    }

    private void FillAchievements(LocalGamesService service)
    {
        // Ids must be unique, as ToDictionary throws on a duplicate, and they match the catalogue
        // case-sensitively.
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
            // No record and partial progress look the same: at 99 percent the row still reads
            // LOCKED. Unlike the board, rows stay visible when signed out.
            var done = records.TryGetValue(info.Id, out var r) && r.Completed;
            rows[i].Show(info.Icon, "", info.Name, info.Description, done ? Date(r!.CompletedAt!.Value) : "LOCKED", done, locked: !done);
        }
    }

    private void SetStatus(string text)
    {
        if (statusTxt == null) return;
        statusTxt.Text = text;
        // Empty text switches the label off.
        statusTxt.Object.SetActive(text.Length > 0);
    }

    private static string Date(DateTime at) => at.ToString("d MMM yyyy", CultureInfo.InvariantCulture);
}
