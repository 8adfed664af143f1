using System.Text;
using System.Text.RegularExpressions;

namespace Tumbleshire.Server;

/// <summary>
/// Answers the configuration request: the form field "appid" names a document in the config
/// folder. The id is checked against a plain pattern before it becomes part of a file name, and
/// the file is opened through <see cref="DataFiles"/>, so no request reaches anything but a
/// regular file inside that folder.
/// </summary>
public sealed partial class ConfigAnswers(string configFolder, ILogger log)
{
    /// <summary>A configuration document is one line of a few kilobytes; anything far bigger is not one.</summary>
    public const int MaxDocumentBytes = 256 * 1024;

    private readonly DataFiles _files = new(configFolder);

    // \z, not $: "$" would let a final newline through.
    [GeneratedRegex(@"^[A-Za-z0-9_-]{1,64}\z")]
    private static partial Regex AppIdPattern();

    public async Task<IResult> Answer(HttpContext context)
    {
        var request = context.Request;
        if (!request.HasFormContentType) return Refusals.Result(context, 400, "expected a form with " + ServerPaths.AppIdField);
        var form = await request.ReadFormAsync(context.RequestAborted).ConfigureAwait(false);
        var appId = form[ServerPaths.AppIdField].ToString();
        if (!AppIdPattern().IsMatch(appId)) return Refusals.Result(context, 400, "bad " + ServerPaths.AppIdField);

        var stream = _files.Open(appId + ".txt", out var why);
        if (stream == null) return Refusals.Result(context, 404, "unknown app id " + appId + " (" + why + ")");
        string text;
        await using (stream.ConfigureAwait(false))
        {
            if (stream.Length > MaxDocumentBytes) return Refusals.Result(context, 500, "configuration " + appId + " is too large");
            try
            {
                using var reader = new StreamReader(stream, Encoding.UTF8);
                text = await reader.ReadToEndAsync(context.RequestAborted).ConfigureAwait(false);
            }
            catch (IOException e)
            {
                log.LogError("Configuration {AppId} unreadable: {Error}", appId, e.Message);
                return Refusals.Result(context, 500, "configuration unreadable");
            }
        }

        // The document is one line; an editor's final newline must not reach the last field.
        text = text.TrimEnd('\r', '\n');
        log.LogDebug("Configuration for {AppId}: {Length} characters", appId, text.Length);
        return Results.Text(text, "text/plain", Encoding.UTF8);
    }
}
