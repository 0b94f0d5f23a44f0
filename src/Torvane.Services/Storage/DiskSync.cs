using System.Runtime.InteropServices;

namespace Torvane.Services;

/// <summary>
/// Waits until what has been written to a file is on the disk. On Linux only its contents, and its length where that
/// changed, are waited for: its times of change are not, which saves a commit of the file system's own journal at each wait.
/// </summary>
static class DiskSync
{
    /// <exception cref="IOException">The disk did not take the file's contents.</exception>
    public static void Contents(FileStream file)
    {
        if (!OperatingSystem.IsLinux())
        {
            file.Flush(flushToDisk: true);
            return;
        }
        file.Flush();
        var handle = file.SafeFileHandle;
        bool isAdded = false;
        try
        {
            handle.DangerousAddRef(ref isAdded);
            if (fdatasync((int)handle.DangerousGetHandle()) != 0)
                throw new IOException($"The disk did not take {file.Name}: error {Marshal.GetLastPInvokeError()}.");
        }
        finally
        {
            if (isAdded)
                handle.DangerousRelease();
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int fdatasync(int file);
}
