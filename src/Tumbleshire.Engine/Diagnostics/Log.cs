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
    private static string? _filePath;
    private static long _fileBytes;

    /// <summary>A log file grows to this size, then moves to ".1" (and older ones along) and starts afresh.</summary>
    public const long DefaultMaxFileBytes = 2 * 1024 * 1024;

    public static long MaxFileBytes { get; set; } = DefaultMaxFileBytes;

    /// <summary>How many old log files are kept beside the current one.</summary>
    public const int KeptOldFiles = 3;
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
                try
                {
                    var bytes = Encoding.UTF8.GetByteCount(line) + 1;
                    if (_fileBytes > 0 && _fileBytes + bytes > MaxFileBytes) Reopen(rotate: true);
                    _file?.WriteLine(line);
                    _fileBytes += bytes;
                }
                catch (IOException) { _file = null; }
            }
        }
    }

    /// <summary>Sends the log to a file as well (appended, flushed per line, rotated by size).</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            _filePath = path;
            Reopen(rotate: File.Exists(path) && new FileInfo(path).Length > MaxFileBytes);
        }
    }

    private static void Reopen(bool rotate)
    {
        _file?.Dispose();
        _file = null;
        var path = _filePath!;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (rotate) Rotate(path);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            _fileBytes = stream.Length;
            _file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _file = null;
            Console.Error.WriteLine("[error] log file unavailable: " + e.Message);
        }
    }

    // log.3 goes, log.2 → log.3, log.1 → log.2, log → log.1.
    private static void Rotate(string path)
    {
        var oldest = $"{path}.{KeptOldFiles}";
        if (File.Exists(oldest)) File.Delete(oldest);
        for (int n = KeptOldFiles - 1; n >= 1; n--)
            if (File.Exists($"{path}.{n}")) File.Move($"{path}.{n}", $"{path}.{n + 1}");
        if (File.Exists(path)) File.Move(path, path + ".1");
    }

    public static void CloseFile()
    {
        lock (Gate) { _file?.Dispose(); _file = null; _filePath = null; }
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
