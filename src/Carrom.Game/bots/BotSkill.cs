namespace Carrom.Game.Bots;

/// <summary>
/// How well an online opponent plays the shot its search chose: each shot is turned off its line by an
/// angle drawn anew, up to the bot's aim error. The error follows the room's entry fee, wide in the cheap
/// rooms where newcomers play and narrow in the dear ones.
/// </summary>
public static class BotSkill
{
    /// <summary>Aim error, in degrees either way, at the cheapest and the dearest fee.</summary>
    public const float CheapRoomError = 20f, DearRoomError = 1.5f;
    const float CheapFee = 100f, DearFee = 10000f;

    /// <summary>The aim error of a bot drawn in a room of this entry fee; a match with no room plays as the cheapest.</summary>
    public static float AimErrorFor(int? roomFee)
    {
        var fee = Math.Clamp(roomFee ?? CheapFee, CheapFee, DearFee);
        // Even steps per tenfold fee: the rooms climb by multiples.
        var t = MathF.Log(fee / CheapFee) / MathF.Log(DearFee / CheapFee);
        return CheapRoomError + (DearRoomError - CheapRoomError) * t;
    }
}
