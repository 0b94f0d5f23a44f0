/*
 * Gives the meta event's shop row its concrete kinds, each holding the identity and count of one
 * sort of item. A static Create builds the row through the base Layout; a setter then stores the
 * item and calls LocalRefresh, which draws it with ShowItem. The base Buy reads Item to learn what
 * is sold, and Info opens the popup for the same stored values. Each kind has a value that means
 * empty, an enum's Length or an empty key, for which LocalRefresh returns without drawing and Item
 * is null, so Buy ends at once.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.Tabs;
using static Torvane.Economy.Armory;
using Torvane.Utils;

namespace Torvane.Shop;

/// <summary>A booster of the meta event's shop.</summary>
public sealed class ShopRowBooster : ShopRow
{
    /// <summary>
    /// Length stands for no booster, so a row that was created but never set cannot be bought.
    /// </summary>
    Boosters.BoosterType m_boosterType = Boosters.BoosterType.Length;
    int m_count;

    /// <summary>
    /// Assigns the out parameter first, then lays out that same instance. Layout fills the labels
    /// and the face slot that ShowItem writes to, so the setter may only be called afterwards.
    /// </summary>
    public static Widget Create(out ShopRowBooster row) => (row = new ShopRowBooster()).Layout();

    public Boosters.BoosterType GetBoosterType() => m_boosterType;
    public int GetCount() => m_count;

    public void SetBooster(Boosters.BoosterType boosterType, int count)
    {
        (m_boosterType, m_count) = (boosterType, count);
        LocalRefresh();
    }

    public override void LocalRefresh()
    {
        // The sentinel is tested first, so the description is never looked up for Length. A
        // booster without a description is not drawn either.
        if (m_boosterType == Boosters.BoosterType.Length
            || Boosters.Instance.GetBoosterDescription(m_boosterType) is not { } description)
            return;
        // The booster and its count travel packed in the reward's integer key, and the string key
        // stays empty. Item packs the same pair; keep the two alike, or the card shown would
        // differ from what is bought.
        ShowItem(new("", ShopInterface.CompressBoosterIntData(m_boosterType, m_count), PlayerProfile.RewardCardType.Booster),
            description.GetText(), Formatting.GetQuantityText(m_count));
    }

    protected override PlayerProfile.PendingReward? Item => m_boosterType == Boosters.BoosterType.Length ? null
        : new("", ShopInterface.CompressBoosterIntData(m_boosterType, m_count), PlayerProfile.RewardCardType.Booster);

    public override void Info()
    {
        // The popup opens only for a booster with at least one perk; for others the tap is silent.
        if (Boosters.Instance.GetBoosterDescription(m_boosterType) is not { m_perks.Length: > 0 })
            return;
        UiSound.Play(UiSound.Button);
        InfoPopups.Open<BoosterSetInfoPopup>(Layers.Popup.MM_CardInfo)?.Init(m_boosterType);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetElementType(ElementType.Booster);
    }
}

/// <summary>A collectible of the meta event's shop; an id the catalogue does not hold leaves the row empty.</summary>
public sealed class ShopRowCollectible : ShopRow
{
    string m_collectibleKey = "";
    Collectibles.Type m_collectibleType = Collectibles.Type.Length;

    public static Widget Create(out ShopRowCollectible row) => (row = new ShopRowCollectible()).Layout();

    public string GetCollectiblebKey() => m_collectibleKey;
    public Collectibles.Type GetCollectibleType() => m_collectibleType;

    public void SetCollectible(Collectibles.Type collectibleType, string collectibleKey)
    {
        (m_collectibleType, m_collectibleKey) = (collectibleType, collectibleKey);
        // An unknown id is logged and both fields go back to their empty values before the
        // refresh, so Item turns null and the row cannot sell something the catalogue lacks.
        if (ShopCardCollectible.Lookup(collectibleType, collectibleKey) is null)
        {
            GameDebug.LogError($"ShopCardCollectible: collectible [{collectibleKey}] doesn't exists!");
            (m_collectibleType, m_collectibleKey) = (Collectibles.Type.Length, "");
        }
        LocalRefresh();
    }

    public override void LocalRefresh()
    {
        if (ShopCardCollectible.Lookup(m_collectibleType, m_collectibleKey) is not { } item)
            return;
        string name = Strings.Get(item.DisplayNameStr);
        // Here the string key carries the id and the integer key the collectible's type, not a
        // count. An emoji shows a formatted amount of 1; other types leave the amount blank.
        ShowItem(new(m_collectibleKey, (int)m_collectibleType, PlayerProfile.RewardCardType.Collectible), name,
            m_collectibleType == Collectibles.Type.Emoji ? Strings.FormatNumbered(Str.SURVIVAL_END_SCREEN_PERK_COUNT, "1") : "");
    }

    protected override PlayerProfile.PendingReward? Item => m_collectibleType == Collectibles.Type.Length ? null
        : new(m_collectibleKey, (int)m_collectibleType, PlayerProfile.RewardCardType.Collectible);

    public override void Info()
    {
        if (m_collectibleType == Collectibles.Type.Length)
            return;
        UiSound.Play(UiSound.Button);
        InfoPopups.Open<CollectibleInfoPopup>(Layers.Popup.MM_CardInfo)?.Init(m_collectibleType, m_collectibleKey);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetElementType(ElementType.Collectible);
    }
}

/// <summary>Part cards of one attribute and rarity in the meta event's shop.</summary>
public sealed class ShopRowPart : ShopRow
{
    AttributeType m_attributeType = AttributeType.Length;
    RarityType m_rarityType = RarityType.Length;
    int m_count;

    public static Widget Create(out ShopRowPart row) => (row = new ShopRowPart()).Layout();

    public AttributeType GetAttributeType() => m_attributeType;
    public RarityType GetRarityType() => m_rarityType;
    public int GetCount() => m_count;

    public void SetPart(AttributeType attributeType, RarityType rarityType, int count)
    {
        (m_attributeType, m_rarityType, m_count) = (attributeType, rarityType, count);
        LocalRefresh();
    }

    public override void LocalRefresh()
    {
        // The attribute alone decides whether the row is empty. The check also keeps Length from
        // being used as an index into the title table below.
        if (m_attributeType == AttributeType.Length)
            return;
        ShowItem(
            new("", ShopInterface.CompressPartIntData(m_attributeType, m_rarityType, m_count), PlayerProfile.RewardCardType.Part),
            Strings.Get(MenuUtils.STRINGS_ATTRIBUTES[(int)m_attributeType]), Formatting.GetQuantityText(m_count));
    }

    /// <summary>
    /// Attribute, rarity and count share one packed integer, the same code that LocalRefresh gives
    /// to the card.
    /// </summary>
    protected override PlayerProfile.PendingReward? Item => m_attributeType == AttributeType.Length ? null
        : new("", ShopInterface.CompressPartIntData(m_attributeType, m_rarityType, m_count), PlayerProfile.RewardCardType.Part);

    public override void Info()
    {
        if (m_attributeType == AttributeType.Length)
            return;
        UiSound.Play(UiSound.Button);
        InfoPopups.Open<PartInfoPopup>(Layers.Popup.MM_CardInfo)?.Init(m_attributeType, m_rarityType, PartCard.DisplayType.Info);
    }

    /// <summary>The purchase flow takes a part row for a weapon's element.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        SetElementType(ElementType.Weapon);
    }
}

/// <summary>A weapon's cards in the meta event's shop; an id that no caliber holds leaves the row empty.</summary>
public sealed class ShopRowWeapon : ShopRow
{
    string m_weaponKey = "";
    CaliberType m_caliberType = CaliberType.Length;
    int m_count;

    public static Widget Create(out ShopRowWeapon row) => (row = new ShopRowWeapon()).Layout();

    public string GetWeaponKey() => m_weaponKey;
    public CaliberType GetCaliberType() => m_caliberType;
    public int GetCount() => m_count;

    /// <summary>
    /// The caller passes only the id; the caliber is looked up from it, and both are needed later
    /// to fetch the weapon and open its popup.
    /// </summary>
    public void SetWeapon(string weaponKey, int count, bool checkOutOfCapacity)
    {
        (m_weaponKey, m_count) = (weaponKey, count);
        // An empty key skips the lookup and leaves the caliber as it was, so the key, not the
        // caliber, tells whether the row is empty.
        if (m_weaponKey.Length > 0)
        {
            m_caliberType = Armory.Instance.GetCaliberTypeByWeaponId(m_weaponKey);
            if (m_caliberType == CaliberType.Length)
            {
                // The message reads the field, so it has to be logged before the key is cleared.
                // The caliber already equals Length at this point.
                GameDebug.LogError($"ShopCardWeapon: weapon [{m_weaponKey}] doesn't exists!");
                (m_weaponKey, m_count) = ("", -1);
            }
        }
        LocalRefresh();
    }

    public override void LocalRefresh()
    {
        if (m_weaponKey.Length == 0)
            return;
        var weapon = Armory.Instance.GetWeapon(m_caliberType, m_weaponKey);
        // The integer key is the plain count, with no packing: 5 cards of a weapon give its id and
        // 5.
        ShowItem(new(m_weaponKey, m_count, PlayerProfile.RewardCardType.Weapon),
            Strings.Get(weapon.name), Formatting.GetQuantityText(m_count));
    }

    protected override PlayerProfile.PendingReward? Item => m_weaponKey.Length == 0 ? null
        : new(m_weaponKey, m_count, PlayerProfile.RewardCardType.Weapon);

    public override void Info()
    {
        // Both are tested because the popup needs a real caliber as well as a key.
        if (m_caliberType == CaliberType.Length || m_weaponKey.Length == 0)
            return;
        UiSound.Play(UiSound.Button);
        InfoPopups.Open<WeaponInfoPopup>(Layers.Popup.MM_CardInfo)
            ?.Init(m_caliberType, m_weaponKey, WeaponCard.DisplayType.Info, isNovice: false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetElementType(ElementType.Weapon);
    }
}

/// <summary>Wild cards of a rarity in the meta event's shop.</summary>
public sealed class ShopRowWildCard : ShopRow
{
    RarityType m_rarityType = RarityType.Length;
    int m_count;

    public static Widget Create(out ShopRowWildCard row) => (row = new ShopRowWildCard()).Layout();

    public RarityType GetRarityType() => m_rarityType;
    public int GetCount() => m_count;

    public void SetWildCard(RarityType rarityType, int count)
    {
        (m_rarityType, m_count) = (rarityType, count);
        LocalRefresh();
    }

    public override void LocalRefresh()
    {
        // Length means that no rarity has been set; without one there is neither a card to draw
        // nor, in Item, a reward to sell.
        if (m_rarityType == RarityType.Length)
            return;
        // The title is the same for each rarity; the rarity reaches the card only through the
        // packed integer key.
        ShowItem(new("", ShopInterface.CompressWildCardIntData(m_rarityType, m_count), PlayerProfile.RewardCardType.WildCard),
            Strings.Get(Str.WILD_CARD_TITLE), Formatting.GetQuantityText(m_count));
    }

    protected override PlayerProfile.PendingReward? Item => m_rarityType == RarityType.Length ? null
        : new("", ShopInterface.CompressWildCardIntData(m_rarityType, m_count), PlayerProfile.RewardCardType.WildCard);

    public override void Info()
    {
        if (m_rarityType == RarityType.Length)
            return;
        UiSound.Play(UiSound.Button);
        InfoPopups.Open<WildCardInfoPopup>(Layers.Popup.MM_CardInfo)?.Init(m_rarityType, WildCard.DisplayType.Info);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Wild cards register under the same element type as weapon and part rows, so code that
        // needs to tell these rows apart has to look at the reward's type or the row's class.
        SetElementType(ElementType.Weapon);
    }
}
