using Torvane.Economy;
using Torvane.Shop;
using Torvane.World;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI.Tabs;

// The premium track's sale, which other screens use with the battle pass hidden or never shown: whether it is on sale, its
// discount, its two packs and their purchase, the card of a reward, and the season's header picture.
public sealed partial class BattlePass
{
    public delegate void SpriteDownloadCallback();

    public delegate void SpriteDownloadCallbackMain(bool force);

    public delegate void RefreshBattlePassIAPItem(ShopData.BattlePass item, ShopData.BattlePass itemPlus);

    /// <summary>A season's header is the picture of the arena that its row names, by the arena's number.</summary>
    public static string HeaderPicture(string name) => $"{ArenaPictures.Folder}{name}_Big";

    /// <summary>Raised with both packs when the catalogue was read again; an open purchase popup follows it.</summary>
    public static event RefreshBattlePassIAPItem? onIAPItemsRefresh;

    /// <summary>The season's header picture changed; the home screen's button and the shop's tile follow it.</summary>
    public static event SpriteDownloadCallback? spriteLoadedCallback;

    /// <summary>The same, for the screen itself.</summary>
    public static event SpriteDownloadCallbackMain? spriteLoadedCallbackMain;

    public static Sprite? m_headerSprite;
    public static string? m_headerSpriteName;

    PremiumOffer<ShopData.BattlePass> m_offer = null!;

    static PlayerProfile Profile => PlayerProfile.Instance;

    public ShopData.BattlePass? PremiumPack => m_shopBattlepass;

    public ShopData.BattlePass? PremiumPlusPack => m_shopBattlepassPlus;

    ShopData.BattlePass? m_shopBattlepass => m_offer.Premium;

    ShopData.BattlePass? m_shopBattlepassPlus => m_offer.PremiumPlus;

    static readonly PremiumOffer<ShopData.BattlePass>.Sale s_sale = new(
        plus => FindPack(plus ? BattlePassTypes.BattlePassPremiumPlus : BattlePassTypes.BattlePassPremium),
        () => Profile.IsBattlePassPremiumUnlocked(), ShopElement.ElementType.BattlePassPremium,
        Layers.Popup.MM_BattlePassBuyPremium, "battle pass");

    /// <summary>Made with the screen, once its buy button and stand-ins are there.</summary>
    void CreateOffer() => m_offer = new(s_sale,
        new(m_buyPremiumButton, m_buyPremiumRibbon, m_buyPremiumRibbonText, m_shopFakePremium, m_shopFakePremiumPlus),
        (premium, premiumPlus) => onIAPItemsRefresh?.Invoke(premium, premiumPlus));

    /// <summary>
    /// The one way to buy the premium track, from the screen's button, a premium challenge, a reward's lock or the reminder:
    /// the purchase popup with both packs. Nothing once premium is owned, or while a pack is missing.
    /// </summary>
    public void ButtonBuyPremium()
    {
        if (Profile.IsBattlePassPremiumUnlocked())
            return;
        m_offer.UpdateForOnlineTransaction();
        if (!m_offer.HasPacks)
            return;
        UiSound.Play(UiSound.Button);
        OpenBuyPremiumPopup();
    }

    /// <summary>The reminder sold the premium track itself.</summary>
    public void BattlePassRemainBuySuccess() => m_offer.HideBuyPremiumButton();

    /// <summary>One line for each pack of the catalogue, for the cheats popup.</summary>
    public static string GetPremiumOffersDebugStr() => string.Concat(ShopData.s_BattlePassList.Select((pack, i) =>
        $"{i}. {pack.name} {pack.new_display_price} {(pack.hidden ? "" : " *ACTIVE* ")}\n"));

    public static void SetTabAtStart(TabType tabType) => s_startTab = tabType;

    void OpenBuyPremiumPopup() =>
        Layers.CreatePopup<BattlePassBuyPremiumPopup>(Layers.Popup.MM_BattlePassBuyPremium, BattlePassBuyPremiumPopup.Path)
            ?.Init(m_shopBattlepass, m_shopBattlepassPlus, BuyPremium, BuyPremiumPlus);

    /// <summary>The catalogue was read again: the packs are looked up on the next frame.</summary>
    public void ForceRefreshBuyPremiumButton() => m_offer.ForceRefreshBuyPremiumButton();

    void BuyPremium() => m_offer.Buy(plus: false, CreateBuyPremiumTransaction());

    void BuyPremiumPlus() => m_offer.Buy(plus: true, CreateBuyPremiumPlusTransaction());

    public PendingTransaction CreateBuyPremiumTransaction() => PremiumTransaction(0);

    /// <summary>Premium plus also completes its first tiers, as many as the pack's quantity.</summary>
    public PendingTransaction CreateBuyPremiumPlusTransaction() => PremiumTransaction(m_shopFakePremiumPlus.GetQuantity());

    static PendingTransaction PremiumTransaction(int tiers) => new()
    {
        type = PendingTransactionType.BattlePassPremiumUnlock,
        source = PendingTransactionSource.Battlepass,
        rewards = [new PendingReward("", tiers, RewardCardType.PremiumBattlepass)],
    };

    internal ShopFakeElement PremiumSubstitute => m_shopFakePremium;

    internal ShopFakeElement PremiumPlusSubstitute => m_shopFakePremiumPlus;

    /// <summary>
    /// Opens the purchase popup by itself, once per player, from the third arena on, when nothing else is on screen.
    /// </summary>
    void CheckBattlePassPremiumShownPopupOnStartup()
    {
        if (Layers.HasActivePopups() || !ChallengesManager.HasInstance || !ChallengesManager.Instance.IsBattlePassUnlocked()
            || Profile.IsBattlePassPremiumUnlocked() || Profile.GetBattlePassPremiumShownPopupOnStartup() || !CanBuyPremium()
            || MainMenu.MainMenu.Instance is not { } menu || menu.GetBlockInputLayer().Active
            || !m_offer.HasPacks || Profile.GetUnlockedArenas() < PREMIUM_POPUP_MIN_ARENAS)
            return;
        OpenBuyPremiumPopup();
        Profile.BattlePass_OfferedPremiumOnStartup();
    }

    /// <summary>The one-time premium popup waits for the player's third arena.</summary>
    const int PREMIUM_POPUP_MIN_ARENAS = 3;

    /// <summary>Loads the season's header picture, when the season names one, and tells the headers that show it.</summary>
    public static void RequestHeaderSprite()
    {
        if (!ChallengesManager.HasInstance)
            return;
        string? name = ChallengesManager.Instance.m_currentSeason?.m_headerImageName;
        if (name == m_headerSpriteName && (name is null || m_headerSprite is not null))
            return;
        m_headerSpriteName = name;
        m_headerSprite = name is null ? null : Sprites.Find(HeaderPicture(name));
        if (name is not null && m_headerSprite is null)
            GameDebug.LogError($"The season's header picture {name} is missing");
        spriteLoadedCallback?.Invoke();
        spriteLoadedCallbackMain?.Invoke(true);
    }

    public static Sprite? GetHeaderSprite() => m_headerSprite;

    public static string? GetHeaderSpriteName() => m_headerSpriteName;

    /// <summary>Forgets the season's header picture, as the main menu goes.</summary>
    public static void CleanupHeaderImage() => (m_headerSprite, m_headerSpriteName) = (null, null);

    /// <summary>Shows the season's picture on the header once it belongs to that season; asks for it otherwise.</summary>
    void SetHeaderSprite(string? headerName)
    {
        if (Season is null)
            return;
        if (m_headerSprite is not null && m_headerSpriteName == headerName)
            m_headerImage.Sprite = m_headerSprite;
        else
            RequestHeaderSprite();
    }

    void UpdateHeaderSprite(bool forceUpdate)
    {
        bool season = ChallengesManager.HasInstance && ChallengesManager.Instance.m_currentSeason is not null;
        if (!forceUpdate && !(season && m_headerSpriteSetName != m_headerSpriteName))
            return;
        m_headerImage.Sprite = m_headerSprite ?? Sprites.Get(DEFAULT_HEADER);
        m_headerSpriteSetName = m_headerSprite is null ? null : m_headerSpriteName;
    }

    /// <summary>Shown while the season names no picture of its own: the first arena.</summary>
    public static readonly string DEFAULT_HEADER = ArenaPictures.Background(0);

    string? m_headerSpriteSetName;

    /// <summary>A season runs and has not ended, the pass is unlocked, and the catalogue lists both premium packs.</summary>
    public static bool CanBuyPremium()
    {
        if (!ChallengesManager.HasInstance)
            return false;
        var pass = ChallengesManager.Instance;
        return pass.IsBattlePassUnlocked() && pass.m_currentSeason is not null && !pass.IsSeasonEnded()
            && FindPack(BattlePassTypes.BattlePassPremium) is not null
            && FindPack(BattlePassTypes.BattlePassPremiumPlus) is not null;
    }

    /// <summary>The first pack of a kind that the catalogue lists and does not hide.</summary>
    public static ShopData.BattlePass? FindPack(BattlePassTypes type) =>
        ShopData.s_BattlePassList.Find(pack => !pack.hidden && pack.type == type);

    /// <summary>
    /// Looks the packs up again after the catalogue changed. When one is gone, an open purchase popup closes, since it
    /// would sell what is no longer there.
    /// </summary>
    public static void RefreshPremiumPacks()
    {
        var premium = FindPack(BattlePassTypes.BattlePassPremium);
        var premiumPlus = FindPack(BattlePassTypes.BattlePassPremiumPlus);
        if (premium is not null && premiumPlus is not null)
        {
            onIAPItemsRefresh?.Invoke(premium, premiumPlus);
            return;
        }
        GameDebug.LogError(premium is null
            ? "Could not find a valid battlepass_premium pack" : "Could not find a valid battlepass_premium_plus pack");
        Layers.DestroyPopup(Layers.Popup.MM_BattlePassBuyPremium);
    }

    /// <inheritdoc cref="PremiumOffer.PromoPercent"/>
    public static int GetPremiumPromoDiscountPercent(ShopData.BattlePass? shopBattlepass,
        ShopData.BattlePass? shopBattlepassPlus) =>
        PremiumOffer.PromoPercent(shopBattlepass, shopBattlepassPlus);

    /// <summary>
    /// The card of a pass reward under <paramref name="parent"/>, or none for a kind that has no card. Coins are a share,
    /// in percent, of the entry fee of the player's highest arena, and chests come from that arena.
    /// </summary>
    /// <param name="size">Small, unless given.</param>
    public static GenericCard? CreateRewardCard(BattlePassReward bpReward, Widget parent, Vector2? size = null)
    {
        if (ToPendingReward(bpReward) is not { } reward || RewardCard.Create(reward, size ?? CardSize.Small) is not { } card)
            return null;
        card.Tile.Spawn(parent);
        return card.Card;
    }

    internal static PendingReward? ToPendingReward(BattlePassReward reward)
    {
        int arena = Math.Max(Instance.GetUnlockedArenas() - 1, 0);
        int amount = reward.m_amount;
        return reward.m_rewardType switch
        {
            RewardCardType.Coins => new("", (int)MathF.Ceiling(EntryFee(arena) * 0.01f * amount), RewardCardType.Coins),
            RewardCardType.TokensFree or RewardCardType.Kits_Deprecated => new("", amount, RewardCardType.TokensFree),
            RewardCardType.Weapon when !string.IsNullOrEmpty(reward.m_stringId) =>
                new(reward.m_stringId, amount, RewardCardType.Weapon),
            RewardCardType.Chest or RewardCardType.ShopChest_Deprecated =>
                new("", ShopInterface.CompressChestIntData((Gacha.ChestType)reward.m_intId, arena, amount), RewardCardType.Chest),
            RewardCardType.Booster =>
                new(reward.m_stringId ?? "", ShopInterface.CompressBoosterIntData((Boosters.BoosterType)reward.m_intId, amount),
                    RewardCardType.Booster),
            RewardCardType.Collectible => new(reward.m_stringId ?? "", reward.m_intId, RewardCardType.Collectible),
            RewardCardType.Part => new("",
                ShopInterface.CompressPartIntData((Armory.AttributeType)reward.m_intId, reward.m_rarity, amount),
                RewardCardType.Part),
            RewardCardType.TournamentTickets => new("", amount, RewardCardType.TournamentTickets),
            RewardCardType.WildCard =>
                new("", ShopInterface.CompressWildCardIntData(reward.m_rarity, amount), RewardCardType.WildCard),
            _ => null,
        };

        static int EntryFee(int arena) => Armory.Instance.GetArenaInfo(arena)?.entry_fee ?? 0;
    }
}
