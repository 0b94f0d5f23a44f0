using Torvane.Economy;

namespace Torvane.UI.PlayTab;

/// <summary>
/// The home screen of the play tab: the play button, the hall-of-fame button and the four chest slots. The play tab shows
/// it and owns what its play and hall-of-fame buttons do. For a player who has played exactly one match it keeps the guide
/// mask on the next step: the tutorial chest in the first slot while it is there, otherwise the play button.
/// </summary>
public sealed partial class MainSelection : WidgetBehaviour, IShownWhole
{
    /// <summary>The slot whose card falls in the next time the cards are built or asked to.</summary>
    public static int s_newChestSlotIndex = -1;

    /// <summary>A request to open the most useful chest popup as soon as no popup is open.</summary>
    public static bool s_redirectToOpenChestPopup;

    public static Gacha.ChestType s_cheatChestType = Gacha.ChestType.Common;

    static readonly Vector2 s_handOffset = new(100, -100);

    readonly ChestSlot[] m_chestSlots = new ChestSlot[PlayerProfile.CHEST_SLOTS_COUNT];
    ChestSlot? chestSlot;
    int m_profileChangesCount = -1;
    bool m_waitsForPlayButton;
    bool m_placesHand;

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>Has played exactly one match: the tutorial's duel.</summary>
    static bool IsFirstMatchPlayer => Profile.GetWins(0) + Profile.GetFails(0) == 1;

    static bool IsPlayerNamePopupOpen => Layers.IsPopupActive(Layers.Popup.MM_PlayerNameSet);

    public static void RedirectToOpenChestPopup() => s_redirectToOpenChestPopup = true;

    public static void SetNewChestSlotIndex(int slotIndex) => s_newChestSlotIndex = slotIndex;

    public IReadOnlyList<ChestSlot> GetChestSlots() => m_chestSlots;

    /// <summary>
    /// Laid out, with its side columns showing what the services' first answers decide, and every text that it shows
    /// written: a button that has just come writes its own in its first frame.
    /// </summary>
    public bool IsWhole => IsLaidOut && m_leftColumn.HasHeardServices && m_rightColumn.HasHeardServices
        && !Widget.SelfAndDescendants().OfType<Widget>().Any(widget => widget.IsShown && widget.Graphic is Label { Text: "" });

    protected override void OnCreated()
    {
        EventCenter.AddListener(EventType.SetNamePopupCloseEvent, ShowMask);
        for (int i = 0; i < m_chestSlots.Length; i++)
            m_chestSlots[i].Init(i, hasFallAnimation: i == s_newChestSlotIndex, showRibbon: true);
        s_newChestSlotIndex = -1;
        Refresh();
    }

    protected override void OnDestroyed() => EventCenter.RemoveListener(EventType.SetNamePopupCloseEvent, ShowMask);

    protected override void OnShown()
    {
        m_playButtonAnimation.Show();
        chestSlot = m_Chest0.ParentWidget?.GetInChildren<ChestSlot>();
        m_waitsForPlayButton = IsFirstMatchPlayer && !m_initialized;
        m_initialized = true;
    }

    bool m_initialized;
    bool m_sidesCovered;

    protected override void OnHidden()
    {
        m_playButtonAnimation.Hide();
        GuideMask.Self?.Close();
    }

    void Refresh()
    {
        m_profileChangesCount = Profile.GetChangesCountSinceStart();
        CheckTutorialHandPlayButton();
        m_hofButton.Active = m_hofButtonLeads && HOFManager.Instance.IsActive();
        m_hofCaption.Text = Strings.Get(Str.HALL_OF_FAME_TILE);
        ShowArena();
    }

    protected override void OnUpdate()
    {
        if (Profile.GetChangesCountSinceStart() != m_profileChangesCount)
            Refresh();

        bool covered = Layers.HasActivePopups();
        if (covered != m_sidesCovered)
        {
            m_sidesCovered = covered;
            m_sides.FadeTo(covered ? 0 : 1, SIDES_FADE_SECONDS).Unscaled();
        }

        if (m_waitsForPlayButton && IsLaidOut)
        {
            m_waitsForPlayButton = !GuideMask.TryShowOver(m_playButton);
        }

        if (m_placesHand && IsLaidOut)
        {
            m_placesHand = false;
            // The button lies in the column, the hand over the whole screen: its place is taken in the hand's parent.
            var parent = m_playButtonTutorialHand.ParentWidget!;
            m_playButtonTutorialHand.LocalPosition = (m_playButton.RectIn(parent).Center + s_handOffset).WithZ();
        }

        if (s_redirectToOpenChestPopup && !Layers.HasActivePopups())
        {
            s_redirectToOpenChestPopup = false;
            OpenBestChestPopup();
        }

        KeepGuideMask();
        KeepArrowOverAChest();
        if (IsLaidOut)
        {
            StackSides();
            FitSide(m_leftSide, m_leftStack, m_leftScroll);
            FitSide(m_rightSide, m_rightStack, m_rightScroll);
        }
    }

    /// <summary>
    /// Puts the free chest under the left column's buttons, and the hall of fame's button while it shows under the right
    /// column's, a column's spacing apart, however many of them show. The hall of fame comes late, when the left column is
    /// already long, so it takes the shorter side.
    /// </summary>
    void StackSides()
    {
        m_leftStack.Height = StackUnder(m_leftColumn.Widget, m_freeChest);
        m_rightStack.Height = StackUnder(m_rightColumn.Widget, m_hofButton);
    }

    /// <returns>The height of the column with the button under it.</returns>
    static float StackUnder(Widget column, Widget button)
    {
        float columnHeight = column.Height;
        float y = columnHeight > 0 ? columnHeight - SideColumn.PADDING_BOTTOM + SideColumn.SPACING : SideColumn.PADDING_TOP;
        if (button.Active)
        {
            button.AnchoredPosition = new Vector2(0, -y);
            y += button.Height + SideColumn.SPACING;
        }
        return y - SideColumn.SPACING + SideColumn.PADDING_BOTTOM;
    }

    /// <summary>The room that a side column keeps above the play button.</summary>
    const float SIDE_COLUMN_CLEARANCE = Kit.TightGap;

    /// <summary>
    /// In a narrow window the play button reaches under the side columns. Whatever the width, a side never reaches over the
    /// play button or the chest slots, and its tiles keep the one size of the column: what does not fit above them scrolls,
    /// in a window that ends under a whole tile, so that no tile shows cut in half at rest.
    /// </summary>
    void FitSide(Widget side, Widget stack, ScrollView scroll)
    {
        var space = Widget;
        var play = m_playButton.RectIn(space);
        var area = side.RectIn(space);
        float height = stack.Height;
        float top = area.YMax;
        bool beside = area.XMax <= play.X || area.X >= play.XMax;
        float below = beside ? m_shelf.RectIn(space).YMax : play.YMax;
        float window = WholeTiles(Math.Max(0, Math.Min(height, top - below - SIDE_COLUMN_CLEARANCE)), height);
        if (side.Height != window)
            side.Height = window;
        scroll.Interactable = height > window;
    }

    /// <summary>The tallest window, no taller than <paramref name="room"/>, that ends under a whole tile of the column.</summary>
    static float WholeTiles(float room, float height)
    {
        if (room >= height)
            return room;
        const float pitch = SideButton.FACE_HEIGHT + SideColumn.SPACING;
        int tiles = (int)MathF.Floor((room - SideColumn.PADDING_TOP + SideColumn.SPACING) / pitch);
        return tiles < 1 ? room : SideColumn.PADDING_TOP + tiles * pitch - SideColumn.SPACING;
    }

    /// <summary>A centred button has an anchored x of 0 too, so the layout is asked directly whether it has run.</summary>
    bool IsLaidOut => m_playButton.Width > 0;

    void KeepGuideMask()
    {
        if (GuideMask.Self is not { } mask)
            return;

        if (Layers.HasActivePopups())
        {
            // Only the chest's own popup may keep the mask over it; any other popup needs the taps that it would swallow.
            int chestPopup = Layers.IsPopupActive(Layers.Popup.MM_ChestCard) ? 1 : 0;
            if (Layers.GetActivePopupsCount() > chestPopup)
                mask.Close();
            return;
        }

        bool seasonGoes = !ChallengesManager.Instance.IsSeasonEnded();
        Widget? target = null;
        bool arrow = false;
        if (chestSlot is { } first && first.GetChestType() == Gacha.ChestType.CustomTreasure && !first.GetEmptyActice()
            && seasonGoes)
            (target, arrow) = (m_Chest0, true);
        else if (IsFirstMatchPlayer && seasonGoes && m_playButton.Active)
            target = m_playButton;

        if (target is null)
        {
            // Nothing to guide to: a mask that a closed popup left behind must not keep the screen from the player.
            mask.Close();
        }
        else if (!IsPlayerNamePopupOpen)
        {
            mask.MaskShow(target);
            ToggleTutorialArrowOnChestSlot(0, arrow);
        }
    }

    /// <summary>The ready chest opens at once; else the unlocking one's popup, else the first locked one's.</summary>
    void OpenBestChestPopup()
    {
        foreach (var slot in m_chestSlots)
            slot.Step();
        var best = Array.Find(m_chestSlots, slot => slot.GetSlotType() == ChestSlot.Type.Unlocked_Ready)
            ?? Array.Find(m_chestSlots, slot => slot.GetSlotType() == ChestSlot.Type.Unlocked_Progress)
            ?? Array.Find(m_chestSlots, slot => slot.GetSlotType() == ChestSlot.Type.Locked);
        best?.SelectChestFromOutside();
    }

    /// <summary>The card that the lessons' arrow points at, or -1 while it is hidden.</summary>
    int m_arrowSlot = -1;

    /// <summary>
    /// Shows the arrow over a card, or hides it. It always moves to the card it is shown for, and it waits, unseen, while that
    /// card shows an empty slot: an arrow over nothing would ask the player to press nothing.
    /// </summary>
    public void ToggleTutorialArrowOnChestSlot(int idx, bool isActive)
    {
        bool show = isActive && idx >= 0;
        if (show)
        {
            var card = m_chestSlots[idx].Widget;
            m_gachaChestSlotTutorialDummy.Position = card.Position + new Vector3(0, ChestSlot.SIZE.Y * 0.5f + 70, 0);
        }
        m_arrowSlot = show ? idx : -1;
        KeepArrowOverAChest();
    }

    void KeepArrowOverAChest() =>
        m_gachaChestSlotTutorialDummy.Active = m_arrowSlot >= 0 && !m_chestSlots[m_arrowSlot].GetEmptyActice();

    public void CheckTutorialHandPlayButton()
    {
        bool show = IsFirstMatchPlayer && m_chestSlots[0].GetEmptyActice();
        m_playButtonTutorialHand.Active = show;
        m_placesHand = show;
    }

    /// <summary>
    /// The name is kept: a new player is shown the play button again, if the home screen is there to be pressed. A hole over
    /// a hidden home would leave nothing to press on the screen in its place, not even its way back.
    /// </summary>
    /// <summary>A new player who has named themselves is shown the play button again, once nothing covers it.</summary>
    void ShowMask() => m_waitsForPlayButton |= IsFirstMatchPlayer;

    public void StartChestFallAnimation()
    {
        if (s_newChestSlotIndex < 0)
            return;

        m_chestSlots[s_newChestSlotIndex].StartFallAnimation();
        s_newChestSlotIndex = -1;
    }

    /// <summary>Debug: fills the free slots with one chest of each type in turn.</summary>
    public static void CheatsGiveOneChestOfEachType()
    {
        if (Profile.Cheat_FillChestSlots(ref s_cheatChestType) is { } slot)
            s_newChestSlotIndex = slot;
    }
}
