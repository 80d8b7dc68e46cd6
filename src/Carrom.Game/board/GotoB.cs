using Carrom.Platform.Scenes;

namespace Carrom.Game.Board;

/// <summary>The shared collection point potted bodies glide to, when the table has one.</summary>
public sealed class GotoB : Singleton<GotoB>
{
}
