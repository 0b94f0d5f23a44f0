/*
 * Scripts a practice wave of the survival mode. SetUpWave prepares the match and the wave,
 * StartWave releases the targets once the player aims, and FreezeWave stops them when one reaches
 * the top of its flight. When no targets remain, Complete stores the result and opens the popup
 * with the gifts, and StartRealMatch then grants them and starts normal play. The routine sets the
 * order, and the steps share the wave manager's state.
 */
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using PowerupType = Torvane.Economy.SurvivalPowerups.PowerupType;
using TextFlags = Torvane.UI.InGame.InGameMenu.TurnStartTextFlags;

namespace Torvane.UI.InGame;

/// <summary>Freezes one wave in the air for the player to try the multishot on, then gives one of each power-up.</summary>
public sealed class SurvivalMultishotTutorial : MatchTutorial
{
    const float PREWAVE_SECONDS = 3;
    const float TARGET_DISTANCE = -70;

    /// <summary>
    /// Read by TutorialSurvivalPopup for its cards and by StartRealMatch for the grant, so one edit
    /// changes both.
    /// </summary>
    public static readonly IReadOnlyList<PowerupType> Gifts =
        [PowerupType.SlowMotion, PowerupType.OjectiveShield, PowerupType.Multishot];

    /// <summary>
    /// Throws when there is no manager, which is why the routine waits for one before its first
    /// use.
    /// </summary>
    static SurvivalWaveManager Waves =>
        Match.GetSurvivalWaveManager() ?? throw new InvalidOperationException("No survival round is set up.");

    public override void StartTutorial()
    {
        TutorialFunnel.Track("多重射击新手引导");
        StartRoutine(Tutorial());
    }

    IEnumerable<Wait> Tutorial()
    {
        yield return Wait.Until(() => Match.GetSurvivalWaveManager() is not null);
        SetUpWave();
        yield return Wait.Seconds(PREWAVE_SECONDS);
        Match.PrepareSurvivalWave();
        yield return Wait.Until(() => Match.GetPlayer().isAiming);
        StartWave();
        yield return Wait.Until(Waves.TutorialHasAnyTargetReachedApex);
        FreezeWave();
        // Nothing here limits the time; the script stays until the count of remaining targets
        // drops to zero.
        yield return Wait.Until(() => Waves.m_remainingTargets <= 0);
        yield return Wait.Seconds(1);
        // Runs beside the script, which goes on after two seconds whether or not the completion
        // has finished.
        Complete().Forget();
        yield return Wait.Seconds(2);
        Menu.ResetPreTurnText(false);
        // The first real turn starts only once the closing text is gone.
        yield return Wait.While(Menu.IsPreTurnTextActive);
        StartRealMatch();
    }

    void SetUpWave()
    {
        GameManager.SetTimeScale(1);
        // The negative score and the inactive flag clear any score still on display.
        Match.HUD.ShowHitScore(-1, -1, "", "", miss: false, active: false);
        AllowInput(false);
        // Set before the countdown and the wave setup, and cleared in Complete before the cleanup.
        Waves.m_isTutorial = true;
        GiveTurnToPlayer();
        Cameras.SetCameraModePlayer(true);
        // The countdown is a routine of its own; the script does not wait for its end but for
        // PREWAVE_SECONDS.
        StartRoutine(Waves.NextWaveCountdown(true));
        Match.HUD.SetTargetDistance(TARGET_DISTANCE, false);
        Announce(Str.SURVIVAL_MULTISHOT_TUTORIAL_INFO, TextFlags.WaitPressDown);
        Match.ResetSurvivalWave();
        Match.UpdateSurvivalLivesLeft();
        Waves.SetupMultishotTutorialWave();
        Match.UpdateSurvivalRemainingTargetsText();
    }

    static void StartWave()
    {
        Menu.EnableSurvivalBuffs();
        // The multishot button stays off until FreezeWave, so it cannot be used before the targets
        // hang still.
        Menu.DisableTutorialMultishotButtonInteraction();
        Waves.StartMultishotTutorialWave();
    }

    static void FreezeWave()
    {
        Waves.TutorialFreezeTargets();
        Menu.EnableTutorialMultishotButtonInteraction();
        Menu.EnableSurvivalMultishotTutorialHand();
        // Normal input goes off as the button comes on, which leaves the player with the
        // multishot.
        AllowInput(false);
    }

    async Task Complete()
    {
        // Marked ahead of the await, so the mark does not depend on how long the manager takes.
        TutorialManager.MarkTutorialDoneInProfile(TutorialType.SurvivalMultishot);
        await Manager.OnTutorialCompleted(TutorialType.SurvivalMultishot);
        Waves.m_isTutorial = false;
        Waves.TutorialCleanup();
        Announce(Str.SURVIVAL_MULTISHOT_TUTORIAL_COMPLETED, TextFlags.WaitTap);
        Layers.CreatePopup(Layers.Popup.IM_TutorialSurvivalPopup, TutorialSurvivalPopup.Path);
        UiSound.Play("Sfx/sfx_ui_wave_complete");
    }

    static void StartRealMatch()
    {
        // Granted before the state changes, so the player has the power-ups when the first turn
        // begins.
        SurvivalTLEManager.Instance.GiftPowerups(Gifts);
        Match.SetGameState(GameState.PreTurn).Forget();
    }

    static void Announce(Str text, TextFlags dismissal) =>
        Menu.SetPreTurnText(Strings.Get(text), TextFlags.WaitReset | dismissal, true);
}
