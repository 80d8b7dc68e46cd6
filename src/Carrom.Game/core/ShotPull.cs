namespace Carrom.Game.Core;

/// <summary>The slingshot's pull in world units, the same for a person's hand, a bot's and the sandbox's.</summary>
public static class ShotPull
{
    /// <summary>A pull this long or shorter charges nothing and is let go without a shot.</summary>
    public const float Min = 1f;
    public const float Max = 5f;
    /// <summary>The power circle's charged look is a third of the pull across, so a full pull shows it at 5/3.</summary>
    public const float CircleScale = 1f / 3f;
}
