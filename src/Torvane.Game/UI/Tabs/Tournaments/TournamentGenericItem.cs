namespace Torvane.UI.Tabs;

/// <summary>A row of the tournament's standings: an entry or a zone's banner. The list places it by its size.</summary>
public abstract class TournamentGenericItem : WidgetBehaviour
{
    public enum Type { Undefined, Competitor, Player, Promotion }

    Type m_type;

    public void SetItemType(Type type) => m_type = type;

    public Type GetItemType() => m_type;

    /// <summary>Called once, when the row is made.</summary>
    protected abstract void Init();

    public abstract Vector2 GetSize();

    protected override void OnCreated() => Init();
}
