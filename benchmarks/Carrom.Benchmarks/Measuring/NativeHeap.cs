using System.Runtime.InteropServices;

namespace Carrom.Benchmarks.Measuring;

/// <summary>
/// The C library's own account of its heap (Linux): bytes handed out and bytes held free. Growth in the
/// first with a flat managed heap points at native memory (textures, glyphs); in the second, at fragmentation.
/// </summary>
public static class NativeHeap
{
    [StructLayout(LayoutKind.Sequential)]
    struct MallInfo2
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    static extern MallInfo2 Info();

    /// <summary>(in use, held free) in megabytes, or null where the library cannot say.</summary>
    public static (double inUse, double free)? Megabytes()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var info = Info();
            return ((info.uordblks + info.hblkhd) / 1048576.0, info.fordblks / 1048576.0);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }
}
