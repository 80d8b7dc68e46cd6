/*
 * Gives a test its own uniquely named folder under the system's temp path, which Write fills,
 * Loader reads and Dispose deletes with all its contents.
 */
using Carrom.Platform.Content;

namespace Carrom.Tests.Content;

/// <summary>A throw-away content root on disk, deleted when the test ends.</summary>
public sealed class TempContentRoot : IDisposable
{
    public TempContentRoot()
    {
        Root = Path.Combine(Path.GetTempPath(), "carrom-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public ContentLoader Loader => new(Root);

    /// <summary>
    /// Creates missing parent folders, overwrites an existing file and returns the same root so
    /// calls can be chained.
    /// </summary>
    public TempContentRoot Write(string relativePath, string text)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
