/*
 * Shows one collectible on a shop card and opens its buy popup. SetCollectible looks the key up in
 * the catalogue and stores type, key, rarity and name together, then RefreshCollectible draws the
 * card from the stored key and type. A failed lookup puts the card back to its empty state, in
 * which Info and Buy do nothing.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.Tabs;
using Torvane.Utils;

namespace Torvane.Shop;

/// <summary>
/// One collectible: a bullet, target, effect, emoji, text or reticle. The shop sells those the player does not own yet;
/// an id the catalogue does not hold leaves an empty card, which a big card shows as locked.
/// </summary>
public sealed class ShopCardCollectible() : ShopItemCard(Str.DAILY_COLLECTIBLES_ITEM_COMING)
{
    /// <summary>
    /// An empty key and the type Length together mean "no collectible": drawing tests the key,
    /// while Info and Buy test the type, so the two must change together.
    /// </summary>
    string m_collectibleKey = "";
    Collectibles.Type m_collectibleType = Collectibles.Type.Length;
    Collectibles.Rarity m_collectibleRarity = Collectibles.Rarity.Length;
    Str m_collectibleStr;

    public static Widget Create(out ShopCardCollectible card) => (card = new ShopCardCollectible()).Layout();

    public string GetCollectiblebKey() => m_collectibleKey;
    public Collectibles.Type GetCollectibleType() => m_collectibleType;
    public Collectibles.Rarity GetCollectibleRarity() => m_collectibleRarity;
    /// <summary>
    /// The name is kept as a string id and resolved on each call, not stored as text.
    /// </summary>
    public string GetCollectibleName() => Strings.Get(m_collectibleStr);

    public void SetCollectible(Collectibles.Type collectibleType, string collectibleKey)
    {
        (m_collectibleType, m_collectibleKey) = (collectibleType, collectibleKey);
        // Rarity and name come from the catalogue item, so callers pass only the type and key.
        if (Lookup(collectibleType, collectibleKey) is { } item)
        {
            (m_collectibleRarity, m_collectibleStr) = (item.Rarity, item.DisplayNameStr);
        }
        else
        {
            // The log uses the parameter, so it still names the requested key although the field
            // is emptied next.
            GameDebug.LogError($"ShopCardCollectible: collectible [{collectibleKey}] doesn't exists!");
            (m_collectibleType, m_collectibleKey, m_collectibleRarity) =
                (Collectibles.Type.Length, "", Collectibles.Rarity.Length);
        }
        RefreshCollectible();
    }

    /// <summary>Only the quantity badge changes.</summary>
    public void SetQuantity(int oldQuantity) => m_quantityBadgeText.Text = Formatting.GetQuantityText(oldQuantity);

    public void RefreshCollectible()
    {
        // This also covers a LocalRefresh that comes before any SetCollectible, since the key
        // starts empty.
        if (m_collectibleKey.Length == 0)
        {
            ShowNothing();
            return;
        }
        // The reward carries the key as its text and the type, cast to an integer, as its number;
        // both are needed because Lookup picks the catalogue getter by type.
        ShowItem(new(m_collectibleKey, (int)m_collectibleType, PlayerProfile.RewardCardType.Collectible));
    }

    public static Collectibles.Item? Lookup(Collectibles.Type type, string key)
    {
        var catalogue = Collectibles.Instance;
        // A key is searched for only among items of the given type. Length, like any type not
        // listed, gives null, which SetCollectible treats as an unknown item.
        return type switch
        {
            Collectibles.Type.Bullet => catalogue.GetBullet(key),
            Collectibles.Type.Target => catalogue.GetTarget(key),
            Collectibles.Type.Effect => catalogue.GetEffect(key),
            Collectibles.Type.Emoji => catalogue.GetEmoji(key),
            Collectibles.Type.Text => catalogue.GetText(key),
            Collectibles.Type.Reticle => catalogue.GetReticle(key),
            _ => null,
        };
    }

    /// <summary>
    /// The card counts as sold here only while InfoPopups has the popup that Buy opens.
    /// </summary>
    protected override bool IsSoldHere => InfoPopups.Has<BuyCollectiblePopup>();

    public override void LocalRefresh() => RefreshCollectible();

    public override void Info()
    {
        if (m_collectibleType == Collectibles.Type.Length)
            return;
        UiSound.Play(UiSound.Button);
        InfoPopups.ShowCollectible(m_collectibleType, m_collectibleKey);
    }

    public override void Buy()
    {
        // The popup receives this card itself and can read the key, type, rarity and name through
        // its getters.
        if (m_collectibleType != Collectibles.Type.Length)
            OpenBuyPopup<BuyCollectiblePopup>(BuyCollectiblePopup.Path, popup => popup.Init(this));
    }

    /// <summary>Tokens, whatever the payment type.</summary>
    public override void RegisterBuy() => PayTokens(m_paymentType.ToString());

    public override void SetButtonPrice(ShopData.PaymentType paymentType, float oldPrice, float newPrice) =>
        SetPriceWithIcon(paymentType, oldPrice, newPrice, "%i0");

    protected override void OnCreated()
    {
        base.OnCreated();
        SetElementType(ElementType.Collectible);
    }
}
