using System.Numerics;

namespace Carrom.Game.Board;

/// <summary>An axis-aligned box by its centre and half-sizes.</summary>
public readonly record struct BoxBounds(Vector3 center, Vector3 extents)
{
    public Vector3 size => extents * 2f;
}
