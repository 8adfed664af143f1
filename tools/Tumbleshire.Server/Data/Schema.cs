/*
 * Defines the tables and indexes behind the server's SQL. ServerDatabase.Migrate runs the steps
 * beyond the highest number in schema_steps, in array order and in one transaction, recording each
 * after it has run. The unique keys also take part in concurrency: a duplicate raises an error
 * that ServerDatabase.IsConflict counts as a lost race, so InTransactionRetrying runs the work
 * again.
 */
namespace Tumbleshire.Server.Data;

/// <summary>
/// The database's schema as numbered steps. A step, once shipped, never changes: a change to the
/// schema is a new step at the end. The same text runs on SQLite and PostgreSQL (TEXT, BIGINT and
/// DOUBLE PRECISION mean the same to both; times are Unix milliseconds).
/// </summary>
public static class Schema
{
    /// <summary>
    /// A step's recorded number is its index plus one: a database with step 1 recorded starts at
    /// index 1 and never sees an edit to the first entry. Within a step, a referenced table is
    /// created before the tables that refer to it. The index scores_rank follows the order
    /// StarBoard ranks by, so the two should change together. The two partial unique indexes cover
    /// only rows whose state is 'waiting': a player may have many tickets but one waiting, and a
    /// room code can be used again once its ticket leaves that state.
    /// </summary>
    public static readonly string[] Steps =
    [
        """
        CREATE TABLE players (
            id TEXT PRIMARY KEY,
            key_hash TEXT NOT NULL UNIQUE,
            token_hash TEXT UNIQUE,
            name TEXT NOT NULL,
            created_at BIGINT NOT NULL,
            seen_at BIGINT NOT NULL,
            rating DOUBLE PRECISION NOT NULL,
            deviation DOUBLE PRECISION NOT NULL,
            volatility DOUBLE PRECISION NOT NULL
        );
        CREATE TABLE scores (
            board TEXT NOT NULL,
            player_id TEXT NOT NULL REFERENCES players(id),
            score BIGINT NOT NULL,
            at BIGINT NOT NULL,
            PRIMARY KEY (board, player_id)
        );
        CREATE INDEX scores_rank ON scores (board, score DESC, at, player_id);
        CREATE TABLE score_submissions (
            player_id TEXT NOT NULL REFERENCES players(id),
            idempotency_key TEXT NOT NULL,
            board TEXT NOT NULL,
            score BIGINT NOT NULL,
            accepted BIGINT NOT NULL,
            at BIGINT NOT NULL,
            PRIMARY KEY (player_id, idempotency_key)
        );
        CREATE TABLE achievements (
            player_id TEXT NOT NULL REFERENCES players(id),
            achievement TEXT NOT NULL,
            at BIGINT NOT NULL,
            PRIMARY KEY (player_id, achievement)
        );
        CREATE TABLE tickets (
            id TEXT PRIMARY KEY,
            player_id TEXT NOT NULL REFERENCES players(id),
            mode TEXT NOT NULL,
            room_code TEXT,
            state TEXT NOT NULL,
            rating DOUBLE PRECISION NOT NULL,
            address TEXT NOT NULL,
            local_address TEXT,
            created_at BIGINT NOT NULL,
            heartbeat_at BIGINT NOT NULL,
            match_id TEXT
        );
        CREATE UNIQUE INDEX tickets_one_waiting ON tickets (player_id) WHERE state = 'waiting';
        CREATE UNIQUE INDEX tickets_room_open ON tickets (room_code) WHERE state = 'waiting' AND room_code IS NOT NULL;
        CREATE INDEX tickets_waiting ON tickets (mode, state, rating);
        CREATE TABLE matches (
            id TEXT PRIMARY KEY,
            mode TEXT NOT NULL,
            state TEXT NOT NULL,
            relay TEXT NOT NULL,
            node TEXT NOT NULL,
            created_at BIGINT NOT NULL,
            decided_at BIGINT
        );
        CREATE TABLE match_players (
            match_id TEXT NOT NULL REFERENCES matches(id),
            player_id TEXT NOT NULL REFERENCES players(id),
            ticket_id TEXT NOT NULL UNIQUE,
            role TEXT NOT NULL,
            report TEXT,
            reported_at BIGINT,
            PRIMARY KEY (match_id, player_id)
        );
        CREATE TABLE nodes (
            id TEXT PRIMARY KEY,
            relay TEXT NOT NULL,
            started_at BIGINT NOT NULL,
            heartbeat_at BIGINT NOT NULL
        );
        """,
    ];
}
