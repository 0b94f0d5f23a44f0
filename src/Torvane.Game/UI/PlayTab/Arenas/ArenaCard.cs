using Quillary;
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.Shop;
using Torvane.UI.MainMenu;
using Torvane.UI.Tabs;

namespace Torvane.UI.PlayTab;

/// <summary>
/// One card of the arena carousel, or the hall of fame's: the arena's picture and trophies, what it pays and costs, and the
/// way into it, through the checks that come before a match.
/// </summary>
public sealed partial class ArenaCard : WidgetBehaviour
{
    /// <summary>
    /// One arena's look: sprite names of the tall background and the picture, and the name of the arena's text.
    /// </summary>
    public sealed record CardDesign(string BigBackground, string Image, string ArenaName)
    {
        public Str ArenaNameStrId { get; } = Enum.TryParse<Str>(ArenaName, out var id) ? id : Str.UNDEFINED_STRING;
    }

    /// <summary>Only these arenas offer a practice match for an advertisement.</summary>
    static readonly int[] s_practiceArenas = [3, 4];

    /// <summary>The first match in this arena skips the recommendation, so that a new player is not warned off it.</summary>
    const int FIRST_RECOMMENDATION_FREE_ARENA = 2;

    /// <summary>How much of the card's texts and buttons shows over its picture; the carousel fades them on its flattened
    /// neighbours, whose buttons, unseen, take no press.</summary>
    public float ContentOpacity
    {
        set => (m_content.Opacity, m_content.Active) = (value, value > 0);
    }

    const float PADDING_WITH_PASS = 25;
    const float PADDING = 10;

    readonly ProfileWatch m_profileWatch = new();

    /// <summary>The arena's content while a download of it is followed.</summary>
    readonly EventDownload m_download;

    /// <summary>The premium pass that the card's pass button sells; made with the card's stand-ins.</summary>
    PremiumPassSale m_passSale = null!;
    long m_lastRemainingEntryTime;
    bool m_isEntryTimeEndedTextSet;
    long m_latestHOFResetTime = -1;
    bool mIsExercise;
    bool isWait;
    Routine? m_guide;

    ArenaCard() => m_download = new(this);

    /// <summary>From 0; -10 is the hall of fame; -1 until <see cref="Init"/>.</summary>
    public int Id { get; set; } = -1;

    static PlayerProfile Profile => PlayerProfile.Instance;

    bool IsHallOfFame => Id == DesignConfig.HALL_OF_FAME_ARENA_IDX;

    Armory.ArenaInfo Arena => Armory.Instance.GetArenaInfo(Id) ?? new Armory.ArenaInfo();

    bool HasDesign => IsHallOfFame || Id >= 0 && Id < ArenaCardsConfig.Cards.Count;

    bool IsUnlocked => IsHallOfFame ? Profile.IsHallOfFameArenaUnlocked() : Id >= 0 && Id < Profile.GetUnlockedArenas();

    /// <summary>
    /// A new player between the first match and the second, whom the guide leads to the first arena's play button.
    /// </summary>
    static bool IsFirstMatchPlayer => Profile.GetWins(0) + Profile.GetFails(0) == 1;

    static RoundsConfigManager Rounds => RoundsConfigManager.Get();

    List<Armory.CaliberType> Calibers => Rounds.GetAllCaliberTypes(Id, MatchType.Progression);

    protected override void OnCreated()
    {
        m_tutorialHand.Active = false;
        m_prizeTitle?.Say(Str.ARENA_PRIZE_TITLE);
        m_winLabel.Say(Str.ARENA_WIN);
        m_loseLabel.Say(Str.ARENA_LOSE);
        m_buttonPlay.SetLabel(Strings.Get(Str.ARENA_ENTRY_FEE_TITLE));
        m_buttonPlayLocked.SetLabel(Strings.Get(Str.ARENA_ENTRY_FEE_TITLE));
        m_unlockTitle.Say(Str.UNLOCKS_AT);
        m_arenaLabel.Say(Str.NEW_ARENA);
        m_soonLabel.Say(Str.COMING_SOON);
        m_passSale = new(m_shopFakePremium, m_shopFakePremiumPlus, PlayerProfile.PendingTransactionSource.BattlepassArenaCard);
        InitBattlepass();
    }

    protected override void OnStart()
    {
        EventCenter.AddListener(EventType.FindingOpponentShowEvent, CloseMask);
        EventCenter.AddListener(EventType.FindingOpponentCloseEvent, ShowMask);
    }

    protected override void OnDestroyed()
    {
        EventCenter.RemoveListener(EventType.FindingOpponentShowEvent, CloseMask);
        EventCenter.RemoveListener(EventType.FindingOpponentCloseEvent, ShowMask);
    }

    /// <summary>
    /// Finds the premium passes that the card's pass button sells; again at each press, since the card may have been made
    /// before the online catalogue arrived.
    /// </summary>
    void InitBattlepass() => m_passSale.InitBattlepass();

    public void Init(int id)
    {
        Id = id;
        m_QL_ButtonWatchAD.Active = !IsHallOfFame && s_practiceArenas.Contains(id);
        m_battlepassButton.SetLabel(Strings.Get(IsHallOfFame ? Str.REWARDS : Str.FREE));

        m_foreshadowContainer.Active = !HasDesign;
        m_availableContainer.Active = HasDesign;
        if (!HasDesign)
            return;

        var arena = Arena;
        if (IsHallOfFame)
        {
            m_arenaTitle.Say(Str.ARENA_HOF_NAME);
            m_arenaIndex.Say(Str.ARENA_HOF_SUBNAME);
            m_buttonPlay.SetCurrencyType(PlayerProfile.CurrencyType.HardCurrency);
            m_buttonPlayLocked.SetCurrencyType(PlayerProfile.CurrencyType.HardCurrency);
            m_modifiersRefreshText?.Text = Strings.Format(Str.HOF_MODIFIERS_REFRESH_IN, Formatting.GetDisplayTime(86400));
            ShowDesign(ArenaCardsConfig.HallOfFame);
        }
        else
        {
            m_qlChestImg?.Sprite = ChestAtlas.Instance.GetClosedChestSprite(Gacha.Instance.GetNewChestDescription());
            ShowDesign(ArenaCardsConfig.Cards[id]);
            m_arenaIndex.Text = Strings.Format(Str.ARENA_INDEX, id + 1);
            m_prizeValue.Text = Formatting.GetStringWithDecimalSeparator(arena.prize);
        }
        m_buttonPlay.SetValue(arena.entry_fee);
        m_buttonPlayLocked.SetValue(arena.entry_fee);
        Refresh().Forget();
    }

    void ShowDesign(CardDesign design)
    {
        m_background.Sprite = Sprites.Get(design.BigBackground);
        m_image.Sprite = Sprites.Get(design.Image);
        if (!IsHallOfFame)
            m_arenaTitle.Say(design.ArenaNameStrId);
    }

    /// <summary>Redraws the card from the profile.</summary>
    /// <summary>
    /// What a win brings and a defeat costs with the trophies held here, as the popup before the match says: no more than
    /// the arena's cap leaves room for, and never more than the player holds. The hall of fame plays for its own trophies.
    /// </summary>
    void ShowStakes(int trophies)
    {
        var (win, lose) = IsHallOfFame ? (Arena.win_trophies, Arena.lose_trophies)
            : ArenaFindingOpponent.TrophiesAtStake(trophies, Arena);
        m_winValue.Text = ArenaFindingOpponent.StakeText(Str.BATTLE_PASS_CHALLENGE_PROGRESS, win);
        m_loseValue.Text = ArenaFindingOpponent.StakeText(Str.BATTLE_PASS_CHALLENGE_RESET, lose);
    }

    public async Task Refresh()
    {
        if (!HasDesign)
            return;

        int trophies = Profile.GetTrophies(Id), capping = Arena.trophy_capping;
        m_trophyText.Text = trophies < capping ? Formatting.GetProgressText(trophies, capping) : Strings.Get(Str.MAX_LEVEL);
        m_trophyProgress.Progress = capping > 0 ? Math.Min((float)trophies / capping, 1) : 1;
        ShowStakes(trophies);
        SetRecommended();

        bool unlocked = IsUnlocked;
        m_cardOverlay.Active = m_footerOverlay.Active = m_unlockContainer.Active = !unlocked;
        // Its bar would read 0 of the arena's cap just under the total that unlocks it: two numbers of different rules.
        m_trophyRow.Opacity = unlocked ? 1 : 0;
        m_unlockValue.Text = Formatting.GetStringWithDecimalSeparator(Arena.trophy_requirement);
        m_hallOfFameArrows?.Active = unlocked;
        m_qlUnlockContainer.Active = false;

        if (m_download.IsDownloading)
        {
            ShowOnlyDownload();
            await RefreshDownloadButton();
        }
        else
        {
            RefreshPlayButton();
        }

        m_tutorialHand.Active = false;
        if (Id == 0 && IsFirstMatchPlayer)
        {
            m_tutorialHand.Active = true;
            StartGuide();
        }
    }

    void ShowOnlyDownload()
    {
        foreach (var button in (Widget[])[m_battlepassButton.Widget, m_buttonPlay.Widget, m_buttonFree.Widget,
                     m_buttonRepair.Widget, m_buttonPlayLocked.Widget, m_buttonFreeLocked.Widget])
            button.Active = false;
        if (!IsHallOfFame)
            m_QL_ButtonWatchAD.Active = false;
        m_buttonDownload.Widget.Active = true;
    }

    /// <summary>Which buttons the card offers: play, free, repair, the locked ones, and the pass.</summary>
    public void RefreshPlayButton()
    {
        bool free = !IsHallOfFame && Profile.IsFreeMatch(Id);
        bool pass = !IsHallOfFame && !free && ChallengesManager.Instance.CanPlayFreeArenaMatch();
        bool paid = !free && !pass;
        bool unlocked = IsUnlocked;
        bool broken = HasBrokenWeapon() && !(Id >= 0 && Rounds.IsTutorialMatch(Id));

        var look = ButtonsFor(unlocked, broken, paid, IsHallOfFame,
            BattlePass.CanBuyPremium() && !Profile.IsBattlePassPremiumUnlocked());
        // The hall of fame's rewards button stays away until the play tab can show the rewards.
        m_battlepassButton.Widget.Active = look.BattlePass
            && (!IsHallOfFame || MainMenu.MainMenu.Instance?.GetPlayTab()?.HasScreen(PlayTab.SelectionType.HOFRewards) == true);
        m_buttonPlay.Widget.Active = look.Play;
        m_buttonFree.Widget.Active = look.Free;
        m_buttonRepair.Widget.Active = look.Repair;
        m_buttonPlayLocked.Widget.Active = look.LockedPlay;
        m_buttonFreeLocked.Widget.Active = look.LockedFree;
        m_buttonDownload.Widget.Active = false;
        if (m_QL_ButtonWatchAD.Active || s_practiceArenas.Contains(Id))
            m_QL_ButtonWatchAD.Active = !IsHallOfFame && s_practiceArenas.Contains(Id) && look.Practice;

        float left = unlocked && m_battlepassButton.Widget.Active && m_battlepassButton.Button.Interactable
            ? PADDING_WITH_PASS : PADDING;
        m_layoutGroup.Set<Layout>(layout => layout.Padding = layout.Padding with { Left = left });
        m_premiumPass.Active = pass;
    }

    /// <summary>The buttons of each state of a card; see <see cref="RefreshPlayButton"/>.</summary>
    internal readonly record struct ButtonLook(
        bool BattlePass, bool Play, bool Free, bool Repair, bool Practice, bool LockedPlay, bool LockedFree);

    internal static ButtonLook ButtonsFor(bool unlocked, bool broken, bool paid, bool hallOfFame, bool canBuyPass) =>
        (unlocked, broken) switch
        {
            (true, false) => new(canBuyPass || hallOfFame, paid, !paid, false, paid, false, false),
            (true, true) => new(hallOfFame, false, false, true, true, false, false),
            _ => new(false, false, false, false, paid, paid, !paid),
        };

    bool HasBrokenWeapon() => Game.Instance.IsEnergySystemActive() && Game.Instance.HasBrokenWeapon(Calibers);

    /// <summary>Whether the equipped weapons reach what the arena recommends.</summary>
    void SetRecommended()
    {
        bool risky = Calibers.Exists(caliber =>
            Profile.GetEquippedRecommendedAttribute(caliber) < Arena.GetRecommendedLevel(caliber));
        m_statusIcon.Color = risky ? MenuUtils.COLOR_RED : MenuUtils.COLOR_GREEN;
        m_statusLabel.Text = Strings.Format(Str.LOADOUT_STATUS, risky
            ? "<color=#ff4d4d>" + Strings.Get(Str.RECOMMENDED_RISKY)
            : "<color=#3cff00>" + Strings.Get(Str.RECOMMENDED_OK));
    }

    protected override void OnUpdate()
    {
        if (isWait)
            return;

        if (m_profileWatch.HasChanged())
            Refresh().Forget();
        else if (m_download.IsDownloading)
            FollowDownload().Forget();

        if (HOFManager.Instance.IsActive())
        {
            UpdateHOFModifiersTimer();
            UpdateHOFModifiers();
        }
    }

    async Task FollowDownload()
    {
        isWait = true;
        try
        {
            await RefreshDownloadButton();
        }
        finally
        {
            isWait = false;
        }
    }

    /// <summary>The hall of fame's modifiers change each day; the card counts down to the next change.</summary>
    void UpdateHOFModifiersTimer()
    {
        if (m_modifiersRefreshText is null)
            return;

        long remaining = HOFManager.Instance.GetRemainingTime();
        if (m_lastRemainingEntryTime < 0 && m_isEntryTimeEndedTextSet
            || Formatting.AreDisplayTimesEqual(m_lastRemainingEntryTime, remaining))
            return;

        m_lastRemainingEntryTime = remaining;
        if (remaining >= 0)
        {
            m_modifiersRefreshText.Text = Strings.Format(Str.HOF_MODIFIERS_REFRESH_IN, Formatting.GetDisplayTime(remaining));
            m_isEntryTimeEndedTextSet = false;
        }
    }

    void UpdateHOFModifiers()
    {
        if (m_modifiers.Count == 0)
            return;

        if (Profile.GetLastHOFResetTime() != m_latestHOFResetTime)
        {
            m_latestHOFResetTime = Profile.GetLastHOFResetTime();
            SetHOFModifiers(Profile.GetHOFModifiers());
        }
        if (TournamentModifiers.Instance.GetHOFDebugModifiers().Count > 0)
            SetHOFModifiers(TournamentModifiers.Instance.GetCurrentHOFModifiers());
    }

    void SetHOFModifiers(List<TournamentModifiers.Type> modifiers)
    {
        for (int i = 0; i < m_modifiers.Count; i++)
        {
            var type = i < modifiers.Count ? modifiers[i] : TournamentModifiers.Type.None;
            m_modifiers[i].Widget.Active = type != TournamentModifiers.Type.None;
            m_modifiers[i].Sprite = Sprites.Find($"icons/tournaments/Modifier_{type}");
        }
    }

    void StartGuide()
    {
        m_guide?.Stop();
        m_guide = StartRoutine(GuideToPlay());
    }

    /// <summary>Waits until the play button has its place, then opens the guide's hole over it.</summary>
    IEnumerable<Wait> GuideToPlay()
    {
        var play = m_buttonFree.Widget.Active ? m_buttonFree.Widget : m_buttonPlay.Widget;
        while (!GuideMask.TryShowOver(play))
            yield return Wait.NextFrame;
    }

    void ShowMask()
    {
        if (Id == 0 && IsFirstMatchPlayer)
            StartGuide();
    }

    void CloseMask()
    {
        if (Id == 0 && IsFirstMatchPlayer)
        {
            m_guide?.Stop();
            GuideMask.Self?.Close();
        }
    }
}
