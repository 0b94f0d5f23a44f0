/*
 * Holds one static slot index, which starts at -1.
 */
namespace Torvane.UI.PlayTab;

/// <summary>The home screen.</summary>
[NotBuilt]
public sealed class MainSelection
{
    public static int s_newChestSlotIndex = -1;
}
