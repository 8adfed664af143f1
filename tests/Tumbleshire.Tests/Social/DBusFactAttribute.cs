namespace Tumbleshire.Tests.Social;

/// <summary>A test that needs Debian's dbus-daemon; skipped, saying why, where it is not installed.</summary>
public sealed class DBusFactAttribute : FactAttribute
{
    public DBusFactAttribute()
    {
        if (!File.Exists(PrivateSessionBus.Daemon))
            Skip = "dbus-daemon is not installed (Debian package \"dbus\"); the D-Bus notification path is untested here";
    }
}
