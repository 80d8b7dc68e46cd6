using Carrom.Platform.Scenes;

namespace Carrom.Game.Input;

/// <summary>Scrolls the aim arrow's pattern, so it runs the way the striker will go.</summary>
public sealed class AimFlow : Behaviour
{
    public float speedX;
    public float speedY = -1.2f;
    public float curX, curY;
    public float curYReset = -1f;

    protected override void FixedUpdate()
    {
        if (MathF.Abs(curY) >= MathF.Abs(curYReset)) curY = 0f;
        curX += Time.deltaTime * speedX;
        curY += Time.deltaTime * speedY;
    }
}
