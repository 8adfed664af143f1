using System.Diagnostics;
using Tumbleshire.Engine.Diagnostics;

namespace Tumbleshire.Engine.App;

/// <summary>
/// Opens an address outside the game. Only http and https go out (store links are rewritten to the
/// store's web page), plus mail drafts whose every part is percent-encoded (see <see cref="MailDraft"/>);
/// the address is one argument to the desktop's opener, never through a shell.
/// </summary>
public static class UrlOpener
{
    private const string MarketPrefix = "market://details?id=";
    private const string StoreWebPrefix = "https://play.google.com/store/apps/details?id=";
    private const string MailtoPrefix = "mailto:";

    /// <summary>Replaced in tests and by hosts without a desktop; receives the checked address.</summary>
    public static Action<string> Launch { get; set; } = LaunchWithDesktop;

    /// <summary>Told when a checked address could not be opened (no browser, say), so the game can tell the player.</summary>
    public static Action<string>? Failed { get; set; }

    /// <summary>The address that would be opened, or null when it is refused.</summary>
    public static string? Normalise(string? address)
    {
        if (string.IsNullOrWhiteSpace(address)) return null;
        var a = address.Trim();
        if (a.StartsWith(MailtoPrefix, StringComparison.OrdinalIgnoreCase)) return IsEncodedMailto(a) ? a : null;
        if (a.StartsWith(MarketPrefix, StringComparison.OrdinalIgnoreCase))
        {
            var id = a[MarketPrefix.Length..];
            if (id.Length == 0 || !id.All(ch => char.IsLetterOrDigit(ch) || ch is '.' or '_')) return null;
            a = StoreWebPrefix + id;
        }
        if (!Uri.TryCreate(a, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp) return null;
        if (string.IsNullOrEmpty(uri.Host)) return null;
        return uri.AbsoluteUri;
    }

    /// <summary>
    /// A mail draft: "mailto:" then optional recipient, "?" and "key=value" pairs, where every
    /// character is unreserved or percent-encoded, so nothing in it can read as an option or a
    /// second argument to the opener.
    /// </summary>
    private static bool IsEncodedMailto(string a)
    {
        if (a.Length > 8192) return false;
        for (var i = MailtoPrefix.Length; i < a.Length; i++)
        {
            var c = a[i];
            if (char.IsAsciiLetterOrDigit(c) || c is '-' or '.' or '_' or '~' or '@' or '?' or '&' or '=') continue;
            if (c == '%' && i + 2 < a.Length && char.IsAsciiHexDigit(a[i + 1]) && char.IsAsciiHexDigit(a[i + 2])) continue;
            return false;
        }
        return true;
    }

    /// <summary>Builds a mail draft address with the subject and body percent-encoded.</summary>
    public static string MailDraft(string subject, string body) =>
        MailtoPrefix + "?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(body);

    /// <summary>Opens the address if it is allowed; false (with a log line) when refused.</summary>
    public static bool Open(string? address)
    {
        var ok = Normalise(address);
        if (ok == null)
        {
            Log.Error("Refused to open address: " + (address ?? "(none)"));
            return false;
        }
        try
        {
            Launch(ok);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Error("Could not open address: " + e.Message);
            Failed?.Invoke(ok);
            return false;
        }
    }

    internal static void LaunchWithDesktop(string address)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        // Output is not redirected: pipes nobody reads would break under the opener and the browser it starts.
        var psi = new ProcessStartInfo(opener) { UseShellExecute = false };
        psi.ArgumentList.Add(address);
#pragma warning disable RS0030 // the one sanctioned process start: a checked address as a single argument
        using var p = Process.Start(psi);
#pragma warning restore RS0030
    }
}
