/*
 * Finds the benchmark classes in this assembly by reflection and runs the chosen ones in name
 * order, writing to standard output. Main first looks for the child-process flag, which leads to a
 * single IFreshRun instead; after that come the listing, the check for unknown names and the runs.
 */
using System.Reflection;
using Carrom.Benchmarks.Measuring;

namespace Carrom.Benchmarks;

/// <summary>Runs the benchmarks named on the command line, or all of them; "--list" prints their names.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // Tested first because a child's own arguments are not benchmark names and would fail the
        // check below.
        if (args is [FreshProcess.Flag, var child, .. var rest]) return RunChild(child, rest);
        var all = Discover();
        if (args.Contains("--list"))
        {
            foreach (var benchmark in all) Console.WriteLine(benchmark.Name);
            return 0;
        }

        // Names are checked before anything runs, so one misspelt name returns 1 without starting
        // the valid ones.
        var unknown = args.Where(name => all.All(b => !Matches(b, name))).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"unknown benchmark(s): {string.Join(", ", unknown)}; try --list");
            return 1;
        }

        foreach (var benchmark in all.Where(b => args.Length == 0 || args.Any(name => Matches(b, name))))
        {
            Console.WriteLine($"== {benchmark.Name}");
            benchmark.Run(Console.Out);
        }
        return 0;
    }

    /// <summary>
    /// Activator needs a public parameterless constructor; a benchmark class without one would make
    /// even --list throw.
    /// </summary>
    static List<IBenchmark> Discover() =>
        Assembly.GetExecutingAssembly().GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(IBenchmark).IsAssignableFrom(t))
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();

    static int RunChild(string name, string[] args)
    {
        // The child name must match in exact case, unlike names typed by a user, which go through
        // Matches.
        var child = Discover().OfType<IFreshRun>().FirstOrDefault(run => run.ChildName == name);
        if (child is null)
        {
            Console.Error.WriteLine($"no fresh-process run named {name}");
            return 1;
        }
        return child.RunChild(Console.Out, args);
    }

    static bool Matches(IBenchmark benchmark, string name) =>
        string.Equals(benchmark.Name, name, StringComparison.OrdinalIgnoreCase);
}
