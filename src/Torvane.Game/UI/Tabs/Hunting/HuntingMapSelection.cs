using Torvane.Economy;
using Torvane.UI.MainMenu.TUI;
using RewardCardType = Torvane.Economy.PlayerProfile.RewardCardType;

namespace Torvane.UI.Tabs;

/// <summary>
/// The map of a hunting event: its levels along a path that climbs from level 1 at the bottom, six to a stretch, the energy
/// that comes back and the next reward to reach. It opens on the level to play next, or on the one just played.
/// </summary>
public sealed class HuntingMapSelection : WidgetBehaviour
{
    public const float TOP_PADDING = 150;
    public const float BOTTOM_PADDING = 100;
    const int LEVELS_PER_GROUP = 6;

    /// <summary>Where the six levels of a stretch stand, from its bottom centre; the path winds between them.</summary>
    static readonly Vector2[] s_slots = [new(0, 130), new(200, 330), new(250, 560), new(60, 770),
        new(-180, 960), new(-240, 1180)];

    public const float GROUP_HEIGHT = 1380;

    [Wired] Widget m_levelsContainer;
    [Wired] ScrollView m_scrollRect;
    [Wired] HuntingMilestoneItem m_milestoneItem;
    [Wired] Label m_newEnergyText;
    [Wired] Label m_nextMilestoneText;

    readonly List<HuntingLevelPoint> m_levels = [];
    readonly List<Widget> m_groups = [];
    [Wired] HuntingTLESelection m_huntingTLESelection;
    HuntingIntroTLEManager? m_subscribed;
    bool m_levelsInit;

    static BottomPanel? TabBar => MainMenu.MainMenu.Instance?.GetBottomPanel();

    HuntingIntroTLEManager Manager => m_huntingTLESelection.GetHuntingTManager();

    public IReadOnlyList<HuntingLevelPoint> Levels => m_levels;

    public IReadOnlyList<Widget> Groups => m_groups;

    public static Widget Create(out HuntingMapSelection section, HuntingTLESelection screen) =>
        (section = new HuntingMapSelection { m_huntingTLESelection = screen }).Layout();

    protected override void OnCreated() => m_nextMilestoneText.Say(Str.HUNTING_NEXT_MILESTONE);

    protected override void OnShown()
    {
        TabBar?.SetBackButton(OnBackAction, Str.BUTTON_BACK);
        m_subscribed = Manager;
        m_subscribed.OnRefresh += Refresh;
        m_huntingTLESelection.GetRewardsSelection().ClaimNonWeaponRewards();
        if (!m_levelsInit)
        {
            BuildGroups();
            m_levelsInit = true;
        }
        Refresh();
        StartRoutine(Routine.Steps(Wait.Until(() => m_scrollRect.Widget.Height > 0), () =>
        {
            FillView();
            ScrollToLevelOfInterest();
        }));
        m_milestoneItem.SetExpandState(false, 0);
    }

    protected override void OnHidden()
    {
        m_subscribed?.OnRefresh -= Refresh;
        m_subscribed = null;
    }

    public void OnBackAction()
    {
        UiSound.Play(UiSound.Back);
        m_huntingTLESelection.SetActiveSection(HuntingTLESelection.SectionType.Main);
    }

    /// <summary>The stretches of path, the highest first on the page; a map with no levels has none.</summary>
    void BuildGroups()
    {
        var manager = Manager;
        int count = manager.GetMapLevelCount();
        int groups = (count + LEVELS_PER_GROUP - 1) / LEVELS_PER_GROUP;
        for (int i = 0; i < groups; i++)
        {
            var group = new Widget($"Group{i}").Tall(GROUP_HEIGHT).Spawn(m_levelsContainer);
            group.SiblingIndex = 2;
            m_groups.Add(group);
            float top = 0;
            for (int j = 0; j < LEVELS_PER_GROUP; j++)
            {
                int level = i * LEVELS_PER_GROUP + j;
                var slot = HuntingLevelPoint.Create(out var point).Over(Anchor.Bottom, s_slots[j].X, s_slots[j].Y).Spawn(group);
                slot.Active = level < count;
                if (level >= count)
                    continue;
                point.Init(manager, () => SelectLevel(level), level, popup: false);
                var below = j > 0 ? s_slots[j - 1] : s_slots[^1] - new Vector2(0, GROUP_HEIGHT);
                point.SetPathTo(below - s_slots[j]);
                point.SetPath(level > 0);
                m_levels.Add(point);
                top = s_slots[j].Y + HuntingLevelPoint.SIZE / 2;
            }
            if (count % LEVELS_PER_GROUP != 0 && i == groups - 1)
                group.Height = top + 33;
        }
    }

    public void Refresh()
    {
        ShowNextMilestone();
        foreach (var point in m_levels)
            point.Refresh();
    }

    /// <summary>
    /// The first reward that the stars do not reach yet. A weapon is passed over for the reward after it, and when it is the
    /// last reward the card goes away for good.
    /// </summary>
    void ShowNextMilestone()
    {
        if (!m_milestoneItem.Widget.Active)
            return;
        var manager = Manager;
        int stars = manager.GetTotalStars(), count = manager.GetRewardCount();
        int index = m_huntingTLESelection.IsIntroFeature ? 1 : 0;
        while (index < count && manager.GetReward(index)!.Stars <= stars)
            index++;
        if (index < count && manager.GetReward(index)!.RewardType == RewardCardType.Weapon)
            index = index == count - 1 ? count : index + 1;
        if (index < count && manager.GetReward(index) is { } reward)
            m_milestoneItem.SetReward(reward, reward.Stars);
        else
            m_milestoneItem.Widget.Active = false;
    }

    /// <summary>A short map is drawn as tall as its view, so that its landscape runs down to the frame's foot.</summary>
    void FillView() => m_levelsContainer.AtLeast(height: Math.Max(MIN_HEIGHT, m_scrollRect.Widget.Height));

    /// <summary>The next level to play, or the one just played unless it was won outright and the next one waits.</summary>
    void ScrollToLevelOfInterest()
    {
        var manager = Manager;
        int count = manager.GetMapLevelCount();
        if (count == 0)
            return;
        int level = Enumerable.Range(0, count)
            .FirstOrDefault(i => manager.GetMapLevelData(i)?.m_newlyUnlocked == true, count - 1);
        if (manager.PlayedMatch)
        {
            int played = manager.currentLevel;
            bool wonOutright = manager.GetMapLevelData(played)?.m_stars >= HuntingIntroTLEManager.MAX_STARS_PER_LEVEL;
            if (!(level == played + 1 && wonOutright))
                level = played;
        }
        if (m_levels.FirstOrDefault(point => point.LevelIndex == level) is { } target)
            m_scrollRect.ScrollToCenter(target.Widget, 0);
    }

    public void SelectLevel(int levelIndex)
    {
        var manager = Manager;
        if (manager.GetMapLevelData(levelIndex) is not { m_isLocked: false })
        {
            UiSound.Play(UiSound.Error);
            return;
        }
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<HuntingLevelPopup>(Layers.Popup.MM_HuntingLevel, HuntingLevelPopup.Path)?.Init(manager, levelIndex);
    }

    /// <summary>The line shows only while energy is short of full.</summary>
    protected override void OnUpdate()
    {
        var manager = Manager;
        bool full = manager.IsEnergyFull();
        if (m_newEnergyText.Widget.ParentWidget!.Active == full)
            m_newEnergyText.Widget.ParentWidget.Active = !full;
        if (!full && manager.GetRemainingTime() >= 0)
        {
            m_newEnergyText.Text = Strings.FormatNumbered(Str.HUNTING_GET_ENERGY_IN, manager.GetRegenEnergy(),
                Formatting.GetDisplayTime(Math.Max(0, manager.GetRemainingEnergyTimer()))).Replace("%i0", "<sprite=4>");
        }
    }

    const float MIN_HEIGHT = 1200;

    Widget Layout() => Kit.Layer(
        Kit.Scroll(Kit.Column(
            Kit.Image(World.ArenaPictures.Background(HuntingIntroTLEManager.ARENA_INDEX)).Fill().Faded(0.35f).Named("Background"),
            Kit.Space(TOP_PADDING),
            Kit.Space(BOTTOM_PADDING)).Gap(0).AtLeast(height: MIN_HEIGHT).As(out m_levelsContainer),
            m_scrollRect = new ScrollView()).Fill(),
        Kit.Pill(Kit.Label(out m_newEnergyText, TextStyle.Tag.Sized(36))).Named("Energy").At(Anchor.Top, 0, -Kit.Gap),
        HuntingMilestoneItem.Create(out m_milestoneItem, out m_nextMilestoneText).At(Anchor.BottomRight, -Kit.Gap, Kit.Gap))
        .Clipped(30).Named(nameof(HuntingMapSelection)).With(this);
}
