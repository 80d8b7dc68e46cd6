namespace Carrom.Benchmarks.Measuring;

/// <summary>A part of a benchmark that runs in a fresh process (see <see cref="FreshProcess"/>) and prints its figures.</summary>
public interface IFreshRun
{
    string ChildName { get; }

    /// <summary>Runs in the fresh process; returns its exit code.</summary>
    int RunChild(TextWriter output, IReadOnlyList<string> args);
}
