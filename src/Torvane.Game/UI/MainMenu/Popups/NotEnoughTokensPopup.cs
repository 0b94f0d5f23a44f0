using Torvane.Online;
using Torvane.Shop;
using static Torvane.UI.Layers;

namespace Torvane.UI.MainMenu;

/// <summary>Tells of a shortfall of tokens and offers the smallest packs that cover it.</summary>
public sealed partial class NotEnoughTokensPopup : PackShortfallPopup
{
    public const string Path = "UI/MainMenu/NotEnoughTokensPopup";

    static readonly Popup[] s_closedBySeeOffers =
    [
        Popup.MM_Gacha, Popup.MM_Recommended, Popup.MM_WeaponDetails, Popup.MM_CardInfo, Popup.MM_ChestCard,
        Popup.MM_RepairWeapon,
        Popup.MM_ShopBuy, Popup.MM_Boosters, Popup.MM_TournamentRetry, Popup.MM_TournamentRetryConfirm, Popup.MM_HuntingLevel,
        Popup.MM_SurvivalEnergy, Popup.MM_NotEnoughParts, Popup.MM_NotEnoughResources, Popup.IM_NotEnoughResources,
        Popup.MM_SGEntry,
    ];

    readonly ShopCardTokens[] m_shopCardTokens = new ShopCardTokens[CARDS];

    public IReadOnlyList<ShopCardTokens> Cards => m_shopCardTokens;

    /// <summary>
    /// Whether the player holds too few tokens for a price; then the error sounds and this popup offers packs that cover
    /// what is missing.
    /// </summary>
    /// <param name="slot">During a match the popup stands on the match's own layer.</param>
    public static bool IsShortOf(int price, bool withSeeOffers = true, Popup slot = Popup.MM_NotEnoughResources)
    {
        int held = Economy.PlayerProfile.Instance.GetHardCurrency();
        if (held >= price)
            return false;
        UiSound.Play(UiSound.Error);
        CreatePopup<NotEnoughTokensPopup>(slot, Path)?.Init(price - held, withSeeOffers);
        return true;
    }

    public void Init(int amount, bool withSeeOffers)
    {
        ShowTexts(Str.YOU_NEED_MORE_TOKENS, amount, withSeeOffers);

        ShowPacks(m_shopCardTokens, ShopData.s_tokensList, pack => pack.new_quantity, amount,
            CorvaleManager.corvaleGameConfig.NotEnoughTokensPopupPacksCount, SetTokenData);
    }

    static void SetTokenData(ShopCardTokens card, ShopData.Tokens pack)
    {
        ShowPack(card, pack, pack.image_name);
        // The same amount as the pack's card in the shop's tokens group.
        card.SetQuantity(0,
            card.mIsThreeTimesRewards()
            ? ShopTab.FirstPurchaseQuantity(pack.old_quantity, pack.new_quantity) : pack.new_quantity, true);
        card.SetRibbonType(ShopCard.RibbonOf(pack.ribbon_type));
        card.SetRewards(ShopData.GetRewardsFromItems(pack.items, 0));
        card.SetPurchaseTag(pack);
        if (pack.remaining is { } stock)
            card.SetStock(stock);
    }

    public override void SeeOffersButton() => ShopRedirect.Open(ShopDesignConfig.Groups.Tokens, s_closedBySeeOffers);

    [Template(Path)]
    Widget Template() => Layout(Icons.Token,
        ShopCardTokens.Create(out m_shopCardTokens[0]), ShopCardTokens.Create(out m_shopCardTokens[1]),
        ShopCardTokens.Create(out m_shopCardTokens[2]));
}
