namespace Carrom.Benchmarks.Measuring;

/// <summary>The process's resident memory now and at its peak, in megabytes, from the kernel's own account.</summary>
public static class Resident
{
    const double Megabyte = 1024 * 1024;

    public static double NowMegabytes() => Field("VmRSS:") ?? Environment.WorkingSet / Megabyte;

    public static double PeakMegabytes() => Field("VmHWM:") ?? Environment.WorkingSet / Megabyte;

    static double? Field(string name)
    {
        if (!OperatingSystem.IsLinux()) return null;
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith(name, StringComparison.Ordinal))
                return long.Parse(line[name.Length..].Trim().Split(' ')[0]) / 1024.0;
        return null;
    }
}
