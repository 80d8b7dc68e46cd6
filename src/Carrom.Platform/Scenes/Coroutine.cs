using System.Collections;

namespace Carrom.Platform.Scenes;

/// <summary>A running timed sequence. Yield it from another sequence to wait until it ends.</summary>
public sealed class Coroutine
{
    readonly IEnumerator routine;
    object? waitingOn;
    WaitState since;
    Coroutine? waiter;

    internal Behaviour Owner { get; }
    public bool IsDone { get; private set; }

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        this.routine = routine;
    }

    public void Stop() => IsDone = true;

    internal bool IsReady => waitingOn switch
    {
        null => Time.frameCount > since.frame,
        Wait wait => wait.IsOver(since),
        Coroutine child => child.IsDone,
        _ => Time.frameCount > since.frame,
    };

    /// <summary>Runs the sequence up to its next wait.</summary>
    internal void Advance()
    {
        if (IsDone) return;
        bool more;
        try { more = routine.MoveNext(); }
        catch (Exception e)
        {
            IsDone = true;
            Engine.Report(e);
            return;
        }
        if (!more)
        {
            IsDone = true;
            // The parent waiting on this one resumes in the same frame, wherever it sits in the run list.
            if (waiter is { IsDone: false } parent && parent.waitingOn == this) parent.Advance();
            return;
        }
        waitingOn = routine.Current switch
        {
            IEnumerator nested => Coroutines.Start(Owner, nested),
            var other => other,
        };
        if (waitingOn is Coroutine child) child.waiter = this;
        since = WaitState.Now;
    }
}
