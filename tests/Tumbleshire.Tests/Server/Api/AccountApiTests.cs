/*
 * Tests player registration and token checks over HTTP against a small cluster of server nodes
 * that share one database. A client registers with a key it made itself and gets a player id and a
 * token, which it then sends as a Bearer header on the player routes. The tests cover what is
 * stored, which input is refused and with which status, and the limits on registrations and body
 * size. Each test starts its own cluster, so limits and players do not carry over.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;

namespace Tumbleshire.Tests.Server.Api;

public sealed class AccountApiTests
{
    [Fact]
    public async Task The_same_key_on_another_node_is_the_same_player_with_a_new_token_and_the_old_token_stops_working()
    {
        await using var cluster = await ApiCluster.Start();
        var first = await cluster.Register(0, "Alice");

        var again = await cluster.Register(1, "Alicia", first.Key);

        Assert.Equal(first.Id, again.Id);
        Assert.NotEqual(first.Token, again.Token);
        Assert.Equal(43, again.Token.Length);
        // The tokens are tried crosswise: the old one from node 0 on node 1, the new one from node
        // 1 on node 0. This shows that both issuing and revoking reach the other node. Registering
        // again also replaced the name.
        var (oldStatus, _) = await first.Get(1, "/v1/players/me");
        var (status, me) = await again.Get(0, "/v1/players/me");
        Assert.Equal(HttpStatusCode.Unauthorized, oldStatus);
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal("Alicia", me.GetProperty("name").GetString());
        Assert.Equal(1500, me.GetProperty("rating").GetDouble());
    }

    [Fact]
    public async Task Only_hashes_of_keys_and_tokens_are_stored()
    {
        await using var cluster = await ApiCluster.Start(nodes: 1);
        var player = await cluster.Register(0, "Alice");

        // Opens the database of the running cluster directly, because no answer of the API would
        // show what the columns hold.
        await using var db = Tumbleshire.Server.Data.ServerDatabase.Open(cluster.Database, Path.GetTempPath());
        await using var c = await db.Connect();
        var stored = await Tumbleshire.Server.Data.Sql.Rows(c, null, "SELECT key_hash, token_hash FROM players", r => r.GetString(0) + " " + r.GetString(1));

        var row = Assert.Single(stored);
        Assert.DoesNotContain(player.Key, row, StringComparison.Ordinal);
        Assert.DoesNotContain(player.Token, row, StringComparison.Ordinal);
        // The hash has to be there as well; without this check, empty columns would pass the two
        // checks above.
        Assert.Contains(Tumbleshire.Server.Accounts.Secrets.Hash(player.Token), row, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("""{"key": "short", "name": "A"}""", "key")]
    [InlineData("""{"key": "has spaces has spaces has spaces has spaces", "name": "A"}""", "key")]
    [InlineData("""{"name": "A"}""", "key")]
    [InlineData("""{"key": 12345678901234567890123456789012345, "name": "A"}""", "key")]
    [InlineData("""{"key": "KEYKEYKEYKEYKEYKEYKEYKEYKEYKEYKEYKEY", "name": "Seventeen chars!!"}""", "name")]
    [InlineData("""{"key": "KEYKEYKEYKEYKEYKEYKEYKEYKEYKEYKEYKEY", "name": "bell\u0007"}""", "name")]
    [InlineData("""{"key": "KEYKEYKEYKEYKEYKEYKEYKEYKEYKEYKEYKEY", "name": 7}""", "name")]
    [InlineData("""{"key": "KEYKEYKEYKEYKEYKEYKEYKEYKEYKEYKEYKEY", "name": "A" """, "malformed")]
    [InlineData("""[1, 2]""", "object")]
    public async Task A_bad_registration_is_400_with_a_one_line_reason(string body, string reasonMentions)
    {
        await using var cluster = await ApiCluster.Start(nodes: 1);

        // The body goes out as plain text, since a serializer could not produce the malformed row.
        using var answer = await cluster.Nodes[0].PostAsync("/v1/players", new StringContent(body, null, "application/json"));

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        var reason = (await answer.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("error").GetString()!;
        Assert.Contains(reasonMentions, reason, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain('\n', reason);
    }

    /// <summary>
    /// Outer spaces are trimmed, an empty or null name becomes "Guest", and letters and symbols
    /// beyond ASCII are kept.
    /// </summary>
    [Theory]
    [InlineData("  Spaced  ", "Spaced")]
    [InlineData("", "Guest")]
    [InlineData(null, "Guest")]
    [InlineData("Émile ☆", "Émile ☆")]
    public async Task Names_follow_the_name_page(string? given, string kept)
    {
        await using var cluster = await ApiCluster.Start(nodes: 1);

        using var answer = await cluster.Nodes[0].PostAsJsonAsync("/v1/players", new { key = ApiCluster.NewKey(), name = given });

        Assert.Equal(HttpStatusCode.Created, answer.StatusCode);
        Assert.Equal(kept, (await answer.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("name").GetString());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Bearer")]
    [InlineData("Bearer not-a-token")]
    [InlineData("Bearer AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA")]
    [InlineData("Basic QWxhZGRpbjpvcGVuIHNlc2FtZQ==")]
    public async Task Missing_or_wrong_tokens_are_401_on_every_player_route(string? authorization)
    {
        await using var cluster = await ApiCluster.Start(nodes: 1);
        // With one player registered, a 401 cannot come merely from an empty player table.
        await cluster.Register(0);
        string[] routes = ["GET /v1/players/me", "POST /v1/leaderboards/stars/scores", "POST /v1/achievements/a1", "POST /v1/matchmaking/tickets", "POST /v1/rooms", "GET /v1/achievements"];

        foreach (var route in routes)
        {
            var parts = route.Split(' ');
            using var request = new HttpRequestMessage(new HttpMethod(parts[0]), parts[1]);
            // Sends the header text just as the row has it, without the client parsing it first.
            // The null row sends no header at all.
            if (authorization != null) request.Headers.TryAddWithoutValidation("Authorization", authorization);
            if (parts[0] == "POST") request.Content = JsonContent.Create(new { score = 3 });
            using var answer = await cluster.Nodes[0].SendAsync(request);
            Assert.Equal(HttpStatusCode.Unauthorized, answer.StatusCode);
            // The 401 also has to name the expected scheme in WWW-Authenticate.
            Assert.Contains("Bearer", answer.Headers.WwwAuthenticate.ToString(), StringComparison.Ordinal);
        }
    }

    [Fact]
    public async Task Registrations_from_one_address_are_limited_with_429_and_retry_after()
    {
        await using var cluster = await ApiCluster.Start(nodes: 1, registrationLimit: 3);

        var statuses = new List<HttpStatusCode>();
        HttpResponseMessage? last = null;
        // Each try uses a new key, so the limit must count by address and not by key: three
        // succeed, the fourth and fifth get 429. The last answer is kept open for its Retry-After
        // header.
        for (var i = 0; i < 5; i++)
        {
            last?.Dispose();
            last = await cluster.Nodes[0].PostAsJsonAsync("/v1/players", new { key = ApiCluster.NewKey(), name = "X" });
            statuses.Add(last.StatusCode);
        }

        Assert.Equal([HttpStatusCode.Created, HttpStatusCode.Created, HttpStatusCode.Created, HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests], statuses);
        Assert.NotNull(last!.Headers.RetryAfter);
        last.Dispose();
    }

    [Fact]
    public async Task Bodies_over_the_cap_are_413_and_health_answers()
    {
        await using var cluster = await ApiCluster.Start(nodes: 1);
        var player = await cluster.Register(0);

        // The token and the score are good, so the 70,000 characters of padding are the only
        // reason to refuse the request.
        using var big = new HttpRequestMessage(HttpMethod.Post, "/v1/leaderboards/stars/scores")
        {
            Content = new StringContent("{\"score\": 3, \"pad\": \"" + new string('x', 70_000) + "\"}", null, "application/json"),
        };
        big.Headers.Authorization = new AuthenticationHeaderValue("Bearer", player.Token);
        using var answer = await cluster.Nodes[0].SendAsync(big);
        // Asked after the refused upload and without a token, which shows that the node still
        // answers and that this route is open.
        using var health = await cluster.Nodes[0].GetAsync("/healthz");

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, answer.StatusCode);
        Assert.Equal(HttpStatusCode.OK, health.StatusCode);
        var body = await health.Content.ReadFromJsonAsync<JsonElement>();
        Assert.Equal("ok", body.GetProperty("status").GetString());
        // The expected name depends on the database the test run is set up with: PostgreSQL if one
        // is configured, SQLite otherwise.
        Assert.Equal(ApiCluster.Postgres != null ? "postgresql" : "sqlite", body.GetProperty("database").GetString());
    }
}
