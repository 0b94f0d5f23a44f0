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

    /// <summary>
    /// Has all threads share two heaps. Left alone, the C library makes another heap whenever a thread finds the others busy,
    /// up to eight for each core, and the software driver runs a thread on every core: each such heap holds on to memory of
    /// its own. Call it before the window opens.
    /// </summary>
    public static void ShareArenas() => OnGlibc(() => mallopt(MostArenas, 2));

    /// <summary>Returns the heap's free pages to the system: about two milliseconds, every couple of seconds.</summary>
    public static void Trim() => OnGlibc(() => malloc_trim(0));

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
