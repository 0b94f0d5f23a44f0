using Torvane.Online;

namespace Torvane.Economy;

// Which tutorials the player has finished and which one-time popups were shown. The events' own flags are with the events.
public partial class PlayerProfile
{
    const int WindTutorialArena = 3;
    const int LeagueLeaderboardSize = 50;

    bool m_boltActionTutorialDone;

    /// <summary>The coach's duel was won and its "training complete" popup has not been seen yet.</summary>
    bool m_firstDuelEndOwed;
    bool m_semiAutoTutorialDone;
    bool m_windTutorialDone;
    bool m_gachaUpgradesTutorialDone;
    int m_gachaUpgradesTutorialStateId;
    bool m_equipWeaponTutorialDone;
    int m_equipWeaponTutorialStateId;
    bool m_gachaFullSlotsTutorialDone;
    bool m_tournamentTutorialPlayed;

    bool m_canShowLeagueUpdatePopup;
    bool m_leaguesUnlockedDisplayed;
    bool m_tournamentChangedPopupDisplayed;
    bool m_piggyBankUnlockedDisplayed;
    bool m_customizationsUnlockedPopupDisplayed;
    bool m_boostersUnlockedPopupDisplayed;
    bool m_lotteryUnlockedDisplayed;
    bool m_battlepassUnlockedPopupDisplayed;
    bool m_dailyTasksUnlockedDisplayed;
    bool m_hasReviewed;
    bool m_showShop = true;

    /// <summary>True once the gift for updating the game was given; a migrated document clears it.</summary>
    bool m_hasNewUpdateGift = true;

    public bool IsBoltActionTutorialDone() => m_boltActionTutorialDone;
    public void SetBoltActionTutorialDone(bool done) => Change(ref m_boltActionTutorialDone, done);

    public bool IsFirstDuelEndOwed() => m_firstDuelEndOwed;
    public void SetFirstDuelEndOwed(bool owed) => Change(ref m_firstDuelEndOwed, owed);

    public bool IsSemiAutoTutorialDone() => m_semiAutoTutorialDone;
    public void SetSemiAutoTutorialDone(bool done) => Change(ref m_semiAutoTutorialDone, done);

    public bool IsWindTutorialDone() => m_windTutorialDone;
    public void SetWindTutorialDone(bool done) => Change(ref m_windTutorialDone, done);

    /// <summary>
    /// Marks a match's tutorial done, and keeps the profile; the card game's also opens the tournaments on this device.
    /// </summary>
    /// <param name="forceOnlineSave">Upload at once, as after the first duel, whose end the next start must not replay.</param>
    public void MarkTutorialDone(TutorialType type, bool forceOnlineSave = false)
    {
        Action<bool>? setDone = type switch
        {
            TutorialType.BoltAction => SetBoltActionTutorialDone,
            TutorialType.Wind => SetWindTutorialDone,
            TutorialType.SemiAutomatic => SetSemiAutoTutorialDone,
            TutorialType.Blackjack => SetBlackjackTutorialDone,
            TutorialType.Hunting => SetHuntingTutorialDone,
            TutorialType.HuntingTle => SetHuntingTleTutorialDone,
            TutorialType.SurvivalMultishot => SetSurvivalMultishotTutorialDone,
            TutorialType.UAMinigame => SetUAMinigameTutorialDone,
            _ => null,
        };
        setDone?.Invoke(true);
        // The first duel's closing popup marks it done as the player leaves it: it is owed no longer.
        if (type == TutorialType.BoltAction)
            SetFirstDuelEndOwed(false);
        if (type == TutorialType.Blackjack)
        {
            Save.Instance.SetTournamentsUnlock(true);
            Save.Instance.SaveJson();
        }
        SaveJson(forceOnlineSave);
    }
    public int GetWindTutorialArenaIndex() => WindTutorialArena;

    public bool IsGachaUpgradesTutorialDone() => m_gachaUpgradesTutorialDone;

    /// <summary>Leagues open with this tutorial, so finishing it also fetches the player's league table.</summary>
    public void SetGachaUpgradesTutorialDone(bool done)
    {
        if (!Change(ref m_gachaUpgradesTutorialDone, done) || OnlineLeaguesManager.Instance.LeagueInfoError())
            return;

        OnlineManager.Instance.LeaderboardsManager.GetLeaderboardEntry(CurrentLeagueLeaderboard, LeagueLeaderboardSize);
    }

    public int GetGachaAndUpgradesTutorialStepId() => m_gachaUpgradesTutorialStateId;
    public void SetGachaAndUpgradesTutorialStepId(int stateId) => Store(ref m_gachaUpgradesTutorialStateId, stateId);

    /// <summary>The furthest step that the chest and upgrade lesson reached, kept so that a new start resumes there.</summary>
    public void KeepGachaAndUpgradesTutorialStep(int stateId)
    {
        SetGachaAndUpgradesTutorialStepId(stateId);
        SaveJson();
    }

    public bool IsEquipWeaponTutorialDone() => m_equipWeaponTutorialDone;
    public void SetEquipWeaponTutorialDone(bool done) => Change(ref m_equipWeaponTutorialDone, done);

    public int GetEquipWeaponTutorialStateId() => m_equipWeaponTutorialStateId;
    public void SetEquipWeaponTutorialStateId(int stateId) => Store(ref m_equipWeaponTutorialStateId, stateId);

    /// <summary>The furthest step that the lesson on equipping a weapon reached, kept for a new start to resume.</summary>
    public void KeepEquipWeaponTutorialStep(int stateId)
    {
        SetEquipWeaponTutorialStateId(stateId);
        SaveJson();
    }

    /// <summary>Marks a lesson of the main menu done, and keeps the profile.</summary>
    public void MarkMenuTutorialDone(MenuTutorialType type)
    {
        switch (type)
        {
            case MenuTutorialType.GachaFullSlots: SetGachaFullSlotsTutorialDone(true); break;
            case MenuTutorialType.EquipWeapon: SetEquipWeaponTutorialDone(true); break;
            case MenuTutorialType.GachaUpgrades: SetGachaUpgradesTutorialDone(true); break;
        }
        SaveJson();
    }

    public bool IsGachaFullSlotsTutorialDone() => m_gachaFullSlotsTutorialDone;
    public void SetGachaFullSlotsTutorialDone(bool done) => Change(ref m_gachaFullSlotsTutorialDone, done);

    public bool IsTournamentTutorialPlayed() => m_tournamentTutorialPlayed;
    public void SetTournamentTutorialPlayed() => Change(ref m_tournamentTutorialPlayed, true);

    /// <summary>The tournaments' rules were read; true the first time, when they are marked so and the profile kept.</summary>
    public bool MarkTournamentTutorialRead()
    {
        if (IsTournamentTutorialPlayed())
            return false;
        SetTournamentTutorialPlayed();
        SaveJson();
        return true;
    }

    public bool CanShowLeaguesUpdatePopup() => m_canShowLeagueUpdatePopup;
    public void LeaguesUpdatePopupWasShown() => Store(ref m_canShowLeagueUpdatePopup, false);

    public bool IsLeaguesUnlockDisplayed() => m_leaguesUnlockedDisplayed;
    public void SetLeaguesUnlockDisplayed(bool value) => Change(ref m_leaguesUnlockedDisplayed, value);

    public bool WasTournamentChangedPopupDisplayed() => m_tournamentChangedPopupDisplayed;
    public void SetTournamentChangedPopupDisplayed() => Store(ref m_tournamentChangedPopupDisplayed, true);

    /// <summary>The news of the tournament's change has been read; the profile is kept.</summary>
    public void MarkTournamentChangedPopupSeen()
    {
        SetTournamentChangedPopupDisplayed();
        SaveJson();
    }

    public bool IsPiggyBankUnlockDisplayed() => m_piggyBankUnlockedDisplayed;
    public void SetPiggyBankUnlockDisplayed(bool value) => Change(ref m_piggyBankUnlockedDisplayed, value);

    public bool GetCustomizationsUnlockedPopupDisplayed() => m_customizationsUnlockedPopupDisplayed;
    public void SetCustomizationsUnlockedPopupDisplayed() => Store(ref m_customizationsUnlockedPopupDisplayed, true);

    /// <summary>The collectibles' introduction was confirmed; the profile is kept.</summary>
    public void MarkCustomizationsUnlockedPopupSeen()
    {
        SetCustomizationsUnlockedPopupDisplayed();
        SaveJson();
    }

    public bool GetBoostersUnlockedPopupDisplayed() => m_boostersUnlockedPopupDisplayed;
    public void SetBoostersUnlockedPopupDisplayed() => Store(ref m_boostersUnlockedPopupDisplayed, true);

    public bool GetLotteryUnlockedDisplayed() => m_lotteryUnlockedDisplayed;
    public void SetLotteryUnlockedDisplayed() => Store(ref m_lotteryUnlockedDisplayed, true);

    public bool GetBattlePassUnlockedPopupDisplayed() => m_battlepassUnlockedPopupDisplayed;
    public void SetBattlePassUnlockedPopupDisplayed(bool value) => Change(ref m_battlepassUnlockedPopupDisplayed, value);

    public bool IsDailyTasksUnlockedDisplayed() => m_dailyTasksUnlockedDisplayed;
    public void SetDailyTasksUnlockedDisplayed(bool value) => Change(ref m_dailyTasksUnlockedDisplayed, value);

    public bool HasNewUpdateGift() => m_hasNewUpdateGift;
    public void SetNewUpdateGift() => Change(ref m_hasNewUpdateGift, true);

    /// <summary>The gift of <paramref name="tokens"/> for installing a new version, once; the profile is kept.</summary>
    public void ClaimNewUpdateGift(int tokens)
    {
        AddHardCurrencyFree(tokens);
        SetNewUpdateGift();
        SaveJson();
    }

    public bool NeedShowShop() => m_showShop;
    public void SetWasInShop() => Change(ref m_showShop, false);

    /// <summary>The player has been taken to the shop once, which is then no longer pointed out; kept.</summary>
    public void MarkWasInShop()
    {
        if (!m_showShop)
            return;
        SetWasInShop();
        SaveJson();
    }

    public bool HasReviewed() => m_hasReviewed;

    /// <summary>Not worth an upload of its own: it is written with the next change.</summary>
    public void SetReviewed() => m_hasReviewed = true;
}
