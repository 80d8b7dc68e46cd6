using Carrom.Platform.Scenes;

namespace Carrom.Game.Board;

/// <summary>The four pockets of a table.</summary>
public sealed class PocketManager : Behaviour
{
    public PocketController[] pockets = [];
}
