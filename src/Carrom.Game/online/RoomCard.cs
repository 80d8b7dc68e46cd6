using System.Globalization;
using Carrom.Game.App;
using Carrom.Game.Profile;
using Carrom.Game.Sound;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Online;

/// <summary>One room on the list: its name, fee, prize and players; a tap enters it when the wallet allows.</summary>
public sealed class RoomCard : Behaviour
{
    public const string NotEnoughCoins = "Not enough coins...";

    public RoomInfo dataSet = null!;
    public Label txtRoomName = null!, txtEntryFee = null!, txtRewardAmount = null!, txtPlayerActive = null!;
    public Image roomImg = null!, roomImg_rev = null!, tinted = null!;
    public Popup_Rooms popupRooms = null!;
    public Popup_Opponent popupOpponent = null!;

    public void updateCardInfo(int playersActive)
    {
        txtRoomName.text = dataSet.roomName;
        txtEntryFee.text = Decimal(dataSet.roomCost);
        txtRewardAmount.text = Decimal(dataSet.roomPrize);
        txtPlayerActive.text = Decimal(playersActive);
        tinted.color = dataSet.Tint;
        if (dataSet.Picture is { } picture) roomImg.sprite = roomImg_rev.sprite = picture;
    }

    public void ClickAction()
    {
        if (StatsData.Coins < dataSet.roomCost)
        {
            LoadingManager.Instance?.SetToast(NotEnoughCoins, 1.5f);
            AudioManager.Instance?.PlayEffect(UI_EFFECTS.ItemError, 0.4f);
            return;
        }
        LocalStorage.getInstance().roomSelected = dataSet;
        popupRooms.Close();
        popupOpponent.Show();
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.4f);
    }

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
