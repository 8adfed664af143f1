/*
 * Load generator whose workers draw player numbers from one shared counter and run each player's
 * session from start to end before drawing another. Each HTTP call goes through one send helper,
 * which picks the node, times the call and counts a failure by kind. Samples and error counts are
 * kept per worker and merged only after all workers have finished, so the hot path needs no lock;
 * the player counter and the matched count are shared and change through Interlocked. A
 * cancellation token that fires at the time limit ends the workers, and the report then covers
 * what was done.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text.Json;

namespace Tumbleshire.Bench;

/// <summary>
/// Simulated players against running server nodes on 127.0.0.1: each registers, posts two scores
/// (with idempotency keys), reads the board, queues for a quick match and polls until matched (a
/// few polls at most). Players are spread over the nodes given, so a pair is often split across
/// two nodes. Bounded by the number of players and a time limit; prints requests a second,
/// p50/p99 latency, errors by status, and how many were matched.
/// <code>
/// dotnet bench/Tumbleshire.Bench/bin/Release/net10.0/Tumbleshire.Bench.dll --server-load http://127.0.0.1:8470 2000 64 120
/// </code>
/// </summary>
public static class ServerLoad
{
    public const string Flag = "--server-load";
    private const int PollsAtMost = 8;

    public static async Task<int> Run(string[] args)
    {
        var nodes = (args.Length > 1 ? args[1] : "http://127.0.0.1:8470").Split(',', StringSplitOptions.RemoveEmptyEntries).Select(u => new Uri(u)).ToArray();
        // Checked before any request goes out; exit code 2 marks this refusal, while a completed
        // run returns 0 even if requests failed.
        if (nodes.Any(u => !u.IsLoopback))
        {
            Console.Error.WriteLine("server-load talks to 127.0.0.1 only");
            return 2;
        }
        var players = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 2000;
        var concurrency = args.Length > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 64;
        var limit = TimeSpan.FromSeconds(args.Length > 4 ? int.Parse(args[4], CultureInfo.InvariantCulture) : 120);

        // Each worker has at most one request in flight, so this many connections per node keeps
        // requests from queueing in the client, which would inflate the latencies.
        using var handler = new SocketsHttpHandler { MaxConnectionsPerServer = concurrency, PooledConnectionLifetime = TimeSpan.FromMinutes(5) };
        using var client = new HttpClient(handler) { Timeout = TimeSpan.FromSeconds(30) };
        using var stop = new CancellationTokenSource(limit);
        var samples = new List<double>[concurrency];
        var errors = new Dictionary<string, int>[concurrency];
        var matched = 0;
        // Starts at -1 because Interlocked.Increment returns the new value, which makes the first
        // player number 0.
        var next = -1;
        var clock = Stopwatch.StartNew();
        var workers = Enumerable.Range(0, concurrency).Select(w => Task.Run(async () =>
        {
            samples[w] = new List<double>();
            errors[w] = new Dictionary<string, int>(StringComparer.Ordinal);
            int i;
            // The limit is tested before a number is drawn, so no player is claimed once time is
            // up.
            while (!stop.IsCancellationRequested && (i = Interlocked.Increment(ref next)) < players)
            {
                var player = new Simulated(client, nodes, i, samples[w], errors[w], stop.Token);
                try
                {
                    if (await player.Play().ConfigureAwait(false)) Interlocked.Increment(ref matched);
                }
                catch (OperationCanceledException) when (stop.IsCancellationRequested)
                {
                    // A request cut off by the time limit leaves neither a sample nor an error.
                    break;
                }
            }
        })).ToArray();
        await Task.WhenAll(workers).ConfigureAwait(false);
        clock.Stop();

        var all = samples.Where(s => s != null).SelectMany(s => s).Order().ToArray();
        var failures = errors.Where(e => e != null).SelectMany(e => e).GroupBy(e => e.Key).ToDictionary(g => g.Key, g => g.Sum(e => e.Value));
        // Each worker overshoots the counter once when the players run out: with 2000 players and
        // 64 workers it ends at 2063, so next + 1 is capped to 2000. Players interrupted by the
        // limit are counted too.
        var done = Math.Min(players, next + 1);
        Console.WriteLine($"nodes        {string.Join(", ", nodes.Select(n => n.ToString()))}");
        Console.WriteLine($"players      {done} of {players} ({concurrency} at a time){(stop.IsCancellationRequested ? ", stopped at the time limit" : "")}");
        Console.WriteLine($"requests     {all.Length} in {clock.Elapsed.TotalSeconds:F1} s = {all.Length / clock.Elapsed.TotalSeconds:F0} requests/s");
        Console.WriteLine($"latency      p50 {Percentile(all, 0.50):F1} ms, p99 {Percentile(all, 0.99):F1} ms, max {(all.Length > 0 ? all[^1] : 0):F1} ms");
        Console.WriteLine($"errors       {failures.Values.Sum()}{(failures.Count > 0 ? " (" + string.Join(", ", failures.Select(f => f.Key + " x" + f.Value)) + ")" : "")}");
        Console.WriteLine($"matched      {matched} players");
        return 0;
    }

    /// <summary>
    /// Nearest rank on an ascending array: for 5 samples p50 gives ceil(2.5) - 1 = index 2, the
    /// third value. The clamp keeps the index inside the array.
    /// </summary>
    private static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];

    private sealed class Simulated(HttpClient client, Uri[] nodes, int index, List<double> samples, Dictionary<string, int> errors, CancellationToken stop)
    {
        private string _token = "";

        /// <summary>
        /// True only if a poll reports a match; a failed registration or queue request ends the
        /// session early, while failed scores, board reads and polls do not.
        /// </summary>
        public async Task<bool> Play()
        {
            // 32 random bytes as unpadded URL-safe base64, so every session registers with a key
            // of its own.
            var key = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
            var registered = await Send(0, HttpMethod.Post, "/v1/players", new { key, name = "Load" + index.ToString(CultureInfo.InvariantCulture) }).ConfigureAwait(false);
            if (registered is not { } r) return false;
            _token = r.GetProperty("token").GetString()!;
            // Player 7 posts 21 here and 24 next, through different nodes when there are two; the
            // differing keys mark them as separate requests.
            await Send(1, HttpMethod.Post, "/v1/leaderboards/stars/scores", new { score = 3 * (index % 50) }, "s1").ConfigureAwait(false);
            await Send(0, HttpMethod.Post, "/v1/leaderboards/stars/scores", new { score = 3 * (index % 50) + 3 }, "s2").ConfigureAwait(false);
            await Send(1, HttpMethod.Get, "/v1/leaderboards/stars?top=10&around=2", null).ConfigureAwait(false);
            var queued = await Send(0, HttpMethod.Post, "/v1/matchmaking/tickets", new { mode = "quick", port = 40000 + index % 20000 }).ConfigureAwait(false);
            if (queued is not { } q) return false;
            var ticket = q.GetProperty("ticket").GetString()!;
            // Polling starts one hop past the node that took the ticket, then moves on a node each
            // time.
            for (var poll = 0; poll < PollsAtMost; poll++)
            {
                var state = await Send(poll + 1, HttpMethod.Get, "/v1/matchmaking/tickets/" + ticket, null).ConfigureAwait(false);
                if (state is { } s && s.GetProperty("state").GetString() == "matched") return true;
                await Task.Delay(100, stop).ConfigureAwait(false);
            }
            return false;
        }

        /// <summary>
        /// Null means the request failed; a success with an empty body gives a default element
        /// instead, so callers can tell them apart. With two nodes, player 3 reaches node 1 at hop
        /// 0 and node 0 at hop 1.
        /// </summary>
        private async Task<JsonElement?> Send(int hop, HttpMethod method, string path, object? body, string? idempotencyKey = null)
        {
            var node = nodes[(index + hop) % nodes.Length];
            using var request = new HttpRequestMessage(method, new Uri(node, path));
            // Empty only until registration has answered, so that first request carries no
            // Authorization header.
            if (_token.Length > 0) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", _token);
            if (idempotencyKey != null) request.Headers.Add("Idempotency-Key", idempotencyKey);
            if (body != null) request.Content = JsonContent.Create(body);
            var started = Stopwatch.GetTimestamp();
            try
            {
                using var answer = await client.SendAsync(request, stop).ConfigureAwait(false);
                var text = await answer.Content.ReadAsStringAsync(stop).ConfigureAwait(false);
                // Taken after the body is read, and before the status check, so error answers
                // count towards the latency figures too.
                samples.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                // Clone detaches the element from its document, so it stays usable on its own.
                if (answer.IsSuccessStatusCode) return text.Length > 0 ? JsonDocument.Parse(text).RootElement.Clone() : default(JsonElement);
                Count("HTTP " + ((int)answer.StatusCode).ToString(CultureInfo.InvariantCulture));
                return null;
            }
            catch (HttpRequestException e)
            {
                samples.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                Count(e.HttpRequestError.ToString());
                return null;
            }
        }

        private void Count(string kind) => errors[kind] = errors.GetValueOrDefault(kind) + 1;
    }
}
