/*
 * Draws part cards whose rarity is known but whose attribute is not. SetPart stores count and
 * rarity, then RefreshItem builds the face, turns the button off and fills the badge; LocalRefresh
 * redraws from the same fields. Buy goes to Info, which opens the parts popup for the stored
 * rarity.
 */
using Quillary;
using Torvane.Economy;
using Torvane.UI;
using static Torvane.Economy.Armory;
using Torvane.Utils;

namespace Torvane.Shop;

/// <summary>A number of part cards of a rarity whose attribute is still open; shown only, and a tap explains the parts.</summary>
public sealed class ShopCardRandomPart() : ShopItemCard(Str.DAILY_DEALS_ITEM_COMING)
{
    RarityType m_rarityType = RarityType.Length;
    int m_count;

    public static Widget Create(out ShopCardRandomPart card) => (card = new ShopCardRandomPart()).Layout();

    public RarityType GetRarityType() => m_rarityType;
    public int GetCount() => m_count;

    public void IsPremium(bool value) => base.IsPremium(value, PassCheckType.BattlePass);

    public void SetPart(int count, RarityType rarity)
    {
        (m_count, m_rarityType) = (count, rarity);
        RefreshItem();
    }

    public void RefreshItem()
    {
        // Length means that no rarity was set, so there is nothing to draw and the later steps are
        // skipped.
        if (m_rarityType == RarityType.Length)
        {
            ShowNothing();
            return;
        }
        // Builds its own face instead of using ShowItem, because the packed part value that
        // ShopCardPart passes there needs an attribute.
        ShowCard(size =>
        {
            var tile = GenericCard.Create(out PlainRewardCard card, size);
            card.SetAnyParts(m_rarityType);
            card.SetCountText(m_count);
            return new RewardCard(tile, card, Strings.Get(Str.ATTRIBUTE_PARTS), m_count);
        });
        base.ShowButton(false);
        m_quantityBadgeText.Text = Formatting.GetQuantityText(m_count);
    }

    public override void LocalRefresh() => RefreshItem();

    public override void Info()
    {
        if (m_rarityType == RarityType.Length)
            return;
        UiSound.Play(UiSound.Button);
        // The null-conditional assignment sets the rarity only if a popup was returned.
        InfoPopups.Open<UI.Tabs.PartsInfoPopup>(Layers.Popup.MM_CardInfo)?.Rarity = m_rarityType;
    }

    public override void Buy() => Info();

    public override void RegisterBuy() { }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetElementType(ElementType.Part);
    }
}
