using Torvane.Economy;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

/// <summary>
/// The events hub: one card for each kind of event, those under way first. Each card works out its own state; the hub keeps
/// them in order of it, and a card of a screen that the game does not have yet stays hidden.
/// </summary>
public sealed partial class EventsHubSelection : WidgetBehaviour
{
    /// <summary>The cards by their fixed place in the hub, which breaks ties in the order.</summary>
    static readonly MatchTypeButton.MatchType[] s_hubOrder =
    [
        MatchTypeButton.MatchType.Tournament, MatchTypeButton.MatchType.Survival, MatchTypeButton.MatchType.HuntingIntro,
        MatchTypeButton.MatchType.Hunting, MatchTypeButton.MatchType.ScoreAttack, MatchTypeButton.MatchType.Blackjack,
        MatchTypeButton.MatchType.UAMinigame,
    ];

    /// <summary>The order in which the cards are first set up.</summary>
    static readonly MatchTypeButton.MatchType[] s_initOrder =
    [
        MatchTypeButton.MatchType.Tournament, MatchTypeButton.MatchType.Blackjack, MatchTypeButton.MatchType.ScoreAttack,
        MatchTypeButton.MatchType.Survival, MatchTypeButton.MatchType.HuntingIntro, MatchTypeButton.MatchType.Hunting,
        MatchTypeButton.MatchType.UAMinigame,
    ];

    /// <summary>Below this normalised scroll position the list counts as seen to its end.</summary>
    public float m_scrollThreshold = 0.075f;

    const float INDICATOR_DROP = 200;

    /// <summary>How high the arrow rests above the list's foot, clear of the tab bar's raised rim.</summary>
    const float INDICATOR_REST = 96;

    MatchTypeButton[] m_list = [];
    int m_profileChangesCount = -1;
    float m_indicatorStartPos;
    bool m_initialized;
    bool m_indicatorDown;
    Tween? m_indicatorTween;

    /// <summary>The cards in the order shown.</summary>
    public IReadOnlyList<MatchTypeButton> Cards => m_list;

    public MatchTypeButton CardOf(MatchTypeButton.MatchType type) =>
        m_list.First(card => card.EventHubIndex == Array.IndexOf(s_hubOrder, type));

    protected override void OnCreated()
    {
        m_titleText.Say(Str.EVENTS_HUB_TITLE);
        m_activeLabel.Say(Str.EVENTS_HUB_ACTIVE);
        m_upcomingLabel.Say(Str.EVENTS_HUB_UPCOMING);
        m_list = [.. s_hubOrder.Select(CardFor)];
        for (int i = 0; i < m_list.Length; i++)
        {
            m_list[i].SetEventsHub(this);
            m_list[i].EventHubIndex = i;
        }
        ApplyVisibility();
    }

    protected override void OnStart()
    {
        foreach (var type in s_initOrder)
            CardFor(type).Init(type, OnSelectAction);
        m_initialized = true;
        Refresh();
    }

    protected override void OnShown()
    {
        ApplyVisibility();
        if (m_initialized)
            Refresh();
        m_scrollRect.NormalizedPosition = 1;
        m_indicatorTween?.Kill();
        m_indicatorStartPos = INDICATOR_REST;
        m_indicatorDown = false;
        m_scrollIndicator.AnchoredPosition = new Vector2(m_scrollIndicator.AnchoredPosition.X, m_indicatorStartPos);
    }

    protected override void OnHidden() => m_indicatorTween?.Kill();

    protected override void OnLateUpdate()
    {
        if (PlayerProfile.Instance.GetChangesCountSinceStart() != m_profileChangesCount)
            Refresh();
        UpdateIndicator();
    }

    /// <summary>Puts the cards in order of their state, ties by their place in the hub, and the section labels between.</summary>
    public void Refresh()
    {
        if (m_list.Length == 0)
            return;

        Array.Sort(m_list);
        var active = m_list.Where(IsUnderWay).ToList();
        var later = m_list.Where(card => !IsUnderWay(card)).ToList();
        Place(active, m_activeGrid);
        Place(later, m_upcomingGrid);
        m_activeLabel.Widget.ParentWidget!.Active = active.Any(card => card.Widget.Active);
        m_upcomingLabel.Widget.ParentWidget!.Active = later.Any(card => card.Widget.Active);
        m_profileChangesCount = PlayerProfile.Instance.GetChangesCountSinceStart();
    }

    /// <summary>The action of every card.</summary>
    public void OnSelectAction(MatchTypeButton.MatchType matchType) =>
        MainMenu.MainMenu.Instance?.GetBottomPanel()
            .GetTLEHubInterface()?.GoToSelection(matchType, MatchTypeButton.ReturnType.TLE);

    static bool IsUnderWay(MatchTypeButton card) =>
        card.ButtonSortIndex is MatchTypeButton.SortingIndex.ACTIVE or MatchTypeButton.SortingIndex.UNCLAIMED;

    static void Place(List<MatchTypeButton> cards, Widget grid)
    {
        for (int i = 0; i < cards.Count; i++)
        {
            var widget = cards[i].Widget;
            if (widget.Parent != grid)
                widget.SetParent(grid);
            widget.SiblingIndex = i;
        }
    }

    /// <summary>
    /// The hunting introduction leaves once it is over and the full hunt is open; the full hunt shows while it is joined.
    /// A card whose screen is not in the game yet never shows.
    /// </summary>
    void ApplyVisibility()
    {
        var profile = PlayerProfile.Instance;
        foreach (var type in s_hubOrder)
        {
            bool shown = type switch
            {
                MatchTypeButton.MatchType.HuntingIntro =>
                    !(HuntingIntroTLEManager.Instance.IsEventEnded(true) && profile.IsHuntingModeUnlocked()),
                MatchTypeButton.MatchType.Hunting => HuntingTLEManager.Instance.IsEventJoined(),
                _ => true,
            };
            CardFor(type).Widget.Active = shown && HasScreen(type);
        }
    }

    /// <summary>Whether the mode's screen is in the game, so that a card may lead to it.</summary>
    public static bool HasScreen(MatchTypeButton.MatchType type) => ScreenType(type) is { } screen
        && !screen.IsDefined(typeof(NotBuiltAttribute), inherit: false);

    static Type? ScreenType(MatchTypeButton.MatchType type) => type switch
    {
        MatchTypeButton.MatchType.Tournament => typeof(EventsInterface),
        MatchTypeButton.MatchType.Blackjack => typeof(BlackjackTLEInterface),
        MatchTypeButton.MatchType.ScoreAttack => typeof(ScoreAttackInterface),
        MatchTypeButton.MatchType.Survival => typeof(SurvivalTLEInterface),
        MatchTypeButton.MatchType.HuntingIntro or MatchTypeButton.MatchType.Hunting => typeof(HuntingTLESelection),
        MatchTypeButton.MatchType.UAMinigame => typeof(UAMinigameInterface),
        _ => null,
    };

    /// <summary>
    /// Rests in view while more of the list lies below, and slides away once the list is within the threshold of its end.
    /// </summary>
    void UpdateIndicator()
    {
        bool down = m_scrollRect.NormalizedPosition < m_scrollThreshold || m_scrollRect.Range <= 0;
        if (down == m_indicatorDown && m_indicatorTween is not null)
            return;
        m_indicatorDown = down;
        m_indicatorTween?.Kill();
        m_indicatorTween = down
            ? m_scrollIndicator.SlideYTo(m_indicatorStartPos - INDICATOR_DROP, 1).For(this)
            : m_scrollIndicator.SlideYTo(m_indicatorStartPos, 0.25f).For(this);
    }

    MatchTypeButton CardFor(MatchTypeButton.MatchType type) => type switch
    {
        MatchTypeButton.MatchType.Tournament => m_tournamentButton,
        MatchTypeButton.MatchType.Blackjack => m_blackjackButton,
        MatchTypeButton.MatchType.ScoreAttack => m_scoreAttackButton,
        MatchTypeButton.MatchType.Survival => m_survivalButton,
        MatchTypeButton.MatchType.HuntingIntro => m_huntingIntroButton,
        MatchTypeButton.MatchType.Hunting => m_huntingButton,
        _ => m_uaMinigameButton,
    };
}
