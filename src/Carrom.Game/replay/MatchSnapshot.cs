using System.Security.Cryptography;
using System.Text;
using Carrom.Platform.Services;

namespace Carrom.Game.Replay;

/// <summary>
/// Everything a match needs to go on from the start of a turn, as plain data: the kind of match and its
/// rules, the table and the challenge level, every puck, every seat, whose turn it is, the challenge's
/// lives, the pockets showing a bonus striker, the equipped items that change a shot, and the random
/// source. Two snapshots are equal when they say the same thing, to the last bit.
/// </summary>
public sealed record MatchSnapshot(
    GAME_TYPE GameType,
    CARROM_MODE Mode,
    PLAYERS_PLAYING Players,
    CARROM_TYPE Board,
    int Table,
    LEVEL_TYPE Stage,
    int Level,
    int Targets,
    int Lives,
    int LivesLeft,
    PLAYER_INDEX Current,
    PLAYER_INDEX Previous,
    PuckSnapshot[] Pucks,
    SeatSnapshot[] Seats,
    bool[] PocketsShowingStriker,
    int StrikerPower,
    int GuideAim,
    RngState Random)
{
    public string ToJson() => ReplayJson.Write(this);

    public static MatchSnapshot FromJson(string json) => ReplayJson.Read<MatchSnapshot>(json);

    /// <summary>The snapshot's fingerprint, the same on every machine: SHA-256 of its text, in lower-case hex.</summary>
    public string Hash() => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(ToJson())));

    /// <summary>This snapshot as the seat <paramref name="viewerSeat"/> (a seat number, 1 to 4) sees it, that seat at the bottom; see <see cref="SeatView"/>.</summary>
    public MatchSnapshot TurnedFor(int viewerSeat) => new SeatView((PLAYER_INDEX)viewerSeat).Turn(this);

    // Floats are written in their shortest exact form, so the text is the value.
    public bool Equals(MatchSnapshot? other) => other is not null && ToJson() == other.ToJson();

    public override int GetHashCode() => ToJson().GetHashCode();
}
