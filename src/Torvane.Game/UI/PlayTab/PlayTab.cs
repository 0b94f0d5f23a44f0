using Torvane.UI.Tabs;

namespace Torvane.UI.PlayTab;

/// <summary>
/// The play tab: the home screen and the screens reached from it, of which it shows one at a time. Its checks, which open the
/// tab's pending popups one per frame, live beside it.
/// </summary>
[NotBuilt]
public sealed partial class PlayTab : WidgetBehaviour
{
    public enum SelectionType
    {
        Main, Arena, Story, MatchType, League, LotteryWheel, ShootingGallery, BattlePass, MetaTLE, ChainedIAP, MovieMarathon,
        FriendsInvite, LuckyDraw, CurrencySpent, HOFLeaderboard, HOFRewards, Mail, TrophyPass,
    }

    /// <summary>The screen that the next enabling of the tab opens on, once.</summary>
    public static SelectionType s_selectionAtStart;

    /// <summary>The play button may show the full-chest-slots popup once per start of the program.</summary>
    internal static bool s_chestFullSlotsPopup = true;

    public readonly BattlePass m_battlePassSelection = new();

    /// <summary>A rating request is pending.</summary>
    public bool ShouldShowRateGame { get; set; }

    public static void SetSelectionAtStart(SelectionType selection) => s_selectionAtStart = selection;

    public static void SetChestFullSlotsPopupAvailable() => s_chestFullSlotsPopup = true;

    public void Init() { }

    public bool IsMainSelectionActive() => false;

    public bool IsMatchTypeSelectionActive() => false;

    public bool IsBattlePassActive() => false;

    public void ActivateChestsFullPopupReminder() { }

    public void SwitchToLeagues() { }

    public void SwitchToBattlePass() { }

    public void SwitchToMainSelectionFromBattlePass() { }

    public void GotoMatchTypeSelection() { }

    public void GotoArenaSelection() { }

    public void OpenTrophySelection() { }

    public ArenaSelection? GetArenaSelection() => null;

    public BattlePass GetBattlepassTab() => m_battlePassSelection;

    public void ToggleChestSlotTutorialArrow(int idx, bool isActive) { }

    public void MainSelectionStartChestFallAnimation(int slotIndex) { }

    public void CheckTutorialHandPlayButton() { }

    public void PlayButton() { }

    public void LeagueButton() { }

    public void LotteryWheelButton(bool showSkipAds) { }

    public void ShootingGalleryButton() { }

    public void HuntingButton() { }

    public void HuntingTLEButton() { }

    public void BattlePassButton() { }

    public void MetaTLEButton() { }

    public void DailyTasksButton() { }

    public void ChainedIAPButton() { }

    public void MovieMarathonButton() { }

    public void LuckyDrawButton() { }

    public void CurrencySpentButton() { }

    public void FriendsInviteButton() { }

    public void PiggyBankButton() { }

    public void FirstPurchaseBonusButton() { }

    public void HOFLeaderboardButton() { }

    public void HOFRewardsButton() { }

    public void MailButton() { }

    public void OpenNoviceTaskPop() { }

    public void OpenCumulativeRechargePop() { }

    public void OpenCumulativeConsumptionPop() { }

    protected override void OnShown() => ArmHomeChecks();

    protected override void OnUpdate() => RunHomeChecks();

    protected override void OnLateUpdate() => RunLateHomeChecks();

    /// <summary>The tab with its screens, for the main menu to hold.</summary>
    public static Widget Create(out PlayTab playTab) =>
        Kit.Layer(MainSelection.Create(out _, null, null)).Named(nameof(PlayTab)).With(playTab = new PlayTab());
}
