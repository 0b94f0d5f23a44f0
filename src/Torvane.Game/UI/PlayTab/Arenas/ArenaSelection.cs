using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;
using Torvane.Utils;

namespace Torvane.UI.PlayTab;

/// <summary>
/// The arena screen of the play tab: a carousel of arena cards, the hall of fame's last. Let go, it glides to the nearest
/// card, or on to the next when the release was clearly past one; cards away from the centre are drawn flatter.
/// </summary>
public sealed partial class ArenaSelection : WidgetBehaviour
{
    public enum MovementStates { Idle, Scroll, StartRecover, WaitRecover, Recover }

    /// <summary>Cards per second.</summary>
    public const float RECOVER_SCROLL_SPEED = 2f;

    /// <summary>Below this speed, in cards per second, a released carousel starts gliding to its card.</summary>
    const float SETTLE_SPEED = 2f;

    /// <summary>A release further than this from a card, in cards, goes on to the next in the drag's direction.</summary>
    const float PAST_A_CARD = 0.1f;

    /// <summary>The room that the carousel leaves below it for the bar that shows there, if any.</summary>
    const float BOTTOM_WITH_MODIFIERS = 380;
    const float BOTTOM_WITH_BOOSTER = 200;
    const float BOTTOM_BARE = 60;

    readonly List<ArenaCard> m_arenaCards = [];
    MovementStates m_state;
    float m_canvasWidth;
    float m_distBetweenTwoCards = 1;
    int m_targetPivot = -1;
    int m_oldTargetArena = -1;
    float m_prevContentPosX;
    readonly ProfileWatch m_profileWatch = new();
    bool m_isInitialized;
    bool m_firstTime = true;

    static PlayerProfile Profile => PlayerProfile.Instance;

    public MovementStates State => m_state;

    public IReadOnlyList<ArenaCard> Cards => m_arenaCards;

    /// <summary>
    /// Builds the cards on first use and lays the carousel out; the play tab calls it each time it shows the screen.
    /// </summary>
    public void Init()
    {
        CreateArenas();
        m_scrollRect.Stop();
        m_prevContentPosX = ContentX;
        m_state = MovementStates.Idle;
        Refresh();
    }

    void CreateArenas()
    {
        if (m_isInitialized)
            return;

        m_isInitialized = true;
        for (int i = 0; i < ArenaCardsConfig.Cards.Count; i++)
            AddCard(i, hallOfFame: false);
        AddCard(DesignConfig.HALL_OF_FAME_ARENA_IDX, hallOfFame: true);
        m_selectArenaText.Say(Str.SELECT_ARENA);

        void AddCard(int id, bool hallOfFame)
        {
            var widget = ArenaCard.Create(out var card, hallOfFame);
            widget.Named(hallOfFame ? "ArenaCardHallOfFame" : $"ArenaCard{id}").Spawn(m_content);
            m_arenaCards.Add(card);
            card.Init(id);
        }
    }

    /// <summary>Lays the cards out, and picks the default card, which only the first layout centres.</summary>
    public void Refresh()
    {
        CreateArenas();
        float pivot = GetScrollPivot();
        m_canvasWidth = CanvasWidth;
        float card = ArenaCard.Size.X;
        float side = (m_canvasWidth - card) / 2;
        m_distBetweenTwoCards = card + side / 2;
        m_content.Set<Layout>(layout => (layout.Spacing, layout.Padding) = (side / 2, new Insets(side, 0)));
        // The arrows stand in the gaps between the centred card and its neighbours, on neither of them.
        m_leftArrow.AnchoredPosition = new Vector2(-m_distBetweenTwoCards / 2, 0);
        m_rightArrow.AnchoredPosition = new Vector2(m_distBetweenTwoCards / 2, 0);

        int target = DefaultCard();
        m_content.SettleLayout();
        if (m_firstTime)
        {
            CenterViewport(target);
            m_firstTime = false;
        }
        else
        {
            // The spacing follows the width, so the same offset would no longer be the same card.
            CenterViewport(pivot);
        }
        m_oldTargetArena = target;

        bool modifiers = CorvaleManager.corvaleGameConfig.AbTestArenaModifiersButtons;
        m_boosterLayout.Active = false;
        if (modifiers)
            RefreshModifiers();
        else
            RefreshBooster();
        // Until the player knows either bar, the card takes the middle of the screen rather than leave a hole under it.
        float bottom = m_arenaModifiers.Widget.Active ? BOTTOM_WITH_MODIFIERS
            : m_boosterLayout.Active ? BOTTOM_WITH_BOOSTER
            : BOTTOM_BARE;
        m_scrollContentRect.OffsetMin = m_scrollContentRect.OffsetMin with { Y = bottom };
        m_profileWatch.HasChanged();
    }

    float CanvasWidth => MainMenu.MainMenu.Instance?.GetCanvasSize().X ?? Screen.Width;

    /// <summary>
    /// The last card that the player can play now: an unlocked arena that is free or affordable, or the hall of fame.
    /// </summary>
    int DefaultCard()
    {
        int chosen = 0;
        for (int i = 0; i < m_arenaCards.Count; i++)
        {
            var card = m_arenaCards[i];
            int fee = Armory.Instance.GetArenaInfo(card.Id)?.entry_fee ?? 0;
            bool playable = i < Profile.GetUnlockedArenas()
                ? card.Id >= 0 && (Profile.IsFreeMatch(i) || Profile.GetSoftCurrency() >= fee)
                : card.Id == DesignConfig.HALL_OF_FAME_ARENA_IDX && Profile.IsHallOfFameArenaUnlocked()
                    && Profile.GetHardCurrency() >= fee;
            if (playable)
                chosen = i;
        }
        return chosen;
    }

    /// <summary>Puts card <paramref name="cardId"/>, which may be between two, in the centre.</summary>
    public void CenterViewport(float cardId) => m_scrollRect.Offset = m_distBetweenTwoCards * cardId;

    public void CenterArenaId(int arenaID)
    {
        CreateArenas();
        int index = m_arenaCards.FindIndex(card => card.Id == arenaID);
        if (index >= 0)
            CenterViewport(index);
    }

    /// <summary>The carousel's position in cards: k when card k is centred.</summary>
    public float GetScrollPivot() => m_scrollRect.Offset / m_distBetweenTwoCards;

    float ContentX => -m_scrollRect.Offset;

    /// <summary>An arrow turns the carousel one card its way, gliding as after a drag.</summary>
    public void Turn(int direction)
    {
        if (m_arenaCards.Count == 0)
            return;
        m_scrollRect.Stop();
        m_targetPivot = Math.Clamp((int)MathF.Round(GetScrollPivot()) + direction, 0, m_arenaCards.Count - 1);
        m_state = MovementStates.Recover;
    }

    public void DragEventStart() => m_state = MovementStates.Scroll;

    public void DragEventStop() => m_state = MovementStates.StartRecover;

    public void BoostersButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<BoostersPopup>(Layers.Popup.MM_Boosters, BoostersPopup.Path)?.Init(false, false);
    }

    public void OnBackAction()
    {
        UiSound.Play(UiSound.Back);
        MainMenu.MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Play);
    }

    protected override void OnCreated() => m_boostersText.Say(Str.BOOSTER_SELECT);

    protected override void OnShown()
    {
        MainMenu.MainMenu.Instance?.GetBottomPanel().SetBackButton(null, Str.BUTTON_BACK);
        TournamentModifiers.Instance.SetIsHOFArena(true);
    }

    protected override void OnHidden()
    {
        MainMenu.MainMenu.Instance?.GetBottomPanel().SetBackButton(null, Str.BUTTON_BACK);
        TournamentModifiers.Instance.SetIsHOFArena(false);
    }

    protected override void OnUpdate()
    {
        if (m_arenaCards.Count == 0)
            return;
        if (CanvasWidth != m_canvasWidth || m_profileWatch.HasChanged())
            Refresh();

        float pivot = GetScrollPivot();
        float delta = Math.Max(Clock.UnscaledDeltaTime, 1e-4f);
        switch (m_state)
        {
            case MovementStates.Recover:
                Glide(pivot, delta);
                break;
            case MovementStates.WaitRecover:
                ChooseTarget(pivot, delta);
                break;
            case MovementStates.StartRecover:
                m_state = MovementStates.WaitRecover;
                break;
        }

        m_prevContentPosX = ContentX;
        // On a short window the whole card shrinks to the carousel's height, so that neither its header nor its button is cut.
        float height = m_scrollRect.Widget.Size.Y, fit = height > 0 ? Math.Min(1, height / ArenaCard.Size.Y) : 1;
        for (int i = 0; i < m_arenaCards.Count; i++)
        {
            float flattened = CardHeightScale(GetScrollPivot(), i);
            m_arenaCards[i].Widget.LocalScale = new Vector3(fit, fit * flattened, 1);
            m_arenaCards[i].ContentOpacity = ContentOpacity(flattened);
        }

        pivot = GetScrollPivot();
        if (pivot < 0.5f)
        {
            m_leftArrow.Active = false;
        }
        else if (pivot > m_arenaCards.Count - 1.5f)
        {
            m_rightArrow.Active = false;
        }
        else
        {
            m_leftArrow.Active = m_rightArrow.Active = true;
        }
    }

    /// <summary>
    /// A card's texts and buttons fade as it flattens towards the sides, where they would be squeezed too small to read, and
    /// come back as it nears the centre: its neighbours show the arena's picture and frame alone.
    /// </summary>
    internal static float ContentOpacity(float flattened) => Math.Clamp((flattened - 0.8f) / 0.15f, 0, 1);

    /// <summary>Full height within a quarter of a card of the centre, ever flatter beyond.</summary>
    internal static float CardHeightScale(float pivot, int card) =>
        1 / (Math.Max(Math.Abs((pivot - card) * 0.5f) - 0.25f, 0) + 1);

    void Glide(float pivot, float delta)
    {
        float diff = pivot - m_targetPivot;
        float step = delta * Math.Sign(diff) * RECOVER_SCROLL_SPEED;
        if (Math.Abs(step) >= Math.Abs(diff))
        {
            m_state = MovementStates.Idle;
            if (m_targetPivot != m_oldTargetArena)
                UiSound.Play("Sfx/sfx_ui_arena_browse");
            m_oldTargetArena = m_targetPivot;
            step = diff;
        }
        CenterViewport(pivot - step);
    }

    void ChooseTarget(float pivot, float delta)
    {
        float speed = Math.Abs(ContentX - m_prevContentPosX) / delta / m_distBetweenTwoCards;
        if (speed > SETTLE_SPEED)
            return;

        m_scrollRect.Stop();
        m_targetPivot = TargetCard(pivot, ContentX - m_prevContentPosX, m_arenaCards.Count);
        m_state = MovementStates.Recover;
    }

    /// <summary>
    /// The card to glide to: the nearest, or the next one in the drag's direction when the release was clearly past a card.
    /// </summary>
    /// <param name="movedX">How the content moved in the last frame: negative toward higher cards.</param>
    internal static int TargetCard(float pivot, float movedX, int cards)
    {
        int target = (int)MathF.Round(pivot, MidpointRounding.ToEven);
        if (Math.Abs(pivot - target) > PAST_A_CARD)
        {
            if (movedX < 0 && pivot > target)
                target++;
            else if (movedX > 0 && pivot < target)
                target--;
        }
        return Math.Clamp(target, 0, cards - 1);
    }

    /// <summary>The bar of booster and collectibles, once either is known to the player.</summary>
    void RefreshModifiers()
    {
        bool shown = Profile.CanShowBoosterButon() || Profile.GetCustomizationsUnlockedPopupDisplayed();
        m_arenaModifiers.Widget.Active = shown;
        if (shown)
            m_arenaModifiers.Refresh();
    }

    void RefreshBooster()
    {
        m_arenaModifiers.Widget.Active = false;
        m_boosterLayout.Active = Profile.GetBoostersUnlockedPopupDisplayed();
        if (!m_boosterLayout.Active)
            return;

        var booster = Profile.GetEquippedBooster();
        var description = Boosters.Instance.GetBoosterDescription(booster);
        m_boosterRarity.Color = MenuUtils.RARITY_BACKGROUND_COLOR[(int)(description?.m_rarity ?? Armory.RarityType.Common)];
        m_boosterImage.Sprite = Icons.Boosters.Get(description?.m_icon ?? "");
        m_boostersCount.Active = booster != Boosters.BoosterType.None;
        int owned = Profile.GetOwnedBoosterCount(booster);
        m_boostersCountText.Text = Formatting.GetQuantityText(owned);
        m_boostersCountText.Color = owned > 0 ? Color.White : MenuUtils.COLOR_RED;
    }
}
