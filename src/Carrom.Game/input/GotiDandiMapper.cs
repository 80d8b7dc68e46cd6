using System.Numerics;
using Carrom.Game.Match;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Input;

/// <summary>Keeps its object over the aim pivot of the seat whose turn it is, at its own height.</summary>
public sealed class GotiDandiMapper : Behaviour
{
    protected override void Update()
    {
        if (PlayerManager.Instance?.currentPlayer.goti is not { } aim) return;
        var at = aim.transform.position;
        transform.position = new Vector3(at.X, transform.position.Y, at.Z);
    }
}
