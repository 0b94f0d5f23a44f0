namespace Torvane.Services;

/// <summary>
/// Waits out another program that holds a file of the database for a moment, as SQLite itself waits out a backup or a virus
/// scan on Windows: ten tries, each 25 ms later than the one before, about a second in all.
/// </summary>
static class HeldFile
{
    const int Tries = 10;

    static readonly TimeSpan s_pause = TimeSpan.FromMilliseconds(25);

    /// <summary>Does what opens and reads the file, again for as long as another program holds it.</summary>
    /// <param name="wait">Waits between two tries.</param>
    /// <exception cref="HeldDatabaseException">Another program held the file at every try.</exception>
    public static T WaitOut<T>(string database, string path, Action<TimeSpan> wait, Func<T> use)
    {
        for (int tried = 1; ; tried++)
        {
            try
            {
                return use();
            }
            catch (IOException e) when (IsHeld(e))
            {
                if (tried == Tries)
                    throw new HeldDatabaseException(database, path, e);
                wait(s_pause * tried);
            }
        }
    }

    /// <summary>
    /// Whether another program holds the file: on Windows, one that opened it without sharing it or locks the part that was
    /// read; elsewhere, one that took it whole with the advisory lock that .NET takes for a file it does not share.
    /// </summary>
    static bool IsHeld(IOException e) => OperatingSystem.IsWindows()
        ? e.HResult is ErrorSharingViolation or ErrorLockViolation
        : e.HResult == (OperatingSystem.IsLinux() ? LinuxWouldBlock : BsdWouldBlock);

    const int ErrorSharingViolation = unchecked((int)0x80070020), ErrorLockViolation = unchecked((int)0x80070021);
    const int LinuxWouldBlock = 11, BsdWouldBlock = 35;
}
