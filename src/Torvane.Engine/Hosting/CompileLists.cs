namespace Torvane.Engine;

/// <summary>
/// The runtime's list of what a launch compiled as it ran, which the next launch compiles ahead on a worker thread. The runtime
/// names each assembly in it by its module id, and plays a list back only against the very binaries that recorded it: a list
/// that an earlier release left in the data folder plays nothing, and that launch compiles as it runs.
/// </summary>
public static class CompileLists
{
    /// <summary>
    /// Of the two lists that a release brings, the one that this start plays: a new player's first start goes to the first
    /// lesson, and one in a data folder where the game has started before (an upgrade, or a profile brought to a new install)
    /// goes to the home screen, whose code the lesson's list does not hold. A release without a home list gives its one.
    /// </summary>
    public static string ShippedFor(string newPlayers, string home, bool hasStartedHere) =>
        hasStartedHere && File.Exists(home) ? home : newPlayers;

    /// <summary>
    /// Puts the list that the release brought where the launch's own is read, unless a list of these very binaries is there
    /// already: so both a first start and the first start after an upgrade begin from the release's. A folder in that place
    /// is left as it is, and so is a list that cannot be read or replaced: the launch then starts as it would without one.
    /// </summary>
    /// <param name="loaded">The module ids of the assemblies loaded so far, which any list of these binaries names.</param>
    public static void TakeShipped(string kept, string shipped, IEnumerable<Guid> loaded)
    {
        try
        {
            if (!File.Exists(shipped) || (Path.Exists(kept) && (!File.Exists(kept) || IsOfTheseBinaries(kept, shipped, loaded))))
                return;
            File.Copy(shipped, kept, overwrite: true);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The release's compile list was not taken: {fault.Message}");
        }
    }

    /// <summary>
    /// Whether the kept list names every loaded assembly that the release's names: the release's was recorded by these
    /// binaries, so one of them that the kept list does not name was built otherwise than the one the kept list recorded.
    /// </summary>
    static bool IsOfTheseBinaries(string kept, string shipped, IEnumerable<Guid> loaded)
    {
        byte[] keptList = File.ReadAllBytes(kept);
        var missing = loaded.Where(module => !Names(keptList, module)).ToList();
        if (missing.Count == 0)
            return true;
        byte[] shippedList = File.ReadAllBytes(shipped);
        return !missing.Any(module => Names(shippedList, module));
    }

    static bool Names(ReadOnlySpan<byte> list, Guid module)
    {
        Span<byte> id = stackalloc byte[16];
        module.TryWriteBytes(id);
        return list.IndexOf(id) >= 0;
    }
}
