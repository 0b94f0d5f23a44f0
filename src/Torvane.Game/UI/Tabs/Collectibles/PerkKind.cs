using Torvane.Economy;
using Torvane.Online;

namespace Torvane.UI.Tabs;

/// <summary>
/// What differs between the four collectible kinds that carry a perk for a number of charges: where their records and the
/// player's charges are, which downloaded content their models are in, and under which store category they are sold.
/// </summary>
public sealed record PerkKind(
    Collectibles.Type Type,
    Func<IEnumerable<Collectibles.PerkItem>> Items,
    Func<string, Collectibles.PerkItem?> Find,
    Func<PlayerProfile, string, int> ChargesLeft,
    Func<PlayerProfile, string> Equipped,
    string? Content,
    Str NoPerkText,
    OfflineStore.Categories Category,
    string CostSource)
{
    /// <summary>Where the bullet models are downloaded to.</summary>
    public const string BULLETS_CONTENT = "weapons_bullets";

    /// <summary>Where the target and effect models are downloaded to.</summary>
    public const string TARGETS_CONTENT = "targets";

    static Collectibles Catalogue => Collectibles.Instance;

    public static readonly PerkKind Bullet = new(Collectibles.Type.Bullet,
        () => Catalogue.GetBullets().Values, Catalogue.GetBullet,
        (p, id) => p.GetCollectibleBulletData(id), p => p.GetEquippedCollectibleBullet(),
        BULLETS_CONTENT, Str.COLLECTIBLE_BULLET_DESCRIPTION_00, OfflineStore.Categories.custom_bullet_item, "商店");

    public static readonly PerkKind Target = new(Collectibles.Type.Target,
        () => Catalogue.GetTargets().Values, Catalogue.GetTarget,
        (p, id) => p.GetCollectibleTargetData(id), p => p.GetEquippedCollectibleTarget(),
        TARGETS_CONTENT, Str.COLLECTIBLE_TARGET_DESCRIPTION_00, OfflineStore.Categories.custom_target_item, "充能");

    public static readonly PerkKind Effect = new(Collectibles.Type.Effect,
        () => Catalogue.GetEffects().Values, Catalogue.GetEffect,
        (p, id) => p.GetCollectibleEffectData(id), p => p.GetEquippedCollectibleEffect(),
        TARGETS_CONTENT, Str.COLLECTIBLE_EFFECT_DESCRIPTION_00, OfflineStore.Categories.custom_effect_item, "商店");

    /// <summary>Reticles are drawn flat and have no model to download.</summary>
    public static readonly PerkKind Reticle = new(Collectibles.Type.Reticle,
        () => Catalogue.GetReticles().Values, Catalogue.GetReticle,
        (p, id) => p.GetCollectibleReticleData(id), p => p.GetEquippedCollectibleReticle(),
        null, Str.STANDARD_RETICLE_DESCRIPTION, OfflineStore.Categories.custom_reticle_item, "商店");

    /// <summary>The kind's entry, or none for emojis and texts.</summary>
    public static PerkKind? Of(Collectibles.Type type) => type switch
    {
        Collectibles.Type.Bullet => Bullet,
        Collectibles.Type.Target => Target,
        Collectibles.Type.Effect => Effect,
        Collectibles.Type.Reticle => Reticle,
        _ => null,
    };

    /// <summary>The perk panel shows only a real perk that lasts at least one charge.</summary>
    public static bool HasPerk(Collectibles.PerkItem item) => item.Perk.Type != Perks.Type.Length && item.Charges >= 1;

    /// <summary>
    /// "Charges: 2/5" for an owned item, "5 shots" for one not owned; a charge count of 0 shows in red.
    /// </summary>
    public static string ChargesText(int chargesLeft, int charges) => chargesLeft switch
    {
        < 0 => Strings.Format(Str.COLLECTIBLES_CHARGES_AMOUNT, charges),
        0 => Strings.Get(Str.COLLECTIBLES_CHARGES).Replace("%v1", "<color=#ff0000>0</color>").Replace("%v2", $"{charges}"),
        _ => Strings.Get(Str.COLLECTIBLES_CHARGES).Replace("%v1", $"{chargesLeft}").Replace("%v2", $"{charges}"),
    };

    /// <summary>
    /// The item's offer in the offline store: the first visible store item of the kind's category whose id names this item,
    /// with its token price; none when there is no store or no such item.
    /// </summary>
    public (string id, float price)? StoreOffer(string uniqueId)
    {
        if (CorvaleManager.offlineItemsConfig is not { } store)
            return null;
        foreach (var (category, item) in store.GetCollectibles())
        {
            if (category != Category || item.IsHidden)
                continue;
            var (type, key) = Shop.ShopInterface.CRM_TranslateCollectibleDefinition(category, item.ItemId ?? "");
            if (type == Type && key == uniqueId && item.Billing?.Store?.Price is [var first, ..])
                return (item.ItemId ?? "", first.Price);
        }
        return null;
    }
}
