/*
 * Drives the caliber list from showing through taps to scrolling. OnShown orders the classes
 * before ResetCalibers, because hiding locked rows compares neighbours in m_caliberItems. A tap
 * goes to SelectCaliber, which moves the one m_caliberWeapons panel into the row and starts a
 * resize tween, while OnUpdate glides the offset to m_nextPosition. m_caliberItems has to stay in
 * top-to-bottom order, since the repair searches take the first or last match as the nearest.
 * m_selectedCaliber remembers the open row, with Length for none, and survives hiding so that the
 * row opens again.
 */
using Torvane.Economy;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;
using Torvane.Utils;

namespace Torvane.UI.Tabs;

/// <summary>
/// The caliber list: the weapon classes with their caliber rows in one scroll view, one row open at a time with the
/// caliber's weapons under it, class tabs that follow the scroll, a repair notice for broken weapons out of view, and the
/// boosters and collectibles buttons. Offsets are the scroll view's: 0 at the top, growing downwards.
/// </summary>
public sealed partial class CaliberSelection : WidgetBehaviour
{
    public const float SPACING = 30;
    public const float CALIBER_HEIGHT = 330;
    public const float T_TIME = 0.02f;
    public const float COLLAPSE_TIME = 0.2f;
    public const float MAX_TIME = 0.4f;

    public static readonly Armory.WeaponClass[] caliberOrderControl =
        [Armory.WeaponClass.BoltAction, Armory.WeaponClass.SemiAuto, Armory.WeaponClass.Shotgun];

    public static readonly Armory.WeaponClass[] caliberOrderHuntingUnlockedFirst =
        [Armory.WeaponClass.BoltAction, Armory.WeaponClass.Shotgun, Armory.WeaponClass.SemiAuto];

    /// <summary>
    /// Change counts seen by the last OnUpdate check; -1 makes the first check run.
    /// </summary>
    int m_profileChangesCount = -1, m_saveChangesCount = -1;
    Tween? m_tween;
    /// <summary>
    /// Set when an animated opening ends and cleared by ResetWeaponSelectionActive. Closing a row
    /// leaves it set, so GetWeaponSelectionActive compares the caliber as well.
    /// </summary>
    bool m_weaponSelectionActive;
    public Armory.CaliberType m_selectedCaliber = Armory.CaliberType.Length;
    public bool m_scrollToSelectedCaliber;
    bool m_isHuntingUnlockedFirst;
    bool m_firstRun = true;
    bool m_animateScroll;
    /// <summary>
    /// Target offset of the glide and the distance OnUpdate covers in one call; ResetNextPosition
    /// sets both together.
    /// </summary>
    float m_nextPosition, m_speed;
    /// <summary>
    /// Starts far below zero, so a first reading at offset 0 counts as a move down and the repair
    /// notice has a direction before the player scrolls.
    /// </summary>
    float m_prevContentY = -999;
    int m_direction;
    /// <summary>
    /// Weapon counts indexed by caliber, as last read while that caliber's row was open; -1 means
    /// not read yet.
    /// </summary>
    readonly int[] m_inventoryWeaponsCount = [-1, -1, -1, -1, -1, -1];
    Armory.WeaponClass[] m_order = caliberOrderControl;

    static PlayerProfile Profile => PlayerProfile.Instance;

    public static Widget Create(out CaliberSelection screen) => (screen = new CaliberSelection()).Layout();

    /// <summary>
    /// Takes effect when ResetCalibers next runs, which OnShown does, so set it before the list is
    /// shown.
    /// </summary>
    public void SetSelectedCaliber(Armory.CaliberType caliberType) =>
        (m_selectedCaliber, m_scrollToSelectedCaliber) = (caliberType, true);

    public void ResetWeaponSelectionActive() => m_weaponSelectionActive = false;

    public bool GetWeaponSelectionActive(Armory.CaliberType caliberType) =>
        m_weaponSelectionActive && caliberType == m_selectedCaliber;

    static bool IsBuilt(Type screen) => !screen.IsDefined(typeof(NotBuiltAttribute), false);

    /// <summary>Time that opening a row takes for the cards it shows.</summary>
    public static float ExpandTime(int visibleCards) => Math.Clamp(visibleCards * T_TIME, COLLAPSE_TIME, MAX_TIME);

    float ContentY { get => m_scroll.Offset; set => m_scroll.Offset = value; }

    /// <summary>
    /// For a row at the top of the content this is 0, so assigning it to ContentY brings the row's
    /// top edge to the top of the view.
    /// </summary>
    float RowY(CaliberItem row) => TopOf(row.Widget);

    /// <summary>How far below the top of the scrolled content an item's top edge lies.</summary>
    float TopOf(Widget item) => m_scroll.Content.Rect.YMax - item.RectIn(m_scroll.Content).YMax;

    /// <summary>
    /// Null when no row has the caliber, as with Length, which callers use for no caliber.
    /// </summary>
    CaliberItem? RowOf(Armory.CaliberType caliber) => m_caliberItems.Find(row => row.GetCaliberType() == caliber);

    protected override void OnCreated()
    {
        foreach (var row in m_caliberItems)
            row.OnSelectAction = SelectCaliber;
        // The index serves as the caliber here, so this has to happen before ResetOrder groups and
        // sorts the rows by their caliber.
        for (int i = 0; i < m_caliberItems.Count; i++)
            m_caliberItems[i].SetCaliberType((Armory.CaliberType)i);
        m_caliberWeapons.Widget.Active = false;
        m_nextRepairNotification.Widget.Active = Game.Instance.IsEnergySystemActive();
        m_nextRepairNotification.OnClickCallback = ScrollToCaliber;
        m_boostersButton.SetLabel(Capitals.Of(Strings.Get(Str.SHOP_TITLE_BOOSTERS)));
        m_collectiblesButton.SetLabel(Capitals.Of(Strings.Get(Str.SHOP_TITLE_DAILY_COLLECTIBLES)));
        // Until their screens are there, these buttons would lead nowhere.
        m_collectiblesButton.Widget.Active = IsBuilt(typeof(CollectiblesSelection));
        m_boostersButton.Widget.Active = IsBuilt(typeof(BoostersPopup));
    }

    protected override void OnShown()
    {
        m_scroll.Scrolled += OnValueChange;
        // Has to precede ResetCalibers, which walks the rows in the order set here.
        ResetOrder();
        ResetCalibers();
        ResetNotifications();
        // The argument is ignored; the call brings the tabs and the repair notice in line with the
        // offset that ResetCalibers left.
        OnValueChange(0);
        ResetBooster();
    }

    protected override void OnHidden()
    {
        m_scroll.Scrolled -= OnValueChange;
        FinishTween();
        m_upgradeTutHand.Active = false;
        // A glide left running would move the offset again at the next update after the list is
        // shown.
        m_animateScroll = false;
    }

    void FinishTween()
    {
        m_tween?.Complete();
        m_tween = null;
    }

    /// <summary>Orders the classes, bolt actions first, then hunting or semi-automatics as the test flag says.</summary>
    void ResetOrder()
    {
        // The flag is read at each showing, but the rows are moved only on the first run or when
        // it has changed.
        bool huntingFirst = Game.IsHuntingUnlockedFirstABTest();
        if (!m_firstRun && huntingFirst == m_isHuntingUnlockedFirst)
            return;

        (m_firstRun, m_isHuntingUnlockedFirst) = (false, huntingFirst);
        m_order = huntingFirst ? caliberOrderHuntingUnlockedFirst : caliberOrderControl;
        for (int i = 0; i < m_buttonTabs.Count; i++)
        {
            // Tab i and heading i get the same class. TabButton and OnValueChange rely on that
            // shared index to go from one to the other.
            var tab = m_buttonTabs[i];
            tab.WeaponClass = m_order[i];
            tab.SetSelected(i == 0);
            tab.RegisterOnSelectAction(TabButton, m_order[i]);
            tab.SetLabel(Strings.Get(MenuUtils.STRINGS_WEAPON_CLASS_TAB[(int)m_order[i]]));
            m_weaponClassTitles[i].SetWeaponClass(m_order[i]);
        }

        // One running index covers headings and rows: with two calibers in the first class, its
        // heading gets 0, its rows 1 and 2, and the next heading 3.
        int sibling = 0;
        foreach (var weaponClass in m_order)
        {
            m_weaponClassTitles.First(title => title.GetWeaponClass() == weaponClass).Widget.SiblingIndex = sibling++;
            foreach (var row in m_caliberItems.Where(row => Armory.GetWeaponClass(row.GetCaliberType()) == weaponClass))
                row.Widget.SiblingIndex = sibling++;
        }

        // The list must follow the new positions, since ResetCalibers and the repair searches read
        // it from top to bottom.
        m_caliberItems.Sort((a, b) => a.Widget.SiblingIndex.CompareTo(b.Widget.SiblingIndex));
    }

    /// <summary>
    /// Closes every row, refreshes them, and of several locked calibers of one class in a row lists only the first; then
    /// opens the remembered row again, scrolled to when asked.
    /// </summary>
    void ResetCalibers()
    {
        // Rows are closed without a tween, so the offsets measured further down are those of
        // closed rows.
        foreach (var row in m_caliberItems)
            CollapseCaliber(row, false, true);

        CaliberItem? remembered = null, previous = null;
        foreach (var row in m_caliberItems)
        {
            var caliber = row.GetCaliberType();
            row.SetCaliberType(caliber);
            // Only a row that follows one of its own class can be hidden. With calibers open,
            // locked, locked, locked in one class, the first two rows show and the other two are
            // hidden.
            if (previous is null)
                row.Widget.Active = true;
            else if (Armory.GetWeaponClass(caliber) == Armory.GetWeaponClass(previous.GetCaliberType()))
                row.Widget.Active = !(Profile.IsCaliberLocked(caliber) && Profile.IsCaliberLocked(previous.GetCaliberType()));
            if (caliber == m_selectedCaliber)
                remembered = row;
            // Hidden rows count as the previous one too, so a run of locked calibers stays hidden
            // to its end.
            previous = row;
        }

        if (remembered is null)
            return;

        PrepareExpandCaliber(remembered, false, true);
        if (m_scrollToSelectedCaliber)
        {
            m_scrollToSelectedCaliber = false;
            // Set after the row has been opened, when the content already has the height of the
            // open row.
            ContentY = RowY(remembered);
        }
    }

    void ResetNotifications()
    {
        // All marks are cleared first because calibers share a tab: the loop below only raises a
        // mark, so a caliber without news can't wipe out that of another in its class.
        foreach (var tab in m_buttonTabs)
            tab.SetUnread(0);
        for (var caliber = Armory.CaliberType.BA_ShortRange; caliber < Armory.CaliberType.Length; caliber++)
        {
            if (BottomPanel.GetNewOrUpgradableWeapons(caliber) > 0)
                m_buttonTabs.Find(tab => tab.WeaponClass == Armory.GetWeaponClass(caliber))?.SetUnread(1);
        }
    }

    /// <summary>The tab follows the scroll: the last class whose heading has gone above the top of the view.</summary>
    void OnValueChange(float _)
    {
        int selected = 0;
        for (int i = 0; i < m_weaponClassTitles.Count; i++)
        {
            // A class takes over only when the view's top is 360 past its heading's top, a gap and
            // a closed row: a heading at 1000 selects its tab from offset 1360. Until then the tab
            // before it stays, and the first is the fallback.
            if (ContentY >= TopOf(m_weaponClassTitles[i].Widget) + SPACING + CALIBER_HEIGHT)
                selected = i;
        }

        for (int i = 0; i < m_buttonTabs.Count; i++)
            m_buttonTabs[i].SetSelected(i == selected);
        SetNextRepairIndex();
    }

    void TabButton(Armory.WeaponClass weaponClass)
    {
        UiSound.Play(UiSound.Tab);
        m_scroll.Stop();
        // Cancels a glide in progress, which would otherwise carry the offset away from the chosen
        // class at the next update.
        m_animateScroll = false;
        for (int i = 0; i < m_buttonTabs.Count; i++)
        {
            bool isClass = m_buttonTabs[i].WeaponClass == weaponClass;
            if (isClass)
                ContentY = Math.Max(TopOf(m_weaponClassTitles[i].Widget) - SPACING, 0);
            m_buttonTabs[i].SetSelected(isClass);
        }
    }

    void SelectCaliber(Armory.CaliberType caliberType)
    {
        // Ends a running resize before any row is measured, so that two resizes don't overlap.
        FinishTween();
        var row = RowOf(caliberType);
        if (row is null)
            return;

        if (m_selectedCaliber != Armory.CaliberType.Length && RowOf(m_selectedCaliber) is { } open)
        {
            if (open == row)
            {
                CollapseCaliber(row, true, true);
                // With no caliber remembered, the next ResetCalibers leaves all rows closed.
                m_selectedCaliber = Armory.CaliberType.Length;
                return;
            }

            // The tapped row stays where it is on the screen while the open one closes at once above or below it.
            float onScreen = RowY(row) - ContentY;
            // Scrolling stays locked here, because the opening that follows unlocks it when its
            // tween ends.
            CollapseCaliber(open, false, false);
            // For example, a tapped row at 1000 with offset 700 lies 300 down the screen. If the
            // open row above it loses a 408 high panel, the tapped row moves to 592 and the offset
            // becomes 292, so it is still 300 down.
            ContentY = RowY(row) - onScreen;
        }

        PrepareExpandCaliber(row, true, true);
        m_selectedCaliber = caliberType;
    }

    void PrepareExpandCaliber(CaliberItem row, bool animated, bool enableScroll)
    {
        // The order matters: filling the panel sets the card count that gives its height, and the
        // target must be worked out before ExpandCaliber marks the row as open, since
        // ExpandedExtra adds the height only for a closed row.
        SetCaliberWeapons(row);
        ResetNextPosition(row);
        ExpandCaliber(row, animated, enableScroll);
    }

    void SetCaliberWeapons(CaliberItem row)
    {
        // All rows share this one panel, so opening a row takes it away from the row that had it.
        m_caliberWeapons.Widget.SetParent(row.CaliberWeaponsParent);
        // Docked below the height of a closed row, so the cards begin where the row's own face
        // ends.
        m_caliberWeapons.Widget.Dock(Anchor.Top, CALIBER_HEIGHT);
        m_caliberWeapons.Widget.Active = true;
        m_caliberWeapons.SetCaliberType(row.GetCaliberType());
        // The hand may still point at a card that now shows another caliber's weapon.
        m_caliberWeapons.ShowTutorialUpgradeHand(false, null);
    }

    void ResetNextPosition(CaliberItem row)
    {
        // Aims for a gap above the row, but no further than the scroll can reach once the row is
        // open, as the glide starts while the row is still growing.
        m_nextPosition = Math.Min(RowY(row) - SPACING, m_scroll.Range + ExpandedExtra(row));
        // A twelfth of the way per update: from 700 to 970 the step is 22.5, and the glide arrives
        // in 12 updates.
        m_speed = Math.Abs(ContentY - m_nextPosition) / 12;
    }

    /// <summary>How far the scroll will reach once the row is open.</summary>
    float ExpandedExtra(CaliberItem row) => row.Expanded ? 0 : m_caliberWeapons.GetHeight();

    void ExpandCaliber(CaliberItem row, bool animated, bool enableScroll)
    {
        // The player can't scroll while the row changes height; enableScroll says whether to
        // unlock at the end.
        m_scroll.Interactable = false;
        // An opening without a tween also stops a glide that was under way.
        m_animateScroll = animated;
        row.Expanded = true;
        // Three cards fill one line: a panel of 408 and a closed row of 330 make 738.
        float height = m_caliberWeapons.GetHeight() + CALIBER_HEIGHT;
        if (animated)
        {
            float seconds = ExpandTime(m_caliberWeapons.m_visibleCards);
            m_tween = Resize(row, height, seconds).OnComplete(() =>
            {
                // The operator can only unlock: with enableScroll false, the current state is left
                // as it is.
                m_scroll.Interactable |= enableScroll;
                m_weaponSelectionActive = true;
            });
        }
        else
        {
            row.Widget.Tall(height);
            // A new height can bring a broken weapon's row into view or push it out; the animated
            // branch does this at each step in Resize.
            SetNextRepairIndex();
            m_scroll.Interactable |= enableScroll;
        }
    }

    void CollapseCaliber(CaliberItem row, bool animated, bool enableScroll)
    {
        m_scroll.Interactable = false;
        // Cleared before the resize, because HideWeaponsOf leaves the cards of an expanded row
        // alone.
        row.Expanded = false;
        if (animated)
        {
            m_tween = Resize(row, CALIBER_HEIGHT, COLLAPSE_TIME).OnComplete(() =>
            {
                m_scroll.Interactable |= enableScroll;
                // The cards stay visible until the row has finished shrinking over them.
                HideWeaponsOf(row);
            });
        }
        else
        {
            row.Widget.Tall(CALIBER_HEIGHT);
            SetNextRepairIndex();
            m_scroll.Interactable |= enableScroll;
            HideWeaponsOf(row);
        }
    }

    /// <summary>The cards of a closed row are out of sight, and must not take taps meant for the rows below it.</summary>
    void HideWeaponsOf(CaliberItem row)
    {
        // The panel may have moved to another row, or this row may have been opened again, by the
        // time a closing tween ends; in either case it must stay visible.
        if (!row.Expanded && m_caliberWeapons.Widget.Parent == row.Widget)
            m_caliberWeapons.Widget.Active = false;
    }

    /// <summary>The rows below slide with the one that grows or shrinks, since they follow it in the column.</summary>
    Tween Resize(CaliberItem row, float height, float seconds) =>
        Tweens.Between(row.Widget.Size.Y, height, seconds, value =>
        {
            row.Widget.Tall(value);
            // The offset may not change during a resize, but the rows do, so the notice is worked
            // out again with the last direction kept.
            SetNextRepairIndex();
        }).Eased(Ease.Linear).For(row.Widget);

    /// <summary>
    /// Only sets the target; OnUpdate does the moving. The repair notice calls this when clicked,
    /// and a caliber without a row is ignored.
    /// </summary>
    public void ScrollToCaliber(Armory.CaliberType caliberType)
    {
        if (RowOf(caliberType) is { } row)
        {
            m_animateScroll = true;
            ResetNextPosition(row);
        }
    }

    void SetNextRepairIndex()
    {
        if (!Game.Instance.IsEnergySystemActive())
            return;

        float y = ContentY;
        // An unchanged offset keeps the last direction, so calls made by a resize don't turn the
        // search round.
        if (y > m_prevContentY)
            m_direction = 1;
        else if (y < m_prevContentY)
            m_direction = -1;
        m_prevContentY = y;
        if (m_direction == 0)
        {
            // Length stands for no caliber to point at.
            m_nextRepairNotification.SetCaliberType(Armory.CaliberType.Length);
            return;
        }

        // Rows in the direction of travel come first; those behind are used only if there are none
        // ahead.
        int ahead = m_direction > 0 ? SearchRepairBellow() : SearchRepairAbove();
        int behind = m_direction > 0 ? SearchRepairAbove() : SearchRepairBellow();
        if (ahead >= 0)
        {
            m_nextRepairNotification.SetArrowDirection(m_direction);
            m_nextRepairNotification.SetCaliberType(m_caliberItems[ahead].GetCaliberType());
        }
        else if (behind >= 0)
        {
            // The row lies against the direction of travel, so the arrow is reversed: scrolling
            // down with the only broken weapon above gives -1.
            m_nextRepairNotification.SetArrowDirection(-m_direction);
            m_nextRepairNotification.SetCaliberType(m_caliberItems[behind].GetCaliberType());
        }
        else
            m_nextRepairNotification.SetCaliberType(Armory.CaliberType.Length);
    }

    /// <summary>
    /// Finds the nearest row whose closed height isn't fully above the view's bottom edge. In a
    /// view 1000 high at offset 0, a row at 700 ends at 1030 and counts, though most of it shows.
    /// </summary>
    int SearchRepairBellow() => m_caliberItems.FindIndex(row =>
        row.Widget.Active && row.NeedsRepair && ContentY < RowY(row) + CALIBER_HEIGHT - m_scroll.Widget.Size.Y);

    /// <summary>
    /// Searches from the end, so the match is the nearest row whose top edge is cut off by the top
    /// of the view.
    /// </summary>
    int SearchRepairAbove() => m_caliberItems.FindLastIndex(row =>
        row.Widget.Active && row.NeedsRepair && ContentY > RowY(row));

    void ResetBooster()
    {
        var booster = Profile.GetEquippedBooster();
        m_boosterImage.Sprite = Icons.Boosters.Find(Boosters.Instance.GetBoosterDescription(booster)?.m_icon);
        bool isDefault = Boosters.IsDefaultBooster(booster);
        // The default booster shows no count, so the whole badge around the text is hidden and the
        // count isn't read.
        m_boosterCount.Node.Parent!.Active = !isDefault;
        if (isDefault)
            return;

        int owned = Profile.GetOwnedBoosterCount(booster);
        m_boosterCount.Color = owned > 0 ? Color.White : new Color(1, 0, 0, 1);
        m_boosterCount.Text = owned > 0 ? Formatting.GetQuantityText(owned) : "x0";
    }

    /// <summary>
    /// The room under the last item: enough for a closed last row, or an open one that fits, to scroll up to the top of a view
    /// <paramref name="viewHeight"/> high; just a gap under an open row taller than the view.
    /// </summary>
    public static float TailHeight(float viewHeight, float? openRowHeight) => openRowHeight switch
    {
        { } height when height > viewHeight - SPACING => SPACING,
        { } height => (int)(viewHeight - height - SPACING),
        null => (int)(viewHeight - CALIBER_HEIGHT - SPACING),
    };

    /// <summary>The column already sets a gap above the tail, so the tail itself is that much shorter.</summary>
    void FitTail()
    {
        // Hidden rows are passed over, and so is the tail, which would otherwise measure itself.
        var last = m_scroll.Content.Children.OfType<Widget>().LastOrDefault(child => child.Active && child != m_tail);
        // Uses the full open height from the moment the row is marked as expanded, so the tail
        // doesn't change with each step of the tween.
        float? open = last?.Get<CaliberItem>() is { Expanded: true } ? m_caliberWeapons.GetHeight() + CALIBER_HEIGHT : null;
        // In a view 1000 high, a closed last row gives 640 and a tail of 610; an open one of 738
        // gives 232 and 202. A row taller than the view gives 30, so the tail is 0.
        float height = Math.Max(0, TailHeight(m_scroll.Widget.Size.Y, open) - SPACING);
        // This runs at every update, so the height is set only when it differs.
        if (m_tail.Size.Y != height)
            m_tail.Tall(height);
    }

    protected override void OnUpdate()
    {
        FitTail();
        // The inventory is looked at only after the profile or the save has changed.
        if (Profile.GetChangesCountSinceStart() != m_profileChangesCount
            || Save.Instance.GetChangesCountSinceStart() != m_saveChangesCount)
        {
            ResetBooster();
            foreach (var row in m_caliberItems.Where(row => row.Expanded))
            {
                int caliber = (int)row.GetCaliberType();
                int count = Profile.GetInventoryWeaponsCount(row.GetCaliberType());
                // A first reading only records the count. Later, going from 3 to 4 weapons closes
                // the row and returns to the top, unless the tutorial hand is showing.
                if (m_inventoryWeaponsCount[caliber] != -1 && m_inventoryWeaponsCount[caliber] != count
                    && !m_upgradeTutHand.Active)
                {
                    CollapseCaliber(row, false, true);
                    m_selectedCaliber = Armory.CaliberType.Length;
                    ContentY = 0;
                }

                // Stored even when the hand kept the row open, so the same change doesn't close it
                // later.
                m_inventoryWeaponsCount[caliber] = count;
            }

            m_profileChangesCount = Profile.GetChangesCountSinceStart();
            m_saveChangesCount = Save.Instance.GetChangesCountSinceStart();
        }

        if (m_animateScroll && ContentY != m_nextPosition)
        {
            float step = Math.Sign(m_nextPosition - ContentY) * m_speed;
            float next = ContentY + step;
            // A step of 0 counts as arrived, so a glide with no speed ends at once; otherwise
            // reaching or passing the target ends it.
            bool arrived = step == 0 || (step > 0 ? next >= m_nextPosition : next <= m_nextPosition);
            // Lands exactly on the target instead of overshooting by part of a step.
            ContentY = arrived ? m_nextPosition : next;
            if (arrived)
                m_animateScroll = false;
        }
    }

    public void ShowTutorialUpgradeHand(bool isActive, Armory.CaliberType caliberType)
    {
        // Length or a caliber without a row hides the hand, just as isActive false does.
        if (!isActive || caliberType == Armory.CaliberType.Length || RowOf(caliberType) is not { } row)
        {
            m_upgradeTutHand.Active = false;
            return;
        }

        var weaponClass = Armory.GetWeaponClass(caliberType);
        foreach (var tab in m_buttonTabs)
            tab.SetSelected(tab.WeaponClass == weaponClass);
        // Forgotten before ResetCalibers, which would otherwise open the remembered row again; the
        // hand needs a list of closed rows to point into.
        m_selectedCaliber = Armory.CaliberType.Length;
        ResetCalibers();
        ContentY = Math.Max(RowY(row) - SPACING, 0);
        OnValueChange(0);
        m_upgradeTutHand.SetParent(row.Widget);
        m_upgradeTutHand.Active = true;
    }

    /// <summary>
    /// This overload points at a weapon card in the open row, where the other points at a caliber's
    /// row.
    /// </summary>
    public void ShowTutorialUpgradeHand(bool isActive, string? weaponKey) =>
        m_caliberWeapons.ShowTutorialUpgradeHand(isActive, weaponKey);

    public void BoostersButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<BoostersPopup>(Layers.Popup.MM_Boosters, BoostersPopup.Path)?.Init(false, false);
    }

    public void CollectiblesButton()
    {
        UiSound.Play(UiSound.Button);
        // Does nothing beyond the sound when the menu has no equipment tab at the moment.
        EquipmentTab.Current?.SwitchToCollectiblesSelection(Collectibles.Type.Bullet);
    }
}
