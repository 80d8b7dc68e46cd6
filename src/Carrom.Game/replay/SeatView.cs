namespace Carrom.Game.Replay;

/// <summary>
/// The match as one seat sees it: that seat at the bottom of the board (where the first seat sits), every
/// seat relabelled to where it then sits and every position turned by the same quarter turns, so a client
/// can show its own seat at the bottom while the server keeps one snapshot. Seat k sits a quarter turn
/// clockwise of seat k − 1, so the view of seat k is the board turned k − 1 quarter turns anticlockwise.
/// The pucks out of play stay in the tray below the bottom seat, where the game collects them in any view.
/// Quarter turns only swap and negate coordinates, so turning is exact and four turns give back the same
/// snapshot to the bit. A shot command is in its seat's own frame and looks the same from every view.
/// </summary>
public readonly record struct SeatView
{
    const int Seats = 4;

    public SeatView(PLAYER_INDEX viewer)
    {
        if (viewer is < PLAYER_INDEX.PLAYER_1 or > PLAYER_INDEX.PLAYER_4) throw new ArgumentOutOfRangeException(nameof(viewer), viewer, "no such seat");
        Viewer = viewer;
    }

    /// <summary>The seat shown at the bottom.</summary>
    public PLAYER_INDEX Viewer { get; }

    int QuarterTurns => (int)Viewer - 1;

    /// <summary>The view that turns this one's back to the server's own.</summary>
    public SeatView Back => new((PLAYER_INDEX)((Seats - QuarterTurns) % Seats + 1));

    /// <summary>Where a seat of the server's snapshot sits in this view.</summary>
    public PLAYER_INDEX Shown(PLAYER_INDEX seat) => Relabel(seat, Seats - QuarterTurns);

    /// <summary>Which seat of the server's snapshot a seat of this view is.</summary>
    public PLAYER_INDEX Canonical(PLAYER_INDEX shown) => Relabel(shown, QuarterTurns);

    static PLAYER_INDEX Relabel(PLAYER_INDEX seat, int steps) =>
        seat == PLAYER_INDEX.NONE ? seat : (PLAYER_INDEX)(((int)seat - 1 + steps) % Seats + 1);

    /// <summary>The snapshot as this seat sees it.</summary>
    public MatchSnapshot Turn(MatchSnapshot snapshot)
    {
        if (snapshot.Players == PLAYERS_PLAYING.TWO_PLAYER && Viewer is PLAYER_INDEX.PLAYER_2 or PLAYER_INDEX.PLAYER_4)
            throw new ArgumentOutOfRangeException(nameof(snapshot), Viewer, "a two-seat match is played from the first and third seats");
        var view = this;
        return snapshot with
        {
            Current = Shown(snapshot.Current),
            Previous = Shown(snapshot.Previous),
            Pucks = snapshot.Pucks.Select(Turn).ToArray(),
            Seats = snapshot.Seats.Select(view.Turn).OrderBy(seat => seat.Seat).ToArray(),
            PocketsShowingStriker = TurnPockets(snapshot.PocketsShowingStriker),
        };
    }

    /// <summary>An outcome as this seat sees it: the pucks at rest, the seats the rules judged, the places at the end, and the next snapshot.</summary>
    public ShotOutcome Turn(ShotOutcome outcome)
    {
        var view = this;
        return outcome with
        {
            AtRest = outcome.AtRest.Select(Turn).ToArray(),
            Verdicts = outcome.Verdicts.Select(v => v with { Seat = v.Seat with { Seat = view.Shown(v.Seat.Seat) } }).ToArray(),
            End = outcome.End with { Ranking = outcome.End.Ranking.Select(Shown).ToArray() },
            After = Turn(outcome.After),
        };
    }

    /// <summary>A point of the board, turned into this view.</summary>
    public (float x, float z) Turn(float x, float z) => QuarterTurns switch
    {
        0 => (x, z),
        1 => (z, -x),
        2 => (-x, -z),
        _ => (-z, x),
    };

    // A puck out of play lies in the tray, which every view shows below its own seat: it stays where it is.
    PuckSnapshot Turn(PuckSnapshot puck)
    {
        var (x, z) = puck.Place == PuckPlace.OnBoard ? Turn(puck.X, puck.Z) : (puck.X, puck.Z);
        var (homeX, homeZ) = Turn(puck.HomeX, puck.HomeZ);
        return puck with { X = x, Z = z, HomeX = homeX, HomeZ = homeZ };
    }

    SeatSnapshot Turn(SeatSnapshot seat)
    {
        var (x, z) = Turn(seat.BaseX, seat.BaseZ);
        return seat with { Seat = Shown(seat.Seat), BaseX = x, BaseZ = z };
    }

    // Each pocket's marker moves with its pocket to the pocket that lies where it is turned to.
    bool[] TurnPockets(bool[] showing)
    {
        if (showing.Length != Seats) return [.. showing];
        var turned = new bool[Seats];
        for (var k = 0; k < Seats; k++)
        {
            var (x, z) = Turn(BoardGeometry.PocketPosition(k).X, BoardGeometry.PocketPosition(k).Z);
            turned[PocketAt(x, z)] = showing[k];
        }
        return turned;
    }

    static int PocketAt(float x, float z) => Enumerable.Range(0, Seats).Single(k =>
        MathF.Sign(BoardGeometry.PocketPosition(k).X) == MathF.Sign(x) && MathF.Sign(BoardGeometry.PocketPosition(k).Z) == MathF.Sign(z));

    /// <summary>Where the seat's striker stands on the board, for a spot in the seat's own frame.</summary>
    public static (float x, float z) OnBoard(PLAYER_INDEX seat, float spotX, float spotZ) => new SeatView(seat).Back.Turn(spotX, spotZ);
}
