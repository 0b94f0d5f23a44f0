namespace Torvane.UI.Tabs;

/// <summary>
/// An item of a chapter-style list of the tiers: a tier, the running tier, or a collectible reward between them.
/// </summary>
public abstract class TournamentScrollableItem : WidgetBehaviour
{
    public enum Type
    {
        Undefined, TournamentCompetitor, TournamentPlayer, TournamentPromotion, ChapterGeneric, ChapterCurrent, ChapterReward,
    }

    protected Type m_type;

    public Type GetItemType() => m_type;

    public abstract Vector2 GetSize();

    /// <summary>Stretches the item across its parent's width.</summary>
    public void AutoSize()
    {
        Widget.AnchorMin = Widget.AnchorMin with { X = 0 };
        Widget.AnchorMax = Widget.AnchorMax with { X = 1 };
        Widget.AnchoredPosition = Widget.AnchoredPosition with { X = 0 };
        Widget.SizeDelta = Widget.SizeDelta with { X = 0 };
    }
}
