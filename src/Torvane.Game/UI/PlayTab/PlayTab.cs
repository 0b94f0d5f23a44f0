namespace Torvane.UI.PlayTab;

/// <summary>The tab from which matches are started.</summary>
[NotBuilt]
public sealed partial class PlayTab
{
    public enum SelectionType { League = 4, HOFRewards = 15 }

    public static SelectionType s_selectionAtStart;

    public static void SetChestFullSlotsPopupAvailable() { }
}
