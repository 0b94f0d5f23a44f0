using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Shop;

/// <summary>
/// The removal of advertisements, a reward of offers and token packs. In the buy popup of the partner's monthly or
/// lifetime card it names that card's own removal and explains nothing more.
/// </summary>
public sealed class ShopCardRemoveAds() : ShopItemCard(Str.DAILY_DEALS_ITEM_COMING)
{
    string mType = "";

    public static Widget Create(out ShopCardRemoveAds card) => (card = new ShopCardRemoveAds()).Layout();

    /// <summary>The card's name by the title of the offer it is shown for.</summary>
    public static Str NameFor(string? offerTitle) =>
        offerTitle == Strings.Get(Str.MONTHLY_CARD_NAME) ? Str.QL_REMOVE_ADS_CARD_MONTHLY
        : offerTitle == Strings.Get(Str.LIFETIME_CARD_NAME) ? Str.QL_REMOVE_ADS_CARD_LIFE
        : Str.REMOVE_ADS_CARD_NAME;

    public void RefreshItem()
    {
        ShowCard(size => RewardCard.Create(new("", 1, PlayerProfile.RewardCardType.RemoveAds), size));
        if (Face is PlainRewardCard face)
            face.SetDefinition(RewardCard.NoAdsIcon, Strings.Get(NameFor(mType)), Armory.RarityType.Epic);
        base.ShowButton(false);
    }

    public override void LocalRefresh() => RefreshItem();

    public override void Info()
    {
        UiSound.Play(UiSound.Button);
        if (mType.Length == 0)
        {
            GenericMessagePopup.Show(Strings.Get(Str.REMOVE_ADS_CARD_NAME), Strings.Get(Str.REMOVE_ADS_INFO_POPUP_DESCRIPTION),
                topBarCloseButton: true);
        }
    }

    public override void Buy() { }

    public override void RegisterBuy() { }

    /// <summary>Not the card's usual step: what it is named depends on the offer popup it stands in.</summary>
    protected override void OnCreated()
    {
        SetElementType(ElementType.RemoveAds);
        m_badge?.Node.Active = false;
        m_customTagText?.Node.Parent?.Active = false;
        m_comingSoonText.Text = Strings.Get(Str.DAILY_DEALS_ITEM_COMING);
        var popup = Widget.Parent?.Parent?.Parent?.Get<BuyOfferPopup>();
        mType = popup?.GetTitleName() is { } title && NameFor(title) != Str.REMOVE_ADS_CARD_NAME ? title : "";
        RefreshItem();
    }
}
