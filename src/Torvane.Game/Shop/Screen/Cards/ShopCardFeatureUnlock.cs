/*
 * Draws a card for a feature unlock, which is a name rather than an amount. SetFeatureUnlock
 * stores the type and calls RefreshItem, which builds a plain reward face through ShowCard;
 * LocalRefresh repeats this from the stored type. Buy shares Info's behaviour, and RegisterBuy
 * charges nothing.
 */
using Quillary;
using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Shop;

/// <summary>A feature that the trophy road unlocks, named in square brackets; shown only.</summary>
public sealed class ShopCardFeatureUnlock() : ShopItemCard(Str.DAILY_DEALS_ITEM_COMING)
{
    /// <summary>
    /// Length serves as "no feature set yet", which Info tests for.
    /// </summary>
    TrophiesUnlockManager.RewardType m_featureType = TrophiesUnlockManager.RewardType.Length;

    public static Widget Create(out ShopCardFeatureUnlock card) => (card = new ShopCardFeatureUnlock()).Layout();

    public void IsPremium(bool value) => base.IsPremium(value, PassCheckType.BattlePass);

    public void SetFeatureUnlock(TrophiesUnlockManager.RewardType featureType)
    {
        m_featureType = featureType;
        RefreshItem();
    }

    public void RefreshItem()
    {
        // The face is built in a callback because ShowCard supplies the size; the quantity is
        // fixed at 1.
        ShowCard(size =>
        {
            var tile = GenericCard.Create(out PlainRewardCard card, size);
            card.SetDefinition(
                Icons.Upgrade,
                string.Format(System.Globalization.CultureInfo.InvariantCulture, "[{0}]", m_featureType),
                Armory.RarityType.Rare);
            return new RewardCard(tile, card, $"{m_featureType}", 1);
        });
        base.ShowButton(false);
    }

    public override void LocalRefresh() => RefreshItem();

    public override void Info()
    {
        // A tap gives the click sound and opens nothing.
        if (m_featureType != TrophiesUnlockManager.RewardType.Length)
            UiSound.Play(UiSound.Button);
    }

    public override void Buy() => Info();

    public override void RegisterBuy() { }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetElementType(ElementType.FeatureUnlock);
    }
}
