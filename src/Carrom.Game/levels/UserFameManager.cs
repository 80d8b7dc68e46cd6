using System.Numerics;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Levels;

/// <summary>
/// The player's marker on the level map: it rides on a card and glides to the card's user point, slowing
/// as it nears it; on arrival it shows the chest badge while a level chest is assigned.
/// </summary>
public sealed class UserFameManager : Singleton<UserFameManager>
{
    public const float Speed = 10f;

    public RectTransform marker = null!;
    public RectTransform? positionTrans;
    public Image userProfile = null!;
    public bool isUserMoving;
    public SceneObject chestBg = null!;

    protected override void Start() => HideUser();

    public void SetPosition(LevelCardBtn? card, bool moveAlso)
    {
        if (card is null)
        {
            HideUser();
            positionTrans = null;
            return;
        }
        var card_ = (RectTransform)card.transform;
        // Changing cards keeps the marker where it is on screen, so it glides from there.
        var before = marker.canvasRect.center;
        var hadPlace = marker.canvas is not null && marker.parent is not null;
        marker.SetParent(card_, worldPositionStays: false);
        if (hadPlace && card_.canvas is not null)
        {
            var centre = card_.canvasRect.center;
            marker.anchoredPosition = new Vector2(before.X - centre.X, centre.Y - before.Y);
        }
        positionTrans = card.userPoint;
        if (moveAlso) isUserMoving = true;
    }

    public void ShowUser()
    {
        marker.gameObject.SetActive(true);
        isUserMoving = true;
    }

    public void HideUser() => marker.gameObject.SetActive(false);

    public void ShowChest(bool value) => chestBg.SetActive(value && !isUserMoving);

    protected override void Update()
    {
        if (!isUserMoving || positionTrans is null) return;
        var target = positionTrans.anchoredPosition;
        var position = marker.anchoredPosition;
        if (Vector2.DistanceSquared(position, target) < 1e-10f)
        {
            isUserMoving = false;
            chestBg.SetActive(GameData.ChestAssigned);
            return;
        }
        var step = MathF.Min(Time.deltaTime * Speed, 1f);
        marker.anchoredPosition = position + (target - position) * step;
        marker.localPosition = marker.localPosition with { Z = 0f };
    }
}
