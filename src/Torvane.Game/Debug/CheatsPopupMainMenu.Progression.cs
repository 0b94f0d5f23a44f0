/*
 * Changes the player's stored progress from the popup. The Init methods give each picker its
 * starting index or show stored flags, the button handlers change Profile or Save and write them
 * out, and the Refresh methods read the new values back into the row's text. Pickers hold
 * zero-based indexes in fields that start at -1 or 0, so Init has to run before their buttons are
 * used. The booked matches go furthest: they repeat the bookkeeping of a match, then share
 * EndBookedMatch, which saves. ResetPlayerProfile resets both stores as well as leagues,
 * tournaments, challenges and daily tasks.
 */
using System.Globalization;
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.Online;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;
using static Torvane.Economy.Armory;

namespace Torvane.Debugging;

// Tutorial flags, currencies, wild cards, trophies, booked matches, the profile's reset and the A/B seed.
public sealed partial class CheatsPopupMainMenu
{
    const string ALL = "All";

    /// <summary>
    /// The order matters: the picker's index less one is cast to RarityType, so these texts must
    /// follow the enum's values from zero.
    /// </summary>
    static readonly Str[] s_rarityTexts = [Str.RARITY_COMMON, Str.RARITY_RARE, Str.RARITY_EPIC, Str.RARITY_LEGENDARY];

    /// <summary>Every rarity, Mythical included, which the pickers offer no entry of its own.</summary>
    static readonly RarityType[] s_allRarities =
        [RarityType.Common, RarityType.Rare, RarityType.Epic, RarityType.Legendary, RarityType.Mythical];

    static Armory Catalogue => Armory.Instance;

    static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Only shows the stored flags; the toggle handlers below do the writing.
    /// </summary>
    void Tutorials_Init()
    {
        Check("Progression/Tutorials/ToggleBA").SetQuietly(Profile.IsBoltActionTutorialDone());
        Check("Progression/Tutorials/ToggleSA").SetQuietly(Profile.IsSemiAutoTutorialDone());
        Check("Progression/Tutorials/ToggleWind").SetQuietly(Profile.IsWindTutorialDone());
        Check("Progression/Tutorials/ToggleBJ").SetQuietly(Profile.IsBlackjackTutorialDone());
        Check("Progression/Tutorials/ToggleHunting").SetQuietly(Profile.IsHuntingTutorialDone());
        Check("Progression/Tutorials/ToggleHuntingTle").SetQuietly(Profile.IsHuntingTleTutorialDone());
    }

    public void ToggleBoltActionTutorialDone(bool value) => Then(() => Profile.SetBoltActionTutorialDone(value), SaveProfile);
    public void ToggleSemiAutoTutorialDone(bool value) => Then(() => Profile.SetSemiAutoTutorialDone(value), SaveProfile);
    public void ToggleWindTutorialDone(bool value) => Then(() => Profile.SetWindTutorialDone(value), SaveProfile);
    public void ToggleHuntingTutorialDone(bool value) => Then(() => Profile.SetHuntingTutorialDone(value), SaveProfile);
    public void ToggleHuntingTleTutorialDone(bool value) => Then(() => Profile.SetHuntingTleTutorialDone(value), SaveProfile);

    /// <summary>
    /// Writes to two stores: the tutorial flag goes to the profile and the tournaments' unlock to
    /// Save, so each needs its own save call. Clearing the box locks the tournaments again.
    /// </summary>
    public void ToggleBlackjackTutorialDone(bool value)
    {
        Profile.SetBlackjackTutorialDone(value);
        SaveProfile();
        Save.Instance.SetTournamentsUnlock(value);
        Save.Instance.SaveJson();
    }

    /// <summary>
    /// Runs the change before the second step, so that step sees the new state. If the change
    /// throws, nothing is saved or redrawn.
    /// </summary>
    static void Then(Action change, Action save)
    {
        change();
        save();
    }

    void HardCurrency_Refresh()
    {
        m_hardCurrencyFreeText.Text = Strings.Format(Str.CHEAT_FREE_TOKENS, Number(Profile.GetHardCurrencyFree()));
        m_hardCurrencyPurchasedText.Text = Strings.Format(Str.CHEAT_BOUGHT_TOKENS, Number(Profile.GetHardCurrencyPurchased()));
    }

    public void AddSoftCurrency(int value) => Then(() => Profile.AddSoftCurrency(value), SaveProfile);
    /// <summary>
    /// Clears the balance by adding its negative: with 250 held it adds -250, which leaves 0.
    /// </summary>
    public void ResetSoftCurrency() => Then(() => Profile.AddSoftCurrency(-Profile.GetSoftCurrency()), SaveProfile);
    public void AddHardCurrencyX1(bool isPurchased) => AddHardCurrency(1, isPurchased);
    public void AddHardCurrencyX10(bool isPurchased) => AddHardCurrency(10, isPurchased);
    public void AddHardCurrencyX100(bool isPurchased) => AddHardCurrency(100, isPurchased);
    public void AddHardCurrencyX1000(bool isPurchased) => AddHardCurrency(1000, isPurchased);

    /// <summary>
    /// Free and purchased tokens are separate balances, so the flag picks which one grows; nothing
    /// moves between them.
    /// </summary>
    static void AddHardCurrency(int amount, bool isPurchased)
    {
        if (isPurchased)
            Profile.AddHardCurrencyPurchased(amount);
        else
            Profile.AddHardCurrencyFree(amount);
        SaveProfile();
    }

    public void ResetHardCurrency(bool isPurchased)
    {
        if (isPurchased)
            Profile.ResetHardCurrencyPurchased();
        else
            Profile.ResetHardCurrencyFree();
        SaveProfile();
    }

    public void ResetPiggyBank() => Then(Profile.ResetPiggyBank, SaveProfile);

    List<string> m_wildCards_rarityList = [];
    /// <summary>
    /// Index 0 stands for All and 1 to 4 for single rarities. At -1 the list cannot be indexed, so
    /// WildCards_Init must come first.
    /// </summary>
    int m_wildCards_rarityIdx = -1;

    void WildCards_Init()
    {
        m_wildCards_rarityList = [ALL, .. s_rarityTexts.Select(Strings.Get)];
        m_wildCards_rarityIdx = 0;
        WildCards_Refresh();
    }

    /// <summary>
    /// Index 0 yields all five rarities. Index 3 yields only (RarityType)2, because the All entry
    /// shifts the list by one.
    /// </summary>
    IEnumerable<RarityType> ChosenWildCardRarities =>
        m_wildCards_rarityIdx == 0 ? s_allRarities : [(RarityType)(m_wildCards_rarityIdx - 1)];

    void WildCards_Refresh()
    {
        Line("Currency/AddWildCards/RarityText/Text").Text = m_wildCards_rarityList[m_wildCards_rarityIdx];
        // All has no single count to show, so its title leaves out the number held.
        Line("Currency/AddWildCards/Title").Text = m_wildCards_rarityIdx == 0
            ? Strings.Get(Str.CHEAT_ADD_WILD_CARDS)
            : Strings.Format(
                Str.CHEAT_ADD_WILD_CARDS_HELD, Number(Profile.GetWildCards((RarityType)(m_wildCards_rarityIdx - 1))));
    }

    public void WildCards_RarityButtonLeft() => WildCards_Step(-1);
    public void WildCards_RarityButtoRight() => WildCards_Step(1);

    void WildCards_Step(int step)
    {
        m_wildCards_rarityIdx = Step(m_wildCards_rarityIdx, m_wildCards_rarityList.Count, step);
        WildCards_Refresh();
    }

    public void WildCards_Add(int value)
    {
        // The value goes to each chosen rarity in full: with All chosen, adding 10 gives 50 cards,
        // 10 of them Mythical.
        foreach (var rarity in ChosenWildCardRarities)
            Profile.AddWildCards(rarity, value);
        SaveBoth();
        WildCards_Refresh();
    }

    public void WildCards_Reset()
    {
        foreach (var rarity in ChosenWildCardRarities)
            Profile.ResetWildCards(rarity);
        SaveBoth();
        WildCards_Refresh();
    }

    int m_addTrophies_arena = -1;

    /// <summary>
    /// Only picks the first arena; the row's text is left to AddTrophies_Refresh.
    /// </summary>
    void AddTrophies_Init() => m_addTrophies_arena = 0;

    void AddTrophies_Refresh()
    {
        // An arena without info shows a cap of 0. The index is zero-based, so the text below adds
        // one: index 0 reads as arena 1.
        var arena = Catalogue.GetArenaInfo(m_addTrophies_arena);
        Line("Progression/AddTrophies/Title").Text =
            Strings.FormatNumbered(
                Str.CHEAT_ADD_TROPHIES, Number(Profile.GetTrophies(m_addTrophies_arena)), Number(arena?.trophy_capping ?? 0));
        Line("Progression/AddTrophies/Arena/Text").Text = Strings.Format(Str.CHEAT_ARENA, m_addTrophies_arena + 1);
    }

    public void AddTrophies_ButtonLeft() => AddTrophies_Step(-1);
    public void AddTrophies_ButtonRight() => AddTrophies_Step(1);

    void AddTrophies_Step(int step)
    {
        m_addTrophies_arena = Step(m_addTrophies_arena, Catalogue.GetArenasCount(), step);
        AddTrophies_Refresh();
    }

    public void AddTrophies_X10() => AddTrophies(10);
    public void AddTrophies_X100() => AddTrophies(100);
    public void AddTrophies_X1000() => AddTrophies(1000);

    void AddTrophies(int amount)
    {
        // The trophies are added before CheckUnlocks, so that its checks work from the new total,
        // and the row is redrawn last.
        Profile.AddTrophies(m_addTrophies_arena, amount);
        SaveProfile();
        CheckUnlocks();
        AddTrophies_Refresh();
    }

    /// <summary>What the menu checks after trophies or a match: newly opened arenas, customisations and boosters.</summary>
    static void CheckUnlocks()
    {
        // Without a main menu the arena and customisation checks are skipped, but the static
        // booster check still runs. The arena check also depends on the game config and is left
        // out while FeaturesUnlockTrophiesABTest is on.
        var menu = MainMenu.Instance;
        if (!CorvaleManager.corvaleGameConfig.FeaturesUnlockTrophiesABTest)
            menu?.CheckUnlockedArenas();
        menu?.GetPlayTab()?.CheckCustomizationsUnlock();
        PlayTab.CheckBoostersUnlock();
    }

    public void AddTrophies_Reset()
    {
        for (int arena = 0; arena < Catalogue.GetArenasCount(); arena++)
            Profile.AddTrophies(arena, -Profile.GetTrophies());
        AddTrophies_Refresh();
    }

    public void TrophiesUnlock_Reset()
    {
        // The order is trophy counts, then the stored maximum, then the unlock state.
        // UpdateTrophiesPlayerInfo comes last, after all three have changed.
        AddTrophies_Reset();
        Profile.ResetMaxTrophiesCheat();
        TrophiesUnlockManager.Instance.ResetCheat();
        Profile.UpdateTrophiesPlayerInfo();
    }

    int m_winlose_arenaId;

    /// <summary>
    /// Starts at the last unlocked arena: with three unlocked the index is 2. Max keeps it at 0
    /// when none is unlocked.
    /// </summary>
    void WinLose_Init() => m_winlose_arenaId = Math.Max(0, Profile.GetUnlockedArenas() - 1);

    void WinLose_Refresh()
    {
        var arena = Catalogue.GetArenaInfo(m_winlose_arenaId);
        // Arena index 1 with 120 trophies and a cap of 300 reads "2(120/300)".
        Line("Progression/WinLose/Arena/Text").Text =
            $"{m_winlose_arenaId + 1}({Number(Profile.GetTrophies(m_winlose_arenaId))}/{Number(arena?.trophy_capping ?? 0)})";
    }

    public void WinLose_ButtonLeft() => WinLose_Step(-1);
    public void WinLose_ButtonRight() => WinLose_Step(1);

    void WinLose_Step(int step)
    {
        // Steps through the unlocked arenas only, whereas the trophy picker covers every arena in
        // the catalogue.
        m_winlose_arenaId = Step(m_winlose_arenaId, Profile.GetUnlockedArenas(), step);
        WinLose_Refresh();
    }

    /// <summary>Books a won match in the chosen arena, as the end of a real one would, without playing it.</summary>
    public void WinLose_Win()
    {
        int arenaId = m_winlose_arenaId;
        // Both early returns come before the first change, so a refused match leaves nothing half
        // booked.
        if (Catalogue.GetArenaInfo(arenaId) is not { } arena)
            return;
        // The free-match state is read once, before anything is booked, and used for both the
        // check and the charge, so the two cannot disagree.
        bool isFree = Profile.IsFreeMatch(arenaId);
        if (!isFree && Profile.GetSoftCurrency() < arena.entry_fee)
            return;
        if (!isFree)
            Profile.AddSoftCurrency(-arena.entry_fee);

        // With no free slot the win brings no chest and the chest counter stays as it is. The
        // chest is created with the counter's value before the increase, so IncGameplayChests has
        // to follow. The returned slot index is left in MainSelection.
        if (Profile.HasFreeChestSlots())
        {
            MainSelection.s_newChestSlotIndex =
                Profile.AddChestOverFreeSlot(Gacha.Instance.GetNewChestDescription(), arenaId, Profile.GetGameplayChests());
            Profile.IncGameplayChests();
        }
        // The fee is already gone, so a fee of 100 and a prize of 180 leave the player 80 up, or
        // 180 up if the match was free.
        Profile.AddSoftCurrency(arena.prize);
        Profile.AddTrophies(arenaId, arena.win_trophies);
        Profile.IncWins(arenaId);
        Profile.IncStreak();
        Profile.ResetFailStreak();
        Profile.IncreasePiggyBankCurrencyAmount();

        // The managers may not exist yet, so each is checked first; without one its items go
        // uncounted while the rest of the win is still booked.
        if (ChallengesManager.HasInstance)
        {
            foreach (var type in (ChallengeType[])[ChallengeType.PlayMatch, ChallengeType.Wins, ChallengeType.WinsInARow])
                ChallengesManager.Instance.HandleChallengeItem(new ChallengeItem(type));
        }
        if (DailyTasksManager.HasInstance)
        {
            var tasks = DailyTasksManager.Instance;
            tasks.HandleChallengeItem(new DailyChallengeItem(DailyTasksManager.DailyTaskType.Play1v1Match));
            tasks.HandleChallengeItem(new AchievementChallengeItem(DailyTasksManager.AchievementType.Win1v1Matches));
            // No shot is fired in a booked match, so the bullseye count is drawn at random, as is
            // the target count below.
            tasks.HandleChallengeItem(
                new AchievementChallengeItem(DailyTasksManager.AchievementType.HitBullseyes, Dice.Range(2, 4)));
            // The index is zero-based, so destroyed targets count from the third arena on.
            if (arenaId > 1)
            {
                tasks.HandleChallengeItem(
                    new AchievementChallengeItem(DailyTasksManager.AchievementType.DestroyTargets, Dice.Range(10, 20)));
            }
        }
        // Runs before EndBookedMatch, whose save then also covers what the checks may change in
        // the profile.
        CheckUnlocks();
        EndBookedMatch(arenaId);
    }

    /// <summary>Books a lost match in the chosen arena; it needs the fee even where a match would be free.</summary>
    public void WinLose_Lose()
    {
        int arenaId = m_winlose_arenaId;
        if (Catalogue.GetArenaInfo(arenaId) is not { } arena || Profile.GetSoftCurrency() < arena.entry_fee)
            return;
        // The fee is charged without asking IsFreeMatch. No chest, prize or unlock check follows,
        // since a loss takes trophies away.
        Profile.AddSoftCurrency(-arena.entry_fee);
        Profile.AddTrophies(arenaId, -arena.lose_trophies);
        Profile.IncFails(arenaId, 1);
        Profile.ResetStreak();
        Profile.IncFailStreak();
        if (ChallengesManager.HasInstance)
        {
            // A loss still counts as a match played, but it sets the wins-in-a-row challenge back.
            ChallengesManager.Instance.HandleChallengeItem(new ChallengeItem(ChallengeType.PlayMatch));
            ChallengesManager.Instance.ResetChallengeItem(new ChallengeItem(ChallengeType.WinsInARow));
        }
        if (DailyTasksManager.HasInstance)
            DailyTasksManager.Instance.HandleChallengeItem(new DailyChallengeItem(DailyTasksManager.DailyTaskType.Play1v1Match));
        EndBookedMatch(arenaId);
    }

    /// <summary>
    /// The common end of both booked matches: it chooses the arena's round calibers and raises the
    /// weapons' damage count for a match start, then saves the profile. Win and Lose do not save
    /// for themselves, so a new change to the profile belongs before this call.
    /// </summary>
    void EndBookedMatch(int arenaId)
    {
        RoundsConfigManager.Get().ChooseRoundCalibers(arenaId, MatchType.Progression, true);
        Game.Instance.IncWeaponsDamageOnStartMatch();
        Profile.SetTotalGameNum(-1);
        SaveProfile();
        WinLose_Refresh();
    }

    /// <summary>Starts the player afresh, keeping the sound volumes; the popup closes without its pending steps.</summary>
    public void ResetPlayerProfile()
    {
        var save = Save.Instance;
        // Read before save.ResetProfile and written back straight after it, because the reset
        // would otherwise take the volumes with it.
        var (master, music, sfx) = (save.GetMasterVolume(), save.GetMusicVolume(), save.GetSfxVolume());
        save.ResetProfile();
        save.SetMasterVolume(master);
        save.SetMusicVolume(music);
        save.SetSfxVolume(sfx);
        Profile.ResetProfile();

        var leagues = OnlineLeaguesManager.Instance;
        // The new seed and the league position go into Save after its reset and before SaveJson;
        // set earlier they would be reset, set later they would not be written.
        save.GenerateABTestSeed();
        save.SetLastLeagueIndex(leagues.GetLastPosition());
        save.SaveJson();
        OnlineLeaguesManager.s_placeToShow = leagues.GetLastPosition();
        // Competitors are reset, given scores and only then saved, so the stored list is the new
        // one.
        leagues.ResetCompetitors();
        leagues.GenerateCompetitorScore(0);
        leagues.SaveCompetitors();

        // These managers are used without a HasInstance check, so the reset needs all of them to
        // be running.
        Tournaments.Instance.ResetTournament();
        ChallengesManager.Instance.UpdateCurrentSeason(false);
        DailyTasksManager.Instance.ResetDailyTasksAndAchievements();
        MainMenuTutorialManager.Get().ResetTutorials();
        if (m_debugInfoToggler.IsAlive())
            m_debugInfoToggler!.CheatsPopupButton();
    }

    /// <summary>
    /// Costs the player's whole progress: the debug seed is set first, then the profile is reset,
    /// which generates a seed again. The text is redrawn last, so that it shows the values after
    /// the reset.
    /// </summary>
    public void ChangeABTestSeed(int seed)
    {
        Game.Instance.SetDebugABTestSeed(seed);
        ResetPlayerProfile();
        RefreshSeedInfo();
    }

    void RefreshSeedInfo()
    {
        // ResetPlayerProfile may have closed the popup by the time ChangeABTestSeed calls this, so
        // the label is checked before use.
        if (m_gameDebugSeedText.IsAlive())
            m_gameDebugSeedText.Text =
                $"AB SEED. Active: {Number(Save.Instance.GetScenesConfigSeed())}; "
                + $"Debug: {Number(Save.Instance.GetDebugABTestSeed())}";
    }
}
