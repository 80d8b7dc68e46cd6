using System.Numerics;
using Carrom.Platform.Scenes;

namespace Carrom.Game.App;

/// <summary>Spins its object at <see cref="speed"/> degrees a second about each axis whose flag is set; flags add up.</summary>
public sealed class Rotator : Behaviour
{
    public float speed = 90f;
    public bool ForwardX, ForwardY, ForwardZ, ReverseX, ReverseY, ReverseZ;

    protected override void Update()
    {
        var step = speed * Time.deltaTime;
        var turn = new Vector3(Axis(ForwardX, ReverseX), Axis(ForwardY, ReverseY), Axis(ForwardZ, ReverseZ)) * step;
        if (turn != Vector3.Zero) transform.Rotate(turn);
    }

    static float Axis(bool forward, bool reverse) => (forward ? 1f : 0f) - (reverse ? 1f : 0f);
}
