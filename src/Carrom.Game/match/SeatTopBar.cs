using Carrom.Game.Online;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Match;

/// <summary>What the two multi-seat bars share: showing, and resetting their cards for a new match.</summary>
public abstract class SeatTopBar : Behaviour
{
    public SceneObject? freeStyleTip;

    /// <summary>The bar's cards in seat order.</summary>
    public abstract IReadOnlyList<PlayerInfoCard> Cards { get; }

    public void Show() => gameObject.SetActive(true);

    public void Hide() => gameObject.SetActive(false);

    public void SetUp()
    {
        foreach (var card in Cards) card.Reset();
        freeStyleTip?.SetActive(LocalStorage.getInstance().carrom_Mode == CARROM_MODE.FREESTYLE);
    }
}
