/*
 * Builds the state of a new player one group of fields at a time and writes it out once. FirstRun
 * drives the Start methods, which assign fields directly or empty collections in place.
 * StartIdentity comes first, because it stamps the creation time that profile seconds count from
 * and that StartChests reads. The version groups follow, and the save comes last so that it holds
 * the complete profile.
 */
namespace Torvane.Economy;

public partial class PlayerProfile
{
    public const int DEFAULT_SOFT_CURRENCY = 500;
    public const int DEFAULT_HARD_CURRENCY = 10;

    /// <summary>
    /// Gives every saved field a new player's value. Fields that later save versions introduced get theirs from the migration
    /// steps, so that a new player and an old document agree on them.
    /// </summary>
    void FirstRun(bool forceOnline)
    {
        StartIdentity();
        StartCurrencies();
        StartProgress();
        StartChests();
        StartRewardFeatures();
        StartFlags();
        StartWeapons();
        StartCollectibles();
        StartPartnerFeatures();
        ResetBoosters();
        // These run after the Start methods, so a group can rely on m_appStartTime, and its value
        // wins where both write the same field.
        foreach (var group in s_versionGroups)
            group.FirstValues(this);
        SaveJson(forceOnline);
    }

    void StartIdentity()
    {
        m_appStartTime = Now;
        // Assigned directly and not through SetName, which would mark the name as chosen and post
        // it to the partner's server.
        m_name = PlayerNames.Default(numbers => Dice.Range(0, numbers));
        m_hasSetName = false;
        // Below MINIMUM_AGE, so IsAgeSet stays false until a sufficient age is stored.
        m_age = 0;
        m_gender = Gender.None;
    }

    void StartCurrencies()
    {
        m_softCurrency = DEFAULT_SOFT_CURRENCY;
        // The whole starting amount counts as free; the purchased balance is held apart and starts
        // at zero.
        m_hardCurrencyFree = DEFAULT_HARD_CURRENCY;
        m_hardCurrencyPurchased = 0;
        m_partCurrenciesDeprecated.Clear();
        m_partCurrencies = PartTable((_, _) => 0);
        m_onlineTransactions = [];
        m_offlineTransactions = [];
        m_giftCCTransactions = [];
    }

    void StartProgress()
    {
        Array.Clear(m_trophies);
        m_totalTrophies = m_maxTrophies = 0;
        m_xp = 0;
        m_unlockedArenas = 1;
        // Arena indexes start at 0 and the hall of fame is -10, so -1 names no arena.
        m_lastPlayedArena = -1;
        m_playedCaliberTypes = 0;
        m_winsList.Clear();
        m_failsList.Clear();
        m_totalWins = m_totalFails = m_streak = 0;
        m_league = 0;
        m_leagueScore = 0;
        m_tournamentPlayerInfo.Reset();
        m_tournamentEnrolledFirstTime = false;
    }

    void StartChests()
    {
        m_chestSlots = Fresh<ChestSlotData>(CHEST_SLOTS_COUNT);
        m_pendingGachas = [];
        m_gameplayChests = m_unlockedChests = 0;
        m_freeChestLastDay = 0;
        m_freeChestIndex = -1;
        m_freeChestStartTime = 0;
        // This is clock second 0 expressed in profile seconds: for a profile created at clock
        // second 1,000 it is -1,000, so the time elapsed since then equals the whole clock
        // reading. It needs m_appStartTime to be set already.
        m_skipChestStartTime = -m_appStartTime;
        m_skipChestCount = 0;
        m_mysteryRewardLastDay = m_mysteryRewardCount = 0;
    }

    void StartRewardFeatures()
    {
        m_dailyRewards = new();
        // GetCurrentDay gives 0 on the first day, so a 0 here would already look like today; -1
        // does not.
        m_dailyDealsDay = -1;
        m_dailyDealsAdsCount = m_refreshDealsCount = 0;
        m_playerGiftLastDay = m_playerGiftCount = 0;
        m_lotteryWheelAdsCount = m_lotteryWheelLastSpinDay = 0;
        m_lotteryMilestoneData = [];
        m_shouldResetLotteryMilestone = false;
        m_lastHCBalloonSpawnTime = 0;
        m_piggyBankTier = 0;
        m_piggyBankCurrencyAmount = PiggyBank.Instance.GetFirstRunStartingValue();
    }

    void StartFlags()
    {
        m_boltActionTutorialDone = m_semiAutoTutorialDone = m_windTutorialDone = m_blackjackTutorialDone = false;
        m_firstDuelEndOwed = false;
        m_tournamentTutorialPlayed = m_gachaUpgradesTutorialDone = m_equipWeaponTutorialDone = false;
        m_customizationsUnlockedPopupDisplayed = m_piggyBankUnlockedDisplayed = m_hasReviewed = false;
        m_showShop = true;
    }

    void StartWeapons()
    {
        foreach (var caliber in Armory.Calibers)
        {
            // Emptied before the starters are handed out, since GiveStarterWeapon skips a weapon
            // already in the inventory and would leave its old level.
            WeaponsOf(caliber).Clear();
            m_weaponsEquipment[(int)caliber] = "";
            foreach (var (id, weapon) in Armory.Instance.GetWeapons(caliber))
            {
                // A starter needs both a negative min_arena and the Normal source; a weapon with
                // min_arena 0 is not given.
                if (weapon.min_arena < 0 && weapon.source == Armory.SourceType.Normal)
                    GiveStarterWeapon(caliber, id);
            }
        }
    }

    void GiveStarterWeapon(Armory.CaliberType caliber, string id)
    {
        if (ExistsWeaponInInventory(caliber, id))
            return;

        ForceSetWeaponLevel(caliber, id, level: 1, count: 0);
        EquipWeapon(caliber, id);
    }

    void StartCollectibles()
    {
        var catalogue = Collectibles.Instance;
        m_collectibleEquippedBullet = OwnOnly(m_collectibleBulletsMap, catalogue.GetDefaultBullet());
        m_collectibleEquippedTarget = OwnOnly(m_collectibleTargetsMap, catalogue.GetDefaultTarget());
        m_collectibleEquippedEffect = OwnOnly(m_collectibleEffectsMap, catalogue.GetDefaultEffect());
        m_collectibleEquippedEmoji = catalogue.GetDefaultEmoji();
        m_collectibleEquippedTexts = catalogue.GetDefaultTexts();
        // The owned sets are built from the equipped defaults, so those assignments must come
        // first; otherwise the sets would hold the previous items.
        m_collectibleEmojiMap = IdSet(m_collectibleEquippedEmoji);
        m_collectibleTextsMap = IdSet(m_collectibleEquippedTexts);
        m_ingameCollectiblePerks.Clear();
        m_ingameSurvivalPerks.Clear();
    }

    /// <summary>Leaves the default item, without charges, as the only one owned of its kind, and returns its id.</summary>
    static string OwnOnly(OrderedDictionary<string, int> owned, string defaultId)
    {
        owned.Clear();
        owned[defaultId] = 0;
        return defaultId;
    }

    void StartPartnerFeatures()
    {
        // Clear empties these collections in place, so code that already holds one of them sees
        // the reset too.
        m_timeLimitOffers.Clear();
        m_dailyLimitOffers.Clear();
        m_countLimitOffers.Clear();
        m_seasonLimitOffers.Clear();
        m_weekLimitOffers.Clear();
        m_needPopOfferId.Clear();
        m_buyThreeTimesTokens.Clear();
        m_ChestSlotSpecial.Clear();
        m_CumulativeRechargePrice.Clear();
        m_CumulativeConsumptionPrice.Clear();
        m_NoviceTaskTopics.Clear();
        m_loginDate = "";
        m_buyMonthlyCard = m_buyOneDayCard = m_buyLifetimeCard = false;
        m_MonthlyCardDeadline = m_lastMonthlySendRewardTime = m_lastLifeTimeSendRewardTime = 0;
        m_upgradeBaAttribute = m_upgradeSaAttribute = m_upgradeBaWeapon = m_upgradeSaWeapon = 0;
        m_upgradeWeaponCoins = m_upgradeWeaponTokens = 0;
        m_getNoviceTaskRewards = m_getReward_3700 = m_IsGetFreeLotteryWheelReward = false;
        m_totalGameNum = m_UAMinigamePlayTimes = m_todayExtractTimes = 0;
        m_PayThreeTimesTokensTime = m_currentSeasonEndTime = m_LastDayStartTimeZero = m_CurrentStartWeek = 0;
        m_currentPostponeWeek = -1;
    }
}
