namespace Carrom.Platform.Tweening;

/// <summary>Advances every running tween once per frame.</summary>
public static class TweenManager
{
    public static void Update(float scaledDeltaTime, float unscaledDeltaTime) { }

    public static void KillAll() { }
}
