/*
 * Gives the profile's fields their first values, grouped by the save version that introduced them.
 * Apply walks the table below from top to bottom once the members read from every document are in
 * place: a document at or above a group's version has that group's members read, and a lower one
 * runs its first values and then its migration, if it has one. The steps work on the profile's own
 * fields, so a later one sees what earlier groups read or set, and members marked AfterMigration
 * are read over the result. A migrated profile is saved at the current version, so its steps do
 * not run again on the next load.
 */
namespace Torvane.Economy;

// Every save version that added members has a step that gives their fields a first value. A new player runs all steps; an older
// document runs the step of each group that it lacks.
public partial class PlayerProfile
{
    /// <summary>
    /// Given to a player whose done flag is set, in place of the step that Save holds.
    /// </summary>
    const int LastGachaUpgradesTutorialStep = 16;
    const int LastEquipWeaponTutorialStep = 10;
    /// <summary>
    /// Also the stride of the old flat list: attribute 3 at rarity 2 is entry 3 * 4 + 2 = 14.
    /// Without the bound, rarity 4 of attribute 0 would read entry 4, which belongs to attribute 1.
    /// </summary>
    const int OldPartRarities = 4;
    /// <summary>
    /// With 4 rarities the last entry read is 7 * 4 + 3 = 31; a shorter list yields 0 for what it
    /// lacks.
    /// </summary>
    const int OldPartAttributes = 8;

    /// <param name="Since">The first save version that has the group's members.</param>
    /// <param name="Migrate">What only an older document needs on top of the first values.</param>
    sealed record VersionGroup(int Since, Action<PlayerProfile> FirstValues, Action<PlayerProfile>? Migrate = null);

    /// <summary>
    /// Keep the versions ascending, since steps build on earlier groups. A document of version 52
    /// has the groups up to 51 read and runs those from 54 on. Apply picks members by an exact
    /// match with Since, so a member whose version has no row here, and is neither Always nor
    /// AfterMigration, would never be read.
    /// </summary>
    static readonly VersionGroup[] s_versionGroups =
    [
        new(48, p => p.FirstRun_BiggerThan_047()),
        new(49, p => p.FirstRun_BiggerThan_048()),
        new(51, p => p.FirstRun_BiggerThan_050()),
        new(54, p => p.FirstRun_BiggerThan_053()),
        new(56, p => p.FirstRun_BiggerThan_055(), p => p.MigrateLeaguesAndPiggyBank()),
        new(58, p => p.FirstRun_BiggerThan_057(), p => p.m_blackjackUnlockedDisplayed = p.m_tleUnlockedDisplayed),
        new(59, p => p.FirstRun_BiggerThan_058(), p => p.MigrateRunningEventsToTwoTracks()),
        new(60, p => p.FirstRun_BiggerThan_059()),
        new(62, p => p.FirstRun_BiggerThan_061()),
        new(64, p => p.FirstRun_BiggerThan_063()),
        new(65, p => p.FirstRun_BiggerThan_064()),
        new(66, p => p.FirstRun_BiggerThan_065()),
        new(67, p => p.FirstRun_BiggerThan_066()),
        new(68, p => p.FirstRun_BiggerThan_067(), p => p.m_singularEngagedSent = true),
    ];

    void FirstRun_BiggerThan_047()
    {
        var settings = Save.Instance;
        // The done flag outranks the saved step: when set, the state is 16 whatever Save says.
        m_gachaUpgradesTutorialStateId =
            m_gachaUpgradesTutorialDone ? LastGachaUpgradesTutorialStep : settings.GetGachaAndUpgradesStepId();
        m_equipWeaponTutorialStateId =
            m_equipWeaponTutorialDone ? LastEquipWeaponTutorialStep : settings.GetEquipWeaponTutorialStateId();
        m_lotteryUnlockedDisplayed = m_boostersUnlockedPopupDisplayed = false;
    }

    void FirstRun_BiggerThan_048()
    {
        ClearSeason(seasonIndex: -1);
        m_premiumUnlocked = m_battlepassUnlockedPopupDisplayed = m_TrophyPasspremiumUnlocked = false;
        m_battlePassCheatTime = m_lastPlayedArenaTime = 0;
        m_claimedTrophyPassRewards = [];
        m_claimedTrophyPassPremiumRewards = [];
        m_chestsQueue.Clear();
        m_debugChestQueueSize = CHEST_QUEUE_SIZE;
    }

    void FirstRun_BiggerThan_050()
    {
        m_lastBattlePassPremiumReminderTime = m_tournamentCheatTime = m_scoreAttackCheatTime = 0;
        m_tournamentCounter = m_scoreAttackEventIndex = m_scoreAttackTickets = 0;
        m_scoreAttackPlayerInfo.Reset();
        m_tleUnlockedDisplayed = false;
    }

    void FirstRun_BiggerThan_053()
    {
        m_dailyInterstitialAdsCount = m_blackjackEventIndex = m_unlockedChests = m_earnedHCBalloons = 0;
        m_lastDailyInterstitialShownTimestamp = m_lastHCBalloonSpawnTime = 0;
        m_gachaFullSlotsTutorialDone = m_scoreAttackTutorialPlayed = m_blackjackInfoShown = false;
        m_blackjackPlayerInfo.Reset();
        SetPiggyBankExpiry(0, null);

        m_timeZone = CTime.GetTimeZone();
        ComputeFirstDayAndWeek();
        // Kept as an offset from m_appStartTime, which lets it fit an int; a week that began
        // before that time gives a negative number.
        m_leagueStartTime = (int)(GetCurrentWeekStartTime() - m_appStartTime);
        foreach (var period in new[] { m_battlePassSeasonal, m_battlePassDaily, m_battlePassWeekly })
        {
            // Zero stands for no end time and must stay zero, so it is not converted. The periods
            // are objects, so the change reaches the profile's own. Converting twice would shift
            // the time twice; a document of version 54 or later skips this step.
            if (period.m_endTime != 0)
                period.m_endTime = CTime.ConvertLocalTimeToUtcTime(period.m_endTime);
        }
    }

    void FirstRun_BiggerThan_055()
    {
        m_survivalPlayerInfo.Reset();
        m_survivalInfoShown = m_survivalMultishotTutorialDone = m_canShowLeagueUpdatePopup = false;
        m_survivalMaxStageRecord = m_survivalMaxWaveRecord = 0;
        m_survivalCheatTime = 0;
        m_leagueId = "";
    }

    void MigrateLeaguesAndPiggyBank()
    {
        // Overrides the false that the group's first values have just set, so this has to run
        // after them.
        m_canShowLeagueUpdatePopup = true;
        MapPiggyBankTiersAfterUpdate();
        // Only ever turns the flag on: an event that has started and has a score above 0 counts as
        // seen, while one with score 0 leaves the flag as it was.
        m_blackjackInfoShown |= m_blackjackPlayerInfo is { startTime: > 0, score: > 0 };
    }

    void FirstRun_BiggerThan_057()
    {
        // Apply has already summed the trophies into the total, so the record starts at the
        // current total: 10, 20 and 0 give 30.
        m_maxTrophies = m_totalTrophies;
        m_totalSoftCurrency = 0;
        m_survivalUnlockedDisplayed = m_blackjackUnlockedDisplayed = false;
        m_refreshDealsCount = m_totalBullseyes = m_totalSATargetsDestroyed = m_totalTiebreakersWon = m_maxWinStreak = 0;
    }

    void FirstRun_BiggerThan_058()
    {
        m_scoreAttackPlayerInfoPremium.Reset();
        m_blackjackPlayerInfoPremium.Reset();
        m_blackjackIsPremium = m_scoreAttackIsPremium = false;
        m_blackjackPremiumNotification = m_scoreAttackPremiumNotification = true;
        m_scoreAttackTicketsPremium = 0;
        m_rewardedLeagues = [];
    }

    void MigrateRunningEventsToTwoTracks()
    {
        // The end time is updated before the copy below, so that the copy is taken from the
        // updated record.
        if (m_scoreAttackPlayerInfo.startTime > 0)
            ScoreAttackManager.UpdateEndTime(m_scoreAttackPlayerInfo);
        // The premium record was reset just before, so a different start time means it does not
        // yet describe the running event; equal ones leave it alone.
        if (m_scoreAttackPlayerInfoPremium.startTime != m_scoreAttackPlayerInfo.startTime)
            m_scoreAttackPlayerInfoPremium.CopyEvent(m_scoreAttackPlayerInfo);

        if (m_blackjackPlayerInfo.startTime > 0)
            BlackjackTLEManager.Instance.UpdateEndTime(m_blackjackPlayerInfo);
        if (m_blackjackPlayerInfoPremium.startTime != m_blackjackPlayerInfo.startTime)
        {
            m_blackjackPlayerInfoPremium.CopyEvent(m_blackjackPlayerInfo);
            // Set after the copy, so the premium track begins with the configured lives whatever
            // the copy left there.
            m_blackjackPlayerInfoPremium.lives = BlackjackTLEManager.Instance.m_config.m_initialLives;
        }
    }

    void FirstRun_BiggerThan_059() => MetaTLE_Reset();

    void FirstRun_BiggerThan_061()
    {
        ChainedIAP_Reset();
        m_achievementChallenges = [];
        m_dailyChallenges = [];
        m_completeAllDailyTasksTask = new();
        m_lotteryWheelEndMilestoneCooldown = m_lastDailyTasksResetTime = m_dailyTasksCheatTime = m_blackjackCheatTime = 0;
        m_leaguesUnlockedDisplayed = m_dailyTasksUnlockedDisplayed = m_lastBattlePassPremiumShownPopupOnStartup = false;
        m_playerAvatar = "";
        // Only the stage is set; the rest of the record keeps what it holds.
        m_tournamentPlayerInfo.stage = TournamentStage.Final;
    }

    void FirstRun_BiggerThan_063()
    {
        m_extraChestSlot = new();
        m_chestSlotsFullReminderTimer = m_careerXP = m_winAfterFailStreakCooldown = 0;
        ShopAds_Reset();
        m_careerTasks.Clear();
        m_isPlayerNameClean = false;
        m_winMatchesAfterUpgrade.Clear();
        m_failStreak = 0;
        m_collectibleEquippedReticle = OwnOnly(m_collectibleReticlesMap, Collectibles.Instance.GetDefaultReticle());
        // An empty old list means there is nothing to convert, and the part table stays as it is
        // instead of being rebuilt with zeros.
        if (m_partCurrenciesDeprecated.Count > 0)
            m_partCurrencies = PartTable(OldPartCount);
    }

    /// <summary>The old list runs attribute by attribute, and knows neither shotguns nor mythical parts.</summary>
    int OldPartCount(int rarity, int attribute) => rarity < OldPartRarities && attribute < OldPartAttributes
        ? m_partCurrenciesDeprecated.ElementAtOrDefault(attribute * OldPartRarities + rarity)
        : 0;

    void FirstRun_BiggerThan_064()
    {
        MovieMarathon_Reset();
        ResetPremiumBattlePassLastDay();
        m_noAdsLotteryWheelExpiryTime = m_noAdsLotteryWheelCheatTime = m_huntingIntroCheatTime = 0;
        m_huntingIntroPlayerInfo.Reset();
        m_huntingModeUnlockedDisplayed = m_huntingModeUnlocked = m_freeChestUnlocked = false;
    }

    void FirstRun_BiggerThan_065()
    {
        m_shootingGalleryRewards.Clear();
        m_huntingIntroTLEUnlockedDisplayed = m_huntingInfoShown = m_huntingTutorialDone = m_huntingTleTutorialDone = false;
        m_shootingGalleryUnlockedDisplayed = m_freeChestAvailableTracking = false;
        m_shootingGalleryTime = m_coinsByAdsLastTime = 0;
        m_shootingGalleryRetries = m_shootingGalleryRuns = 0;
        LuckyDraw_Reset();
        CurrencySpent_Reset();
        // ReadCalibers stops at the shorter of the game's calibers and the document's, so an older
        // document may say nothing of this one. Its equipped weapon is granted here because
        // equipment has to be owned.
        GiveStarterWeapon(Armory.CaliberType.SG_ShortRange, GetEquippedWeapon(Armory.CaliberType.SG_ShortRange));
    }

    void FirstRun_BiggerThan_066()
    {
        m_trophiesPlayerInfo.Reset();
        m_huntingTlePlayerInfo.Reset();
        // Padding the empty list to RarityCount entries makes each rarity a valid index before any
        // card is owned.
        m_wildCards = Padded<int>([], RarityCount);
        m_newTournamentEnrolledFirstTime = m_tournamentChangedPopupDisplayed = false;
        m_tournamentTickets = m_tournamentTier = m_tournamentMaxTierReached = m_tournamentSeasonMaxTierReached = 0;
        m_tournamentMaxTierReachedTime = m_underpoweredPopupReminderTimer = 0;
        m_tournamentTierRewardsCollected = [];
        m_lastTournamentSeasonIdentifier = "";
    }

    /// <summary>
    /// This group's version equals PLAYER_PROFILE_VERSION, so every document that is migrated at
    /// all passes through this step, whichever earlier ones it skips.
    /// </summary>
    void FirstRun_BiggerThan_067()
    {
        m_repairShop.Clear();
        m_weaponPerkMap.Clear();
        m_uaMinigameTutorialDone = m_weaponPerksTooltipSeen = m_hofUnlocked = false;
        m_uaMinigameLastTimePlayed = m_uaMinigameCheatTime = m_hofCheatTime = m_lastHOFResetTime = 0;
        m_hofTrophies = m_hofMaxTrophies = m_hofWins = m_hofFails = 0;
        m_hofRewardsStatus = [];
        m_hofModifiers = [];
    }
}
