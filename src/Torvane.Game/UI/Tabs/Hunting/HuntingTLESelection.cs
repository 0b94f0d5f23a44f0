/*
 * Runs a hunting screen: which section is open, what the back button does, and the countdown to
 * the event's end. OnCreated fills the top reward once; each showing then sets the bars, picks a
 * section and opens it through SetActiveSection, which all later switches use too. OnUpdate polls
 * the remaining time and moves the player to the rewards once the event has ended. The starting
 * section is static, so the introduction and the full hunt share it, and it lasts for one switch
 * only.
 */
using Torvane.Economy;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;
using RewardCardType = Torvane.Economy.PlayerProfile.RewardCardType;

namespace Torvane.UI.Tabs;

/// <summary>
/// The screen of a hunting event, the introduction or the full hunt, as its instance is made: the event's front with its top
/// reward, the map of its levels and its ladder of rewards, one at a time. After the event's end only the ladder is left.
/// </summary>
public sealed partial class HuntingTLESelection : WidgetBehaviour
{
    /// <summary>
    /// The first three values index the Sections array, so both must keep the same order. Length
    /// doubles as "no section open".
    /// </summary>
    public enum SectionType { Main, Map, Rewards, Length }

    /// <summary>The section that the next showing opens; the end of a hunting match sets the map.</summary>
    public static SectionType s_sectionAtStart = SectionType.Main;

    bool m_isIntroFeature = true;
    SectionType m_currentSection = SectionType.Length;
    /// <summary>
    /// The time last written to the label; it means nothing until m_hasTime is true.
    /// </summary>
    long m_lastRemainingTime;
    bool m_hasTime;

    static BottomPanel? TabBar => MainMenu.MainMenu.Instance?.GetBottomPanel();

    public bool IsIntroFeature => m_isIntroFeature;

    public SectionType CurrentSection => m_currentSection;

    public static void SetSectionAtStart(SectionType section) => s_sectionAtStart = section;

    public HuntingIntroTLEManager GetHuntingTManager() =>
        m_isIntroFeature ? HuntingIntroTLEManager.Instance : HuntingTLEManager.Instance;

    public HuntingRewardsSelection GetRewardsSelection() => m_rewardsSelection;

    public HuntingMapSelection GetMapSelection() => m_mapSelection;

    protected override void OnCreated()
    {
        // Both cards start hidden, so at most one shows, and none when there is no top reward or
        // its kind has no card.
        m_topReward.Widget.Active = m_topRewardWeapon.Widget.Active = false;
        var manager = GetHuntingTManager();
        if (manager.GetTopReward() is { } top)
            ShowTopReward(top, manager.ShowTopReward());
        m_topRewardTransform.Active = manager.ShowTopReward();
    }

    void ShowTopReward(HuntingIntroTLEManager.HuntingReward top, bool shown)
    {
        switch (top.RewardType)
        {
            // Together with Weapon these are the kinds that HuntingRewardItem.LastRewardSupported
            // lists; a new kind with a large card belongs in both places.
            case RewardCardType.Coins or RewardCardType.TokensFree or RewardCardType.TokensPurchased or RewardCardType.Booster
                or RewardCardType.Collectible or RewardCardType.Part or RewardCardType.Chest:
                m_topReward.SetReward(top);
                m_topReward.SetTopReward();
                m_topReward.Widget.Active = true;
                break;
            case RewardCardType.Weapon:
                m_topRewardWeapon.SetWeapon(top.StringId, top.IntId);
                m_topRewardWeapon.Widget.Active = true;
                m_topRewardWeapon.ShowQuantity(true);
                m_topRewardWeapon.SetTopReward();
                break;
            default:
                // An unsupported kind matters only if the top reward is to be seen, so it is not
                // logged otherwise.
                if (shown)
                    GameDebug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                        "Hunting: unsupported TOP REWARD type! {0}", top.RewardType));
                break;
        }
    }

    protected override void OnShown()
    {
        // This must come before the section opens, because the rewards section puts its own back
        // action in place of this one.
        TabBar?.SetBackButton(OnBackAction, Str.BUTTON_BACK);
        MainMenu.MainMenu.Instance?.GetTopPanel().Config =
            m_isIntroFeature ? TopPanel.TopBarConfig.HuntingIntroTLE : TopPanel.TopBarConfig.HuntingTLE;
        var manager = GetHuntingTManager();
        // An ended event overrides any section asked for, such as the map after a match.
        if (manager.IsEventEnded(false))
            s_sectionAtStart = SectionType.Rewards;
        if (!PlayerProfile.Instance.IsHuntingInfoShown())
            Layers.CreatePopup<HuntingInfoPopup>(Layers.Popup.MM_HuntingInfo,
                HuntingInfoPopup.Path)?.Init(m_isIntroFeature, false);
        // With no previous section, rewards opened at the start are not taken for rewards opened
        // from the map.
        m_currentSection = SectionType.Length;
        SetActiveSection(s_sectionAtStart);
        UpdateRemainingTime(force: true);
    }

    protected override void OnHidden()
    {
        // Closing the sections here lets the next showing open its section afresh, with that
        // section's own steps for being shown.
        foreach (var section in Sections)
            section.Active = false;
        m_currentSection = SectionType.Length;
        TabBar?.SetBackButton(null, Str.BUTTON_BACK);
        MainMenu.MainMenu.Instance?.GetTopPanel().Config = TopPanel.TopBarConfig.Default;
    }

    protected override void OnUpdate() => UpdateRemainingTime(force: false);

    public void OnBackAction()
    {
        UiSound.Play(UiSound.Back);
        TabBar?.GetTLEHubInterface()?.BackFromSelection();
    }

    Widget[] Sections => [m_mainSelection.Widget, m_mapSelection.Widget, m_rewardsSelection.Widget];

    /// <summary>Shows one section; a section shown after its screen sets its own back button over the screen's.</summary>
    public void SetActiveSection(SectionType index)
    {
        var previous = m_currentSection;
        for (int i = 0; i < Sections.Length; i++)
        {
            // The other sections close before the chosen one opens. Passing Length matches no
            // index and closes them all.
            if (i != (int)index)
                Sections[i].Active = false;
        }
        if (index < SectionType.Length)
            Sections[(int)index].Active = true;
        // On being shown, the rewards section points its back button at Main. When the player came
        // from the map, this replaces it, so it has to run after the section is made active.
        if (index == SectionType.Rewards && previous == SectionType.Map)
            m_rewardsSelection.SetBackButton(SectionType.Map);
        m_currentSection = index;
        // The request is used up by any switch, so a later showing opens on Main unless the
        // section is set again.
        s_sectionAtStart = SectionType.Main;
    }

    public void GoToMainSelection() => SetActiveSection(SectionType.Main);

    public void MapButton()
    {
        UiSound.Play(UiSound.Button);
        SetActiveSection(SectionType.Map);
    }

    public void RewardsButton()
    {
        UiSound.Play(UiSound.Button);
        SetActiveSection(SectionType.Rewards);
    }

    public void InfoButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<HuntingInfoPopup>(Layers.Popup.MM_HuntingInfo, HuntingInfoPopup.Path)?.Init(m_isIntroFeature, true);
    }

    /// <summary>
    /// Once the event is over, an open level closes and only the ladder is left, to collect what the stars earned.
    /// </summary>
    public void UpdateRemainingTime(bool force)
    {
        var manager = GetHuntingTManager();
        long remaining = manager.GetRemainingTime();
        // The label is rewritten when forced, on the first reading, or when its displayed time
        // would change. Once both readings are negative it is left alone.
        if (force || !(m_lastRemainingTime < 0 && remaining < 0)
            && !Formatting.AreDisplayTimesEqual(m_lastRemainingTime, remaining)
            || !m_hasTime)
        {
            // The refresh marks the crossing into negative time: 4 then −1 triggers it, −1 then −2
            // does not, and neither does a first reading that is already negative.
            if (remaining < 0 && m_hasTime && m_lastRemainingTime >= 0)
                manager.ForceRefresh();
            m_remainingTimeText.Text = Formatting.EndsIn(remaining, Str.ENDS_IN_UPPERCASE);
            (m_lastRemainingTime, m_hasTime) = (remaining, true);
        }
        // Checked on every update, not just when the label changes. The time alone is not enough,
        // as the manager must also report the end; once the rewards are open the last test stops
        // this from repeating.
        if (remaining <= 0 && manager.IsEventEnded(false) && m_currentSection != SectionType.Rewards)
        {
            Layers.DestroyPopup(Layers.Popup.MM_HuntingLevel);
            SetActiveSection(SectionType.Rewards);
        }
    }
}
