/*
 * Holds what collectible cards share, while subclasses supply the picture and name through Show
 * and the profile lookup through IsEquipped. SetDefinition stores the item and takes the equipped
 * and new marks from the player's data. SetSelected and SetDefinition both end in ShowEquipped, so
 * the equipped text follows the selection.
 */
using Torvane.Economy;

namespace Torvane.UI;

/// <summary>A collectible's card, whatever the kind of its item.</summary>
public interface ICollectibleCard
{
    Collectibles.Type GetKind();

    string GetUniqueId();
}

/// <summary>The card of a collectible, with marks for equipped, new and locked.</summary>
public abstract class CollectibleCard<TItem>(GenericCard.CardType cardType, Collectibles.Type kind)
    : ItemCard(cardType), ICollectibleCard
    where TItem : Collectibles.Item
{
    [Wired] Widget m_redDot;
    [Wired] Widget m_lockImage;
    [Wired] Widget m_selection;
    string m_uniqueId = "";
    TItem? m_data;
    bool m_isEquipped;

    /// <param name="withInfos">Shows whether it is equipped.</param>
    /// <param name="withRedDot">With the infos, also shows whether it is new.</param>
    public void SetDefinition(string uniqueId, TItem data, bool withInfos, bool withRedDot)
    {
        (m_uniqueId, m_data) = (uniqueId, data);
        m_background.Sprite = Kit.CardFrame((Armory.RarityType)data.Rarity);
        Show(data);

        // A snapshot: after the player equips something else, the card keeps its old mark until
        // SetDefinition runs again.
        m_isEquipped = withInfos && IsEquipped(PlayerProfile.Instance, uniqueId);
        // Being equipped outranks being new, so an equipped item gets no dot even while the save
        // still lists it as new.
        m_redDot.Active = withInfos && withRedDot && !m_isEquipped && Save.Instance.IsNewCollectible(kind, uniqueId);
        ShowEquipped();
    }

    public virtual void SetSelected(bool value)
    {
        // Must be set before ShowEquipped, which reads it back.
        m_selection.Active = value;
        ShowEquipped();
    }

    public void SetLockedGraphic(bool value) => m_lockImage.Active = m_image.Widget.IsGreyed = value;

    public string GetUniqueId() => m_uniqueId;

    public Collectibles.Type GetKind() => kind;

    public TItem? GetData() => m_data;

    protected abstract void Show(TItem data);

    protected abstract bool IsEquipped(PlayerProfile profile, string uniqueId);

    protected override Widget Layout() => base.Layout()
        .Containing(Kit.Selection().Hidden().As(out m_selection),
            Padlock(out m_lockImage), Kit.Badge(drawnAt: TextScale).Hidden().As(out m_redDot))
        .Set(_ => m_countText.Node.Active = false);

    /// <summary>
    /// The selection mark suppresses the equipped text, which returns on deselection because
    /// m_isEquipped is kept.
    /// </summary>
    void ShowEquipped() => SetIndicatorText(m_isEquipped && !m_selection.Active ? Strings.Get(Str.EQUIPPED) : null);
}
