using System.Runtime.InteropServices;

namespace Torvane.Desktop;

/// <summary>
/// The C heap that the OpenGL driver allocates from. A software driver frees a great deal there after compiling shaders and
/// setting up scenes, but the C library keeps those pages until it is asked to hand them back.
/// </summary>
static partial class NativeHeap
{
    /// <summary>Returns the heap's free pages to the system: about two milliseconds, every couple of seconds.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library other than glibc has no such call, and keeps its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
