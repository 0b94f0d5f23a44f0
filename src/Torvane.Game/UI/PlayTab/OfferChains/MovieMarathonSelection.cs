using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI.Tabs;

/// <summary>
/// The movie marathon's screen: a scrolling column of offers paid for by watching advertisements. The first shows the
/// advertisements watched toward it; a hint at the foot says there is more below.
/// </summary>
public sealed partial class MovieMarathonSelection : OfferChainSelection
{
    const float HINT_DROP = 200;

    static readonly OfferChainHook s_hook = new(Collectibles.RedirectType.MovieMarathon,
        () => LiveEventWindow.Events?.MovieMarathonEvent, tle => ((MovieMarathonTLE)tle).chainOffers,
        OfferChainHook.Progress.MovieMarathon);

    /// <summary>Seconds until the event ends; 0 while it does not run for the player.</summary>
    public static long s_eventTimeLeft => s_hook.TimeLeft;

    public static bool s_eventActive => s_hook.Active;

    public static bool s_collectibleRedirectsActive => s_hook.RedirectsActive;

    [Wired] Widget m_cardsContainer;
    [Wired] ScrollView m_scrollRect;
    [Wired] Widget m_scrollIndicator;
    [Wired] Widget m_inputBlocker;
    readonly float m_scrollThreshold = 0.075f;
    float m_indicatorStartPos;

    public static bool IsEventActive() => s_hook.Active;

    public static long EventTimeLeft() => s_hook.TimeLeft;

    /// <summary>Follows the event every frame of the menu, whether or not its screen is shown.</summary>
    public static void StaticUpdate() => s_hook.Update();

    protected override OfferChainHook Hook => s_hook;

    protected override PendingTransactionSource Source => PendingTransactionSource.MovieMarathon;

    protected override Str Title => Str.MOVIE_MARATHON_TITLE;

    protected override Str Description => Str.MOVIE_MARATHON_DESCRIPTION;

    protected override int RewardsVisible => 3;

    /// <summary>The first card counts the advertisements watched toward it; the locked ones none.</summary>
    protected override float OldPrice(int card, ShopData.Offer offer) =>
        card == 0 ? Math.Min(PlayerProfile.Instance.MovieMarathon_GetAdsCount(), offer.new_price) : Math.Min(offer.new_price, 0);

    protected override void OnCreated()
    {
        base.OnCreated();
        m_inputBlocker.Active = false;
        m_indicatorStartPos = m_scrollIndicator.AnchoredPosition.Y;
    }

    protected override void OnShown()
    {
        m_scrollRect.Offset = 0;
        m_scrollIndicator.AnchoredPosition = new(m_scrollIndicator.AnchoredPosition.X, m_indicatorStartPos);
        base.OnShown();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        m_inputBlocker.Active = false;
    }

    protected override void LocalUpdate(bool fromInternal)
    {
        base.LocalUpdate(fromInternal);
        MoveScrollHint();
    }

    /// <summary>The hint shows while the column reaches below the view and is not scrolled to its end.</summary>
    void MoveScrollHint()
    {
        float rest = m_indicatorStartPos, hidden = m_indicatorStartPos - HINT_DROP;
        float y = m_scrollRect.Range <= 0 ? hidden : m_scrollRect.Progress <= 1 - m_scrollThreshold ? rest : hidden;
        if (Math.Abs(m_scrollIndicator.AnchoredPosition.Y - y) < 0.5f)
            return;
        m_scrollIndicator.KillTweens();
        if (m_scrollRect.Range <= 0)
            m_scrollIndicator.AnchoredPosition = new(m_scrollIndicator.AnchoredPosition.X, y);
        else
            m_scrollIndicator.SlideYTo(y, y == rest ? 0.25f : 1).For(m_scrollIndicator);
    }

    protected override void RefreshWithoutAnimation()
    {
        if (Hook.Event is null)
        {
            BackToPlayTab();
            return;
        }
        int left = Hook.Offers.Count - m_progressIdx;
        while (m_cards.Count < left)
        {
            ShopOfferChained.Create(out var card).Spawn(m_cardsContainer);
            m_cards.Add(card);
        }
        SetOffers(int.MaxValue);
    }

    protected override void RefreshWithAnimation()
    {
        m_inputBlocker.Active = true;
        var taken = m_cards[0];
        m_cards.RemoveAt(0);
        m_cardsSequence?.Kill(complete: true);
        var layout = m_cardsContainer.Get<Layout>()!;
        var places = m_cards.Select(card => card.Widget.AnchoredPosition).Prepend(taken.Widget.AnchoredPosition).ToList();
        // The cards take their new places in the chain as the taken one vanishes, and slide up already showing them.
        var sequence = Tweens.Sequence().Append(taken.Widget.ScaleTo(0, 0.5f).Eased(Ease.OutQuad)).Call(() =>
        {
            layout.Enabled = false;
            taken.Widget.Destroy();
            m_progressIdx = Hook.PlayerProgress;
            if (m_cards.Count > 0)
                m_cards[0].SetBehaviourType(ShopElement.BehaviourType.Buy);
            RefreshWithoutAnimation();
        });
        for (int i = 0; i < m_cards.Count; i++)
            sequence.Insert(0.5f + (i < 3 ? 0.1f : 0), m_cards[i].Widget.SlideTo(places[i], 0.15f).Eased(Ease.OutQuad));
        sequence.Call(() =>
        {
            layout.Enabled = true;
            m_inputBlocker.Active = false;
        });
        m_cardsSequence = sequence.For(this);
    }

    protected override void PlaceMessage(Widget card)
    {
        var layer = (Widget)m_messageGroup.Parent!;
        m_messageGroup.AnchoredPosition = new(0, card.RectIn(layer).Center.Y - layer.Rect.Center.Y);
    }
}
