/*
 * Advances unfinished sequences once per Resume, which Engine.Tick calls after the delayed calls
 * and before the tweens. Start runs the first stretch at once, so a sequence joins the list only
 * if that left it unfinished. StopAll leaves entries in the list, and the sweep at the end of
 * Resume drops those that are done.
 */
using System.Collections;
using Carrom.Platform.Diagnostics;

namespace Carrom.Platform.Scenes;

/// <summary>Resumes timed sequences once per frame. A sequence ends when its object is deactivated or destroyed.</summary>
internal static class Coroutines
{
    static readonly List<Coroutine> running = new();
    static readonly List<Coroutine> pass = new();

    public static Coroutine? Start(Behaviour owner, IEnumerator routine)
    {
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            DebugConsole.Warning($"sequence not started: '{owner.name}' is inactive");
            return null;
        }
        var coroutine = new Coroutine(owner, routine);
        coroutine.Advance();
        if (!coroutine.IsDone) running.Add(coroutine);
        return coroutine;
    }

    public static void Resume()
    {
        // Walks a copy because advancing a sequence can start another and grow the running list;
        // the newcomer waits for the next Resume.
        pass.Clear();
        pass.AddRange(running);
        foreach (var c in pass)
        {
            if (c.IsDone) continue;
            if (c.Owner.IsDestroyed || !c.Owner.gameObject.activeInHierarchy) { c.Stop(); continue; }
            if (c.IsReady) c.Advance();
        }
        running.RemoveAll(static c => c.IsDone);
    }

    public static void StopAll(Behaviour owner)
    {
        foreach (var c in running)
            if (c.Owner == owner) c.Stop();
    }

    public static void Clear() => running.Clear();
}
