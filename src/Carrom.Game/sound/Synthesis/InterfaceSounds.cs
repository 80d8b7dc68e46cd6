/*
 * Lists the sounds of menus, matches and results, and draws them from tones, noise sweeps and
 * percussion. Recipes binds each name and length in seconds to a drawing method, which is handed a
 * tape and adds layers at start times in seconds. Arpeggio, Melody and Chord place groups of notes
 * for the larger sounds. Notes are semitone numbers that Hz turns into frequencies, so adding 12
 * gives the octave and adding 7 the fifth. Methods that use noise take fixed seeds, and changing a
 * seed or the order of draws changes the sound.
 */
using static Carrom.Game.Sound.Synthesis.Pitch;

namespace Carrom.Game.Sound.Synthesis;

/// <summary>The sounds of the screens: clicks, pops, whooshes, chimes, coins, cheers and fanfares.</summary>
static class InterfaceSounds
{
    public const int ComboVariations = 6;

    /// <summary>
    /// Lambdas bind what sets sibling sounds apart: Pop glides from 330 to 880 for showing a popup
    /// and from 880 to 330 for hiding it.
    /// </summary>
    public static IEnumerable<SoundRecipe> Recipes() =>
    [
        SoundRecipe.Single("sfx_buttonClick", 0.09, 0.45f, ButtonClick),
        SoundRecipe.Single("sfx_levelClick", 0.12, 0.45f, tape => Bubble(tape, 520f, 1100f)),
        SoundRecipe.Single("sfx_popupShow", 0.2, 0.45f, tape => Pop(tape, 330f, 880f)),
        SoundRecipe.Single("sfx_popupHide", 0.2, 0.4f, tape => Pop(tape, 880f, 330f)),
        SoundRecipe.Single("sfx_aimWheelClick", 0.04, 0.35f, AimWheelClick),
        SoundRecipe.Single("sfx_spinTick", 0.06, 0.4f, SpinTick),
        new("sfx_CameraClickList", 0.16, 0.5f, CameraClick, 3),
        SoundRecipe.Single("sfx_Whoosh", 0.45, 0.5f, tape => NoiseShapes.Sweep(tape, 0, 0.45f, 350f, 2400f, 1.2f, 1f, 0.55f, 3000)),
        SoundRecipe.Single("sfx_ProfileSwipe", 0.3, 0.45f, tape => NoiseShapes.Sweep(tape, 0, 0.3f, 600f, 3000f, 1.4f, 1f, 0.4f, 3001)),
        SoundRecipe.Single("sfx_TurnChange", 0.8, 0.5f, tape => Arpeggio(tape, 0, [E5, A5], 0.09, 0.25f)),
        SoundRecipe.Single("sfx_GameLaunch", 1.2, 0.65f, GameLaunch),
        SoundRecipe.Single("sfx_GameWon", 2.2, 0.65f, tape => Fanfare(tape, [C4, E4, G4, C5], [C4, E4, G4, C5], C6)),
        SoundRecipe.Single("sfx_AllClearCombo", 2.2, 0.65f, tape => Fanfare(tape, [F4, A4, C5, F5], [F4, A4, C5, F5], F5 + 12)),
        SoundRecipe.Single("sfx_LuckyCombo", 1.3, 0.6f, LuckyCombo),
        SoundRecipe.Single("sfx_DoubleShow", 1.1, 0.55f, DoubleShow),
        SoundRecipe.Single("sfx_GameLost", 1.8, 0.38f, GameLost),
        SoundRecipe.Single("sfx_ItemEquipped", 0.7, 0.5f, ItemEquipped),
        SoundRecipe.Single("sfx_ItemAcquired", 1.1, 0.55f, tape => Arpeggio(tape, 0, [C5, E5, G5, C6], 0.07, 0.35f)),
        SoundRecipe.Single("sfx_ItemError", 0.45, 0.3f, ItemError),
        SoundRecipe.Single("sfx_PowerAimEquipped", 1.0, 0.55f, PowerAimEquipped),
        SoundRecipe.Single("sfx_CoinsEarned", 1.0, 0.55f, tape => Coins(tape, 6, 0.065, 3100)),
        SoundRecipe.Single("sfx_coinsCollected", 0.9, 0.55f, tape => Coins(tape, 10, 0.04, 3200)),
        SoundRecipe.Single("sfx_GemsEarned", 1.1, 0.55f, tape => Arpeggio(tape, 0, [C6, D6, E6, G6, A6, C7], 0.06, 0.3f)),
        SoundRecipe.Single("sfx_g_star1", 0.9, 0.55f, tape => Star(tape, E6)),
        SoundRecipe.Single("sfx_g_star2", 0.9, 0.55f, tape => Star(tape, G6)),
        SoundRecipe.Single("sfx_g_star3", 0.9, 0.55f, tape => Star(tape, C7)),
        SoundRecipe.Single("sfx_go_star1", 1.4, 0.6f, tape => ResultStar(tape, C5, 3301)),
        SoundRecipe.Single("sfx_go_star2", 1.4, 0.6f, tape => ResultStar(tape, E5, 3302)),
        SoundRecipe.Single("sfx_go_star3", 1.4, 0.6f, tape => ResultStar(tape, G5, 3303)),
        SoundRecipe.Single("sfx_TutorialTask1", 0.9, 0.5f, tape => Arpeggio(tape, 0, [G5, C6], 0.1, 0.3f)),
        SoundRecipe.Single("sfx_TutorialTask2", 1.0, 0.5f, tape => Arpeggio(tape, 0, [E5, G5, C6], 0.1, 0.3f)),
        SoundRecipe.Single("sfx_cheerFoul", 0.75, 0.35f, CheerFoul),
        SoundRecipe.Single("sfx_cheerHappyWord", 0.9, 0.55f, CheerHappyWord),
        SoundRecipe.Single("sfx_cheerClaps", 2.0, 0.6f, Claps),
        new("sfx_cheerComboList", 1.1, 0.55f, Combo, ComboVariations),
        SoundRecipe.Single("sfx_matchingStart", 1.1, 0.5f, MatchingStart),
        SoundRecipe.Single("sfx_opponentFound", 1.1, 0.6f, OpponentFound),
        SoundRecipe.Single("sfx_ballsRacked", 0.8, 0.7f, BallsRacked),
        SoundRecipe.Single("sfx_TimeRunningOut", 2.0, 0.6f, TimeRunningOut),
    ];

    static void ButtonClick(Tape tape)
    {
        Tones.Partial(tape, 0, 1500f, 950f, 0.02f, 1f, 0.001f, 0.016f);
        Percussion.Tick(tape, 0, 3200f, 0.3f, 3400);
    }

    static void Bubble(Tape tape, float from, float to)
    {
        Tones.Partial(tape, 0, from, to, 0.04f, 1f, 0.002f, 0.028f);
        // Doubling both ends keeps this partial an octave above the first throughout the glide:
        // 520 to 1100 is joined by 1040 to 2200.
        Tones.Partial(tape, 0, from * 2, to * 2, 0.04f, 0.15f, 0.002f, 0.015f);
    }

    static void Pop(Tape tape, float from, float to)
    {
        Tones.Partial(tape, 0, from, to, 0.09f, 1f, 0.004f, 0.05f);
        Tones.Partial(tape, 0, from * 2, to * 2, 0.09f, 0.2f, 0.004f, 0.03f);
    }

    static void AimWheelClick(Tape tape)
    {
        Percussion.Tick(tape, 0, 2600f, 1f, 3500);
        // Equal start and end pitches keep this partial steady, so it adds body to the tick
        // without a chirp.
        Tones.Partial(tape, 0, 1800f, 1800f, 0, 0.3f, 0.0005f, 0.004f);
    }

    /// <summary>The spin wheel's pointer flicking over a peg: a dry tick with a short wooden body under it.</summary>
    static void SpinTick(Tape tape)
    {
        Percussion.Tick(tape, 0, 4200f, 0.8f, 3600);
        Tones.Partial(tape, 0, 900f, 700f, 0.01f, 0.5f, 0.0005f, 0.018f);
    }

    /// <summary>A shutter: the opening click, then the closing one a moment later.</summary>
    static void CameraClick(Tape tape, int variation)
    {
        // The four layers' seed bases are 10 apart, which keeps them distinct for up to ten
        // variations.
        Percussion.Tick(tape, 0, 2400f + 300f * variation, 1f, 3600 + variation);
        Percussion.Knock(tape, 0.002, 650f + 50f * variation, 0.4f, 0.01f, 3610 + variation);
        // The shutter stays open longer with each variation: 0.055 s for 0, 0.065 for 1 and 0.075
        // for 2.
        double close = 0.055 + 0.01 * variation;
        Percussion.Tick(tape, close, 2000f, 0.7f, 3620 + variation);
        Percussion.Knock(tape, close + 0.002, 500f, 0.3f, 0.012f, 3630 + variation);
    }

    /// <summary>
    /// The gap spaces only the starts; each bell fades by its own decay, so notes overlap when the
    /// decay is longer. Four notes at a gap of 0.07 start at 0, 0.07, 0.14 and 0.21 s.
    /// </summary>
    static void Arpeggio(Tape tape, double start, ReadOnlySpan<int> notes, double gap, float decay)
    {
        for (int i = 0; i < notes.Length; i++)
            Tones.Bell(tape, start + i * gap, Hz(notes[i]), 1f, decay);
    }

    static void GameLaunch(Tape tape)
    {
        Melody(tape, [C4, E4, G4], 0.11, 0.1f);
        // The start is three melody gaps of 0.11 s, so the chord lands where a fourth note would;
        // change the two together.
        Chord(tape, 0.33, [E4, G4, C5], 0.5f);
        Tones.Bell(tape, 0.33, Hz(C6), 0.35f, 0.3f);
    }

    /// <summary>A brass run into a held chord, with a bell ringing out above it.</summary>
    static void Fanfare(Tape tape, ReadOnlySpan<int> run, ReadOnlySpan<int> chord, int bell)
    {
        Melody(tape, run, 0.12, 0.11f);
        // Uses the same 0.12 s gap as the Melody call above, so the chord follows the run in time.
        // A run of four notes puts it at 0.48 s and the second bell at 0.60 s.
        double hold = run.Length * 0.12;
        Chord(tape, hold, chord, 0.9f);
        Tones.Bell(tape, hold, Hz(bell), 0.4f, 0.5f);
        Tones.Bell(tape, hold + 0.12, Hz(bell + 7), 0.25f, 0.4f);
    }

    /// <summary>
    /// Callers pass a length 0.01 s shorter than the gap, such as 0.11 against 0.12, so each note
    /// is cut just before the next starts.
    /// </summary>
    static void Melody(Tape tape, ReadOnlySpan<int> notes, double gap, float length)
    {
        for (int i = 0; i < notes.Length; i++) Tones.Brass(tape, i * gap, Hz(notes[i]), 1f, length);
    }

    static void Chord(Tape tape, double start, ReadOnlySpan<int> notes, float length)
    {
        // Notes sound together and their levels add up, so each gets 0.6 where a melody note gets
        // 1.
        foreach (int note in notes) Tones.Brass(tape, start, Hz(note), 0.6f, length);
    }

    static void LuckyCombo(Tape tape)
    {
        Arpeggio(tape, 0, [C6, E6, G6, C7], 0.05, 0.3f);
        // Comes in at four gaps of 0.05 s, right after the last bell of the arpeggio has started.
        Chord(tape, 0.2, [G4, C5, E5], 0.35f);
    }

    static void DoubleShow(Tape tape)
    {
        NoiseShapes.Sweep(tape, 0, 0.6f, 500f, 4000f, 1.5f, 0.6f, 0.8f, 3700);
        // Starts 0.1 s before the sweep ends, so the whoosh runs into the bells with no hole
        // between them.
        Arpeggio(tape, 0.5, [E6, G6], 0.08, 0.3f);
    }

    /// <summary>A gentle falling line, ending on a longer note with a slight waver.</summary>
    static void GameLost(Tape tape)
    {
        // G4 - 1 is F sharp, so the line sinks by one semitone at a time.
        int[] notes = [G4, G4 - 1, F4, E4];
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            // Earlier notes fill their 0.3 s slot exactly, 0.22 held and 0.08 released; the last
            // has nothing after it and can run longer.
            Tones.Held(tape, i * 0.3, Hz(notes[i]), 1f, 0.03f, last ? 0.6f : 0.22f, last ? 0.4f : 0.08f, Timbre.Warm);
        }
    }

    static void ItemEquipped(Tape tape)
    {
        Percussion.Knock(tape, 0, 1200f, 0.5f, 0.015f, 3800);
        Arpeggio(tape, 0.03, [G5, D6], 0.08, 0.25f);
    }

    /// <summary>Two low hollow pulses: clearly "no", without a harsh edge.</summary>
    static void ItemError(Tape tape)
    {
        Tones.Held(tape, 0, 185f, 1f, 0.008f, 0.1f, 0.04f, Timbre.Hollow);
        Tones.Held(tape, 0.17, 165f, 1f, 0.008f, 0.13f, 0.06f, Timbre.Hollow);
        // Comes last so that it covers both pulses; a tone added below it would keep its upper
        // harmonics.
        tape.Filter(Biquad.LowPass(1800f));
    }

    static void PowerAimEquipped(Tape tape)
    {
        NoiseShapes.Sweep(tape, 0, 0.35f, 400f, 3000f, 1.3f, 0.7f, 0.85f, 3900);
        // Overlaps the last 0.07 s of the sweep, as in DoubleShow.
        Arpeggio(tape, 0.28, [A5, E6], 0.08, 0.35f);
    }

    /// <summary>Coins dropping one after another: short metallic tings at uneven gaps.</summary>
    static void Coins(Tape tape, int count, double gap, int seed)
    {
        // One generator supplies pitch, level and gap for each coin in turn, so an extra draw
        // inside the loop alters every coin after it.
        var noise = new Noise(seed);
        double at = 0;
        for (int i = 0; i < count; i++)
        {
            float f = noise.Range(2300f, 3100f), level = noise.Range(0.6f, 1f);
            Tones.Partial(tape, at, f, f, 0, level, 0.001f, 0.12f);
            // Multiples of 2.41 and 3.87 are not whole, so the partials clash like struck metal
            // instead of blending into one note. A coin at 2500 also rings at 6025 and 9675.
            Tones.Partial(tape, at, f * 2.41f, f * 2.41f, 0, level * 0.35f, 0.001f, 0.06f);
            Tones.Partial(tape, at, f * 3.87f, f * 3.87f, 0, level * 0.15f, 0.001f, 0.03f);
            Percussion.Tick(tape, at, 5000f, level * 0.3f, seed + i);
            // Each gap is 70% to 130% of the nominal one. Ten coins at 0.04 s start the last one
            // by 9 * 0.052 = 0.468 s, which leaves it room to ring in the 0.9 s clip.
            at += gap * noise.Range(0.7f, 1.3f);
        }
    }

    static void Star(Tape tape, int note)
    {
        Tones.Bell(tape, 0, Hz(note), 1f, 0.35f);
        // A quieter octave, 0.04 s late, adds sparkle without being heard as a second note.
        Tones.Bell(tape, 0.04, Hz(note + 12), 0.3f, 0.25f);
    }

    static void ResultStar(Tape tape, int note, int seed)
    {
        NoiseShapes.Sweep(tape, 0, 0.25f, 1500f, 6000f, 1.5f, 0.25f, 0.9f, seed);
        Tones.Bell(tape, 0.2, Hz(note), 1f, 0.5f);
        // The fifth starts with the main bell, and the bell two octaves up follows 0.06 s later:
        // C5 brings G5, then C7.
        Tones.Bell(tape, 0.2, Hz(note + 7), 0.4f, 0.4f);
        Tones.Bell(tape, 0.26, Hz(note + 24), 0.25f, 0.3f);
    }

    /// <summary>A soft falling "uh-oh".</summary>
    static void CheerFoul(Tape tape)
    {
        Tones.Held(tape, 0, Hz(A4), 1f, 0.02f, 0.13f, 0.06f, Timbre.Warm);
        Tones.Held(tape, 0.18, Hz(E4), 1f, 0.02f, 0.25f, 0.2f, Timbre.Warm);
    }

    static void CheerHappyWord(Tape tape)
    {
        Melody(tape, [C5, E5, G5], 0.09, 0.08f);
        Tones.Bell(tape, 0.27, Hz(C6), 0.6f, 0.35f);
    }

    /// <summary>A small crowd: a few people clapping at their own pace, dying down.</summary>
    static void Claps(Tape tape)
    {
        var noise = new Noise(4000);
        for (int person = 0; person < 6; person++)
        {
            // Each person gets a start and a pace of their own, so the claps drift in and out of
            // step.
            double at = noise.Range(0f, 0.12f), period = noise.Range(0.2f, 0.28f);
            // Time ends the loop, not level, and the step is at least 0.18 s, so it always
            // finishes. Stopping new claps at 1.7 s leaves the last one 0.3 s to fade in the 2 s
            // clip. The seventh clap is down to 0.88^6, about 0.46, before its random scaling.
            for (float level = 1f; at < 1.7; level *= 0.88f)
            {
                // People clapping at the same moment get seeds at least 50 apart, so their claps
                // are not copies of each other.
                Percussion.Clap(tape, at, level * noise.Range(0.6f, 1f), 4100 + person * 50 + (int)(at * 100));
                at += period * noise.Range(0.9f, 1.1f);
            }
        }
    }

    /// <summary>Combo k rings k + 2 rising notes, so bigger combos climb higher.</summary>
    static void Combo(Tape tape, int variation)
    {
        int[] pentatonic = [C5, D5, E5, G5, A5, C6, D6, E6];
        // The table holds eight notes, so variations above 6 all ring the full set; raising
        // ComboVariations past that needs more notes here.
        int count = Math.Min(variation + 2, pentatonic.Length);
        Arpeggio(tape, 0, pentatonic.AsSpan(0, count), 0.06, 0.3f);
        // Backs the last bell with brass an octave below it: variation 0 rings C5 and D5, with D4
        // entering at 0.06 s.
        Tones.Brass(tape, (count - 1) * 0.06, Hz(pentatonic[count - 1] - 12), 0.35f, 0.2f);
    }

    static void MatchingStart(Tape tape)
    {
        NoiseShapes.Sweep(tape, 0, 0.5f, 300f, 2500f, 1.2f, 0.7f, 0.8f, 4200);
        // Enters 0.05 s before the sweep ends, so the bell seems to grow out of it.
        Tones.Bell(tape, 0.45, Hz(A5), 1f, 0.35f);
    }

    static void OpponentFound(Tape tape)
    {
        // D4 + 4 is F sharp, which makes this a D major chord under the D6 bell.
        Chord(tape, 0, [D4, D4 + 4, A4, D5], 0.25f);
        Tones.Bell(tape, 0, Hz(D6), 0.5f, 0.4f);
    }

    /// <summary>Pucks clattering into the rack, then settling.</summary>
    static void BallsRacked(Tape tape)
    {
        var noise = new Noise(4300);
        double at = 0;
        for (int i = 0; i < 10; i++)
        {
            Percussion.Knock(tape, at, noise.Range(1800f, 2600f), noise.Range(0.5f, 1f), 0.015f, 4310 + i);
            // Uneven gaps keep the knocks from sounding like a machine.
            at += noise.Range(0.02f, 0.06f);
        }
        // By now the running time is where an eleventh knock would fall, between 0.2 and 0.6 s, so
        // the rattle follows on whatever gaps were drawn.
        Percussion.Rattle(tape, at, 4, 0.05f, 2000f, 0.5f, 4330);
    }

    static void TimeRunningOut(Tape tape)
    {
        // Alternating pitches make a tick-tock, and four knocks half a second apart span the 2 s
        // clip.
        for (int i = 0; i < 4; i++)
            Percussion.Knock(tape, i * 0.5, i % 2 == 0 ? 1400f : 1000f, 1f, 0.03f, 4400 + i);
    }
}
