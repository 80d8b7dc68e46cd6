namespace Carrom.Platform.Content;

/// <summary>
/// A content file that cannot be used. Content is authored with the game, so a bad file is a build
/// fault: it stops the load and says which file and what is wrong with it.
/// </summary>
public sealed class ContentException(string file, string problem, Exception? inner = null)
    : Exception($"Content file '{file}': {problem}", inner)
{
    /// <summary>The file's path relative to the content root, with forward slashes.</summary>
    public string File { get; } = file;

    public string Problem { get; } = problem;
}
