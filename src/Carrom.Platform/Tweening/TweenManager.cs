using Carrom.Platform.Scenes;

namespace Carrom.Platform.Tweening;

/// <summary>Advances every running tween once per frame.</summary>
public static class TweenManager
{
    static readonly List<Tween> running = new(256);
    static bool updating;

    /// <summary>Tweens held at the top level, including any finished since the last update.</summary>
    internal static int Count => running.Count;

    internal static void Add(Tween tween) => running.Add(tween);

    public static void Update(float scaledDeltaTime, float unscaledDeltaTime)
    {
        updating = true;
        int count = running.Count;
        int kept = 0;
        int i = 0;
        try
        {
            for (; i < count; i++)
            {
                var tween = running[i];
                if (IsRunning(tween)) Advance(tween, tween.unscaledTime ? unscaledDeltaTime : scaledDeltaTime);
                if (IsRunning(tween)) running[kept++] = tween;
            }
        }
        finally
        {
            // Tweens created by callbacks during this pass were appended and first play next frame; so do
            // the rest of the pass if a failure was rethrown.
            for (; i < running.Count; i++)
                if (IsRunning(running[i])) running[kept++] = running[i];
            running.RemoveRange(kept, running.Count - kept);
            updating = false;
        }
    }

    // A tween whose callback or setter throws is in an unknown state, so it stops; the rest play on.
    static void Advance(Tween tween, float deltaTime)
    {
        try
        {
            tween.Advance(deltaTime);
        }
        catch (Exception e)
        {
            tween.Kill();
            Engine.Report(e);
        }
    }

    /// <summary>Kills every top-level tween whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        int killed = 0;
        // Tweens started by the OnComplete of a killed one are new work for the target and survive.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = running[i];
            if (!IsRunning(tween) || !ReferenceEquals(tween.target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public static void KillAll()
    {
        for (int i = 0; i < running.Count; i++) running[i].Kill();
        // Mid-update the pass itself drops them; otherwise let go of them now.
        if (!updating) running.Clear();
    }

    // A tween added to a sequence is driven by the sequence from then on.
    static bool IsRunning(Tween tween) => tween.IsActive && tween.owner == null;
}
