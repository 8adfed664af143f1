using System.Collections;

namespace Tumbleshire.Engine.Core;

/// <summary>A running routine (a method that waits and resumes). Yield it from another routine to wait for it.</summary>
public sealed class Routine : IPendingOperation
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }

    internal double ResumeAtTime;
    internal double ResumeAtUnscaled;
    internal int ResumeFrame;
    internal Func<bool>? Until;
    internal IPendingOperation? Awaiting;
    internal bool AtEndOfFrame;

    public void Stop() => IsDone = true;

    internal void Finish() => IsDone = true;

    internal void ClearWait()
    {
        ResumeAtTime = ResumeAtUnscaled = 0;
        ResumeFrame = 0;
        Until = null;
        Awaiting = null;
        AtEndOfFrame = false;
    }
}
