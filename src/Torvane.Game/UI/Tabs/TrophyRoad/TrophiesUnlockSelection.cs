namespace Torvane.UI.Tabs;

/// <summary>
/// The trophy road: its rewards and feature unlocks climb from the bottom, and each visit animates the trophies won since the
/// last, then has the road's rewards granted.
/// </summary>
[NotBuilt]
public sealed partial class TrophiesUnlockSelection : WidgetBehaviour
{
    public const float TOP_PADDING = 250f;
    public const float BOTTOM_PADDING = 650f;

    /// <summary>A visible index to open centred on, without animation; -1 for none.</summary>
    public static int s_rewardIndexAtStart = -1;

    public static Widget Create(out TrophiesUnlockSelection selection) => Kit.Layer().With(selection = new TrophiesUnlockSelection());

    public static void SetRewardIndexAtStart(int index) => s_rewardIndexAtStart = index;

    /// <summary>Runs the unlock check of the feature of the row at a row index; nothing when there is no such row.</summary>
    public static void CheckNewFeatureUnlock(int index) { }

    public void OnScrollUpdate() { }

    public void CenterTooltip() { }
}
