using Torvane.UI;
using Torvane.Utils;
using static Torvane.Shop.ShopDesignConfig;

namespace Torvane.Shop;

// How a group makes its tiles and places them: item cards in the cards grid, offers in containers of their own, and the
// value badges of currency packs.
public sealed partial class ShopGroup
{
    public ShopMessage AddMessage()
    {
        var holder = NewContainer(BigOffersContainer());
        var tile = Add(ShopMessage.Create(out ShopMessage message), message, ShopElement.BehaviourType.Info, holder);
        m_ribbonContainer.Active = false;
        return tile;
    }

    public ShopCardCoins AddCoinsCard() => AddCard(ShopCardCoins.Create(out ShopCardCoins card), card);
    public ShopCardTokens AddTokensCard() => AddCard(ShopCardTokens.Create(out ShopCardTokens card), card);
    public ShopCardMetaTokens AddMetaTokensCard() => AddCard(ShopCardMetaTokens.Create(out ShopCardMetaTokens card), card);
    public ShopCardChest AddChestCard() => AddCard(ShopCardChest.Create(out ShopCardChest card), card);
    public ShopCardVideo AddVideoCard() => AddCard(ShopCardVideo.Create(out ShopCardVideo card), card);
    public ShopCardCollectible AddCollectibleCard() => AddCard(ShopCardCollectible.Create(out ShopCardCollectible card), card);
    public ShopCardBoosterSet AddBoosterSetCard() => AddCard(ShopCardBoosterSet.Create(out ShopCardBoosterSet card), card);

    /// <summary>Appended with a negative position; otherwise it takes the place of the tile there, which is destroyed.</summary>
    public ShopCardPart AddPartCard(int idx) => AddCardAt(ShopCardPart.Create(out ShopCardPart card), card, idx);

    /// <inheritdoc cref="AddPartCard"/>
    public ShopCardWeapon AddWeaponCard(int idx) => AddCardAt(ShopCardWeapon.Create(out ShopCardWeapon card), card, idx);

    /// <summary>Made in the group itself, and placed by <see cref="GroupOffers"/>.</summary>
    public ShopOfferBig AddBigOffer() =>
        Add(ShopOfferBig.Create(out ShopOfferBig offer), offer, ShopElement.BehaviourType.Buy, null);

    public ShopOfferSmall AddSmallOffer() =>
        Add(ShopOfferSmall.Create(out ShopOfferSmall offer), offer, ShopElement.BehaviourType.Buy, null);

    /// <summary>The same tile as <see cref="AddSmallOffer"/>; the tab marks it as sharing its sort index.</summary>
    public ShopOfferSmall AddSmallOfferSameIdx() => AddSmallOffer();

    public ShopPiggyBank AddPiggyBankCard() =>
        Add(ShopPiggyBank.Create(out ShopPiggyBank tile), tile, ShopElement.BehaviourType.Buy,
            NewContainer(BigOffersContainer()));

    public ShopFirstPurchaseBonus AddFirstPurchaseBonusCard() =>
        Add(ShopFirstPurchaseBonus.Create(out ShopFirstPurchaseBonus tile), tile, ShopElement.BehaviourType.Info,
            NewContainer(BigOffersContainer()));

    public ShopSeasonPass AddSeasonPassCard() =>
        Add(ShopSeasonPass.Create(out ShopSeasonPass tile), tile, ShopElement.BehaviourType.Custom,
            NewContainer(BigOffersContainer()));

    /// <summary>The daily deals' refresh button, right under the countdown.</summary>
    public ShopAdsButton AddAdsButton()
    {
        var holder = NewContainer(BigOffersContainer());
        ShopAdsButton.Create(out m_adsButton).Spawn(holder);
        holder.SiblingIndex = m_timerContainer.SiblingIndex + 1;
        return m_adsButton;
    }

    public void ShowAdsButton(bool isShown) => m_adsButton?.Widget.Parent?.Active = isShown;

    /// <summary>
    /// Puts the offers into containers in sort order: big ones together, small ones that share a sort index with a
    /// neighbour into a row of their own, ordered by their horizontal index, and other small ones side by side.
    /// </summary>
    public void GroupOffers()
    {
        var offers = m_list.OfType<ShopOffer>().OrderBy(offer => offer.SortIdx).ToList();
        m_list.Clear();
        m_list.AddRange(offers);
        m_sameIdxRows.Clear();
        foreach (var (i, placement) in Placements(offers).Index())
        {
            var tile = offers[i];
            Widget holder = placement switch
            {
                Placement.WithPrevious => offers[i - 1].Widget.Parent as Widget ?? Widget,
                Placement.NewBig => NewContainer(BigOffersContainer()),
                Placement.NewSameIdxRow => NewSameIdxRow(),
                _ => NewContainer(SmallOffersContainer()),
            };
            tile.Widget.LocalScale = Vector3.One;
            tile.Widget.LocalPosition = Vector3.Zero;
            tile.Widget.SetParent(holder);
        }
        foreach (var row in m_sameIdxRows)
        {
            var content = row.Require<ScrollView>().Content;
            foreach (var (k, offer) in content.Children.OfType<Widget>().Select(child => child.Get<ShopOffer>()!)
                         .OrderBy(offer => offer.HorizontalIdx).ToList().Index())
                offer.Widget.SiblingIndex = k;
        }
        m_evenTitles.Keep(offers.Where(offer => offer.Title is not null).GroupBy(offer => offer.Widget.Parent)
            .Select(family => family.Select(offer => offer.Title!)));
        if (Widget.IsShown)
        {
            foreach (var row in m_sameIdxRows)
                StartRoutine(UpdateLayoutGroup(row));
        }
    }

    public enum Placement { WithPrevious, NewBig, NewSameIdxRow, NewSmall }

    /// <summary>Where each offer of a sorted list goes: with the offer before it, or into a new container of a kind.</summary>
    public static IEnumerable<Placement> Placements(IReadOnlyList<ShopOffer> offers)
    {
        for (int i = 0; i < offers.Count; i++)
        {
            var tile = offers[i];
            var previous = i > 0 ? offers[i - 1] : null;
            var next = i + 1 < offers.Count ? offers[i + 1] : null;
            yield return Place(IsBig(tile), tile.SortIdx,
                previous is null ? null : (IsBig(previous), previous.SortIdx, previous.SameIdx),
                next is null ? null : (IsBig(next), next.SortIdx));
        }
    }

    /// <summary>The placement rule for one offer, from the offers before and after it.</summary>
    public static Placement Place(
        bool big, int sortIdx, (bool big, int sortIdx, bool sameIdx)? previous, (bool big, int sortIdx)? next)
    {
        if (big)
            return previous is { big: true } ? Placement.WithPrevious : Placement.NewBig;
        if (previous is { big: false } p && p.sortIdx == sortIdx)
            return Placement.WithPrevious;
        if (next is { big: false } n && n.sortIdx == sortIdx)
            return Placement.NewSameIdxRow;
        if (previous is { big: false, sameIdx: false })
            return Placement.WithPrevious;
        return Placement.NewSmall;
    }

    static bool IsBig(ShopOffer offer) => offer.GetElementType() == ShopElement.ElementType.BigOffer;

    /// <summary>
    /// Centres a row of offers in the group and lets it scroll only when it is wider than the shop's rows, once the layout
    /// has given both a width. A row that scrolls is shown through a window of whole offers, so that none is cut at its edge.
    /// </summary>
    IEnumerable<Wait> UpdateLayoutGroup(Widget row)
    {
        var content = row.Require<ScrollView>().Content;
        while (Widget.Width <= 0 || content.Width <= 0)
            yield return Wait.NextFrame;
        var (padding, spacing, scrolls, view) = RowLayout(Widget.Width, content.Children.Count,
            content.Children.Count > 0 ? ((Widget)content.Children[0]).Width : 0);
        var layout = content.Require<Engine.RowLayout>();
        layout.Spacing = spacing;
        content.Pad(new Insets(padding, FIRST_ROW_ROOM, padding, 0));
        row.MaxSize = row.MaxSize with { X = view };
        row.Require<ScrollView>().Interactable = scrolls;
    }

    /// <summary>
    /// A row's side padding, spacing, whether it scrolls, and the width it is seen through, for a group of a width and tiles
    /// of a width. One that a window holds whole is centred and stays; one wider than the group scrolls behind a window as
    /// wide as the offers that fit whole, centred in the group.
    /// </summary>
    public static (int padding, float spacing, bool scrolls, float view) RowLayout(
        float groupWidth, int children, float childWidth)
    {
        float spacing = children < 3 ? 40 : 20;
        float content = childWidth * children + spacing * (children - 1);
        bool scrolls = content > ROW_WIDTH && content > groupWidth;
        if (scrolls)
        {
            int whole = Math.Max(1, (int)((groupWidth + spacing) / (childWidth + spacing)));
            return (0, spacing, true, Math.Min(groupWidth, whole * childWidth + (whole - 1) * spacing));
        }
        int padding = (int)(groupWidth - (content <= ROW_WIDTH ? ROW_WIDTH : content)) / 2;
        return (padding, spacing, false, groupWidth);
    }

    /// <summary>
    /// Item cards, and the offers of the later offer sections, sort by their sort index by exchanges (tiles of one index may
    /// trade places) and are renumbered in that order.
    /// </summary>
    public void Sort()
    {
        if (m_groupType is >= Groups.Offers and <= Groups.MonthlyCardAndLifetimeCard)
            return;
        m_list.ExchangeSort(tile => tile.SortIdx);
        foreach (var (position, tile) in m_list.Index())
        {
            tile.SetSortIdx(position);
            tile.Widget.SiblingIndex = position;
        }
    }

    /// <summary>
    /// The value badges of currency packs: each pack against the cheapest, unless any pack says more of itself.
    /// </summary>
    public void OnlineRefresh()
    {
        if (m_groupType is not (Groups.Coins or Groups.Tokens or Groups.MetaTokens))
            return;
        var packs = m_list.OfType<CurrencyPackCard>().ToList();
        var kind = m_groupType switch
        {
            Groups.Tokens => ShopElement.ElementType.Tokens,
            Groups.MetaTokens => ShopElement.ElementType.MetaTokens,
            _ => ShopElement.ElementType.Coins,
        };
        var prices = packs.Select(pack => (pack.GetNewQuantity(), pack.GetNewPrice())).ToList();
        bool plain = m_list.All(tile => m_groupType == Groups.Coins || tile.GetElementType() == kind)
            && packs.All(pack => !pack.HasPriceDiscount() && pack.GetOldQuantity() <= 0);
        foreach (var (pack, value) in packs.Zip(ValueBadges(prices, plain)))
            pack.ShowDiscountIfNotBadges(value);
    }

    /// <summary>
    /// How much more each pack gives per price than the cheapest, in steps of 5 percent; −1 for the cheapest, and for
    /// every pack when the badges are not <paramref name="shown"/>.
    /// </summary>
    public static IEnumerable<int> ValueBadges(IReadOnlyList<(int quantity, float price)> packs, bool shown)
    {
        if (!shown || packs.Count == 0)
            return packs.Select(_ => -1);
        int reference = 0;
        for (int i = 1; i < packs.Count; i++)
        {
            if (packs[i].price < packs[reference].price)
                reference = i;
        }
        float value = packs[reference].quantity / packs[reference].price;
        return packs.Select((pack, i) => i == reference
            ? -1
            : 5 * ((int)MathF.Round(pack.quantity / pack.price * 100 / value - 100, MidpointRounding.ToEven) / 5));
    }

    Widget NewContainer(Widget container) => container.Spawn(Widget);

    Widget NewSameIdxRow()
    {
        var row = OffersSmallSameIdxContent().Spawn(Widget);
        m_sameIdxRows.Add(row);
        return row.Require<ScrollView>().Content;
    }

    T AddCard<T>(Widget made, T card) where T : ShopElement
    {
        m_cardsContent.Active = true;
        var tile = Add(made, card, ShopElement.BehaviourType.Buy, m_cardsContent);
        FitCells(made);
        return tile;
    }

    /// <summary>
    /// The cards' cells are the widest card and a gap, so that every row stands as close together as a full one, centred,
    /// rather than spread over the whole width.
    /// </summary>
    void FitCells(Widget card)
    {
        var grid = m_cardsContent.Require<GridLayout>();
        grid.CellSize = grid.CellSize with { X = Math.Max(grid.CellSize.X, card.MeasureWidth() + Kit.Gap) };
    }

    T AddCardAt<T>(Widget made, T card, int idx) where T : ShopElement
    {
        if (idx < 0 || idx >= m_list.Count)
            return AddCard(made, card);
        m_cardsContent.Active = true;
        var old = m_list[idx];
        int sibling = old.Widget.SiblingIndex;
        old.Widget.SetParent(null);
        old.Widget.Destroy();
        card.SetGroupType(m_groupType);
        card.SetBehaviourType(ShopElement.BehaviourType.Buy);
        made.Spawn(m_cardsContent);
        made.SiblingIndex = sibling;
        m_list[idx] = card;
        FitCells(made);
        return card;
    }

    T Add<T>(Widget made, T tile, ShopElement.BehaviourType behaviour, Widget? holder) where T : ShopElement
    {
        tile.SetGroupType(m_groupType);
        tile.SetBehaviourType(behaviour);
        made.Spawn(holder ?? Widget);
        m_list.Add(tile);
        return tile;
    }
}
