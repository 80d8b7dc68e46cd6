namespace Carrom.Game.Core;

public static class Carrom_Constants
{
    /// <summary>Glide of a potted body to its pocket's first point, seconds.</summary>
    public const float COIN_POCKET_TIME = 0.3f;
    /// <summary>Glide from the first point to the collection point, seconds.</summary>
    public const float COIN_TO_PLAYER_TIME = 0.8f;
    public const string TRUE_INT = "1";
    public const string FALSE_INT = "0";
}
