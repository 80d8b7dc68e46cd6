using System.Numerics;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.App.Feedback;

/// <summary>The amazing-shot burst: rays turning behind a word that throbs, while it plays.</summary>
public sealed class AmazingAnimation : Behaviour
{
    public RectTransform rays = null!, word = null!;
    public bool isPlaying;
    float playTime;

    public void Play()
    {
        isPlaying = true;
        playTime = 0f;
    }

    /// <summary>Stops and rewinds to the first frame, so the next burst starts the same way.</summary>
    public void Stop()
    {
        isPlaying = false;
        playTime = 0f;
        Apply();
    }

    protected override void Update()
    {
        if (!isPlaying) return;
        playTime += Time.deltaTime;
        Apply();
    }

    void Apply()
    {
        rays.angle = -90f * playTime;
        // Slams in from large in the first fifth of a second, then throbs.
        var slam = MathF.Max(0f, 1f - playTime / 0.2f);
        var throb = 1f + 0.06f * MathF.Sin(playTime * 14f);
        word.localScale = new Vector3(throb + 1.5f * slam * slam);
        rays.localScale = new Vector3(MathF.Min(1f, playTime / 0.15f));
    }
}
