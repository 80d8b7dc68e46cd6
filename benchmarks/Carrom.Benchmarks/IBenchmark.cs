namespace Carrom.Benchmarks;

/// <summary>A timed run of one hot path. Any implementation in this assembly is picked up by the runner.</summary>
public interface IBenchmark
{
    string Name { get; }

    void Run(TextWriter report);
}
