/*
 * Lists the board's sounds as recipes and draws them by layering knocks, thuds, rattles and noise.
 * Each recipe ties a name and a length in seconds to a drawing method that is handed a tape.
 * Methods with a variation number seed a Noise from it and use that to shift their pitches, while
 * fixed sounds use constants. Seed bases in the drawing methods sit 100 apart, so variations below
 * 100 keep the layers' seeds distinct.
 */
namespace Carrom.Game.Sound.Synthesis;

/// <summary>The sounds of the board: wooden hits, pocket drops, the shot and the striker's scrape.</summary>
static class BoardSounds
{
    // One hit clip per puck of a full rack (and a spare), so each puck keeps its own voice.
    public const int HitVariations = 20;

    /// <summary>
    /// Building the list draws nothing, as each entry only holds its drawing method.
    /// FrictionAudioSystem asks the bank for sfx_strikerBoard by the same string, so rename both
    /// together.
    /// </summary>
    public static IEnumerable<SoundRecipe> Recipes() =>
    [
        SoundRecipe.Single("sfx_strikerPuckHit", 0.16, 0.9f, tape => StrikerHit(tape, 0)),
        SoundRecipe.Single("sfx_puckHit", 0.14, 0.9f, tape => PuckHit(tape, 0)),
        SoundRecipe.Single("sfx_boundaryHit", 0.3, 0.9f, tape => CushionHit(tape, 0)),
        SoundRecipe.Single("sfx_obstacleHit", 0.3, 0.85f, ObstacleHit),
        SoundRecipe.Single("sfx_strikershot", 0.25, 0.7f, tape => Shot(tape, 0)),
        SoundRecipe.Single("sfx_pocketIn", 0.65, 0.8f, tape => PocketDrop(tape, 0)),
        SoundRecipe.Single("sfx_puck_pot", 0.65, 0.8f, tape => PocketDrop(tape, 1)),
        SoundRecipe.Single("sfx_errorPot", 0.8, 0.45f, ErrorPot),
        new("sfx_puck_hits_puck_List", 0.14, 0.9f, PuckHit, HitVariations),
        new("sfx_puck_hits_striker_List", 0.16, 0.9f, StrikerHit, HitVariations),
        new("sfx_puck_hits_edge_List", 0.3, 0.9f, CushionHit, HitVariations),
        new("sfx_striker_shoot_List", 0.25, 0.7f, Shot, 4),
        new("sfx_PocketOutList", 0.45, 0.6f, PocketOut, 4),
        SoundRecipe.Loop("sfx_strikerBoard", 1.2, 0.6f, tape => NoiseShapes.Scrape(tape, 700f, 41)),
    ];

    static void PuckHit(Tape tape, int variation)
    {
        var jitter = new Noise(100 + variation);
        float body = 2100f * jitter.Range(0.88f, 1.12f);
        Percussion.Knock(tape, 0.001, body, 1f, 0.018f, 200 + variation);
        // The overtone is a multiple of the jittered body, so the two move together: a body of
        // 2100 puts it between 2730 and 3045.
        Percussion.Knock(tape, 0.001, body * jitter.Range(1.3f, 1.45f), 0.4f, 0.014f, 300 + variation);
    }

    static void StrikerHit(Tape tape, int variation)
    {
        var jitter = new Noise(400 + variation);
        Percussion.Knock(tape, 0.001, 1500f * jitter.Range(0.9f, 1.1f), 1f, 0.026f, 500 + variation);
        // Draws its own jitter, unlike the overtone in PuckHit, so the two knocks drift apart:
        // 1350 to 1650 against 1980 to 2420.
        Percussion.Knock(tape, 0.001, 2200f * jitter.Range(0.9f, 1.1f), 0.45f, 0.016f, 600 + variation);
        Percussion.Thud(tape, 0.001, 320f, 0.25f, 0.02f, 700 + variation);
    }

    static void CushionHit(Tape tape, int variation)
    {
        var jitter = new Noise(800 + variation);
        // The low thud leads at full level, between 126 and 154, and the knock adds wood at under
        // half of it.
        Percussion.Thud(tape, 0.001, 140f * jitter.Range(0.9f, 1.1f), 1f, 0.045f, 900 + variation);
        Percussion.Knock(tape, 0.001, 520f * jitter.Range(0.9f, 1.1f), 0.45f, 0.03f, 1000 + variation);
    }

    static void ObstacleHit(Tape tape)
    {
        Percussion.Knock(tape, 0.001, 900f, 1f, 0.05f, 1100);
        Percussion.Knock(tape, 0.001, 1340f, 0.35f, 0.035f, 1101);
    }

    static void Shot(Tape tape, int variation)
    {
        var jitter = new Noise(1200 + variation);
        Percussion.Knock(tape, 0.001, 1100f * jitter.Range(0.9f, 1.1f), 0.6f, 0.014f, 1300 + variation);
        Percussion.Thud(tape, 0.001, 190f * jitter.Range(0.9f, 1.1f), 0.5f, 0.03f, 1400 + variation);
        // The falling sweep starts with the hit and outlasts it, giving the shot its slide.
        NoiseShapes.Sweep(tape, 0, 0.2f, 900f, 300f, 0.9f, 0.45f, 0.15f, 1500 + variation);
    }

    /// <summary>The drop into the pocket, then the puck rattling as it settles.</summary>
    static void PocketDrop(Tape tape, int variation)
    {
        var jitter = new Noise(1600 + variation);
        Percussion.Thud(tape, 0.001, 85f * jitter.Range(0.92f, 1.08f), 1f, 0.08f, 1700 + variation);
        // Starts 0.05 s in, after the thud's onset, so the drop is heard before the rattle.
        Percussion.Rattle(tape, 0.05, 6, 0.075f, 1700f * jitter.Range(0.9f, 1.1f), 0.4f, 1800 + variation);
    }

    /// <summary>The puck rolling out of the pocket to the player's tray.</summary>
    static void PocketOut(Tape tape, int variation)
    {
        var jitter = new Noise(1900 + variation);
        Percussion.Thud(tape, 0.001, 110f * jitter.Range(0.9f, 1.1f), 1f, 0.08f, 2000 + variation);
        Percussion.Rattle(tape, 0.01, 4, 0.06f, 1400f * jitter.Range(0.85f, 1.15f), 0.3f, 2100 + variation);
    }

    /// <summary>A soft falling "bonk-bonk" for a pot that counts against the shooter.</summary>
    static void ErrorPot(Tape tape)
    {
        Percussion.Thud(tape, 0.001, 110f, 0.6f, 0.06f, 2200);
        Tones.Held(tape, 0.01, Pitch.Hz(Pitch.D4), 0.5f, 0.01f, 0.16f, 0.08f, Timbre.Warm);
        // Five semitones below D4 is A3, which makes the second tone the lower one.
        Tones.Held(tape, 0.24, Pitch.Hz(Pitch.D4 - 5), 0.5f, 0.01f, 0.3f, 0.18f, Timbre.Warm);
    }
}
