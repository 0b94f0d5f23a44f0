using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.Tabs;
using static Torvane.UI.Layers;

namespace Torvane.Journeys;

/// <summary>The popups that explain an item, with a player who holds a little of everything.</summary>
static class ItemInfoGallery
{
    [Gallery("item-info")]
    static async Task ItemInfo(Player player)
    {
        await player.StartInMenu();
        var profile = PlayerProfile.Instance;
        profile.SetSoftCurrency(16_777_217);
        var armory = Armory.Instance;
        var (caliber, weapon) = (DesignConfig.FIRST_PURCHASE_BONUS_CALIBER_TYPE, DesignConfig.FIRST_PURCHASE_BONUS_WEAPON);
        profile.ForceSetWeaponLevel(caliber, weapon, 1, 0);
        var attribute = armory.GetWeapon(caliber, weapon).attr_type[0];
        profile.AddPartCurrency(attribute, Armory.RarityType.Epic, 7);
        profile.AddWildCards(Armory.RarityType.Rare, 3);
        var bullet = Collectibles.Instance.GetBullets().Values.First(item => PerkKind.HasPerk(item)).UniqueId;
        profile.AddCollectibleBullet(bullet);

        await player.Show<CoinsInfoPopup>(Popup.MM_CardInfo, CoinsInfoPopup.Path, popup => popup.Init());
        await player.Show<TokensInfoPopup>(Popup.MM_CardInfo, TokensInfoPopup.Path, popup =>
        {
            popup.Init();
            popup.IsPremiumLocked(true);
        });
        await player.Show<MetaTokensInfoPopup>(Popup.MM_CardInfo, MetaTokensInfoPopup.Path, popup => popup.Init());
        await player.Show<SurvivalCoinsInfoPopup>(Popup.MM_CardInfo, SurvivalCoinsInfoPopup.Path, popup => popup.Init());
        await player.Show<TournamentTicketsInfoPopup>(Popup.MM_CardInfo, TournamentTicketsInfoPopup.Path, popup =>
        {
            popup.Init();
            popup.IsPassCheckPremiumLocked(true);
        });
        await player.Show<HuntingEnergyInfoPopup>(Popup.MM_CardInfo, HuntingEnergyInfoPopup.Path);
        await player.Show<PartInfoPopup>(Popup.MM_CardInfo, PartInfoPopup.Path,
            popup => popup.Init(attribute, Armory.RarityType.Epic, PartCard.DisplayType.Info));
        await player.Show<PartsInfoPopup>(Popup.MM_CardInfo, PartsInfoPopup.Path, popup => popup.Rarity = Armory.RarityType.Rare);
        await player.Show<WildCardInfoPopup>(Popup.MM_CardInfo, WildCardInfoPopup.Path,
            popup => popup.Init(Armory.RarityType.Rare, WildCard.DisplayType.Info));
        await player.Show<WeaponInfoPopup>(Popup.MM_CardInfo, WeaponInfoPopup.Path,
            popup => popup.Init(caliber, weapon, WeaponCard.DisplayType.Info, false));
        await player.Show<WeaponInfoFullPopup>(Popup.MM_CardInfo, WeaponInfoFullPopup.Path,
            popup => popup.Init(caliber, weapon, WeaponCardFull.LEVEL_CODE_BASE + 6, false));
        await player.Show<BoosterSetInfoPopup>(Popup.MM_CardInfo, BoosterSetInfoPopup.Path,
            popup => popup.Init(Boosters.BoosterType.SmartEye));
        await player.Show<BuyBoosterSetDefaultPopup>(Popup.MM_ShopBuy, BuyBoosterSetDefaultPopup.Path,
            popup => popup.Init(Boosters.BoosterType.None));
        await player.Show<SurvivalPowerupInfoPopup>(Popup.MM_CardInfo, SurvivalPowerupInfoPopup.Path,
            popup => popup.Init(SurvivalPowerups.PowerupType.SlowMotion, SurvivalPowerupCard.DisplayType.Info, true));
        Layers.CreatePopup<CollectibleInfoPopup>(Popup.MM_CardInfo, CollectibleInfoPopup.Path)!.Init(Collectibles.Type.Bullet, bullet);
        await player.Shot(nameof(CollectibleInfoPopup), after: 2.5f);
        Layers.DestroyPopup(Popup.MM_CardInfo);
        await player.Show<CollectibleInfoPopup>(Popup.MM_CardInfo, CollectibleInfoPopup.Path,
            popup => popup.Init(Collectibles.Type.Reticle, Collectibles.Instance.GetReticles().Keys.Last()));
        await player.Show<CollectibleInfoPopup>(Popup.MM_CardInfo, CollectibleInfoPopup.Path,
            popup => popup.Init(Collectibles.Type.Emoji, Collectibles.Instance.GetEmoji().Keys.First()));
        await player.Show<CollectibleInfoPopup>(Popup.MM_CardInfo, CollectibleInfoPopup.Path,
            popup => popup.Init(Collectibles.Type.Text, Collectibles.Instance.GetTexts().Keys.First()));
        await player.Show<CollectibleChargesInfoPopup>(Popup.MM_ChargesInfo, CollectibleChargesInfoPopup.Path, popup => popup.Init());
    }
}
