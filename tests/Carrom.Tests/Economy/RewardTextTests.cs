using Carrom.Game.Economy;

namespace Carrom.Tests.Economy;

/// <summary>A reward card reads its amount, and names the item when its icon alone would not say what it is.</summary>
public sealed class RewardTextTests
{
    [Theory]
    [InlineData(ITEM_TYPE.COIN, 30, "+30")]
    [InlineData(ITEM_TYPE.GEMS, 2, "+2")]
    [InlineData(ITEM_TYPE.FREEHAND, 1, "+1 free hand")]
    [InlineData(ITEM_TYPE.PICKEYHAND, 2, "+2 picky hand")]
    [InlineData(ITEM_TYPE.POWERAIM, 3, "+3 power aim")]
    public void A_reward_card_reads(ITEM_TYPE item, int amount, string text) => Assert.Equal(text, RewardText.Of(item, amount));
}
