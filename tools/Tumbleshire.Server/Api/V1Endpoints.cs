/*
 * Serves the game's HTTP API: Map binds the routes to handlers, and the handlers turn a request
 * into a call on the account, board, achievement, matchmaking or match classes and its answer into
 * JSON. A typical handler first finds the player through Caller, then reads the body with
 * JsonBody, checks the fields and only then does the work, so a refused request changes nothing.
 * Register and Health need no token, and Board takes one optionally. The class keeps no state of
 * its own; services arrive as handler parameters.
 */
using System.Globalization;
using System.Net;
using System.Text.Json;
using System.Text.RegularExpressions;
using Tumbleshire.Server.Accounts;
using Tumbleshire.Server.Boards;
using Tumbleshire.Server.Data;
using Tumbleshire.Server.Matchmaking;

namespace Tumbleshire.Server.Api;

/// <summary>
/// The JSON API under /v1: accounts, the star board, achievements, matchmaking, rooms and match
/// results. Each handler checks its token and body and answers a refusal in one line; the work is
/// in the classes it calls. See the server's README for the shapes.
/// </summary>
public static partial class V1Endpoints
{
    /// <summary>
    /// Board refuses a larger request with 400 instead of cutting it down, and its message quotes
    /// both limits.
    /// </summary>
    public const int MaxTop = 100;
    public const int MaxAround = 25;

    /// <summary>
    /// Ends in \z because $ would also accept a key followed by a line break.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z0-9_-]{1,64}\z")]
    private static partial Regex IdempotencyPattern();

    /// <summary>
    /// 32 lower-case hex digits, the form Secrets.NewId produces from 16 bytes. Ticket and match
    /// handlers test it before they call their service, so a malformed id gets the same 404 as an
    /// unknown one and costs no lookup.
    /// </summary>
    [GeneratedRegex(@"^[0-9a-f]{32}\z")]
    private static partial Regex IdPattern();

    /// <summary>
    /// RateLimits.Writes compares request paths with its own copies of these texts, so a writing
    /// POST route renamed only here loses its limit per minute. The health route is mapped on the
    /// app itself and stays outside the API prefix.
    /// </summary>
    public static void Map(WebApplication app)
    {
        var v1 = app.MapGroup(ServerPaths.Api);
        v1.MapPost("/players", Register);
        v1.MapGet("/players/me", Me);
        v1.MapPut("/players/me", Rename);
        v1.MapPost("/leaderboards/stars/scores", Submit);
        v1.MapGet("/leaderboards/stars", Board);
        v1.MapPost("/achievements/{id}", Unlock);
        v1.MapGet("/achievements", MyAchievements);
        v1.MapPost("/matchmaking/tickets", CreateTicket);
        v1.MapGet("/matchmaking/tickets/{ticket}", PollTicket);
        v1.MapDelete("/matchmaking/tickets/{ticket}", CancelTicket);
        v1.MapPost("/rooms", CreateRoom);
        v1.MapPost("/rooms/{code}/join", JoinRoom);
        v1.MapPost("/matches/{match}/result", ReportResult);
        v1.MapGet("/matches/{match}", ShowMatch);
        app.MapGet("/healthz", Health);
    }

    /// <summary>
    /// Needs no bearer token, since this is where a player gets one. A known key also answers 201,
    /// with the same id and a new token that puts the old one out of use. Leaving out the name
    /// stores "Guest", even over an earlier name.
    /// </summary>
    private static async Task<IResult> Register(HttpContext context, Players players)
    {
        var (body, status, why) = await JsonBody.Read(context).ConfigureAwait(false);
        // Read gives a null body together with the status and reason to send, such as 413 for one
        // that is too large. An empty request body arrives as an empty object and fails later, on
        // the first field that is required.
        if (body is not { } b) return Refusals.Result(context, status, why);
        var key = b.String("key", out var badKey);
        if (badKey || !Players.IsKey(key)) return Refusals.Result(context, 400, "key must be 32 to 128 characters of A-Z, a-z, 0-9, - and _");
        var name = PlayerNames.Check(b.String("name", out var badName), out why);
        // A name of the wrong type reads as null, which Check would turn into "Guest"; badName has
        // to be tested as well, or a number would pass as a name.
        if (badName || name == null) return Refusals.Result(context, 400, badName ? "name must be text" : why);
        var (id, token) = await players.Register(key!, name).ConfigureAwait(false);
        return Results.Json(new { id, token, name }, ApiJson.Options, statusCode: 201);
    }

    private static async Task<IResult> Me(HttpContext context, Players players, StarBoard board)
    {
        var me = await Caller(context, players).ConfigureAwait(false);
        return me == null ? Unauthorized(context) : Results.Json(await Profile(me, players, board).ConfigureAwait(false), ApiJson.Options);
    }

    /// <summary>
    /// A body without a name renames the player to "Guest", as PlayerNames.Check does for null. The
    /// profile is read after the update, so the answer shows the stored name, already trimmed.
    /// </summary>
    private static async Task<IResult> Rename(HttpContext context, Players players, StarBoard board)
    {
        var me = await Caller(context, players).ConfigureAwait(false);
        if (me == null) return Unauthorized(context);
        var (body, status, why) = await JsonBody.Read(context).ConfigureAwait(false);
        if (body is not { } b) return Refusals.Result(context, status, why);
        var name = PlayerNames.Check(b.String("name", out var badName), out why);
        if (badName || name == null) return Refusals.Result(context, 400, badName ? "name must be text" : why);
        await players.Rename(me, name).ConfigureAwait(false);
        return Results.Json(await Profile(me, players, board).ConfigureAwait(false), ApiJson.Options);
    }

    private static async Task<IResult> Submit(HttpContext context, Players players, StarBoard board)
    {
        var me = await Caller(context, players).ConfigureAwait(false);
        if (me == null) return Unauthorized(context);
        var (body, status, why) = await JsonBody.Read(context).ConfigureAwait(false);
        if (body is not { } b) return Refusals.Result(context, status, why);
        var score = b.Integer("score", out var badScore);
        // A missing or null score arrives as null without badScore; 12.5, text or a number beyond
        // 64 bits sets badScore. Each of them is refused here.
        if (badScore || score == null) return Refusals.Result(context, 400, "score must be a whole number");
        // A missing header reads as empty text and is passed on as null, meaning no key. A header
        // sent twice is joined with a comma, which the pattern refuses.
        var key = context.Request.Headers["Idempotency-Key"].ToString();
        if (key.Length > 0 && !IdempotencyPattern().IsMatch(key)) return Refusals.Result(context, 400, "Idempotency-Key must be 1 to 64 characters of A-Z, a-z, 0-9, - and _");
        var (outcome, refused) = await board.Submit(me, score.Value, key.Length > 0 ? key : null).ConfigureAwait(false);
        // A null outcome is the board's own refusal, and its reason goes to the client unchanged.
        if (outcome == null) return Refusals.Result(context, 400, refused);
        return Results.Json(new { best = outcome.Best, rank = outcome.Rank, accepted = outcome.Accepted }, ApiJson.Options);
    }

    private static async Task<IResult> Board(HttpContext context, Players players, StarBoard board)
    {
        // Without the query parameters the answer has the 10 best entries and none around the
        // player.
        if (!Count(context, "top", 10, 1, MaxTop, out var top) || !Count(context, "around", 0, 0, MaxAround, out var around))
            return Refusals.Result(context, 400, $"top must be 1 to {MaxTop} and around 0 to {MaxAround}");
        string? me = null;
        // Reading the board needs no token, but one that is sent must be valid: a bad token gets
        // 401 instead of an anonymous answer, so a client notices that its token was replaced.
        if (context.Request.Headers.Authorization.Count > 0)
        {
            me = await Caller(context, players).ConfigureAwait(false);
            if (me == null) return Unauthorized(context);
        }
        var (best, near, mine, total) = await board.Read(top, around, me).ConfigureAwait(false);
        return Results.Json(new
        {
            entries = best.Select(Entry),
            around = near.Select(Entry),
            player = mine == null ? null : new { rank = mine.Rank, score = mine.Score, date = Date(mine.Date) },
            total,
        }, ApiJson.Options);
    }

    private static async Task<IResult> Unlock(HttpContext context, string id, Players players, Achievements achievements)
    {
        var me = await Caller(context, players).ConfigureAwait(false);
        if (me == null) return Unauthorized(context);
        if (!Achievements.IsId(id)) return Refusals.Result(context, 400, "achievement id must be 1 to 64 characters of A-Z, a-z, 0-9, '.', '-' and '_'");
        var done = await achievements.Unlock(me, id).ConfigureAwait(false);
        // Null means that the player has reached the limit on different achievements, so nothing
        // is unlocked.
        if (done is not { } d) return Refusals.Result(context, 400, "too many different achievements");
        // The @ only lets a C# keyword serve as a name; the property is called new.
        return Results.Json(new { id, date = Date(d.Date), @new = d.New }, ApiJson.Options);
    }

    private static async Task<IResult> MyAchievements(HttpContext context, Players players, Achievements achievements)
    {
        var me = await Caller(context, players).ConfigureAwait(false);
        if (me == null) return Unauthorized(context);
        var list = await achievements.Of(me).ConfigureAwait(false);
        return Results.Json(new { achievements = list.Select(a => new { id = a.Id, date = Date(a.Date) }) }, ApiJson.Options);
    }

    /// <summary>
    /// Answers 202 because the ticket only enters the player into matchmaking; the client learns
    /// the outcome by asking PollTicket.
    /// </summary>
    private static async Task<IResult> CreateTicket(HttpContext context, Players players, Matchmaker matchmaker)
    {
        var me = await Caller(context, players).ConfigureAwait(false);
        if (me == null) return Unauthorized(context);
        var (body, status, why) = await JsonBody.Read(context).ConfigureAwait(false);
        if (body is not { } b) return Refusals.Result(context, status, why);
        var mode = b.String("mode", out var badMode) ?? Matchmaker.Quick;
        // A mode of the wrong type reads as null and so becomes Quick on the line above; only
        // badMode still tells it from a missing mode, which is allowed.
        if (badMode || mode != Matchmaker.Quick) return Refusals.Result(context, 400, "mode must be \"quick\" (private rooms: POST /v1/rooms)");
        if (!Port(b, out var port)) return Refusals.Result(context, 400, "port must be 1 to 65535");
        var ticket = await matchmaker.CreateTicket(me, Address(context, port)).ConfigureAwait(false);
        return Results.Json(new { ticket }, ApiJson.Options, statusCode: 202);
    }

    private static async Task<IResult> PollTicket(HttpContext context, string ticket, Players players, Matchmaker matchmaker)
    {
        var me = await Caller(context, players).ConfigureAwait(false);
        if (me == null) return Unauthorized(context);
        // The player's id goes along with the ticket, and a null view gives one 404 for every
        // cause, so the answer does not tell whether the ticket exists for someone else.
        var view = IdPattern().IsMatch(ticket) ? await matchmaker.Poll(me, ticket).ConfigureAwait(false) : null;
        if (view == null) return Refusals.Result(context, 404, "no such ticket of yours");
        return Results.Json(view, ApiJson.SkipNulls);
    }

    private static async Task<IResult> CancelTicket(HttpContext context, string ticket, Players players, Matchmaker matchmaker)
    {
        var me = await Caller(context, players).ConfigureAwait(false);
        if (me == null) return Unauthorized(context);
        // The pattern is tested first, so a malformed ticket never reaches the matchmaker. Success
        // is 204 with no body.
        var found = IdPattern().IsMatch(ticket) && await matchmaker.Cancel(me, ticket).ConfigureAwait(false);
        return found ? Results.NoContent() : Refusals.Result(context, 404, "no such ticket of yours");
    }

    private static async Task<IResult> CreateRoom(HttpContext context, Players players, Matchmaker matchmaker)
    {
        var me = await Caller(context, players).ConfigureAwait(false);
        if (me == null) return Unauthorized(context);
        var (body, status, why) = await JsonBody.Read(context).ConfigureAwait(false);
        if (body is not { } b) return Refusals.Result(context, status, why);
        if (!Port(b, out var port)) return Refusals.Result(context, 400, "port must be 1 to 65535");
        // The code is what another player sends to JoinRoom; the ticket belongs to the player who
        // opened the room.
        var (code, ticket) = await matchmaker.CreateRoom(me, Address(context, port)).ConfigureAwait(false);
        return Results.Json(new { code, ticket }, ApiJson.Options, statusCode: 201);
    }

    private static async Task<IResult> JoinRoom(HttpContext context, string code, Players players, Matchmaker matchmaker)
    {
        var me = await Caller(context, players).ConfigureAwait(false);
        if (me == null) return Unauthorized(context);
        var (body, status, why) = await JsonBody.Read(context).ConfigureAwait(false);
        if (body is not { } b) return Refusals.Result(context, status, why);
        if (!Port(b, out var port)) return Refusals.Result(context, 400, "port must be 1 to 65535");
        // Lets players type the code in lower case. It also means that the characters of
        // MatchRules.Alphabet must be their own upper-case forms, or no typed code containing them
        // could match.
        code = code.ToUpperInvariant();
        if (code.Length != MatchRules.CodeLength || code.Any(ch => !MatchRules.Alphabet.Contains(ch, StringComparison.Ordinal)))
            return Refusals.Result(context, 404, "no open room with that code");
        var (ticket, refusal, reason) = await matchmaker.JoinRoom(me, code, Address(context, port)).ConfigureAwait(false);
        // On a refusal the matchmaker supplies both the HTTP status and the reason.
        return ticket == null ? Refusals.Result(context, refusal, reason) : Results.Json(new { ticket }, ApiJson.Options);
    }

    private static async Task<IResult> ReportResult(HttpContext context, string match, Players players, MatchResults results)
    {
        var me = await Caller(context, players).ConfigureAwait(false);
        if (me == null) return Unauthorized(context);
        var (body, status, why) = await JsonBody.Read(context).ConfigureAwait(false);
        if (body is not { } b) return Refusals.Result(context, status, why);
        // Reads the property directly because JsonBody.String returns null both for a missing
        // field and for an explicit null. Here they differ: null reports a draw, while a missing
        // winner is refused.
        if (!b.TryGetProperty("winner", out var w) || w.ValueKind is not (JsonValueKind.String or JsonValueKind.Null))
            return Refusals.Result(context, 400, "winner must be a player id, or null for a draw");
        if (!IdPattern().IsMatch(match)) return Refusals.Result(context, 404, "no such match of yours");
        var (outcome, refusal, reason) = await results.Report(match, me, w.ValueKind == JsonValueKind.Null ? null : w.GetString()).ConfigureAwait(false);
        if (outcome == null) return Refusals.Result(context, refusal, reason);
        return Results.Json(new { state = outcome.State, rating = outcome.Rating, deviation = outcome.Deviation }, ApiJson.Options);
    }

    private static async Task<IResult> ShowMatch(HttpContext context, string match, Players players, MatchResults results)
    {
        var me = await Caller(context, players).ConfigureAwait(false);
        if (me == null) return Unauthorized(context);
        var view = IdPattern().IsMatch(match) ? await results.View(match, me).ConfigureAwait(false) : null;
        return view == null ? Refusals.Result(context, 404, "no such match of yours") : Results.Json(view, ApiJson.Options);
    }

    /// <summary>
    /// Answers without a token, so a monitor can call it. When the database does not answer, the
    /// status is 503 but the body still names the node and the kind of database.
    /// </summary>
    private static async Task<IResult> Health(HttpContext context, ServerDatabase db, NodeIdentity node)
    {
        var up = await db.Answers(context.RequestAborted).ConfigureAwait(false);
        var database = db.IsPostgres ? "postgresql" : "sqlite";
        return Results.Json(new { status = up ? "ok" : "database unavailable", node = node.Id, database, relay = node.Relay }, ApiJson.Options, statusCode: up ? 200 : 503);
    }

    private static async Task<object> Profile(string id, Players players, StarBoard board)
    {
        // The id comes from a token that was matched to a player moments ago, so a missing row is
        // an error in the server's state and not a refusal for the client.
        var p = await players.Get(id).ConfigureAwait(false) ?? throw new InvalidOperationException("player vanished");
        var place = await board.Place(id).ConfigureAwait(false);
        // A player with no place on the board gets 0 stars and a null rank.
        return new { id = p.Id, name = p.Name, rating = p.Rating, deviation = p.Deviation, stars = place?.Score ?? 0, rank = place?.Rank };
    }

    /// <summary>
    /// Null when the header is missing, is not a bearer token or holds a token that is no longer
    /// current. A missing header becomes empty text, which Authenticate rejects before any database
    /// lookup.
    /// </summary>
    private static Task<string?> Caller(HttpContext context, Players players) => players.Authenticate(context.Request.Headers.Authorization.ToString());

    /// <summary>
    /// HTTP expects a 401 to name the scheme to use. The header is set here, before the result
    /// runs, because headers cannot change once the response has started.
    /// </summary>
    private static IResult Unauthorized(HttpContext context)
    {
        context.Response.Headers.WWWAuthenticate = "Bearer";
        return Refusals.Result(context, 401, "missing or bad token");
    }

    private static object Entry(BoardEntry e) => new { rank = e.Rank, name = e.Name, score = e.Score, date = Date(e.Date), id = e.Id };

    /// <summary>
    /// Converts to UTC first, which makes the literal Z true: 14:05:00 at +02:00 is written as
    /// 12:05:00.000Z. The invariant culture keeps the calendar and the colons the same on every
    /// server.
    /// </summary>
    private static string Date(DateTimeOffset at) => at.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a whole number from the query. A missing or empty value gives the fallback and is
    /// accepted; NumberStyles.None takes digits only, so "-1", "+5" and "1,2" fail, as does a
    /// number too large for an int. The value is meaningful only when the method returns true.
    /// </summary>
    private static bool Count(HttpContext context, string name, int fallback, int min, int max, out int value)
    {
        value = fallback;
        var text = context.Request.Query[name].ToString();
        if (text.Length == 0) return true;
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;
    }

    /// <summary>
    /// The port is optional: without it the method returns true and port is 0, while a 0 that was
    /// sent is refused. The range is tested on the long and not on the cast result, so 4294967297,
    /// which the cast can wrap to 1, is still refused.
    /// </summary>
    private static bool Port(JsonElement body, out int port)
    {
        var value = body.Integer("port", out var wrong);
        port = (int)(value ?? 0);
        return !wrong && (value == null || value is >= 1 and <= 65535);
    }

    // Where the player can be reached: the address its request came from and the UDP port it named.
    private static string Address(HttpContext context, int port)
    {
        var ip = context.Connection.RemoteIpAddress ?? IPAddress.Loopback;
        // A socket that serves both IP versions reports an IPv4 client in mapped IPv6 form; this
        // restores the plain IPv4 address for the opponent to use.
        if (ip.IsIPv4MappedToIPv6) ip = ip.MapToIPv4();
        // IPEndPoint puts an IPv6 address in brackets, which keeps the port after it distinct.
        return new IPEndPoint(ip, port).ToString();
    }
}
