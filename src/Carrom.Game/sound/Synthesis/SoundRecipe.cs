namespace Carrom.Game.Sound.Synthesis;

/// <summary>
/// How one clip of the bank is made: its name, length and loudest sample, and a drawing routine
/// that is given the variation index (always 0 for a single clip). A recipe with
/// <see cref="Variations"/> above zero makes a clip list of that many clips.
/// </summary>
sealed record SoundRecipe(string Name, double Seconds, float Peak, Action<Tape, int> Draw, int Variations = 0, bool Loops = false)
{
    public bool IsList => Variations > 0;

    public static SoundRecipe Loop(string name, double seconds, float peak, Action<Tape> draw) =>
        new(name, seconds, peak, (tape, _) => draw(tape), Loops: true);

    public static SoundRecipe Single(string name, double seconds, float peak, Action<Tape> draw) =>
        new(name, seconds, peak, (tape, _) => draw(tape));
}
