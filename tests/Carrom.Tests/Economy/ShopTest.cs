using Carrom.Game.Ads;
using Carrom.Game.Economy;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;
using Carrom.Tests.App;

namespace Carrom.Tests.Economy;

/// <summary>
/// The shell with the shipped shop items, before the shop is built: a case may change an item or the
/// videos' outcome first, then calls <see cref="BuildShop"/>.
/// </summary>
public abstract class ShopTest : ShellTest
{
    protected readonly AssetsManager assets;
    protected readonly FakeAdNetwork ads;

    protected ShopTest()
    {
        ads = FakeAdNetwork.Install();
        assets = new SceneObject("AssetsManager").AddComponent<AssetsManager>();
        new SceneObject("AdsController").AddComponent<AdsController>();
    }

    /// <summary>How the next videos end; NONE leaves one playing until the case ends it.</summary>
    protected AD_STATUS videoOutcome { set => ads.Video.VideoEnds = value; }

    protected ShopManager Shop => ShopManager.Instance!;

    protected ShopManager BuildShop()
    {
        var shop = ShopBuilder.Build();
        host.Frame();
        return shop;
    }

    /// <summary>Long enough for any curtain move or page change to finish.</summary>
    protected void Settle() => host.Seconds(1.5f);

    protected AssetItem Card(ShopItemPage page, int id) => page.shopItemList.Single(card => card.dataSet.id == id);

    /// <summary>Makes an item of a page cost and need what a case says.</summary>
    protected void Reprice(List<AssetItemData> items, int id, int cost, CostType costType, int partsRequired) =>
        items[items.FindIndex(item => item.id == id)] = items.Single(item => item.id == id) with { cost = cost, costType = costType, partsRequired = partsRequired };

    protected static SceneObject? PageShown(ShopManager shop) => shop.curtain.parantBg is { activeSelf: true } page ? page : null;

    protected static void Own(ITEM_TYPE type, int id, int parts) => ShopData.SetParts(id, type, parts);
}
