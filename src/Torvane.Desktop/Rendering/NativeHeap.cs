using System.Runtime.InteropServices;

namespace Torvane.Desktop;

/// <summary>
/// The C heap that the OpenGL driver allocates from. A software driver frees a great deal there after compiling shaders and
/// setting up scenes, but the C library keeps those pages until it is asked to hand them back.
/// </summary>
static partial class NativeHeap
{
    /// <summary>The C library's setting for the most heaps that its threads may spread over.</summary>
    const int MostArenas = -8;

    /// <summary>The C library's setting for the size from which a block gets pages of its own from the system.</summary>
    const int OwnPagesFrom = -3;

    /// <summary>Bytes: textures, large buffers and the like, which come and go a few at a time.</summary>
    const int LargeBlock = 1 << 20;

    /// <summary>
    /// Has all threads share two heaps, and gives each large block pages of its own. Call it before the window opens.
    /// </summary>
    /// <remarks>
    /// Left alone, the C library makes another heap whenever a thread finds the others busy, up to eight for each core, and the
    /// software driver runs a thread on every core: each such heap holds on to memory of its own. It also raises the size from
    /// which a block is mapped on its own, up to 32 MB, each time such a block is freed; from then on a software driver's
    /// textures are carved from the heap, and where one is freed its pages stay in memory until the next trim. A block of a
    /// megabyte or more is worth its own pages, which go back to the system the moment it is freed.
    /// </remarks>
    public static void Configure() => OnGlibc(() =>
    {
        // A setting that the C library refuses leaves its default in place, which costs memory but works as well.
        _ = mallopt(MostArenas, 2);
        _ = mallopt(OwnPagesFrom, LargeBlock);
    });

    /// <summary>Returns the heap's free pages to the system: about two milliseconds, every couple of seconds.</summary>
    /// <remarks>Whether any page went back changes nothing for the caller, which trims again at the next sweep.</remarks>
    public static void Trim() => OnGlibc(() => _ = malloc_trim(0));

    static void OnGlibc(Action call)
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            call();
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library other than glibc has no such calls, and keeps its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
