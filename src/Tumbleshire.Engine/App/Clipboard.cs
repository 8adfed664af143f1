using System.Runtime.InteropServices;
using Tumbleshire.Engine.Diagnostics;

namespace Tumbleshire.Engine.App;

/// <summary>
/// The system clipboard. The window host plugs in the desktop's clipboard; without a window (tests,
/// headless runs) text stays in a clipboard of the process's own, so a copy is never lost silently.
/// </summary>
public static class Clipboard
{
    private static string? _local;

    /// <summary>Writes text to the clipboard; replaced by the window host.</summary>
    public static Action<string> Writer { get; set; } = text => _local = text;

    /// <summary>Reads the clipboard (null when it holds no text); replaced by the window host.</summary>
    public static Func<string?> Reader { get; set; } = () => _local;

    /// <summary>Back to the process's own clipboard (tests, hosts without a desktop).</summary>
    public static void UseLocal()
    {
        _local = null;
        Writer = text => _local = text;
        Reader = () => _local;
    }

    /// <summary>Copies the text; false (with a log line) when the clipboard refused it.</summary>
    public static bool SetText(string text)
    {
        try
        {
            Writer(text);
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or ExternalException)
        {
            Log.Error("Could not copy to the clipboard: " + e.Message);
            return false;
        }
    }

    public static string? GetText()
    {
        try { return Reader(); }
        catch (Exception e) when (e is InvalidOperationException or IOException or ExternalException)
        {
            Log.Error("Could not read the clipboard: " + e.Message);
            return null;
        }
    }
}
