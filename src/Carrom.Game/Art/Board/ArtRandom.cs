namespace Carrom.Game.Art.Board;

/// <summary>
/// A small repeatable number source for pictures: the same seed paints the same grain every time, and
/// painting never draws from the game's own random numbers.
/// </summary>
public struct ArtRandom
{
    uint _state;

    public ArtRandom(int seed) => _state = (uint)seed * 2654435761u ^ 0x9E3779B9u | 1u;

    /// <summary>A value in [0, 1).</summary>
    public float Next()
    {
        // xorshift32
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / 16777216f;
    }

    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>A value in [-1, 1).</summary>
    public float Signed() => Next() * 2f - 1f;
}
