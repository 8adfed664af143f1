/*
 * Splits "host:port" text into its two parts, giving null for malformed input instead of throwing.
 */
using System.Globalization;

namespace Tumbleshire.Game.Online;

/// <summary>"host:port" as the server writes addresses, read without trusting it.</summary>
public static class Endpoint
{
    public static (string Host, int Port)? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Length > 255) return null;
        int colon = text.LastIndexOf(':');
        // Splitting at the last colon lets "[::1]:7777" give host "::1" and port 7777;
        // NumberStyles.None refuses signs and spaces.
        if (colon <= 0 || !int.TryParse(text.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var port)
            || port < 1 || port > 65535) return null;
        var host = text[..colon].Trim('[', ']');
        return host.Length == 0 || host.Any(char.IsWhiteSpace) ? null : (host, port);
    }
}
