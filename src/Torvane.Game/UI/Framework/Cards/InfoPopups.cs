using Torvane.Economy;
using Torvane.UI.Tabs;
using static Torvane.Economy.Armory;

namespace Torvane.UI;

/// <summary>Opens the popup that explains an item, for the cards and reward slots that show one.</summary>
public static class InfoPopups
{
    public static bool IsInMainMenu => MainMenu.MainMenu.Instance is not null;

    /// <summary>Information popups open over the main menu, or over a match when there is no main menu.</summary>
    public static Layers.Popup CardInfoSlot => IsInMainMenu ? Layers.Popup.MM_CardInfo : Layers.Popup.IM_CardInfo;

    public static void ShowCoins() => Open<CoinsInfoPopup>()?.Init();

    public static void ShowTokens() => Open<TokensInfoPopup>()?.Init();

    public static void ShowMetaTokens() => Open<MetaTokensInfoPopup>()?.Init();

    public static void ShowSurvivalCoins() => Open<SurvivalCoinsInfoPopup>()?.Init();

    public static void ShowTournamentTickets() => Open<TournamentTicketsInfoPopup>()?.Init();

    public static void ShowChest(Gacha.ChestType type, int arenaId, int quantity = 1) =>
        Open<ChestInfoPopup>()?.Init(type, arenaId, null, quantity, 0);

    public static void ShowBooster(Boosters.BoosterType type) => Open<BoosterSetInfoPopup>()?.Init(type);

    public static void ShowCollectible(Collectibles.Type type, string key) => Open<CollectibleInfoPopup>()?.Init(type, key);

    public static void ShowPart(AttributeType attribute, RarityType rarity) =>
        Open<PartInfoPopup>()?.Init(attribute, rarity, PartCard.DisplayType.Info);

    public static void ShowParts(RarityType rarity) => Open<PartsInfoPopup>()?.Rarity = rarity;

    /// <summary>A weapon card of the rarity that names no rifle: a random rifle's blueprint.</summary>
    public static void ShowBlueprint(RarityType rarity) => Open<PartsInfoPopup>()?.ShowBlueprint(rarity);

    public static void ShowWildCard(RarityType rarity) =>
        Open<WildCardInfoPopup>()?.Init(rarity, WildCard.DisplayType.Info);

    public static void ShowPowerup(SurvivalPowerups.PowerupType type) =>
        Open<SurvivalPowerupInfoPopup>()?.Init(type, SurvivalPowerupCard.DisplayType.Info, showRedirect: false);

    public static void ShowWeapon(CaliberType caliber, string key) =>
        Open<WeaponInfoPopup>()?.Init(caliber, key, WeaponCard.DisplayType.Info, isNovice: false);

    /// <param name="levelCode">See <see cref="WeaponCardFull.LEVEL_CODE_BASE"/>.</param>
    public static void ShowWeaponAtLevel(CaliberType caliber, string key, int levelCode, bool isFromProfile = false) =>
        Open<WeaponInfoFullPopup>()?.Init(caliber, key, levelCode, isFromProfile);

    /// <summary>
    /// A card tells more of its item when tapped, where the game has a popup for it; otherwise it takes no taps.
    /// </summary>
    public static void ExplainOnTap(GenericCard card)
    {
        var explain = ExplainerOf(card);
        card.RegisterOnSelectAction(0, explain is null ? null : _ =>
        {
            UiSound.Play(UiSound.Button);
            explain();
        });
    }

    /// <summary>
    /// What a tap on a reward's card opens; none for an item without a popup, or whose popup the game lacks yet.
    /// </summary>
    public static Action? ExplainerOf(GenericCard card) => card switch
    {
        WeaponCard weapon when Has<WeaponInfoPopup>() => () => ShowWeapon(weapon.GetCaliberType(), weapon.GetWeaponKey()),
        PartCard part when Has<PartInfoPopup>() => () => ShowPart(part.GetAttributeType(), part.GetRarityType()),
        CurrencyCard coins when coins.GetCurrencyType() == CurrencyCard.CurrencyType.Soft && Has<CoinsInfoPopup>() => ShowCoins,
        CurrencyCard tokens when tokens.GetCurrencyType() == CurrencyCard.CurrencyType.Hard && Has<TokensInfoPopup>() =>
            ShowTokens,
        CurrencyCard meta when meta.GetCurrencyType() == CurrencyCard.CurrencyType.Meta => ShowMetaTokens,
        CurrencyCard survival when survival.GetCurrencyType() == CurrencyCard.CurrencyType.SurvivalCoins => ShowSurvivalCoins,
        WildCard wild when Has<WildCardInfoPopup>() => () => ShowWildCard(wild.GetRarityType()),
        ChestCard chest when Has<ChestInfoPopup>() => () => ShowChest(chest.GetChestType(), chest.GetArenaId()),
        BoosterCard booster when Has<BoosterSetInfoPopup>() => () => ShowBooster(booster.GetBoosterType()),
        SurvivalPowerupCard powerup when Has<SurvivalPowerupInfoPopup>() => () => ShowPowerup(powerup.GetPowerupType()),
        ICollectibleCard collectible when Has<CollectibleInfoPopup>() =>
            () => ShowCollectible(collectible.GetKind(), collectible.GetUniqueId()),
        _ => null,
    };

    /// <summary>Whether the game has the popup yet: a card or button offers it only then, so that no tap leads nowhere.</summary>
    public static bool Has<T>() => !typeof(T).IsDefined(typeof(NotBuiltAttribute), inherit: false);

    /// <summary>A popup the game does not have yet stays shut.</summary>
    internal static T? Open<T>() where T : class => Open<T>(CardInfoSlot);

    internal static T? Open<T>(Layers.Popup slot) where T : class =>
        Has<T>() ? Layers.Open<T>(slot) : null;
}
