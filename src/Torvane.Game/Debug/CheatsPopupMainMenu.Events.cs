/*
 * Drives the cheat controls for the battle pass, career, tasks, daily login, chests, tournaments,
 * timed events, hall of fame and live offers. The Init methods fill pickers and labels from the
 * managers and the profile, and the task and survival pickers cannot be used before theirs has
 * run. A typical button calls a manager or the profile, saves where the handler asks for it, and
 * redraws its labels from the changed state. Score attack, blackjack and survival send most
 * changes through a small wrapper that keeps that order. The tournament season override and
 * cheatLeagueEnd are static, so they outlast the popup.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;
using Torvane.UI.Tabs;

namespace Torvane.Debugging;

// The battle pass, career, tasks, daily login, chests, tournament, league, events, hall of fame and live offers.
public sealed partial class CheatsPopupMainMenu
{
    /// <summary>
    /// Selects the hall of fame's own trophy count in GetTrophies and AddTrophies. Reads and writes
    /// must use the same value, or a reset would subtract one count from another.
    /// </summary>
    const int HALL_OF_FAME = -10;
    /// <summary>
    /// The pickers offer modifier values 0 to 5. Raise this when a further modifier should be
    /// selectable.
    /// </summary>
    const int MODIFIER_CHOICES = 6;
    /// <summary>
    /// Seven days of 86,400 seconds each, so season start times are handled in seconds.
    /// </summary>
    const long WEEK_SECONDS = 604800;

    /// <summary>
    /// A name's position equals its enum value, which lets the select handlers cast the chosen
    /// position straight to a modifier.
    /// </summary>
    static string[] ModifierNames =>
        [.. Enumerable.Range(0, MODIFIER_CHOICES).Select(i => ((TournamentModifiers.Type)i).ToString())];

    /// <summary>
    /// If the popup cannot be created, the null check skips its Init, and the cheats menu still
    /// closes.
    /// </summary>
    void OpenDebugMessage(string title, string text)
    {
        Layers.CreatePopup<DebugMessagePopup>(Layers.Popup.GenericMessage, DebugMessagePopup.Path)?.Init(title, text);
        CloseButton();
    }

    void BattlePass_Init()
    {
        BattlePass_RefreshTextXP();
        BattlePass_RefreshTextInfo();
    }

    void BattlePass_RefreshTextXP() => Line("Events/Battlepass/TextXP").Text = "XP: " + Number(Profile.GetBattlePassXP());

    void BattlePass_RefreshTextInfo()
    {
        // Gives up only when the popup is not initialized and its node is not alive either. One of
        // the two is enough for the label to be written.
        if (!m_isInitialized && !Node.IsAlive())
            return;
        var pass = ChallengesManager.Instance;
        Line("Events/Battlepass/TextInfo").Text = $"Day: {pass.GetCurrentDayIndex()} Week: {pass.GetCurrentWeekIndex()}";
    }

    public void ResetBattlePassDailyChallenges() => ChallengesManager.Instance.ResetChallenges(ChallengeTimePeriod.Daily);
    public void ResetBattlePassWeeklyChallenges() => ChallengesManager.Instance.ResetChallenges(ChallengeTimePeriod.Weekly);
    public void ResetBattlePassSeasonalChallenges() => ChallengesManager.Instance.ResetChallenges(ChallengeTimePeriod.Seasonal);

    public void ResetBattlePass()
    {
        ChallengesManager.Instance.ResetBattlePass();
        BattlePass_RefreshTextXP();
    }

    /// <summary>
    /// Marks the unlock popup as not yet displayed and leaves the pass's XP and challenges alone.
    /// </summary>
    public void ResetBattlePassUnlockPopup() => Then(() => Profile.SetBattlePassUnlockedPopupDisplayed(false), SaveProfile);

    /// <summary>Lists the premium passes that the shop sells, one a line, and closes the cheats.</summary>
    public void ShowBattlepassPremiumOffers() => OpenDebugMessage("Premium offers", BattlePass.GetPremiumOffersDebugStr());

    public void AddBattlePassXP(int xp)
    {
        ChallengesManager.Instance.CheatAddBattlePassXP(xp);
        BattlePass_RefreshTextXP();
    }

    public void ResetBattlePassXP()
    {
        ChallengesManager.Instance.ResetBattlePassXP();
        SaveProfile();
        BattlePass_RefreshTextXP();
    }

    /// <summary>
    /// The button gives whole percent and the manager takes a fraction, so 50 becomes 0.5. Values
    /// outside 0 to 100 are not clamped here.
    /// </summary>
    public void CompleteBattlePassChallenges(int percent)
    {
        ChallengesManager.Instance.DebugSetChallengesPercentValue(percent * 0.01f);
        BattlePass_RefreshTextXP();
    }

    void Career_Init() => Career_Refresh();

    /// <summary>
    /// The level comes from the career manager and the XP from the profile, so both are read again
    /// after each change.
    /// </summary>
    void Career_Refresh() =>
        Line("Events/Career/TextXP").Text =
            $"Level: {CareerManager.Instance.GetCurrentRank()} XP: {Number(Profile.GetCareerXP())}";

    public void ResetCareer()
    {
        CareerManager.Instance.Reset();
        Career_Refresh();
    }

    public void AddCareerXP(int xp)
    {
        CareerManager.Instance.CheatAddXP(xp);
        Career_Refresh();
    }

    /// <summary>
    /// Scales like the battle pass version: 25 percent is passed as 0.25.
    /// </summary>
    public void CompleteCareerTasks(int percent) => CareerManager.Instance.CheatSetTasksPercentValue(percent * 0.01f);

    /// <summary>
    /// Each list begins with "All", so the task type for an entry is its index minus one.
    /// </summary>
    List<string> m_tasksList = [];
    List<string> m_dailyTasksList = [];
    int m_tasksListIndex = -1;
    int m_dailyTasksListIndex = -1;

    void DailyTasksAchievements_Init()
    {
        // GetNames orders the names by value, so subtracting one from the index gives the right
        // type only while the enum starts at 0 and has no gaps. Length is dropped because it marks
        // the end and is no task.
        m_tasksList = [ALL, .. Enum.GetNames<DailyTasksManager.AchievementType>().Where(name => name != "Length")];
        m_dailyTasksList = [ALL, .. Enum.GetNames<DailyTasksManager.DailyTaskType>().Where(name => name != "Length")];
        (m_tasksListIndex, m_dailyTasksListIndex) = (0, 0);
        Tasks_Refresh();
    }

    void Tasks_Refresh()
    {
        Line("Other/DailyTasksAchievements/TaskText/Text").Text = m_tasksList[m_tasksListIndex];
        Line("Other/DailyTasksAchievements/DailyTaskText/Text").Text = m_dailyTasksList[m_dailyTasksListIndex];
    }

    public void Achievements_TasksButtonLeft() => Tasks_Step(ref m_tasksListIndex, m_tasksList.Count, -1);
    public void Achievements_TasksButtonRight() => Tasks_Step(ref m_tasksListIndex, m_tasksList.Count, 1);
    public void DailyTasks_TasksButtonLeft() => Tasks_Step(ref m_dailyTasksListIndex, m_dailyTasksList.Count, -1);
    public void DailyTasks_TasksButtonRight() => Tasks_Step(ref m_dailyTasksListIndex, m_dailyTasksList.Count, 1);

    /// <summary>
    /// Taking the index by reference lets one method serve both pickers. The index has to be stored
    /// before the refresh, which reads the fields.
    /// </summary>
    void Tasks_Step(ref int index, int count, int step)
    {
        index = Step(index, count, step);
        Tasks_Refresh();
    }

    /// <summary>"All" is every achievement of the list, its last included.</summary>
    public void Achievements_HandleTask(int value)
    {
        var tasks = DailyTasksManager.Instance;
        // The count includes "All", hence the minus one: a list of four entries yields types 0, 1
        // and 2. A single choice at index 2 yields type 1.
        IEnumerable<int> types = m_tasksListIndex == 0 ? Enumerable.Range(0, m_tasksList.Count - 1) : [m_tasksListIndex - 1];
        // Every chosen type receives the full value, and the profile is saved once after the loop.
        foreach (int type in types)
            tasks.HandleChallengeItem(new AchievementChallengeItem((DailyTasksManager.AchievementType)type, value));
        SaveProfile();
    }

    /// <summary>"All" is every daily task of the list, its last included.</summary>
    public void DailyTasks_HandleTask(int value)
    {
        var tasks = DailyTasksManager.Instance;
        // Counts as the achievements do, but against the daily list, whose length may differ.
        IEnumerable<int> types =
            m_dailyTasksListIndex == 0 ? Enumerable.Range(0, m_dailyTasksList.Count - 1) : [m_dailyTasksListIndex - 1];
        foreach (int type in types)
            tasks.HandleChallengeItem(new DailyChallengeItem((DailyTasksManager.DailyTaskType)type, value));
        SaveProfile();
    }

    public void DailyTasksAchievements_ResetDailyTasks() => DailyTasksManager.Instance.ResetDailyChallenges();
    public void DailyTasksAchievements_ResetAchievements() => DailyTasksManager.Instance.ResetAchievementChallenges();

    void DailyLogin_Init() => DailyLogin_Refresh();

    /// <summary>
    /// The stored index is that of the previous reward, counted from 0. Adding 2 moves on to the
    /// next reward and counts it from 1, so a stored 0 shows as 2.
    /// </summary>
    void DailyLogin_Refresh() => Line("Other/DailyLogin/Text").Text =
        "Reward index: " + (DailyLogin.Instance.IsFinished() ? " finished" : Number(Profile.GetDailyRewardsPreviousIdx() + 2));

    /// <summary>
    /// The profile can only advance one reward per call, so the value sets the number of calls.
    /// Zero or a negative value only redraws the label.
    /// </summary>
    public void DailyLogin_IncCounter(int value)
    {
        for (int i = 0; i < value; i++)
            Profile.IncDailyRewards();
        DailyLogin_Refresh();
    }

    public void DailyLogin_ResetCounter()
    {
        Profile.ResetDailyRewards();
        DailyLogin_Refresh();
    }

    int m_chestsQueueSize;

    void Chests_Init() => m_chestsQueueSize = Profile.GetDebugChestQueueSize();

    /// <summary>
    /// Queue sizes run from 1 to 4, not from 0, so the wrap is written out here: left from 1 goes
    /// to 4, and right from 4 goes to 1.
    /// </summary>
    public void ChestsQueue_ButtonLeft() => ChestsQueue_Show(m_chestsQueueSize - 1 < 1 ? 4 : m_chestsQueueSize - 1);
    public void ChestsQueue_ButtonRight() => ChestsQueue_Show(m_chestsQueueSize + 1 > 4 ? 1 : m_chestsQueueSize + 1);

    void ChestsQueue_Show(int size)
    {
        m_chestsQueueSize = size;
        Line("Gacha/Chests/QueueSize/Text").Text = Number(size);
    }

    public void ResetChestsFullSlotsTutorial() => Then(() => Profile.SetGachaFullSlotsTutorialDone(false), SaveProfile);

    void TournamentCheats_Init()
    {
        var modifiers = Choice("Events/Tournaments/Modifiers");
        // The options are set before the selection, so the selected position refers to an entry
        // that exists.
        modifiers.Options = ModifierNames;
        modifiers.SetQuietly((int)TournamentModifiers.Instance.GetFirstModifier());
        TournamentCheats_Refresh();
    }

    /// <summary>
    /// Asks about the current tournament id on each read, so having joined an earlier tournament
    /// does not count.
    /// </summary>
    static bool HasJoinedTournament => Tournaments.Instance.IsPlayerJoined(Tournaments.Instance.GetTournamentId());

    void TournamentCheats_Refresh()
    {
        var tournaments = Tournaments.Instance;
        Line("Events/Tournaments/Matches").Text = HasJoinedTournament ? "Player joined" : "Player hasn't joined";
        Line("Events/Tournaments/TournamentID").Text = tournaments.GetTournamentId().ToString();
        Line("Events/Tournaments/Tickets").Text = "Tickets: " + Number(Profile.GetTournamentTickets());
        // -1 means that no override is set, and the date then comes from the player's own
        // tournament record.
        long season = Tournaments.s_seasonOverrideStartTime != -1
            ? Tournaments.s_seasonOverrideStartTime
            : Profile.GetTournamentPlayerInfo().startTime;
        Line("Events/Tournaments/SeasonDate").Text = Date(season);
    }

    public void ResetTournament() => Then(Tournaments.Instance.CheatResetTournament, SaveProfile);

    public void TournamentPlayMatch(bool win)
    {
        // Without a joined tournament there is no match to play, so nothing is changed, saved or
        // redrawn.
        if (!HasJoinedTournament)
            return;
        Tournaments.Instance.CheatsPlayMatch(win, true, true);
        SaveProfile();
        TournamentCheats_Refresh();
    }

    /// <summary>Plays no match: it saves and refreshes, as the tools always have.</summary>
    public void TournamentPlayAllMatches(bool win)
    {
        if (!HasJoinedTournament)
            return;
        SaveProfile();
        TournamentCheats_Refresh();
    }

    public void TournamentResetMatches()
    {
        if (!HasJoinedTournament)
            return;
        // The matches are reset before the save, so the stored profile and the labels both show
        // the state after the reset.
        Tournaments.Instance.CheatsResetMatches();
        SaveProfile();
        TournamentCheats_Refresh();
    }

    public void TournamentAddTickets(int value)
    {
        Profile.AddTournamentTickets(value);
        TournamentCheats_Refresh();
    }

    public void TournamentResetTickets()
    {
        Profile.ResetTournamentTickets();
        TournamentCheats_Refresh();
    }

    /// <summary>
    /// Moves the season start a week later with each press, so three presses add 21 days.
    /// </summary>
    public void TournamentAdd7DaysToSeasonDate()
    {
        // Seeds the override with the player's start time first. Otherwise the week would be added
        // to the -1 marker and give 604,799, a date unrelated to the season.
        if (Tournaments.s_seasonOverrideStartTime == -1)
            TournamentResetSeasonDate();
        Tournaments.s_seasonOverrideStartTime += WEEK_SECONDS;
        TournamentCheats_Refresh();
    }

    /// <summary>
    /// Copies the player's start time into the override instead of setting -1, so a later press of
    /// the week button counts from that date.
    /// </summary>
    public void TournamentResetSeasonDate()
    {
        Tournaments.s_seasonOverrideStartTime = Profile.GetTournamentPlayerInfo().startTime;
        TournamentCheats_Refresh();
    }

    /// <summary>
    /// The value is a position in ModifierNames, which is also the number of the modifier.
    /// </summary>
    public void TournamentSelectModifier(int select) =>
        TournamentModifiers.Instance.SetDebugModifier((TournamentModifiers.Type)select);

    /// <summary>Makes the league manager treat the running league as ended, until it has paid its rewards.</summary>
    public void EndLeague() => cheatLeagueEnd = true;

    /// <summary>Read by the league manager; it clears it once the league's rewards are given.</summary>
    public static bool cheatLeagueEnd;

    void ScoreAttack_Init()
    {
        ScoreAttack_RefreshTextScore();
        ScoreAttack_RefreshWatchAdText();
    }

    /// <summary>
    /// The argument picks the track: false is the standard one and true the premium one. The score
    /// attack and blackjack cheats use the flag in the same way.
    /// </summary>
    void ScoreAttack_RefreshTextScore()
    {
        Line("Events/ScoreAttack/TextScoreStandard").Text = "Score: " + Number(Profile.GetScoreAttackPlayerInfo(false).score);
        Line("Events/ScoreAttack/TextScorePremium").Text = "Score: " + Number(Profile.GetScoreAttackPlayerInfo(true).score);
    }

    void ScoreAttack_RefreshWatchAdText() => Line("Events/ScoreAttack/ButtonWatchAd/Text").Text =
        $"WatchAd ({Number(Profile.GetScoreAttackPlayerInfo(false).watchAdCount)})";

    public void AddScoreAttackPoints(int score) => ScoreAttack(() => ScoreAttackManager.Instance.CheatAddScore(score, false));
    public void AddScoreAttackPointsPremium(int score) =>
        ScoreAttack(() => ScoreAttackManager.Instance.CheatAddScore(score, true));
    public void ResetScoreAttackPoints(bool isPremium) =>
        ScoreAttack(() => ScoreAttackManager.Instance.CheatResetScore(isPremium));
    public void ResetScoreAttack() => ScoreAttack(ScoreAttackManager.Instance.CheatResetEvent);

    /// <summary>
    /// The change comes first so that the save includes it, and the scores are read last so that
    /// the labels show the result. The ad count has its own refresh and is not redrawn here.
    /// </summary>
    void ScoreAttack(Action change)
    {
        change();
        SaveProfile();
        ScoreAttack_RefreshTextScore();
    }

    public void ResetScoreAttackUnlockPopup() => Then(() => Profile.SetTLEUnlockDisplayed(false), SaveProfile);

    /// <summary>Lists the score attack's entries that the shop sells, one a line, and closes the cheats.</summary>
    public void ShowScoreAttackOffers() => OpenDebugMessage("Score Attack offers", ScoreAttackInterface.GetOffersDebugStr());

    /// <summary>
    /// Counts an ad for the standard track only, which is also the one the button's label reads.
    /// </summary>
    public void IncWatchAdScoreAttack()
    {
        ScoreAttackManager.Instance.IncWatchAd(false);
        ScoreAttack_RefreshWatchAdText();
    }

    void Blackjack_Init() => Blackjack_RefreshTexts();

    void Blackjack_RefreshTexts()
    {
        // Both records are fetched again on every redraw, so the four labels show one and the same
        // moment.
        var (standard, premium) = (Profile.GetBlackjackPlayerInfo(false), Profile.GetBlackjackPlayerInfo(true));
        Line("Events/Blackjack/TextScoreStandard").Text = "Score: " + Number(standard.score);
        Line("Events/Blackjack/TextScorePremium").Text = "Score: " + Number(premium.score);
        Line("Events/Blackjack/TextLivesStandard").Text = "Lives: " + Number(standard.lives);
        Line("Events/Blackjack/TextLivesPremium").Text = "Lives: " + Number(premium.lives);
    }

    public void AddBlackjackScore(int score) => Blackjack(() => BlackjackTLEManager.Instance.CheatAddScore(score, false));
    public void AddBlackjackScorePremium(int score) => Blackjack(() => BlackjackTLEManager.Instance.CheatAddScore(score, true));
    public void AddBlackjackLives(int amount) => Blackjack(() => BlackjackTLEManager.Instance.CheatAddLives(amount, false));
    public void AddBlackjackLivesPremium(int amount) => Blackjack(() => BlackjackTLEManager.Instance.CheatAddLives(amount, true));

    /// <summary>
    /// Resets by adding the negated score: 120 points become an addition of -120. The score is read
    /// when the action runs, so it is the current one.
    /// </summary>
    public void ResetBlackjackScore(bool isPremium) => Blackjack(() =>
        BlackjackTLEManager.Instance.CheatAddScore(-Profile.GetBlackjackPlayerInfo(isPremium).score, isPremium));

    public void ResetBlackjack() => Blackjack(BlackjackTLEManager.Instance.CheatResetEvent);

    /// <summary>
    /// Keeps the order of the score attack wrapper, but its redraw covers lives as well as scores.
    /// </summary>
    void Blackjack(Action change)
    {
        change();
        SaveProfile();
        Blackjack_RefreshTexts();
    }

    /// <summary>
    /// Unlike the task lists, an index above 0 here is the powerup's enum value itself, with
    /// nothing to subtract.
    /// </summary>
    List<string> m_survivalPowerupsList = [];
    int m_survivalPowerupsIndex = -1;

    void Survival_Init()
    {
        Check("Events/Survival/Tutorial").SetQuietly(Profile.IsSurvivalMultishotTutorialDone());
        int cost = SurvivalTLEManager.Instance.GetPlayEnergyCost();
        // The amount on both energy buttons is the price of one play. AddSurvivalEnergy passes
        // only a sign, so the manager decides how much to add or take.
        Line("Events/Survival/ButtonAddEnergy/Text").Text = string.Format("+{0}", cost);
        Line("Events/Survival/ButtonRemoveEnergy/Text").Text = string.Format("-{0}", cost);
        var names = Enum.GetNames<SurvivalPowerups.PowerupType>();
        // Drops the first and last enum names and puts "All" in place of the first, so the others
        // keep their own numbers as positions. Five names, for example, leave those at 1, 2 and 3.
        m_survivalPowerupsList = [ALL, .. names[1..^1]];
        m_survivalPowerupsIndex = 0;
        Survival_RefreshTexts();
    }

    void Survival_RefreshTexts()
    {
        var info = Profile.GetSurvivalPlayerInfo();
        // Stage and wave are stored from 0 and shown from 1, so a stored 0 reads as 1. The upgrade
        // index below is shown as stored.
        Line("Events/Survival/TextStage").Text = "Stage: " + Number(info.stage + 1);
        Line("Events/Survival/TextWave").Text = "Wave: " + Number(info.wave + 1);
        Line("Events/Survival/TextEnergy").Text = "Energy: " + Number(info.energy);
        Line("Events/Survival/TextCurrency").Text = "Currency: " + Number(info.survivalCurrency);
        Line("Events/Survival/TextUpgrade").Text = Strings.Format(Str.CHEAT_SURVIVAL_UPGRADE, Number(info.upgradeIndex));
        Line("Events/Survival/PowerupText/Text").Text = m_survivalPowerupsList[m_survivalPowerupsIndex];
        // Every redraw raises this flag, even one caused only by stepping the powerup picker.
        m_survivalRefresh = true;
    }

    public void Survival_PowerupsButtonLeft() => Survival_Step(-1);
    public void Survival_PowerupsButtonRight() => Survival_Step(1);

    void Survival_Step(int step)
    {
        m_survivalPowerupsIndex = Step(m_survivalPowerupsIndex, m_survivalPowerupsList.Count, step);
        Survival_RefreshTexts();
    }

    public void Survival_AddPowerups(int value)
    {
        // "All" is a fixed list, while the picker is built from the enum. Adding a powerup type
        // therefore means extending this list by hand.
        IEnumerable<int> types = m_survivalPowerupsIndex == 0 ? [1, 2, 3] : [m_survivalPowerupsIndex];
        foreach (int type in types)
            SurvivalTLEManager.Instance.AddPowerup((SurvivalPowerups.PowerupType)type, value);
        SaveProfile();
    }

    public void IncSurvivalStage() => Survival(SurvivalTLEManager.Instance.CheatIncStage);
    public void ResetSurvivalStage() => Survival(SurvivalTLEManager.Instance.CheatResetStage);
    public void IncSurvivalWave() => Survival(SurvivalTLEManager.Instance.CheatIncWave);
    public void ResetSurvivalWave() => Survival(SurvivalTLEManager.Instance.CheatResetWave);
    public void IncSurvivalDamageLevel() => Survival(SurvivalTLEManager.Instance.CheatIncDamageLevel);
    public void ResetSurvivalDamageLevel() => Survival(SurvivalTLEManager.Instance.CheatResetDamageLevel);
    public void ResetSurvivalCurrency() => Survival(SurvivalTLEManager.Instance.CheatResetCurrency);
    /// <summary>
    /// Takes a direction and not an amount, in line with the plus and minus buttons.
    /// </summary>
    public void AddSurvivalEnergy(int sign) => Survival(() => SurvivalTLEManager.Instance.CheatAddEnergy(sign));
    public void AddSurvivalCurrency(int value) => Survival(() => SurvivalTLEManager.Instance.AddCurrency(value));

    /// <summary>
    /// Resets the event first and the tutorial second, so the tutorial flag is written to the
    /// record as the reset left it. Both happen inside one change and share one save.
    /// </summary>
    public void ResetSurvival() => Survival(() =>
    {
        SurvivalTLEManager.Instance.CheatResetEvent();
        SetSurvivalTutorial(false);
    });

    public void GiveSurvivalRewards()
    {
        SurvivalTLEManager.Instance.CheatGiveRewards();
        SaveProfile();
        // Raises the flag directly, because this method does not go through Survival_RefreshTexts.
        m_survivalRefresh = true;
    }

    public void ToggleSurvivalTutorialDone(bool value)
    {
        SetSurvivalTutorial(value);
        SaveProfile();
    }

    /// <summary>
    /// The tutorial state is kept in two places, the event record and the profile, and this keeps
    /// them equal. UpdateSurvivalPlayerInfo takes no argument, so the edit has to reach the profile
    /// through the object returned above, before that call.
    /// </summary>
    static void SetSurvivalTutorial(bool done)
    {
        var info = Profile.GetSurvivalPlayerInfo();
        info.receivedMultishotTutorialReward = done;
        Profile.UpdateSurvivalPlayerInfo();
        Profile.SetSurvivalMultishotTutorialDone(done);
    }

    /// <summary>
    /// Anything that alters the stage, wave, energy or currency should pass through here, so that
    /// it is saved and then shown.
    /// </summary>
    void Survival(Action change)
    {
        change();
        SaveProfile();
        Survival_RefreshTexts();
    }

    /// <summary>
    /// Besides the labels, this sets the check to match whether hunting rounds are being forced at
    /// the moment.
    /// </summary>
    void HuntingIntroTLE_Init()
    {
        Check("Events/HuntingIntro/ForceHuntingRounds")
            .SetQuietly(RoundsConfigManager.Get().cheatForceRoundType == RoundsConfigManager.CheatForceRoundType.Hunting);
        Hunting_Refresh("HuntingIntro", HuntingIntroTLEManager.Instance, Profile.GetHuntingIntroPlayerInfo().energy);
    }

    void HuntingTLE_Init() => Hunting_Refresh("Hunting", HuntingTLEManager.Instance, Profile.GetHuntingTlePlayerInfo().energy);

    /// <summary>
    /// Serves both hunting events: the group name is put into the label paths, and the later
    /// event's manager is accepted as a HuntingIntroTLEManager. Energy is passed in because each
    /// event keeps it in its own player record.
    /// </summary>
    void Hunting_Refresh(string group, HuntingIntroTLEManager manager, int energy)
    {
        Line($"Events/{group}/TextScore").Text = "Stars: " + Number(manager.GetTotalStars());
        Line($"Events/{group}/TextEnergy").Text = "Energy: " + Number(energy);
    }

    /// <summary>
    /// Init only overwrites labels and the check here, so it can be run again as a refresh.
    /// </summary>
    void HuntingIntro_Refresh() => HuntingIntroTLE_Init();
    void HuntingTle_Refresh() => HuntingTLE_Init();

    public void ResetHuntingIntroTLE() => Then(HuntingIntroTLEManager.Instance.CheatResetEvent, HuntingIntro_Refresh);
    public void AddHuntingIntroTLEScore(int score) =>
        Then(() => HuntingIntroTLEManager.Instance.CheatAddStars(score), HuntingIntro_Refresh);

    /// <summary>
    /// The second action bundles the save with the redraw, so the reset score is stored before it
    /// is shown.
    /// </summary>
    public void ResetHuntingIntroTLEScore() =>
        Then(HuntingIntroTLEManager.Instance.CheatResetScore, () => { SaveProfile(); HuntingIntro_Refresh(); });

    /// <summary>
    /// Only the direction is given here, as with survival energy; the manager settles the amount.
    /// </summary>
    public void AddHuntingIntroTLEEnergy(int sign) =>
        Then(() => HuntingIntroTLEManager.Instance.CheatAddEnergy(sign), () => { SaveProfile(); HuntingIntro_Refresh(); });

    public void ResetHuntingTLE() => Then(HuntingTLEManager.Instance.CheatResetEvent, HuntingTle_Refresh);
    public void AddHuntingTLEScore(int score) => Then(() => HuntingTLEManager.Instance.CheatAddStars(score), HuntingTle_Refresh);

    public void ResetHuntingTLEScore() =>
        Then(HuntingTLEManager.Instance.CheatResetScore, () => { SaveProfile(); HuntingTle_Refresh(); });

    public void AddHuntingTLEEnergy(int sign) =>
        Then(() => HuntingTLEManager.Instance.CheatAddEnergy(sign), () => { SaveProfile(); HuntingTle_Refresh(); });

    /// <summary>
    /// Both choices are remembered because SetHOFDebugModifiers takes the pair at once. Changing
    /// one picker must send the other's last value along with it.
    /// </summary>
    TournamentModifiers.Type m_hofLastSelectedModifier1 = TournamentModifiers.Type.None;
    TournamentModifiers.Type m_hofLastSelectedModifier2 = TournamentModifiers.Type.None;

    void HallOfFame_Init()
    {
        foreach (var path in (string[])["Events/HallOfFame/Modifier1", "Events/HallOfFame/Modifier2"])
        {
            var choice = Choice(path);
            choice.Options = ModifierNames;
            choice.SetQuietly((int)TournamentModifiers.Instance.GetFirstModifier());
        }
        // Needs at least two stored modifiers. With null or a shorter list the fields keep their
        // values, which start as None, and the refresh below then shows the fields in both
        // pickers.
        if (TournamentModifiers.Instance.GetHOFDebugModifiers() is [var first, var second, ..])
            (m_hofLastSelectedModifier1, m_hofLastSelectedModifier2) = (first, second);
        HallOfFame_Refresh();
    }

    void HallOfFame_Refresh()
    {
        // The count is read from the profile each time, while the two pickers are set from the
        // remembered fields.
        Line("Events/HallOfFame/Trophies").Text = "Trophies: " + Number(Profile.GetTrophies(HALL_OF_FAME));
        Choice("Events/HallOfFame/Modifier1").SetQuietly((int)m_hofLastSelectedModifier1);
        Choice("Events/HallOfFame/Modifier2").SetQuietly((int)m_hofLastSelectedModifier2);
    }

    public void HallOfFame_AddTrophies(int value)
    {
        Profile.AddTrophies(HALL_OF_FAME, value);
        SaveProfile();
        // The player's entry is submitted after the trophies change, so that the leaderboard is
        // given the new count.
        HOFManager.Instance.GetLeaderboard().SubmitPlayerEntry();
        HallOfFame_Refresh();
    }

    public void HallOfFame_ResetTrophies()
    {
        // There is no direct reset for the count, so its own value is subtracted: 250 trophies
        // become an addition of -250.
        Profile.AddTrophies(HALL_OF_FAME, -Profile.GetTrophies(HALL_OF_FAME));
        // The highest count reached is kept apart from the current one and needs its own reset.
        Profile.ResetHOFMaxTrophies();
        HOFManager.Instance.GetLeaderboard().SubmitPlayerEntry();
        SaveProfile();
        HallOfFame_Refresh();
    }

    public void HallOfFame_ResetTimer()
    {
        Profile.ResetHOFCheatTime();
        SaveProfile();
        HallOfFame_Refresh();
    }

    public void HallOfFame_ResetRewards()
    {
        Profile.ResetHOFRewardsStatus();
        HallOfFame_Refresh();
    }

    /// <summary>
    /// The trophies come last, so the player's entry is submitted once the rewards and timer are
    /// cleared. The timer and trophy steps both save, which also stores the cleared rewards.
    /// </summary>
    public void HallOfFame_ResetAll()
    {
        HallOfFame_ResetRewards();
        HallOfFame_ResetTimer();
        HallOfFame_ResetTrophies();
    }

    /// <summary>
    /// Sends both modifiers, so the second picker's choice is kept when only the first one changes.
    /// </summary>
    public void HallOfFame_SelectModifier1(int select)
    {
        m_hofLastSelectedModifier1 = (TournamentModifiers.Type)select;
        TournamentModifiers.Instance.SetHOFDebugModifiers(m_hofLastSelectedModifier1, m_hofLastSelectedModifier2);
    }

    public void HallOfFame_SelectModifier2(int select)
    {
        m_hofLastSelectedModifier2 = (TournamentModifiers.Type)select;
        TournamentModifiers.Instance.SetHOFDebugModifiers(m_hofLastSelectedModifier1, m_hofLastSelectedModifier2);
    }

    /// <summary>
    /// Adds a made-up rival with a generated name and a random score. The player's own trophies and
    /// entry are not touched.
    /// </summary>
    public void HallOfFame_AddDebugEntry() => HOFManager.Instance.GetLeaderboard().AddHOFDebugEntry(new HOFLeaderboardEntry
    {
        displayName = GeneratedNames.Instance.GetNewName(),
        score = Dice.Range(0, 400),
        displayPictureType = "US",
    });

    void MetaTLE_Init() => MetaTLE_Refresh();

    void MetaTLE_Refresh() => Line("Shop/MetaTLE/TextCurrency").Text = "Currency: " + Number(Profile.MetaTLE_GetCurrency());

    /// <summary>
    /// The save and the redraw form the second action, so the currency has already been added when
    /// the label is read.
    /// </summary>
    public void MetaTLE_AddCurrency(int value) =>
        Then(() => Profile.MetaTLE_AddCurrencyFree(value), () => { SaveProfile(); MetaTLE_Refresh(); });
    public void MetaTLE_Reset() => Then(Profile.MetaTLE_Reset, () => { SaveProfile(); MetaTLE_Refresh(); });
    public void ChainedIAP_Reset() => Then(Profile.ChainedIAP_Reset, SaveProfile);
    public void MovieMarathon_Reset() => Then(Profile.MovieMarathon_Reset, SaveProfile);
    public void CurrencySpent_Reset() => Then(Profile.CurrencySpent_Reset, SaveProfile);
    public void LuckyDraw_Reset() => Profile.LuckyDraw_Reset();

    void LotteryWheel_Init() => LotteryWheel_Refresh();

    /// <summary>
    /// Shows the ads counted so far against the cap from the game configuration, such as 2/5. The
    /// cap is only displayed here, not applied.
    /// </summary>
    void LotteryWheel_Refresh() => Line("Other/LotteryWheel/Text").Text = string.Format(
        "Ads: {0}/{1}", Profile.GetLotteryWheelAdsCount(), CorvaleManager.corvaleGameConfig.AdsSettings.Lottery_capping);

    public void LotteryWheel_IncAds() => Then(LotteryWheelManager.Instance.CheatIncAds, LotteryWheel_Refresh);
    public void LotteryWheel_ResetAds() => Then(LotteryWheelManager.Instance.CheatResetAds, LotteryWheel_Refresh);

    /// <summary>
    /// Clears both the expiry time and the separate cheat time, since resetting only one would
    /// leave the other in place.
    /// </summary>
    public void LotteryWheel_ResetSkipAdsTimer()
    {
        Profile.SetNoAdsLotteryWheelExpiryTime(0);
        Profile.ResetNoAdsLotteryWheelCheatTime();
        LotteryWheel_Refresh();
    }

    public void ShootingGallerySimulation()
    {
        // Both conditions must hold: the gallery is available and the player has unlocked it.
        // Otherwise the button does nothing.
        if (ShootingGallery.Instance.IsAvailable() && FeaturesUnlockManager.Instance.IsShootingGalleryUnlocked())
            ShootingGallery.Instance.Debug_Simulation();
    }

    /// <summary>
    /// As with the lottery wheel, two values are cleared: the cheat time and the time of the last
    /// game.
    /// </summary>
    public void UAMinigameReset()
    {
        Profile.ResetUAMinigameCheatTime();
        Profile.SetUAMinigameLastTimePlayed(0);
    }

    /// <summary>
    /// The friend is added first, so the score attack record is updated with the friend already in
    /// place.
    /// </summary>
    public void AddFakeInviteFriend()
    {
        OnlineManager.Instance.ProfileManager.AddFakeInviteFriend();
        Profile.UpdateScoreAttackPlayerInfo();
    }
}
