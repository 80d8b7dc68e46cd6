using Carrom.Game.App;
using Carrom.Platform.Services;

namespace Carrom.Game.Online;

/// <summary>The list of rooms, each with its fee, prize and a players count drawn once for show.</summary>
public sealed class Popup_Rooms : PopupBase
{
    public RoomInfo[] roomInfoList = [];
    public RoomCard[] roomCardsList = [];
    public bool isInvalid = true;
    public Popup_Online popupOnline = null!;

    // Show may have filled the cards already; the counts are drawn once while the popup exists.
    protected override void Start()
    {
        if (isInvalid && roomInfoList.Length == roomCardsList.Length) FillCards();
    }

    public void Show()
    {
        if (isInvalid)
        {
            if (roomInfoList.Length != roomCardsList.Length) return;
            FillCards();
        }
        Open();
    }

    void FillCards()
    {
        SetRooms();
        isInvalid = false;
    }

    public void SetRooms()
    {
        for (var i = 0; i < roomCardsList.Length; i++) setRoomCard(roomCardsList[i], roomInfoList[i]);
    }

    public void setRoomCard(RoomCard card, RoomInfo info)
    {
        card.dataSet = info;
        card.updateCardInfo(PlayersActive());
    }

    /// <summary>A busy-looking count, at least 1: most rooms show thousands.</summary>
    public static int PlayersActive()
    {
        var a = Rng.Range(1, 10000);
        var b = Rng.Range(a, 50000);
        return Rng.Range(a, b);
    }

    protected override void Update()
    {
        if (BackKey.Pressed()) Click_Home();
    }

    public void Click_Home()
    {
        Close();
        popupOnline.BackShow();
    }
}
