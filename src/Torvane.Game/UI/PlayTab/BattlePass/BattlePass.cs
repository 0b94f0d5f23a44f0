using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>
/// The battle pass's screen, shown by the play tab in place of its home screen: the season's tiers with their free and
/// premium rewards, the player's progress, the tier unlock for tokens and the premium purchase on one tab, and the
/// season's challenges on the other. A season may end in a run of bonus tiers, shown through five rows that slide along it.
/// </summary>
public sealed partial class BattlePass : WidgetBehaviour
{
    public enum TabType
    {
        None = -1,
        Rewards,
        Challenges,
    }

    public const int MAX_VISIBLE_BONUS_TIERS = 5;

    /// <summary>The tab that other screens ask for before they show the pass; showing it always opens the rewards.</summary>
    public static TabType s_startTab = TabType.None;

    TabType m_tabIdx = TabType.None;
    int m_bpCurrentTier = -1;
    int m_bpCurrentTierXP = -1;

    static ChallengesManager Pass => ChallengesManager.Instance;

    static BattlePassSeason? Season => ChallengesManager.HasInstance ? Pass.m_currentSeason : null;

    /// <summary>The rows of tiers and of challenges, which every showing brings up to date or builds anew.</summary>
    readonly BuiltWhileShown m_rows;

    BattlePass() => m_rows = new(this, LetGoOfRows);

    public static Widget Create(out BattlePass screen) => (screen = new BattlePass()).Layout();

    public TabType SelectedTab => m_tabIdx;

    public int CurrentTier => m_bpCurrentTier;

    public IReadOnlyList<BattlePassRewardTierUI> TierRows => m_battlePassTiers;

    protected override void OnCreated()
    {
        m_rewardsTab.SetLabel(Strings.Get(Str.REWARDS));
        m_challengesTab.SetLabel(Strings.Get(Str.BATTLE_PASS_CHALLENGES));
        m_buyPremiumText.Text = Strings.Get(Str.BATTLE_PASS_BUY_PREMIUM);
        m_unlockTierButton.SetLabel(Strings.Get(Str.BATTLE_PASS_UNLOCK_TIER));
        m_help1.Text = Strings.Get(Str.BATTLE_PASS_HELP_COMPLETE_CHALLENGES);
        m_help2.Text = Strings.Get(Str.BATTLE_PASS_HELP_EARN_XP);
        m_help3.Text = Strings.Get(Str.BATTLE_PASS_HELP_UNLOCK_REWARDS);
        m_bonusTiersText.Text = Strings.Get(Str.BONUS_TIERS);
        UpdateSeasonName();
        CreateOffer();
        InitRewardsUI();
        if (ChallengesManager.HasInstance)
            Pass.OnSeasonChanged += OnSeasonChanged;
        m_foreshadow.Widget.Active = m_foreshadowSlot.Active = false;
        m_rewardsTab.RegisterOnSelectAction(SelectTabButton, (int)TabType.Rewards);
        m_challengesTab.RegisterOnSelectAction(SelectTabButton, (int)TabType.Challenges);
        m_rewardsScrollView.Scrolled += _ => OnRewardsScrolled();
        m_challengesScrollView.Scrolled += _ => UpdateHelpContainer();
    }

    protected override void OnStart()
    {
        m_foreshadow.GoToRewardCallback = ScrollToBattlePassTier;
        spriteLoadedCallbackMain += UpdateHeaderSprite;
    }

    protected override void OnShown()
    {
        MainMenu.MainMenu.Instance?.GetBottomPanel().SetBackButton(OnBackAction, Str.BUTTON_BACK);
        Subscribe(true);
        SetHeaderSprite(Season?.m_headerImageName);
        m_rows.Shown();
        if (ChallengesManager.HasInstance && Pass.m_shouldResetBattlePass)
        {
            ResetUI();
            Pass.m_shouldResetBattlePass = false;
        }
        else
        {
            if (m_battlePassTiers.Count == 0)
                InitRewardsUI();
            InitChallengesUI();
            RefreshXP();
        }
        PlayerProfile.Instance.UpdateBattlePassLastUnclaimedXP();
        RefreshRewards(false);
        m_offer.Reset();
        m_firstRun = true;
        Widget.SettleLayout();
        SelectTab(TabType.Rewards, true);
        s_startTab = TabType.None;
        ShopInterface.OnRefreshOnline += ForceRefreshBuyPremiumButton;
        Tweens.Sequence().Call(UpdateRewardsButton).For(this);
    }

    protected override void OnUpdate()
    {
        UpdateHeaderSprite(false);
        UpdateDisplayTimers();
        m_offer.UpdateForOnlineTransaction();
        m_offer.UpdateRefreshBuyPremiumButton();
        CheckBattlePassPremiumShownPopupOnStartup();
    }

    protected override void OnHidden()
    {
        MainMenu.MainMenu.Instance?.GetBottomPanel().SetBackButton(null, Str.BUTTON_BACK);
        Subscribe(false);
        ShopInterface.OnRefreshOnline -= ForceRefreshBuyPremiumButton;
        m_rows.Hidden();
    }

    protected override void OnDestroyed()
    {
        if (ChallengesManager.HasInstance)
            Pass.OnSeasonChanged -= OnSeasonChanged;
        spriteLoadedCallbackMain -= UpdateHeaderSprite;
    }

    void Subscribe(bool on)
    {
        if (!ChallengesManager.HasInstance)
            return;
        var pass = Pass;
        if (on)
        {
            pass.OnRefreshXP += RefreshXP;
            pass.OnRefreshRewards += RefreshRewards;
            pass.OnResetUI += ResetUI;
            pass.OnResetChallenges += InitChallengesUI;
            pass.OnRefreshChallenges += RefreshChallengesUI;
            pass.OnUpdateChallengeUI += UpdateChallengeUI;
            pass.OnClaimReward += UpdateRewardsButton;
        }
        else
        {
            pass.OnRefreshXP -= RefreshXP;
            pass.OnRefreshRewards -= RefreshRewards;
            pass.OnResetUI -= ResetUI;
            pass.OnResetChallenges -= InitChallengesUI;
            pass.OnRefreshChallenges -= RefreshChallengesUI;
            pass.OnUpdateChallengeUI -= UpdateChallengeUI;
            pass.OnClaimReward -= UpdateRewardsButton;
        }
    }

    void CalculateTier()
    {
        if (!ChallengesManager.HasInstance)
            return;
        m_bpCurrentTier = Pass.CalculateTier(out int inside);
        m_bpCurrentTierXP = inside;
    }

    List<BattlePassTier> SeasonTiers => Season?.m_battlePassTiers ?? [];

    public void SelectTabButton(int idx)
    {
        if ((TabType)idx == m_tabIdx)
            return;
        UiSound.Play(UiSound.Tab);
        SelectTab((TabType)idx, true);
    }

    /// <summary>
    /// The tier that the rewards open at: the current one, or an earlier one whose reward still waits to be claimed, so that
    /// the tab's count of waiting rewards always has one of them in view.
    /// </summary>
    int FirstTierShown()
    {
        int waiting = ChallengesManager.HasInstance ? Pass.GetFirstUnclaimedTier() : -1;
        return waiting >= 0 && waiting < m_bpCurrentTier ? waiting : m_bpCurrentTier;
    }

    void SelectTab(TabType idx, bool scrollTo)
    {
        m_tabIdx = idx;
        bool challenges = idx == TabType.Challenges;
        m_challengesContainer.Active = challenges;
        m_rewardsContainer.Active = !challenges;
        m_challengesTab.SetSelected(challenges);
        m_rewardsTab.SetSelected(!challenges);
        if (challenges)
        {
            if (scrollTo)
                m_challengesScrollView.Offset = 0;
        }
        else
        {
            CalculateTier();
            GoToBattlePassTier(FirstTierShown(), false);
        }
        // The strip stands where it would had the player scrolled there from the top.
        float offset = challenges ? m_challengesScrollView.Offset : m_rewardsScrollView.Offset;
        PlaceHelpStrip(offset / 3, offset);
        m_lastPos = offset;
    }

    void UpdateSeasonName()
    {
        var season = Season;
        m_seasonNameText.Text = season is null || season.m_strName == 0 ? "" : Strings.Get(season.m_strName);
        m_seasonNumberText.Text = Strings.Format(Str.BATTLE_PASS_SEASON, season?.m_seasonIndex ?? 0);
    }

    void OnSeasonChanged()
    {
        UpdateSeasonName();
        RequestHeaderSprite();
    }

    void ResetUI()
    {
        InitRewardsUI();
        InitChallengesUI();
        m_forshadowTier = -1;
        RefreshXP();
    }

    /// <summary>
    /// An ended season may be left only once everything is reached and claimed, or when the player accepts losing it.
    /// </summary>
    public void OnBackAction()
    {
        UiSound.Play(UiSound.Button);
        var playTab = MainMenu.MainMenu.Instance?.m_playTab;
        if (ChallengesManager.HasInstance && Pass.IsSeasonEnded())
        {
            if (!Pass.CanLeaveEndedSeason())
            {
                var popup =
                    Layers.CreatePopup<GenericMessageYesNoPopup>(Layers.Popup.GenericMessageYesNo, GenericMessageYesNoPopup.Path);
                popup?.Init(Strings.Get(Str.SEASON_PASS_ENDED_TITLE), Strings.Get(Str.SEASON_PASS_ENDED_DESC),
                    topBarCloseButton: true);
                popup?.SetAcceptCallback(() =>
                {
                    Pass.OnLeaveEndedSeason();
                    playTab?.SwitchToMainSelectionFromBattlePass();
                });
                return;
            }
            Pass.OnLeaveEndedSeason();
        }
        playTab?.SwitchToMainSelectionFromBattlePass();
    }
}
