using System.Text;

#pragma warning disable RS0030 // the log is the one place that writes to the console

namespace Tumbleshire.Engine.Diagnostics;

public enum LogLevel { Plain, Error }

public readonly record struct LogEntry(LogLevel Level, string Text);

/// <summary>
/// The game's log: two levels, written to stderr and to a log file when one is set.
/// Tests swap in a capture so they can assert the fixed texts the game writes.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? _file;
    private static List<LogEntry>? _capture;

    /// <summary>When false nothing goes to stderr (tests keep their output quiet).</summary>
    public static bool EchoToConsole { get; set; } = true;

    public static void Info(string text) => Write(LogLevel.Plain, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Write(LogLevel level, string text)
    {
        lock (Gate)
        {
            _capture?.Add(new LogEntry(level, text));
            var line = level == LogLevel.Error ? "[error] " + text : text;
            if (EchoToConsole) Console.Error.WriteLine(line);
            if (_file != null)
            {
                try { _file.WriteLine(line); }
                catch (IOException) { _file = null; }
            }
        }
    }

    /// <summary>Sends the log to a file as well (appended, flushed per line).</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _file = null;
                Console.Error.WriteLine("[error] log file unavailable: " + e.Message);
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate) { _file?.Dispose(); _file = null; }
    }

    /// <summary>Starts capturing entries; the returned list fills until <see cref="StopCapture"/>.</summary>
    public static List<LogEntry> StartCapture()
    {
        lock (Gate) { _capture = new List<LogEntry>(); return _capture; }
    }

    public static void StopCapture()
    {
        lock (Gate) { _capture = null; }
    }
}
