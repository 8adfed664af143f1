using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;

namespace Tumbleshire.Engine.Net;

/// <summary>
/// A web request in flight. It finishes on the main thread at the start of a frame, so callbacks
/// and routines that yield it never see it change in the middle of their work.
/// </summary>
#pragma warning disable CA1001 // the abort source has no timer and no wait handle: nothing to release, and the request's task may still read its token
public sealed class WebOperation<T> : IPendingOperation where T : class
#pragma warning restore CA1001
{
    private readonly CancellationTokenSource _abort = new();
    private List<Action<WebOperation<T>>>? _callbacks;

    internal WebOperation(string url) { Url = url; }

    public string Url { get; }
    public bool IsDone { get; private set; }
    public bool Succeeded => IsDone && Error == null && Result != null;

    /// <summary>The answer when it succeeded, else null.</summary>
    public T? Result { get; private set; }

    /// <summary>Why it failed ("timed out", "HTTP 404", "picture too large" …), or null.</summary>
    public string? Error { get; private set; }

    internal CancellationToken AbortToken => _abort.Token;

    /// <summary>Runs the action when the request finishes (at once when it already has).</summary>
    public WebOperation<T> OnCompleted(Action<WebOperation<T>> action)
    {
        if (IsDone) Call(action);
        else (_callbacks ??= new()).Add(action);
        return this;
    }

    /// <summary>Stops waiting for the answer; the operation ends as failed with "aborted".</summary>
    public void Abort()
    {
        if (IsDone) return;
        _abort.Cancel();
        Finish(null, "aborted");
    }

    /// <summary>Main thread only.</summary>
    internal void Finish(T? result, string? error)
    {
        if (IsDone) return;
        IsDone = true;
        Result = error == null ? result : null;
        Error = error ?? (result == null ? "no answer" : null);
        var callbacks = _callbacks;
        _callbacks = null;
        if (callbacks == null) return;
        foreach (var c in callbacks) Call(c);
    }

    private void Call(Action<WebOperation<T>> action)
    {
        try { action(this); }
        catch (Exception e) { Log.Error($"Web callback for {Url} failed: {e}"); }
    }

    /// <summary>A finished operation (for a refused address, without touching the network).</summary>
    internal static WebOperation<T> Failed(string url, string error)
    {
        var op = new WebOperation<T>(url);
        op.Finish(null, error);
        return op;
    }
}
