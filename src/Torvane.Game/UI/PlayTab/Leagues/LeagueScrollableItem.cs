namespace Torvane.UI.Tabs;

/// <summary>A row of the league lists: a competitor, the player, a zone's separator, a tier or a tier's reward.</summary>
public abstract class LeagueScrollableItem : WidgetBehaviour
{
    public enum Type { Undefined, LeagueCompetitor, LeaguePlayer, LeaguePromotion, ChapterGeneric, ChapterCurrent, ChapterReward }

    protected Type m_type;

    public Type GetItemType() => m_type;

    /// <summary>The row's width and height, as its layout sizes it.</summary>
    public abstract Vector2 GetSize();

    /// <summary>Stretches the row to the list's whole width, keeping its height.</summary>
    public void AutoSize() => Widget.Tall(GetSize().Y);
}
