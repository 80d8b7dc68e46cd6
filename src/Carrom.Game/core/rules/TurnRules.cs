namespace Carrom.Game.Core.Rules;

/// <summary>
/// The rulebook, with no board and no screen: a shot's facts and the seats' standing in, a verdict out.
/// The play scene reads the facts off the board, asks these rules, and applies what they decide.
/// </summary>
public static class TurnRules
{
    public const string StrikerPotted = "Striker Potted", QueenLeftText = "Queen Left!!", Amazing = "AMAZING";

    public static int Points(Ball_Color colour) => colour switch
    {
        Ball_Color.BLACK => (int)Ball_Score.BLACK,
        Ball_Color.YELLOW => (int)Ball_Score.YELLOW,
        Ball_Color.RED => (int)Ball_Score.RED,
        _ => 0,
    };

    /// <summary>A challenge shot: every colour scores; a miss or a potted striker costs a life; the one seat always shoots again.</summary>
    public static TurnVerdict Challenge(ShotFacts shot, SeatTally seat)
    {
        var cheers = new List<Cheer>();
        if (shot.StrikerPotted)
        {
            cheers.Add(new(StrikerPotted, CHEER_TYPE.FOUL));
            return new(ClearStreak(seat), shot.Potted, true, -1, 0, cheers);
        }
        if (shot.Potted.Count == 0) return new(ClearStreak(seat), [], true, -1, 0, cheers);
        var scored = Scored(seat with { Credited = [.. seat.Credited, .. shot.Potted] }, shot.Potted.Count, cheers);
        return new(scored, [], true, 0, 0, cheers);
    }

    /// <summary>
    /// A multi-seat shot. The queen waits for a cover; in black and white an opponent's puck goes back and
    /// ends the turn; anything else is credited, a waiting queen first. A turn that ends without scoring
    /// gives a waiting queen back, and a potted striker also takes back the seat's last puck when it holds
    /// two or more. A time-out costs a heart, and the last heart every credited puck.
    /// </summary>
    public static TurnVerdict Classic(CARROM_MODE mode, ShotFacts shot, SeatTally seat)
    {
        var giveBacks = new List<Puck>();
        // Nobody shot: a puck that rolled in meanwhile (knocked off its spot by one given back) is no pot.
        if (shot.TimedOut)
        {
            giveBacks.AddRange(shot.Potted);
            shot = ShotFacts.TimeOut;
        }
        var credited = seat.Credited.ToList();
        var (hearts, heartsLost) = TimeOutCost(shot, seat, credited, giveBacks);
        var pending = seat.PendingQueen;
        var sameTurn = shot.Potted.Count > 0 && !shot.StrikerPotted;
        if (shot.StrikerPotted) giveBacks.AddRange(shot.Potted);
        else
            foreach (var puck in shot.Potted)
            {
                if (puck.Color == Ball_Color.RED) pending = puck;
                else if (mode == CARROM_MODE.BLACKWHITE && puck.Color != seat.OwnColour)
                {
                    sameTurn = false;
                    giveBacks.Add(puck);
                }
                else
                {
                    if (pending is { } queen) credited.Add(queen);
                    pending = null;
                    credited.Add(puck);
                }
            }

        var cheers = new List<Cheer>();
        if (sameTurn)
        {
            var scored = Scored(seat with { Credited = credited, PendingQueen = pending, HeartsLeft = hearts }, shot.Potted.Count, cheers);
            return new(scored, giveBacks, true, 0, heartsLost, cheers);
        }
        if (pending is { } waiting) giveBacks.Add(waiting);
        if (shot.StrikerPotted)
        {
            if (credited.Count >= 2) giveBacks.Add(TakeLast(credited));
            cheers.Add(new(StrikerPotted, CHEER_TYPE.FOUL));
        }
        var ended = ClearStreak(seat with { Credited = credited, PendingQueen = null, HeartsLeft = hearts });
        return new(ended, giveBacks, false, shot.StrikerPotted ? 0 : -1, heartsLost, cheers);
    }

    /// <summary>
    /// After a multi-seat shot, on the board as it then lies: the queen may not be left alone (freestyle) or
    /// beside a finished colour (black and white). The shot's credited pucks go back to the board and
    /// leave the seat's credit, what it held before stays, and the turn passes.
    /// </summary>
    public static TurnVerdict? QueenLeft(CARROM_MODE mode, BoardCount board, ShotFacts shot, SeatTally seat)
    {
        var queenOnBoard = board.Red > 0;
        var left = mode == CARROM_MODE.FREESTYLE
            ? queenOnBoard && board.Red == board.Total
            : queenOnBoard && (board.Black == 0 || board.White == 0);
        if (!left) return null;
        var back = seat.Credited.Where(shot.Potted.Contains).ToList();
        var kept = seat with { Credited = seat.Credited.Where(p => !back.Contains(p)).ToList() };
        return new(kept, back, false, 0, 0, [new(QueenLeftText, CHEER_TYPE.FOUL)]);
    }

    /// <summary>
    /// Whether the match is over. A challenge is won on an empty board and lost with no lives and pucks left;
    /// freestyle ends on an empty board, black and white once the queen and one colour are gone. The seats in
    /// play are ranked by points (freestyle) or credited pucks (black and white); a tie keeps seat order.
    /// </summary>
    public static MatchEnd GameOver(GAME_TYPE type, CARROM_MODE mode, BoardCount board, int livesLeft, IReadOnlyList<SeatTally> seatsInPlay)
    {
        if (type == GAME_TYPE.CHALLENGE)
        {
            if (board.Total == 0) return new(true, GO_REASON.GameComplete, GO_STATUS.WON, []);
            return livesLeft <= 0 ? new(true, GO_REASON.NoLivesLeft, GO_STATUS.LOST, []) : MatchEnd.NotOver;
        }
        var over = mode == CARROM_MODE.FREESTYLE
            ? board.Total == 0
            : board.Red == 0 && (board.Black == 0 || board.White == 0);
        if (!over) return MatchEnd.NotOver;
        // OrderByDescending is stable: equal keys keep seat order, so PLAYER_1 wins a tie.
        var ranking = seatsInPlay
            .OrderByDescending(seat => mode == CARROM_MODE.BLACKWHITE ? seat.Credited.Count : seat.Score)
            .Select(seat => seat.Seat)
            .ToList();
        return new(true, GO_REASON.GameComplete, GO_STATUS.NONE, ranking);
    }

    // The heart goes before the shot is read; the third time-out takes back every credited puck.
    static (int? hearts, int lost) TimeOutCost(ShotFacts shot, SeatTally seat, List<Puck> credited, List<Puck> giveBacks)
    {
        if (!shot.TimedOut || seat.HeartsLeft is not { } hearts) return (seat.HeartsLeft, 0);
        if (hearts - 1 == 0)
        {
            giveBacks.AddRange(credited);
            credited.Clear();
        }
        return (hearts - 1, 1);
    }

    static Puck TakeLast(List<Puck> credited)
    {
        var last = credited[^1];
        credited.RemoveAt(credited.Count - 1);
        return last;
    }

    static SeatTally Scored(SeatTally seat, int potted, List<Cheer> cheers)
    {
        if (potted >= 2) cheers.Add(new(Amazing, CHEER_TYPE.AMAZING));
        var combos = seat.Combos + potted;
        if (combos > 1) cheers.Add(new(combos.ToString(System.Globalization.CultureInfo.InvariantCulture), CHEER_TYPE.COMBO));
        return seat with { Combos = combos, PotsTaken = seat.PotsTaken + potted };
    }

    static SeatTally ClearStreak(SeatTally seat) => seat with { AllLives = false, AllCombo = false, Combos = 0 };
}
