using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI.Tabs;

/// <summary>
/// The chained offers' screen: a column of three cells, or a snake of six in two columns, as the event asks. The cards are
/// one more than the cells; the spare carries the taken card's exit.
/// </summary>
public sealed partial class ChainedIAPSelection : OfferChainSelection
{
    public enum PopupType { With3Cells, With6Cells, Length }

    static readonly OfferChainHook s_hook = new(Collectibles.RedirectType.ChainedIAP,
        () => LiveEventWindow.Events?.ChainIapEvent, tle => ((ChainIapTLE)tle).chainOffers,
        OfferChainHook.Progress.ChainedOffers);

    /// <summary>Seconds until the event ends; 0 while it does not run for the player.</summary>
    public static long s_eventTimeLeft => s_hook.TimeLeft;

    public static bool s_eventActive => s_hook.Active;

    public static bool s_collectibleRedirectsActive => s_hook.RedirectsActive;

    readonly PopupType m_popupType;
    readonly List<Vector2> m_positions = [];
    readonly List<Widget> m_arrows = [];
    [Wired] Widget m_container;
    float m_cardScale = 1;

    ChainedIAPSelection(PopupType popupType) => m_popupType = popupType;

    public static bool IsEventActive() => s_hook.Active;

    public static long EventTimeLeft() => s_hook.TimeLeft;

    /// <summary>Follows the event every frame of the menu, whether or not its screen is shown.</summary>
    public static void StaticUpdate() => s_hook.Update();

    bool ThreeCells => m_popupType == PopupType.With3Cells;

    protected override OfferChainHook Hook => s_hook;

    protected override PendingTransactionSource Source => PendingTransactionSource.ChainedIAP;

    protected override Str Title => Str.CHAINED_IAP_TITLE;

    protected override Str Description => Str.CHAINED_IAP_DESCRIPTION;

    protected override int RewardsVisible => ThreeCells ? 3 : 2;

    protected override float CardScale => m_cardScale;

    int VisibleCells => ThreeCells ? 3 : 6;

    /// <summary>The six cells' cards stay large enough for their rewards' counts to read.</summary>
    const float SIX_CELLS_SCALE = 0.78f;

    /// <summary>
    /// The widest a six-cell card grows to, about its two rewards between the links; a wide window draws the cards larger
    /// rather than wider.
    /// </summary>
    const float SIX_CELLS_WIDTH = 600;

    /// <summary>
    /// How far above a six-cell card's middle its links stand, beside its rewards' upper half: clear of the arrow between two
    /// cards side by side, which sits at their middle, and of the lock in the card's corner.
    /// </summary>
    const float SIX_CELLS_LINK_RISE = 100;

    /// <summary>Kept free on each side of the two columns, so that the scroll bar never covers the right one's edge.</summary>
    const float SCROLLBAR_ROOM = 16;

    protected override float OldPrice(int card, ShopData.Offer offer) => offer.old_price;

    protected override void OnCreated()
    {
        base.OnCreated();
        ComputePositions();
    }

    /// <summary>
    /// Three cells overlap by 35 units down one column; six snake down two columns 40 units apart, each card narrowed to its
    /// column, where its two rewards fit, rather than shrunk whole to a size that no one could read.
    /// </summary>
    void ComputePositions()
    {
        var size = ShopOfferChained.Size;
        float width = m_container.Width > 0 ? m_container.Width : Screen.MinWidth;
        m_cardScale = ThreeCells ? 0.94f : SIX_CELLS_SCALE;
        if (!ThreeCells)
        {
            float column = (width - 40 - 2 * SCROLLBAR_ROOM) / 2;
            m_cardScale = Math.Clamp(column / SIX_CELLS_WIDTH, SIX_CELLS_SCALE, 1);
            size.X = Math.Min(SIX_CELLS_WIDTH, column / m_cardScale);
            foreach (var card in m_cards)
            {
                card.Widget.Wide(size.X);
                card.FitLinks(size.X, RewardsVisible, SIX_CELLS_LINK_RISE);
            }
        }
        float h = size.Y * m_cardScale, w = size.X * m_cardScale;
        m_positions.Clear();
        if (ThreeCells)
        {
            for (int i = 0; i < m_cards.Count; i++)
                m_positions.Add(new(0, -h / 2 - (h - 35) * i - 10));
        }
        else
        {
            float left = (width - 2 * w - 40) / 2 + w / 2 - width / 2, right = left + w + 40;
            (float x, int row)[] snake = [(left, 0), (right, 0), (right, 1), (left, 1), (left, 2), (right, 2), (right, 3)];
            foreach (var (x, row) in snake.Take(m_cards.Count))
                m_positions.Add(new(x, -h / 2 - (h + 40) * row - 20));
        }
        m_container.Tall(-m_positions[Math.Min(VisibleCells, m_positions.Count) - 1].Y + h / 2 + 24);
        for (int i = 0; i < m_arrows.Count; i++)
        {
            var (from, to) = (m_positions[i], m_positions[i + 1]);
            m_arrows[i].AnchoredPosition = ThreeCells ? new(from.X + w / 2 - 110, (from.Y + to.Y) / 2) : (from + to) / 2;
            m_arrows[i].LocalEuler = new(0, 0, from.Y == to.Y ? (to.X > from.X ? 0 : 180) : -90);
        }
    }

    protected override void OnShown()
    {
        ComputePositions();
        base.OnShown();
    }

    protected override void RefreshWithoutAnimation()
    {
        for (int i = 0; i < m_cards.Count; i++)
            m_cards[i].Widget.AnchoredPosition = m_positions[i];
        SetOffers(VisibleCells);
        Stack();
    }

    /// <summary>
    /// The cards that overlap lie under the ones before them, so that the offer to take is whole; arrows and the message on top.
    /// </summary>
    void Stack()
    {
        for (int i = m_cards.Count - 1; i >= 0; i--)
            m_cards[i].Widget.SiblingIndex = m_container.Children.Count - 1;
        foreach (var arrow in m_arrows)
            arrow.SiblingIndex = m_container.Children.Count - 1;
        m_messageGroup.SiblingIndex = m_container.Children.Count - 1;
    }

    protected override void RefreshWithAnimation()
    {
        var taken = m_cards[0];
        m_cards.RemoveAt(0);
        m_cards.Add(taken);
        m_cardsSequence?.Kill(complete: true);
        var sequence = Tweens.Sequence()
            .Append(taken.Widget.ScaleTo(0, 0.5f).Eased(Ease.OutQuad))
            .Call(() =>
            {
                m_progressIdx = Hook.PlayerProgress;
                taken.Widget.AnchoredPosition = m_positions[^1];
                taken.Widget.LocalScale = new Vector3(m_cardScale);
                SetOffers(VisibleCells);
                Stack();
            });
        for (int i = 0; i < m_cards.Count - 1; i++)
        {
            var card = m_cards[i].Widget;
            var (from, to) = (m_positions[i + 1], m_positions[i]);
            sequence.Insert(0.5f, () => card.AnchoredPosition = from);
            sequence.Insert(0.5f + 0.05f * i, card.SlideTo(to, 0.15f).Eased(Ease.OutQuad));
        }
        m_cardsSequence = sequence.For(this);
    }

    protected override void ShowArrowBefore(int card, bool shown)
    {
        if (card >= 1 && card - 1 < m_arrows.Count)
            m_arrows[card - 1].Active = shown;
    }

    protected override void PlaceMessage(Widget card) => m_messageGroup.AnchoredPosition = card.AnchoredPosition;
}
