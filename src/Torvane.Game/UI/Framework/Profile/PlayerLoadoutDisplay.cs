/*
 * Builds rows of cards from the player's profile: weapons first, then the booster and the
 * collectibles. Create only makes an empty column, and Init fills it, reading the profile at that
 * moment, so later changes show only after another Init. WeaponTile, BoosterTile and Tile each
 * make one card and set it up for display.
 */
using Torvane.Economy;
using static Torvane.Economy.Armory;

namespace Torvane.UI;

/// <summary>The player's rarest weapon of each class, and the equipped booster and collectibles.</summary>
public sealed class PlayerLoadoutDisplay : WidgetBehaviour
{
    static readonly Vector2 s_cardSize = new(240, 300);

    static PlayerProfile Profile => PlayerProfile.Instance;

    public static Widget Create(out PlayerLoadoutDisplay display) => Kit.Column().Gap(Kit.TightGap).With(out display);

    public void Init()
    {
        var catalogue = Collectibles.Instance;
        // The old cards go first, so that a repeated Init replaces the rows instead of adding to
        // them.
        Node.DestroyChildren();
        Node.Containing(
            Row(
                WeaponTile(WeaponClass.BoltAction, Profile.GetHighestRarityBAWeapon()),
                WeaponTile(WeaponClass.SemiAuto, Profile.GetHighestRaritySAWeapon()),
                WeaponTile(WeaponClass.Shotgun, Profile.GetHighestRaritySGWeapon())),
            Row(
                BoosterTile(),
                Tile<CollectibleTargetCard, Collectibles.Target>(catalogue.GetTarget(Profile.GetEquippedCollectibleTarget())),
                Tile<CollectibleBulletCard, Collectibles.Bullet>(catalogue.GetBullet(Profile.GetEquippedCollectibleBullet()))),
            Row(
                Tile<CollectibleEffectCard, Collectibles.Effect>(catalogue.GetEffect(Profile.GetEquippedCollectibleEffect())),
                Tile<CollectibleReticleCard, Collectibles.Reticle>(
                    catalogue.GetReticle(Profile.GetEquippedCollectibleReticle()))));
    }

    static Widget Row(params Widget?[] cards) => Kit.Row(cards).Gap(Kit.TightGap);

    static Widget WeaponTile(WeaponClass weaponClass, string key)
    {
        // An empty key means that the profile named no weapon of this class. A faded card with the
        // mystery picture and the class title keeps its place in the row.
        if (key.Length == 0)
        {
            return Kit.Card(RarityType.Common, s_cardSize,
                Kit.Picture(out var picture).Grow().Set(_ => picture.Sprite = WeaponCard.MysterySprite(weaponClass)),
                Kit.Label(MenuUtils.STRINGS_WEAPON_CLASS_TITLE[(int)weaponClass], TextStyle.Tag.Wrapping)).Faded(0.6f);
        }

        var caliber = Armory.Instance.GetCaliberTypeByWeaponId(key);
        var owned = Profile.GetWeaponDataFromInventory(caliber, key);
        // Packs two levels into one number, the weapon's level times the base plus its first
        // attribute level: levels 3 and 2 give 3 * LEVEL_CODE_BASE + 2. Without inventory data
        // both count as 0.
        int levelCode = (owned?.level ?? 0) * WeaponCardFull.LEVEL_CODE_BASE + (owned?.attr_level[0] ?? 0);
        var tile = GenericCard.Create(out WeaponCard card, s_cardSize);
        card.SetDefinition(caliber, key, Armory.Instance.GetWeapon(caliber, key), owned, WeaponCard.DisplayType.StatsCompare);
        // The card gets an action only if the weapon info popup is available, and null otherwise.
        // The action captures levelCode, so it opens the weapon at the level read here.
        card.RegisterOnSelectAction(0, InfoPopups.Has<Tabs.WeaponInfoFullPopup>()
            ? _ => InfoPopups.ShowWeaponAtLevel(caliber, key, levelCode, isFromProfile: true)
            : null);
        return tile;
    }

    static Widget BoosterTile()
    {
        var tile = GenericCard.Create(out BoosterCard card, s_cardSize);
        card.SetDefinition(Profile.GetEquippedBooster(), BoosterCard.DisplayType.GachaOverview);
        card.SetCountText(0);
        card.Explains();
        return tile;
    }

    /// <summary>
    /// Serves the four kinds of collectible, as their cards share SetDefinition through
    /// CollectibleCard. The id is taken from the item itself, so card and definition cannot differ.
    /// </summary>
    static Widget? Tile<TCard, TItem>(TItem? item) where TCard : CollectibleCard<TItem>, new() where TItem : Collectibles.Item
    {
        // When the catalogue returns no item there is no card, and the row receives null in its
        // place.
        if (item is null)
            return null;

        var tile = GenericCard.Create(out TCard card, s_cardSize);
        card.SetDefinition(item.UniqueId, item, withInfos: false, withRedDot: false);
        card.Explains();
        return tile;
    }
}
