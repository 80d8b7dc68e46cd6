using System.Globalization;

namespace Carrom.Benchmarks.Measuring;

/// <summary>
/// Named figures a run in a fresh process prints, one "figure NAME VALUE" line each, and the medians
/// the parent process takes over several such runs.
/// </summary>
public sealed class Figures
{
    const string Prefix = "figure ";

    readonly Dictionary<string, List<double>> _values = new(StringComparer.Ordinal);

    public static void Print(TextWriter output, string name, double value) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Prefix}{name} {value:R}"));

    /// <summary>Collects the figure lines of one run; other lines are passed on to <paramref name="echo"/>.</summary>
    public void Read(IEnumerable<string> lines, TextWriter echo)
    {
        foreach (var line in lines)
        {
            var parts = line.Split(' ');
            if (parts.Length == 3 && line.StartsWith(Prefix, StringComparison.Ordinal)
                && double.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            {
                if (!_values.TryGetValue(parts[1], out var list)) _values[parts[1]] = list = new();
                list.Add(value);
            }
            else if (line.Length > 0) echo.WriteLine($"  | {line}");
        }
    }

    public bool Has(string name) => _values.ContainsKey(name);

    public double Median(string name) => Median(_values.TryGetValue(name, out var list) ? list : []);

    /// <summary>"median (min–max, n runs)" of a figure, formatted with <paramref name="format"/>.</summary>
    public string Spread(string name, string format)
    {
        if (!_values.TryGetValue(name, out var list) || list.Count == 0) return "n/a";
        var text = Median(list).ToString(format, CultureInfo.InvariantCulture);
        if (list.Count == 1) return text;
        return $"{text} ({list.Min().ToString(format, CultureInfo.InvariantCulture)}–{list.Max().ToString(format, CultureInfo.InvariantCulture)}, {list.Count} runs)";
    }

    public static double Median(IReadOnlyList<double> values)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToArray();
        int middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }

    /// <summary>The value below which <paramref name="share"/> of the values lie (nearest rank).</summary>
    public static double Percentile(IReadOnlyList<double> values, double share)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToArray();
        int rank = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
