/*
 * Keeps log calls in memory: each logger the provider creates writes to the provider's one
 * concurrent queue, so lines from different categories and threads end up in a single list. Lines
 * copies the queue to an array, so a test reads a snapshot while the server may still be logging.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Tumbleshire.Tests.Server;

/// <summary>The server's log lines, kept for a test to read.</summary>
internal sealed class CapturedLogs : ILoggerProvider
{
    private readonly ConcurrentQueue<(LogLevel Level, string Category, string Text, Exception? Error)> _lines = new();

    public IReadOnlyList<(LogLevel Level, string Category, string Text, Exception? Error)> Lines => _lines.ToArray();

    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);

    public void Dispose() { }

    private sealed class Logger(CapturedLogs owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// The text is formatted at the time of the call, so later changes to the state do not
        /// alter it.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            owner._lines.Enqueue((logLevel, category, formatter(state, exception), exception));
    }
}
