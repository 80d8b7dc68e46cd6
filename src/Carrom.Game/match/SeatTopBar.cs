using Carrom.Game.Online;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Match;

/// <summary>What the two multi-seat bars share: showing, and resetting their cards for a new match.</summary>
public abstract class SeatTopBar : Behaviour
{
    public SceneObject? freeStyleTip;
    /// <summary>The cards' team tags; shown when the seats of a colour play as partners.</summary>
    public List<SceneObject> teamTags = [];

    /// <summary>The bar's cards in seat order.</summary>
    public abstract IReadOnlyList<PlayerInfoCard> Cards { get; }

    public void Show() => gameObject.SetActive(true);

    public void Hide() => gameObject.SetActive(false);

    public void SetUp()
    {
        foreach (var card in Cards) card.Reset();
        var mode = LocalStorage.getInstance().carrom_Mode;
        freeStyleTip?.SetActive(mode == CARROM_MODE.FREESTYLE);
        foreach (var tag in teamTags) tag.SetActive(mode == CARROM_MODE.BLACKWHITE);
    }
}
