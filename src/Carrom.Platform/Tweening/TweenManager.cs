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
        try
        {
            int count = running.Count;
            int kept = 0;
            for (int i = 0; i < count; i++)
            {
                var tween = running[i];
                if (IsRunning(tween)) tween.Advance(tween.unscaledTime ? unscaledDeltaTime : scaledDeltaTime);
                if (IsRunning(tween)) running[kept++] = tween;
            }
            // Tweens created by callbacks during this pass were appended; they first play next frame.
            for (int i = count; i < running.Count; i++) running[kept++] = running[i];
            running.RemoveRange(kept, running.Count - kept);
        }
        finally
        {
            updating = false;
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
