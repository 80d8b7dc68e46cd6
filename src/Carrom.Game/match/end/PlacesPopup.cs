/*
 * Maps finishing places to four panels that the concrete popup's builder must assign first.
 * SetPlayer fills a panel and queues it in animatorSequence; SetTie and SetForfeit only switch its
 * notes.
 */
using Carrom.Game.App;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Match;

/// <summary>A result popup with four place panels, filled in finishing order and grown in that order when shown.</summary>
public abstract class PlacesPopup : PopupBase
{
    public PlayerPosition first = null!, second = null!, thrid = null!, fourth = null!;
    public readonly List<SceneObject> animatorSequence = [];

    public void SetPlayer(PLAYER_POSITION pos, PlayerController playerController)
    {
        // A position outside the four places is ignored.
        if (Panel(pos) is { } panel) SetData(panel, playerController);
    }

    PlayerPosition? Panel(PLAYER_POSITION pos) => pos switch
    {
        PLAYER_POSITION.FIRST => first,
        PLAYER_POSITION.SECOND => second,
        PLAYER_POSITION.THRID => thrid,
        PLAYER_POSITION.FOURTH => fourth,
        _ => null,
    };

    public void SetTie(PLAYER_POSITION pos, bool tied) => Panel(pos)?.tieNote?.SetActive(tied);

    public void SetForfeit(PLAYER_POSITION pos, bool forfeited) => Panel(pos)?.forfeitNote?.SetActive(forfeited);

    public void SetData(PlayerPosition playerPos, PlayerController dataSet)
    {
        // Call order becomes the list's order, so fill places from first to fourth; a repeated
        // call adds the panel again.
        animatorSequence.Add(playerPos.gameObject);
        playerPos.Fill(dataSet);
    }

    protected void HidePlaces()
    {
        // Only deactivates the panels; their contents and animatorSequence stay as they were.
        foreach (var panel in new[] { first, second, thrid, fourth }) panel.gameObject.SetActive(false);
    }
}
