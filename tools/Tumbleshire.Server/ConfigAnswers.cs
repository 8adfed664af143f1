using System.Text;
using System.Text.RegularExpressions;

namespace Tumbleshire.Server;

/// <summary>
/// Answers the configuration request: the form field "appid" names a document in the config
/// folder. The id is checked against a plain pattern before it becomes part of a file name, so no
/// request can reach a file outside that folder.
/// </summary>
public sealed partial class ConfigAnswers(string configFolder, ILogger log)
{
    private readonly string _folder = Path.GetFullPath(configFolder);

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex AppIdPattern();

    public async Task<IResult> Answer(HttpRequest request)
    {
        if (!request.HasFormContentType) return Refuse(400, "expected a form with " + ServerPaths.AppIdField);
        var form = await request.ReadFormAsync(request.HttpContext.RequestAborted);
        var appId = form[ServerPaths.AppIdField].ToString();
        if (!AppIdPattern().IsMatch(appId)) return Refuse(400, "bad " + ServerPaths.AppIdField);

        var path = Path.Combine(_folder, appId + ".txt");
        string text;
        try
        {
            text = await File.ReadAllTextAsync(path, Encoding.UTF8, request.HttpContext.RequestAborted);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return Refuse(404, "unknown app id " + appId);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError("Configuration {AppId} unreadable: {Error}", appId, e.Message);
            return Refuse(500, "configuration unreadable");
        }

        // The document is one line; an editor's final newline must not reach the last field.
        text = text.TrimEnd('\r', '\n');
        log.LogInformation("Configuration for {AppId}: {Length} characters", appId, text.Length);
        return Results.Text(text, "text/plain", Encoding.UTF8);
    }

    private IResult Refuse(int status, string why)
    {
        log.LogWarning("Configuration request refused ({Status}): {Why}", status, why);
        return Results.Text(why, "text/plain", Encoding.UTF8, status);
    }
}
