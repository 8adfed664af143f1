using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Tumbleshire.Desktop.Platform;

/// <summary>
/// Checks that the X display named by DISPLAY really answers before the window library touches it:
/// raylib's window code segfaults on a display that is set but not there.
/// </summary>
public static class DisplayProbe
{
    private const int X11TcpBasePort = 6000;
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(2);

    /// <summary>True when a window can be opened; otherwise why not, in a sentence for the player.</summary>
    public static bool CanOpenWindow(Func<string, string?> getEnv, out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        var display = getEnv("DISPLAY");
        var wayland = getEnv("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            why = string.IsNullOrEmpty(wayland)
                ? "no graphical display found (neither DISPLAY nor WAYLAND_DISPLAY is set). " +
                  "Run it from a desktop session, or headless with: xvfb-run -a -s \"-screen 0 1280x720x24\" tumbleshire"
                : $"the game needs X11 and WAYLAND_DISPLAY={wayland} has no XWayland beside it (DISPLAY is not set). " +
                  "Enable XWayland in your desktop session, or start the game under xvfb-run.";
            return false;
        }
        if (!TryParse(display, out var target))
        {
            why = $"DISPLAY={display} is not a display name this game understands (expected e.g. \":0\" or \"host:0\").";
            return false;
        }
        if (Answers(target))
            return true;
        why = $"the display DISPLAY={display} does not answer (is the X server running?). " +
              "Start the game from a desktop session, or headless with: xvfb-run -a -s \"-screen 0 1280x720x24\" tumbleshire";
        return false;
    }

    /// <summary>Where an X display name points: a local socket (host empty or "unix") or a TCP host.</summary>
    public readonly record struct Target(string Host, int Number, string? SocketPath);

    /// <summary>Reads "[host]:number[.screen]" and the "/path/to/socket:number" form some systems use.</summary>
    public static bool TryParse(string display, out Target target)
    {
        target = default;
        var colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        var host = display[..colon];
        var rest = display[(colon + 1)..];
        var dot = rest.IndexOf('.');
        if (dot >= 0) rest = rest[..dot];
        if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number is < 0 or > 65535 - X11TcpBasePort)
            return false;
        if (host.StartsWith('/'))
        {
            target = new Target("", number, host);
            return true;
        }
        if (host.Length == 0 || host == "unix")
        {
            target = new Target("", number, $"/tmp/.X11-unix/X{number.ToString(CultureInfo.InvariantCulture)}");
            return true;
        }
        if (host.Contains('/')) return false;
        target = new Target(host, number, null);
        return true;
    }

    private static bool Answers(Target target)
    {
        try
        {
            if (target.SocketPath != null)
            {
                if (TryConnect(new UnixDomainSocketEndPoint(target.SocketPath), AddressFamily.Unix, ProtocolType.Unspecified)) return true;
                // Linux also offers the abstract socket of the same name; X servers listen on both.
                return OperatingSystem.IsLinux()
                    && TryConnect(new UnixDomainSocketEndPoint("\0" + target.SocketPath), AddressFamily.Unix, ProtocolType.Unspecified);
            }
            using var tcp = new TcpClient();
            var connect = tcp.ConnectAsync(target.Host, X11TcpBasePort + target.Number);
            return connect.Wait(ConnectTimeout) && tcp.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException or IOException)
        {
            return false;
        }
    }

    private static bool TryConnect(EndPoint endPoint, AddressFamily family, ProtocolType protocol)
    {
        try
        {
            using var socket = new Socket(family, SocketType.Stream, protocol);
            socket.Connect(endPoint);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
