using Carrom.Protocol;

namespace Carrom.Game.Online.Net;

/// <summary>
/// Who sits where, as the server says: each seat's name and picture go to the seat record the cards and the
/// result read, at the place this player's board shows that seat. The person keeps their own level; the
/// others have no level to show.
/// </summary>
public static class MatchSeats
{
    public static void Apply(MatchStart start, ViewerSeats seats)
    {
        foreach (var info in start.Seats)
        {
            if (UsersManager.GetInfo_Player(seats.Local(info.Seat)) is not { } record) continue;
            record.pName = info.Name;
            record.pSprite = UsersManager.ProfilePicture(info.Avatar);
            if (info.Seat != seats.YourSeat) record.pUserLevel = 0;
        }
    }
}
