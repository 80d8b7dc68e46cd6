using System.Numerics;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Levels;

/// <summary>
/// The reward fly-in of the top bar. Coins and gems are added to the wallet at once and their icons then
/// fly to the counters; stars and crowns are already stored, and only fly.
/// </summary>
public sealed class GetItem : Behaviour
{
    public GetItemObject _itemCoin = null!, _itemGem = null!, _itemStar = null!, _itemCrown = null!;

    public void GetCoin(int value, Vector2 firstPos)
    {
        StatsData.Coins += value;
        _itemCoin.GetItem(value, firstPos);
    }

    public void GetGem(int value, Vector2 firstPos)
    {
        StatsData.Gems += value;
        _itemGem.GetItem(value, firstPos);
    }

    public void GetStar(int value, Vector2 firstPos) => _itemStar.GetItem(value, firstPos);

    public void GetCrown(int value, Vector2 firstPos) => _itemCrown.GetItem(value, firstPos);
}
