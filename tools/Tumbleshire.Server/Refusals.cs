using System.Text;
using System.Text.Json;

namespace Tumbleshire.Server;

/// <summary>
/// How the server says no: a status and a one-line reason, as JSON <c>{"error": "…"}</c> under
/// /v1 and as plain text elsewhere, and one rate-limited warning line in the log.
/// </summary>
public static class Refusals
{
    public static bool IsApi(PathString path) => path.StartsWithSegments(ServerPaths.Api, StringComparison.Ordinal);

    public static IResult Result(HttpContext context, int status, string why)
    {
        context.RequestServices.GetRequiredService<RequestWarnings>().Refused(status, context.Request.Path, why);
        return IsApi(context.Request.Path)
            ? Results.Json(new ApiError(why), ApiJson.Options, statusCode: status)
            : Results.Text(why, "text/plain", Encoding.UTF8, status);
    }

    public static async Task Write(HttpContext context, int status, string why)
    {
        context.Response.Clear();
        await Result(context, status, why).ExecuteAsync(context).ConfigureAwait(false);
    }

    /// <summary>
    /// Turns a request the framework could not read (a body over the cap, a malformed form or
    /// JSON document) into its status and one line, instead of an error with a stack trace.
    /// </summary>
    public static async Task Guard(HttpContext context, RequestDelegate next)
    {
        try
        {
            await next(context).ConfigureAwait(false);
        }
        catch (BadHttpRequestException e) when (!context.Response.HasStarted)
        {
            await Write(context, e.StatusCode, e.StatusCode == StatusCodes.Status413PayloadTooLarge ? "request body too large" : "unreadable request").ConfigureAwait(false);
        }
        catch (InvalidDataException) when (!context.Response.HasStarted)
        {
            await Write(context, StatusCodes.Status400BadRequest, "malformed form").ConfigureAwait(false);
        }
        catch (JsonException) when (!context.Response.HasStarted)
        {
            await Write(context, StatusCodes.Status400BadRequest, "malformed JSON").ConfigureAwait(false);
        }
        catch (System.Data.Common.DbException e) when (!context.Response.HasStarted)
        {
            await Write(context, StatusCodes.Status503ServiceUnavailable, "database unavailable: " + e.GetType().Name).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
        {
            // The client went away; there is no one to answer.
        }
    }
}
