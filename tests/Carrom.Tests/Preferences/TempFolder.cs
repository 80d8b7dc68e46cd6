/*
 * Creates a folder under the system's temporary path, with a new GUID in its name so that tests
 * running side by side do not collide.
 */
namespace Carrom.Tests.Preferences;

/// <summary>A scratch folder removed after the test.</summary>
public sealed class TempFolder : IDisposable
{
    /// <summary>
    /// Property initializers run before the constructor body, so Location is already set.
    /// </summary>
    public TempFolder() => Directory.CreateDirectory(Location);

    public string Location { get; } = Path.Combine(Path.GetTempPath(), "carrom-tests-" + Guid.NewGuid().ToString("N"));

    public string FileIn(string name) => Path.Combine(Location, name);

    public void Dispose() => Directory.Delete(Location, recursive: true);
}
