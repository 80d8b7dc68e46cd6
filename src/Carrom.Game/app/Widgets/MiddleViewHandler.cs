using Carrom.Platform.Scenes;

namespace Carrom.Game.App;

/// <summary>Stops the animations of home's four mode cards at once.</summary>
public sealed class MiddleViewHandler : Behaviour
{
    public Behaviour? levels, local, computer, online;

    public void DisableAnimators()
    {
        foreach (var card in new[] { levels, local, computer, online })
            if (card is not null) card.enabled = false;
    }
}
