using System.Runtime.InteropServices;

namespace Torvane.Journeys;

/// <summary>
/// What the C library says of its heaps, which the graphics driver, the painter and the text shaper allocate from: what is in
/// use, what is free in them and kept, and the large blocks mapped on their own. A heap that grows with as much in use is
/// the driver's or a library's keeping more; one whose free share grows is holes between blocks that stay. Only glibc tells it.
/// </summary>
static class NativeHeapFigures
{
    /// <summary>Megabytes in use, free but kept, and in blocks of their own; none where the C library tells none.</summary>
    public static (double InUse, double Free, double Own)? Read()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            var info = mallinfo2();
            return (info.InUse / 1e6, info.Free / 1e6, info.MappedBytes / 1e6);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>A line for the weighings: "C heap 40.1 MB in use, 6.2 MB free in it, 12.0 MB in blocks of their own".</summary>
    public static string Describe() => Read() is var (inUse, free, own)
        ? $"C heap {inUse:0.0} MB in use, {free:0.0} MB free in it, {own:0.0} MB in blocks of their own"
        : "C heap not told";

    [StructLayout(LayoutKind.Sequential)]
    struct MallInfo2
    {
        public nuint Arena, OrdinaryBlocks, SmallBlocks, MappedBlocks, MappedBytes, MostUsed, FreeSmallBytes, InUse, Free,
            KeepCost;
    }

    [DllImport("libc")]
    static extern MallInfo2 mallinfo2();
}
