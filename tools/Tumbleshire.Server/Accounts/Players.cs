using System.Data.Common;
using System.Text.RegularExpressions;
using Tumbleshire.Server.Data;
using Tumbleshire.Server.Matchmaking;

namespace Tumbleshire.Server.Accounts;

/// <summary>
/// Accounts without a login: the game's own random key names the player. Registering a key again
/// gives the same player and a new token; only the newest token works. Keys and tokens are kept as
/// SHA-256 hashes.
/// </summary>
public sealed partial class Players(ServerDatabase db, TimeProvider time)
{
    [GeneratedRegex(@"^[A-Za-z0-9_-]{32,128}\z")]
    private static partial Regex KeyPattern();

    [GeneratedRegex(@"^[A-Za-z0-9_-]{43}\z")]
    private static partial Regex TokenPattern();

    public static bool IsKey(string? key) => key != null && KeyPattern().IsMatch(key);

    /// <summary>The player's id and a fresh token; the name is updated to <paramref name="name"/>.</summary>
    public async Task<(string Id, string Token)> Register(string key, string name)
    {
        var token = Secrets.NewToken();
        var tokenHash = Secrets.Hash(token);
        var keyHash = Secrets.Hash(key);
        var now = time.GetUtcNow().ToUnixTimeMilliseconds();
        var start = Glicko2.Start;
        var id = await db.InTransaction(async (c, t) =>
        {
            // One statement for both cases, so two nodes registering one key at once cannot make two players.
            await Sql.Exec(c, t, """
                INSERT INTO players (id, key_hash, token_hash, name, created_at, seen_at, rating, deviation, volatility)
                VALUES (@p0, @p1, @p2, @p3, @p4, @p4, @p5, @p6, @p7)
                ON CONFLICT (key_hash) DO UPDATE SET token_hash = excluded.token_hash, name = excluded.name, seen_at = excluded.seen_at
                """, Secrets.NewId(), keyHash, tokenHash, name, now, start.Value, start.Deviation, start.Volatility).ConfigureAwait(false);
            var rows = await Sql.Rows(c, t, "SELECT id FROM players WHERE key_hash = @p0", r => r.GetString(0), keyHash).ConfigureAwait(false);
            return rows[0];
        }).ConfigureAwait(false);
        return (id, token);
    }

    /// <summary>The player a bearer token belongs to, or null.</summary>
    public async Task<string?> Authenticate(string? authorization)
    {
        const string prefix = "Bearer ";
        if (authorization == null || !authorization.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)) return null;
        var token = authorization[prefix.Length..].Trim();
        return await ByToken(token).ConfigureAwait(false);
    }

    public async Task<string?> ByToken(string token)
    {
        if (!TokenPattern().IsMatch(token)) return null;
        var hash = Secrets.Hash(token);
        await using var c = await db.Connect().ConfigureAwait(false);
        var row = await Sql.Row(c, null, "SELECT id, token_hash FROM players WHERE token_hash = @p0",
            r => new[] { r.GetString(0), r.GetString(1) }, hash).ConfigureAwait(false);
        return row != null && Secrets.SameHash(row[1], hash) ? row[0] : null;
    }

    public async Task<PlayerRecord?> Get(string id)
    {
        await using var c = await db.Connect().ConfigureAwait(false);
        return await Get(c, null, id).ConfigureAwait(false);
    }

    public static Task<PlayerRecord?> Get(DbConnection c, DbTransaction? t, string id, string lockClause = "") =>
        Sql.Row(c, t, "SELECT id, name, rating, deviation, volatility, created_at FROM players WHERE id = @p0" + lockClause,
            r => new PlayerRecord(r.GetString(0), r.GetString(1), r.Real(2), r.Real(3), r.Real(4), r.Int64(5)), id);

    public async Task Rename(string id, string name)
    {
        await using var c = await db.Connect().ConfigureAwait(false);
        await Sql.Exec(c, null, "UPDATE players SET name = @p1 WHERE id = @p0", id, name).ConfigureAwait(false);
    }
}
