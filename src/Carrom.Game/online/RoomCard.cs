using System.Globalization;
using Carrom.Game.App;
using Carrom.Game.Online.Net;
using Carrom.Game.Profile;
using Carrom.Game.Sound;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using Carrom.Protocol;

namespace Carrom.Game.Online;

/// <summary>
/// One room on the list: its name, fee, prize and players; a tap enters it when the wallet allows. A
/// server's room counts the server's own balance and players; the local wallet never pays for it.
/// </summary>
public sealed class RoomCard : Behaviour
{
    public const string NotEnoughCoins = "Not enough coins...";

    public RoomInfo dataSet = null!;
    /// <summary>The server's room this card shows; null on the simulated list.</summary>
    public RoomListing? listing;
    public Label txtRoomName = null!, txtEntryFee = null!, txtRewardAmount = null!, txtPlayerActive = null!;
    /// <summary>What follows the players count: "online", and for a server's room how many wait.</summary>
    public Label txtCaption = null!;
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

    /// <summary>A server's room: its fee and prize as the server decides them, and the people really in it.</summary>
    public void ShowListing(RoomListing room)
    {
        listing = room;
        dataSet = ServerRoom.From(room);
        updateCardInfo(room.PlayersOnline);
        txtCaption.text = room.Waiting > 0 ? $"online, {Decimal(room.Waiting)} waiting" : "online";
    }

    public void ClickAction()
    {
        var server = listing is null ? null : OnlineService.Instance is { IsReal: true } online ? online : null;
        var balance = server is null ? StatsData.Coins : server.Coins ?? 0;
        if (balance < (listing?.Fee ?? dataSet.roomCost))
        {
            LoadingManager.Instance?.SetToast(NotEnoughCoins, 1.5f);
            AudioManager.Instance?.PlayEffect(UI_EFFECTS.ItemError, 0.4f);
            return;
        }
        LocalStorage.getInstance().roomSelected = dataSet;
        popupRooms.Close();
        if (server is null) popupOpponent.Show();
        else popupRooms.AskForMatch(server, listing!);
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.4f);
    }

    static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);
}
