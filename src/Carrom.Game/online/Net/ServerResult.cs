using Carrom.Game.Match;
using Carrom.Protocol;

namespace Carrom.Game.Online.Net;

/// <summary>
/// The end of a match the server kept: its ranking fills the online result in its order, whoever the board
/// here would have placed, the seats that forfeited say so, and the prize shown is the one the server paid.
/// The coins themselves moved on the server; this screen's wallet is not touched.
/// </summary>
public static class ServerResult
{
    public static void Show(MatchEnded end, MatchStart start, ViewerSeats seats)
    {
        var board = PlayerManager.Instance!;
        var ranking = end.Ranking.Select(seats.Local).Where(place => place != PLAYER_INDEX.NONE)
            .Select(place => board.playersList[(int)place - 1]).ToList();
        if (ranking.Count == 0) return;
        var settings = LocalStorage.getInstance();
        settings.roomSelected = Room(settings.roomSelected as RoomInfo, start, end);
        Record(settings.gameOverHandler, ranking, end.Forfeited.Length > 0);
        GameHandler.Instance!.resultsList = ranking;
        var game = GameManager.Instance!;
        game.GameOver(false);
        if (game.popupGameOverOnline is not { } popup) return;
        var forfeited = end.Forfeited.Select(seats.Local).ToHashSet();
        for (var k = 0; k < ranking.Count && k < 4; k++)
        {
            // The server breaks ties by its own rule; the seat-order note is this board's.
            popup.SetTie(PLAYER_POSITION.FIRST + k, false);
            popup.SetForfeit(PLAYER_POSITION.FIRST + k, forfeited.Contains(ranking[k].playerIndex));
        }
    }

    static void Record(GameOverHandler result, List<PlayerController> ranking, bool forfeits)
    {
        PLAYER_INDEX Place(int k) => k < ranking.Count ? ranking[k].playerIndex : PLAYER_INDEX.NONE;
        result.isGameOver = true;
        result.gameOverReason = forfeits ? GO_REASON.PlayerLeft : GO_REASON.GameComplete;
        result.gameOverStatus = Place(0) == PLAYER_INDEX.PLAYER_1 ? GO_STATUS.WON : GO_STATUS.LOST;
        result.firstPlayer = Place(0);
        result.secondPlayer = Place(1);
        result.thirdPlayer = Place(2);
        result.fourthPlayer = Place(3);
    }

    /// <summary>The room as the server settled it: its fee and the prize it paid, the picture the lobby showed.</summary>
    static RoomInfo Room(RoomInfo? shown, MatchStart start, MatchEnded end) => (shown ?? new RoomInfo()) with
    {
        roomId = start.RoomId,
        roomCost = Coins(start.Fee),
        roomPrize = Coins(end.Prize),
    };

    static int Coins(long amount) => (int)Math.Clamp(amount, 0, int.MaxValue);
}
