/*
 * Drives the mode choice: it routes a tapped card to its screen, keeps the slide cards in step
 * with the joined events and turns the slides. OnShown and each profile change seen by OnUpdate
 * lead to RefreshList, which trims or adds cards and bullets, then starts a repeating timer that
 * calls NextSlide when two or more events are joined. The card list, the bullet list and
 * m_currentIndex belong together, so a change to one must keep the others matching. OnHidden stops
 * both animations, and the next OnShown sets them up again.
 */
using Torvane.Economy;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.Tabs;

namespace Torvane.UI.PlayTab;

/// <summary>
/// The play tab's choice of mode: the arena, the events and the tournament, with a slide show of the events that the player
/// has joined, changing every few seconds, and a bullet for each.
/// </summary>
public sealed partial class MatchTypeSelection : WidgetBehaviour
{
    /// <summary>Seconds each joined event stays on show.</summary>
    const float SLIDE_SECONDS = 3;

    /// <summary>
    /// Seconds that a card takes to slide in. It must stay below SLIDE_SECONDS, or a move would be
    /// cut short by the next one.
    /// </summary>
    const float SLIDE_MOVE = 0.3f;
    /// <summary>
    /// Added to a card's width to park it just outside the clipped slide window.
    /// </summary>
    const float SLIDE_GAP = 50;
    const float INACTIVE_BULLET = 0.4f;

    readonly ProfileWatch m_profileWatch = new();
    readonly List<MatchTypeButton> m_buttonsList = [];
    /// <summary>
    /// Matches m_buttonsList index by index when two or more events are joined, and is empty
    /// otherwise.
    /// </summary>
    readonly List<Widget> m_bulletsList = [];
    /// <summary>
    /// Index of the card on show. It can point past the end after the list has been trimmed, so
    /// NextSlide clamps it before use.
    /// </summary>
    int m_currentIndex;
    /// <summary>
    /// The repeating timer that calls NextSlide, as opposed to m_sequence, which is the single move
    /// of one card.
    /// </summary>
    Tween? m_tween;
    Sequence? m_sequence;

    /// <summary>Whether the lesson's hole waits to open over the arena card, for it to be placed or uncovered.</summary>
    bool m_guideWaits;

    /// <summary>
    /// True after exactly one finished match, won or lost: 0 + 1 gives 1, while no matches or two
    /// give false.
    /// </summary>
    static bool IsFirstMatchPlayer => PlayerProfile.Instance.GetWins(0) + PlayerProfile.Instance.GetFails(0) == 1;

    /// <summary>The events and the tournament are entered from the events tab: without it their cards lead nowhere.</summary>
    static bool HasEventsTab => MainMenu.MainMenu.Instance?.GetBottomPanel().HasTab(BottomButton.Type.Clubs) == true;

    public IReadOnlyList<MatchTypeButton> SlideCards => m_buttonsList;

    protected override void OnCreated()
    {
        m_arenaButton.Init(MatchTypeButton.MatchType.Arena, OnSelectAction);
        m_eventsButton.Init(MatchTypeButton.MatchType.TLE, OnSelectAction);
        m_tournamentButton.Init(MatchTypeButton.MatchType.Tournament, OnSelectAction);
    }

    protected override void OnShown()
    {
        // Hides the slide show and the tournament together, leaving the arena card alone in the
        // column.
        m_eventModes.Active = HasEventsTab;
        // Switches off the whole column and not just the card, so that the space under the card
        // goes with it.
        m_tournamentButton.Widget.ParentWidget!.Active = EventsHubSelection.HasScreen(MatchTypeButton.MatchType.Tournament);
        m_guideWaits = IsFirstMatchPlayer;
        MainMenu.MainMenu.Instance?.GetBottomPanel().SetBackButton(OnBackAction, Str.BUTTON_BACK);
        RefreshList();
    }

    protected override void OnHidden()
    {
        MainMenu.MainMenu.Instance?.GetBottomPanel().SetBackButton(null, Str.BUTTON_BACK);
        // Completing the animations leaves the cards at their end positions instead of halfway
        // through a move.
        m_tween?.Kill(complete: true);
        m_sequence?.Kill(complete: true);
        (m_tween, m_sequence) = (null, null);
    }

    protected override void OnUpdate()
    {
        if (m_profileWatch.HasChanged())
            Refresh();
        // Tried again on each update until the mask reports that it could open over the arena
        // card. It runs after Refresh, so a wait set there is tried in the same update.
        if (m_guideWaits)
            m_guideWaits = !GuideMask.TryShowOver(m_arenaButton.Widget);
    }

    public void Refresh()
    {
        bool guide = IsFirstMatchPlayer;
        m_tutorialHand.Active = guide;
        // Only ever sets the wait: a refresh that finds no need for the guide leaves a pending one
        // in place.
        m_guideWaits |= guide;
        RefreshList();
    }

    public void OnBackAction()
    {
        UiSound.Play(UiSound.Back);
        MainMenu.MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Play);
    }

    /// <summary>The handler of every card: the arena carousel, or the mode's screen in the events tab.</summary>
    public void OnSelectAction(MatchTypeButton.MatchType type)
    {
        // Relies on the order of the enum: types declared after Survival do nothing when tapped.
        if (type > MatchTypeButton.MatchType.Survival)
            return;

        var bar = MainMenu.MainMenu.Instance?.GetBottomPanel();
        switch (type)
        {
            case MatchTypeButton.MatchType.Arena:
                // This screen switches itself off before the play tab moves on to the arena
                // carousel.
                Widget.Active = false;
                MainMenu.MainMenu.Instance?.GetPlayTab()?.GotoArenaSelection();
                break;
            case MatchTypeButton.MatchType.TLE:
                bar?.SwitchToMenu(BottomButton.Type.Clubs);
                break;
            default:
                // The tab is switched first, then its hub is asked for the mode's own screen, with
                // the play tab given as the place to return to.
                bar?.SwitchToMenu(BottomButton.Type.Clubs);
                MainMenu.MainMenu.Instance?.GetBottomPanel().GetTLEHubInterface()
                    ?.GoToSelection(type, MatchTypeButton.ReturnType.PlayTab);
                break;
        }
    }

    /// <summary>The joined events, in their fixed order, each on a card of the slide show.</summary>
    internal static List<MatchTypeButton.MatchType> JoinedEvents()
    {
        List<MatchTypeButton.MatchType> joined = [];
        void Add(MatchTypeButton.MatchType type)
        {
            // A joined event without a screen gets no card, since tapping it would have nowhere to
            // go.
            if (EventsHubSelection.HasScreen(type))
                joined.Add(type);
        }

        if (BlackjackTLEManager.Instance is var blackjack && blackjack.AreEventsEnabled() && blackjack.IsEventJoined())
            Add(MatchTypeButton.MatchType.Blackjack);
        if (ScoreAttackManager.Instance is var scoreAttack && scoreAttack.AreEventsEnabled() && scoreAttack.IsEventJoined())
            Add(MatchTypeButton.MatchType.ScoreAttack);
        if (SurvivalTLEManager.Instance is var survival && survival.AreEventsEnabled() && survival.IsEventJoined())
            Add(MatchTypeButton.MatchType.Survival);
        return joined;
    }

    /// <summary>
    /// Makes as many slide cards and bullets as there are joined events, or one events card when there are none.
    /// </summary>
    public void RefreshList()
    {
        var joined = JoinedEvents();
        int count = joined.Count;
        if (count == 0)
        {
            Trim(m_buttonsList, 1);
            Trim(m_bulletsList, 0);
            if (m_buttonsList.Count == 0)
                AddCard();
            m_buttonsList[0].Init(MatchTypeButton.MatchType.TLE, OnSelectAction);
            // A new card starts parked to the right and a kept one may be parked too, so the only
            // card is put in view by hand.
            m_buttonsList[0].Widget.AnchoredPosition = Vector2.Zero;
            return;
        }

        // A single event needs no bullets. Falling from three events to one, for example, removes
        // all three bullets and two cards, then stops the timer and resets the index to 0.
        Trim(m_bulletsList, count > 1 ? count : 0);
        while (count > 1 && m_bulletsList.Count < count)
            m_bulletsList.Add(Kit.Circle(Color.White, 30).Named("Bullet").Spawn(m_bulletsContainer));
        Trim(m_buttonsList, count);
        while (m_buttonsList.Count < count)
            AddCard();
        // Trim removes from the front, which shifts the cards that stay, so each card is given its
        // type again.
        for (int i = 0; i < count; i++)
            m_buttonsList[i].Init(joined[i], OnSelectAction);

        if (count == 1)
        {
            m_tween?.Kill(complete: true);
            m_sequence?.Kill(complete: true);
            (m_tween, m_sequence, m_currentIndex) = (null, null, 0);
            m_buttonsList[0].Widget.AnchoredPosition = Vector2.Zero;
            return;
        }

        // NextSlide steps on from this random index, so with three events a draw of 2 shows card
        // (2 + 1) % 3 = 0 first.
        m_currentIndex = Dice.Range(0, count);
        m_tween?.Kill();
        m_tween = Tweens.Sequence().Wait(SLIDE_SECONDS).Call(NextSlide).Looped().Unscaled().For(this);
        // Called at once because the timer waits before its first call, and new cards are still
        // parked out of view.
        NextSlide();
        // NextSlide sets the bullets only when its move ends, so new ones are given their opacity
        // here.
        ResetBullets();
    }

    /// <summary>
    /// Drops items from the front until &lt;paramref name="keep"/&gt; are left and destroys their
    /// nodes: a behaviour through its Node, a widget as the node itself.
    /// </summary>
    static void Trim<T>(List<T> items, int keep)
    {
        while (items.Count > keep)
        {
            var first = items[0];
            items.RemoveAt(0);
            ((first as Behaviour)?.Node ?? first as Node)?.Destroy();
        }
    }

    void AddCard()
    {
        MatchTypeButton.Create(out var card).Spawn(m_buttonsContainer);
        card.Widget.AnchoredPosition = new Vector2(MatchTypeButton.CardSize.X + SLIDE_GAP, 0);
        m_buttonsList.Add(card);
    }

    /// <summary>Slides the next joined event in over the current one.</summary>
    public void NextSlide()
    {
        if (m_buttonsList.Count == 0)
            return;

        var previous = m_buttonsList[Math.Min(m_currentIndex, m_buttonsList.Count - 1)];
        m_currentIndex = (m_currentIndex + 1) % m_buttonsList.Count;
        var current = m_buttonsList[m_currentIndex];
        // Made the last child so that it is drawn over the card it replaces.
        current.Widget.SiblingIndex = current.Widget.Parent!.Children.Count - 1;
        // The former move is finished before the new one begins, so that two moves don't run at
        // once.
        m_sequence?.Kill(complete: true);
        m_sequence = Tweens.Sequence()
            .Append(current.Widget.SlideXTo(0, SLIDE_MOVE))
            .Unscaled().For(current.Widget)
            .OnComplete(() =>
            {
                ResetBullets();
                // With a single card the index wraps round to the same card, which must not be
                // pushed out of view. Otherwise the old card is parked on the right, ready to
                // slide in again.
                if (previous != current)
                    previous.Widget.AnchoredPosition = new Vector2(previous.Widget.Width + SLIDE_GAP, 0);
            });
    }

    public void ResetBullets()
    {
        for (int i = 0; i < m_bulletsList.Count; i++)
            m_bulletsList[i].Opacity = i == m_currentIndex ? 1 : INACTIVE_BULLET;
    }
}
