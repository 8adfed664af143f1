using System.Globalization;
using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Tumbleshire.Server.Api;

/// <summary>
/// The rate limits, on every route: a token bucket for each client address (requests a second,
/// bursting to twice that), and on top of it a limit per player (by bearer token) or per address
/// for the routes that write: registering, scores, tickets, rooms, results and achievements. Over a
/// limit is 429 with Retry-After. Limits are per node; with several nodes a player's share grows
/// with them, which the per-address limit bounds.
/// </summary>
public static class RateLimits
{
    public static void Configure(RateLimiterOptions o, GameServerOptions options)
    {
        o.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        o.OnRejected = async (context, cancel) =>
        {
            // A chained limiter may not say when; then the window of the limit that refused is the answer.
            var seconds = context.Lease.TryGetMetadata(MetadataName.RetryAfter, out var after) ? Math.Max(1, (int)Math.Ceiling(after.TotalSeconds))
                : Writes(context.HttpContext) == null ? 1 : 60;
            context.HttpContext.Response.Headers.RetryAfter = seconds.ToString(CultureInfo.InvariantCulture);
            await Refusals.Result(context.HttpContext, StatusCodes.Status429TooManyRequests, "too many requests, slow down").ExecuteAsync(context.HttpContext).ConfigureAwait(false);
        };
        var perSecond = Math.Max(1, options.AddressLimit);
        var registrations = Math.Max(1, options.RegistrationLimit);
        o.GlobalLimiter = PartitionedRateLimiter.CreateChained(
            PartitionedRateLimiter.Create<HttpContext, string>(context => RateLimitPartition.GetTokenBucketLimiter(Address(context), _ => new TokenBucketRateLimiterOptions
            {
                TokenLimit = 2 * perSecond,
                TokensPerPeriod = perSecond,
                ReplenishmentPeriod = TimeSpan.FromSeconds(1),
                QueueLimit = 0,
                AutoReplenishment = true,
            })),
            PartitionedRateLimiter.Create<HttpContext, string>(context => Writes(context) switch
            {
                null => RateLimitPartition.GetNoLimiter("reads"),
                ("register", _) => PerMinute("register " + Address(context), registrations),
                var (route, perMinute) => PerMinute(route + " " + Caller(context), perMinute),
            }));
    }

    // The writing routes and their limit a minute for one player.
    private static (string Route, int PerMinute)? Writes(HttpContext context)
    {
        var request = context.Request;
        if (!Refusals.IsApi(request.Path)) return null;
        var path = request.Path.Value ?? "";
        var post = HttpMethods.IsPost(request.Method);
        if (post && path == "/v1/players") return ("register", 0);
        if (post && path == "/v1/leaderboards/stars/scores") return ("scores", 10);
        if (post && path == "/v1/matchmaking/tickets") return ("tickets", 30);
        if (HttpMethods.IsGet(request.Method) && path.StartsWith("/v1/matchmaking/tickets/", StringComparison.Ordinal)) return ("polls", 300);
        if (post && path.StartsWith("/v1/rooms", StringComparison.Ordinal)) return ("rooms", 30);
        if (post && path.StartsWith("/v1/matches/", StringComparison.Ordinal)) return ("results", 30);
        if (post && path.StartsWith("/v1/achievements/", StringComparison.Ordinal)) return ("achievements", 60);
        if (HttpMethods.IsPut(request.Method)) return ("names", 10);
        return null;
    }

    private static RateLimitPartition<string> PerMinute(string key, int limit) =>
        RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = limit,
            Window = TimeSpan.FromMinutes(1),
            QueueLimit = 0,
            AutoReplenishment = true,
        });

    private static string Address(HttpContext context) => (context.Connection.RemoteIpAddress ?? IPAddress.Loopback).ToString();

    // The bearer token names the player before it is checked; a made-up token only limits itself.
    private static string Caller(HttpContext context)
    {
        var header = context.Request.Headers.Authorization.ToString();
        return header.Length is > 0 and <= 100 ? header : Address(context);
    }
}
