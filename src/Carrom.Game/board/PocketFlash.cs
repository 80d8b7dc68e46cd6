using System.Numerics;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Board;

/// <summary>
/// A pocket's effect: a ring that swells and fades over <see cref="duration"/>, once or over and over.
/// Stands in for the particle effects until the table pictures bring their own.
/// </summary>
public sealed class PocketFlash : WorldDrawable
{
    public Color color = Color.FromHex("#ffd54a");
    public float radius = 0.9f;
    public float duration = 0.6f;
    public bool loop;

    float age = -1f;

    public bool isPlaying => age >= 0f;

    public void Play() => age = 0f;
    public void Stop() => age = -1f;

    protected override void Update()
    {
        if (!isPlaying) return;
        age += Time.deltaTime;
        if (age < duration) return;
        age = loop ? age % duration : -1f;
    }

    protected override void Paint(IPainter painter)
    {
        if (!isPlaying) return;
        var t = age / duration;
        var outer = radius * (0.4f + 0.6f * t);
        painter.FillRing(Vector2.Zero, outer * 0.7f, outer, color.WithAlpha(color.a * (1f - t)));
    }
}
