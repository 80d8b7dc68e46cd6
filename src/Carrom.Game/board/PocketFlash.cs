using Carrom.Game.Art.Board;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Board;

/// <summary>The "whitePocket" flash of a striker that dropped in: it runs out of the pocket again and again while it plays.</summary>
public sealed class PocketFlash : WorldDrawable
{
    public float radius = BoardGeometry.PocketRimRadius;

    float age = -1f;

    public bool isPlaying => age >= 0f;

    public void Play() => age = 0f;
    public void Stop() => age = -1f;

    protected override void Update()
    {
        if (isPlaying) age = (age + Time.deltaTime) % WhitePocketArt.Duration;
    }

    protected override void Paint(IPainter painter)
    {
        if (isPlaying) WhitePocketArt.Paint(painter, radius, age / WhitePocketArt.Duration);
    }
}
