namespace Carrom.Game.App;

/// <summary>Closes what a run opened, in the order given.</summary>
public sealed class ClosesInOrder(params IDisposable[] parts) : IDisposable
{
    public void Dispose()
    {
        foreach (var part in parts) part.Dispose();
    }
}
