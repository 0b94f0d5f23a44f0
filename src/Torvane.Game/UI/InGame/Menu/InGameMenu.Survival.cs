/*
 * Carries a survival run's news to the player: stage, wave and outcome popups, perk and revival
 * offers, the end screen, the bars for lives and targets, and the buff buttons. Popups come from
 * Layers and can be null, in which case the call shows nothing. Lives and targets are sent to two
 * panels, since the mode's choice in ChooseTopPanel decides which one is visible. Init hides the
 * buffs, so EnableSurvivalBuffs has to come after it.
 */
using Torvane.Economy;

namespace Torvane.UI.InGame;

public sealed partial class InGameMenu
{
    const int NO_TARGETS = -1;

    [Wired] Widget m_topPanelOverlay;
    [Wired] Widget m_survivalBuffsContainer;

    /// <summary>
    /// Searched afresh on each use and with hidden buttons included, so the buttons can be reset or
    /// prepared while their container is off.
    /// </summary>
    List<SurvivalBuffButton> BuffButtons => m_survivalBuffsContainer.GetAllInChildren<SurvivalBuffButton>(includeHidden: true);

    /// <summary>
    /// First throws if nothing matches, so Multishot has to stay in s_buffs, from which the layout
    /// makes the buttons.
    /// </summary>
    SurvivalBuffButton MultishotButton =>
        BuffButtons.First(button => button.GetBuffType() == SurvivalPowerups.PowerupType.Multishot);

    public void SetTopPanelProgressSegments(int segments) => m_topPanelProgress.SetSegments(segments);

    public void ShowSurvivalStage(int stage, int wave, string? message, int duration) =>
        OpenStageScreen()?.ShowStage(stage, wave, message, duration);

    public void ShowSurvivalWave(int stage, int wave, string? message, int duration) =>
        OpenStageScreen()?.ShowWave(stage, wave, message, duration);

    public void ShowSurvivalOutcome(bool isWin, int duration) => OpenStageScreen()?.ShowOutcome(isWin, duration);

    public void CloseSurvivalStage() => Layers.DestroyPopup(Layers.Popup.IM_StageWavePopup);

    public void OfferSurvivalPerks(Action<Perks.Type> onPerkSelected, IReadOnlyList<Perks.Type> perks,
        bool hasRerolledPerksWithAd) =>
        Layers.CreatePopup<SurvivalPerkPopup>(Layers.Popup.IM_SurvivalPerkPopup, SurvivalPerkPopup.Path)
            ?.Init(onPerkSelected, perks, hasRerolledPerksWithAd);

    public void OfferSurvivalRevival(int hcRetryIndex) =>
        Layers.CreatePopup<SurvivalRevivePopup>(Layers.Popup.IM_SurvivalRevivePopup, SurvivalRevivePopup.Path)
            ?.Init(hcRetryIndex);

    /// <summary>Settles the run, and then shows it.</summary>
    public void ShowSurvivalEnd(bool stageFinished)
    {
        EventSettlement.SettleSurvival(stageFinished);
        var screen = OpenEndScreen<SurvivalEndScreenPopup>();
        if (stageFinished)
            screen?.SetEndStageMode();
    }

    /// <summary>
    /// Asks Layers for the popup on each call, without first looking for an open one as OpenOnce
    /// does.
    /// </summary>
    static StageWavePopup? OpenStageScreen() =>
        Layers.CreatePopup(Layers.Popup.IM_StageWavePopup, StageWavePopup.Path)?.Get<StageWavePopup>();

    /// <summary>Both shares run from 0 to 1.</summary>
    public void SetSurvivalLivesLeft(float textPercent, float barPercent)
    {
        // The sides' panel takes its bar only while it is shown, and its text is a whole
        // percentage: a share of 0.456 reads 46. The stages' panel gets the bar's share and no
        // number.
        if (m_topPanel.Node.Active)
            m_topPanel.SetLeftProgressBar(barPercent, $"{Maths.RoundToInt(textPercent * 100)}");
        m_topPanelProgress.SetProgress(barPercent);
    }

    /// <summary>
    /// Clears the bar of the sides' panel alone; the stages' panel keeps its last progress.
    /// </summary>
    public void HideSurvivalLivesLeft() => m_topPanel.SetLeftProgressBar(-1, "");

    public void SetLeftProgressBarRed() => m_topPanel.SetLeftProgressBarRed();

    /// <summary>A count of -1 hides it.</summary>
    public void SetSurvivalTargetsLeft(int current, int max)
    {
        // The cast keeps the division from dropping the fraction, so 3 of 12 gives 0.25, and a max
        // of 0 is raised to 1 so that nothing is divided by zero.
        if (m_topPanel.Node.Active)
            m_topPanel.SetRightProgressBar(current == NO_TARGETS ? -1 : (float)current / Math.Max(max, 1), $"{current}");
        m_topPanelProgress.SetSubtitle(current == NO_TARGETS ? null : Strings.Format(Str.TARGETS_LEFT, current));
    }

    public void HideSurvivalTargetsLeft() => m_topPanel.SetRightProgressBar(-1, "");

    public void EnableSurvivalBuffs() => m_survivalBuffsContainer.Active = true;

    public void DisableSurvivalBuffs() => m_survivalBuffsContainer.Active = false;

    public void ResetSurvivalBuffs() => BuffButtons.ForEach(button => button.ResetButton(canDisableObject: true));

    public void EnableSurvivalMultishotTutorialHand() => MultishotButton.EnableTutorialHand();

    public void DisableSurvivalMultishotTutorialHand() => MultishotButton.DisableTutorialHand();

    public void EnableTutorialMultishotButtonInteraction() => MultishotButton.EnableButtonInteraction();

    public void DisableTutorialMultishotButtonInteraction() => MultishotButton.DisableButtonInteraction();

    /// <summary>Darkens the arena behind a survival popup, and has the top panel show the player's tokens.</summary>
    public void ShowTopPanelOverlay(bool show)
    {
        m_topPanelOverlay.Active = show;
        // Hiding ends here, so the subtitles cleared and the tokens shown by an earlier call stay
        // as they are until something else sets them.
        if (!show)
            return;

        m_topPanelProgress.SetSubtitle(null);
        m_topPanelProgress.SetYellowSubtitle(null);
        m_topPanelProgress.ShowHC(true);
    }
}
