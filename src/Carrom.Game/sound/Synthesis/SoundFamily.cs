namespace Carrom.Game.Sound.Synthesis;

/// <summary>
/// Clips a player hears as one kind of sound, made equally loud (<see cref="Loudness"/>) rather
/// than equally peaky, so no hit, pot or click jumps out of its kind. Members name single clips or
/// clip lists.
/// </summary>
public sealed record SoundFamily(string Name, double Decibels, IReadOnlyList<string> Members)
{
    /// <summary>Wooden hits on the board, at full volume; they play softer as contacts get slower.</summary>
    public static SoundFamily BoardHits { get; } = new("board hits", -16,
        ["sfx_strikerPuckHit", "sfx_puckHit", "sfx_boundaryHit", "sfx_obstacleHit",
         "sfx_puck_hits_puck_List", "sfx_puck_hits_striker_List", "sfx_puck_hits_edge_List"]);

    /// <summary>
    /// A puck dropping and rolling to the tray. A pot plays at 0.3, so its clips sit as loud as full
    /// scale allows, 8 dB over the hits: the drop then sounds over any hit up to half strength.
    /// </summary>
    public static SoundFamily Pots { get; } = new("pots", -8, ["sfx_pocketIn", "sfx_puck_pot", "sfx_PocketOutList"]);

    public static SoundFamily Clicks { get; } = new("clicks", -18.5,
        ["sfx_buttonClick", "sfx_levelClick", "sfx_popupShow", "sfx_popupHide", "sfx_aimWheelClick", "sfx_spinTick", "sfx_CameraClickList"]);

    public static IReadOnlyList<SoundFamily> All { get; } = [BoardHits, Pots, Clicks];

    /// <summary>The loudness a recipe's clips are made at, or null to keep the recipe's own peak.</summary>
    public static double? DecibelsOf(string recipeName) => All.FirstOrDefault(family => family.Members.Contains(recipeName))?.Decibels;
}
