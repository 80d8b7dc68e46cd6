namespace Carrom.Game.Sound.Synthesis;

/// <summary>A table sine: the music alone needs tens of millions of oscillator samples at start-up.</summary>
static class SineTable
{
    const int Size = 4096;
    static readonly float[] Table = Build();

    /// <summary>sin(2π·cycles), for any real number of cycles.</summary>
    public static float Sin(double cycles)
    {
        double position = (cycles - Math.Floor(cycles)) * Size;
        int index = (int)position;
        float fraction = (float)(position - index);
        return Table[index] + (Table[index + 1] - Table[index]) * fraction;
    }

    static float[] Build()
    {
        var table = new float[Size + 1];
        for (int i = 0; i <= Size; i++) table[i] = (float)Math.Sin(2 * Math.PI * i / Size);
        return table;
    }
}
