using Carrom.Platform.Scenes;

namespace Carrom.Game.Board;

/// <summary>
/// The soft shade under one body: a contact shade right below it and a drop shadow pushed a little away
/// from the board's centre, as a lamp above the middle of the table would cast it.
/// </summary>
public sealed class StickyShadow : BodyFollower
{
    /// <summary>How much further from the centre the drop shadow falls, as a share of the body's distance.</summary>
    const float DropShadowSpread = 1f / 80f;

    public SceneObject poolAO = null!, poolShadow = null!;

    public StickyShadow() => heightAdjust = -0.5f;

    protected override void Followed() => poolShadow.transform.position = followVector * (1f + DropShadowSpread);

    public void ShowShadow() => SetShown(true);
    public void HideShadow() => SetShown(false);

    void SetShown(bool shown)
    {
        poolAO.SetActive(shown);
        poolShadow.SetActive(shown);
    }
}
