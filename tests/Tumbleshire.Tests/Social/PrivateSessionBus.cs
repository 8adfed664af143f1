/*
 * Starts a dbus-daemon as a child process, takes the address it prints on standard output and
 * offers it through Address until Dispose stops the process.
 */
using System.Diagnostics;

namespace Tumbleshire.Tests.Social;

/// <summary>A session bus of the test's own: a dbus-daemon started for it and stopped when disposed.</summary>
internal sealed class PrivateSessionBus : IDisposable
{
    public const string Daemon = "/usr/bin/dbus-daemon";

    private readonly Process _daemon;

    public PrivateSessionBus()
    {
        var psi = new ProcessStartInfo(Daemon) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Without --nofork the daemon could move to another process, and Kill would miss it.
        foreach (var a in new[] { "--session", "--print-address", "--nofork" }) psi.ArgumentList.Add(a);
        _daemon = Process.Start(psi) ?? throw new InvalidOperationException("dbus-daemon did not start");
        // Redirected error output must be read, or a full pipe could block the daemon.
        _daemon.ErrorDataReceived += (_, _) => { };
        _daemon.BeginErrorReadLine();
        var line = _daemon.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrEmpty(line.Result))
        {
            // A caller gets no object to dispose when a constructor throws, so the process is
            // stopped here.
            Dispose();
            throw new InvalidOperationException("dbus-daemon printed no address");
        }
        Address = line.Result.Trim();
    }

    public string Address { get; }

    public void Dispose()
    {
        try
        {
            if (!_daemon.HasExited) _daemon.Kill();
            _daemon.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
        _daemon.Dispose();
    }
}
