/*
 * Sends HTTP requests to a chosen node as one player and returns the status with the parsed JSON
 * body. Post and Get go through Send, which adds the player's bearer token. Queue and Poll build
 * on those two for matchmaking: Queue returns the ticket that Poll takes, and both assert the
 * expected status. The node is chosen per call, so a test can queue at one and poll at another.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;

namespace Tumbleshire.Tests.Server.Api;

/// <summary>A registered player and the calls a test makes as that player, on any node.</summary>
internal sealed record TestPlayer(string Id, string Token, string Key, ApiCluster Cluster)
{
    public Task<(HttpStatusCode Status, JsonElement Body)> Post(int node, string path, object? body = null, string? idempotencyKey = null) =>
        Send(node, HttpMethod.Post, path, body, idempotencyKey);

    public Task<(HttpStatusCode Status, JsonElement Body)> Get(int node, string path) => Send(node, HttpMethod.Get, path, null, null);

    public async Task<(HttpStatusCode Status, JsonElement Body)> Send(int node, HttpMethod method, string path, object? body, string? idempotencyKey)
    {
        using var request = new HttpRequestMessage(method, path);
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", Token);
        if (idempotencyKey != null) request.Headers.Add("Idempotency-Key", idempotencyKey);
        if (body != null) request.Content = JsonContent.Create(body);
        using var answer = await Cluster.Nodes[node].SendAsync(request);
        var text = await answer.Content.ReadAsStringAsync();
        // Clone detaches the element from its JsonDocument, so the caller can keep it. An empty
        // body gives a default element, whose ValueKind is Undefined and whose GetProperty throws,
        // so check the status before reading it.
        var json = text.Length == 0 ? default : JsonDocument.Parse(text).RootElement.Clone();
        return (answer.StatusCode, json);
    }

    public async Task<string> Queue(int node, int port = 40000)
    {
        var (status, body) = await Post(node, "/v1/matchmaking/tickets", new { mode = "quick", port });
        Assert.Equal(HttpStatusCode.Accepted, status);
        return body.GetProperty("ticket").GetString()!;
    }

    public async Task<JsonElement> Poll(int node, string ticket)
    {
        var (status, body) = await Get(node, "/v1/matchmaking/tickets/" + ticket);
        Assert.Equal(HttpStatusCode.OK, status);
        return body;
    }
}
