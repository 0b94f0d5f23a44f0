namespace Torvane;

/// <summary>Asks the platform about storage.</summary>
public static class DiskUtils
{
    /// <summary>The free bytes of the storage that holds the data folder.</summary>
    public static long CheckAvailableSpace() => DataFolder.FreeBytes;
}
