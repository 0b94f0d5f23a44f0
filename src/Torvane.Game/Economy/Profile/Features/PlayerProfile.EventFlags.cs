/*
 * Remembers, as one flag each, which event announcements, rules and tutorials the player has been
 * through, and whether score attack and blackjack are played as premium. Plain setters pass the
 * new value to Change and don't call SaveJson, so their caller must save, as the announcement
 * methods do after setting several flags. The Mark methods set a flag and save in one step. All
 * flags start false.
 */
namespace Torvane.Economy;

// What the player has seen, finished and chosen in the time-limited events.
public partial class PlayerProfile
{
    bool m_tleUnlockedDisplayed;
    bool m_scoreAttackTutorialPlayed;
    bool m_scoreAttackIsPremium;
    bool m_scoreAttackPremiumNotification;
    bool m_blackjackTutorialDone;
    bool m_blackjackInfoShown;
    bool m_blackjackUnlockedDisplayed;
    bool m_blackjackIsPremium;
    bool m_blackjackPremiumNotification;
    bool m_survivalInfoShown;
    bool m_survivalUnlockedDisplayed;
    bool m_survivalMultishotTutorialDone;
    bool m_huntingModeUnlockedDisplayed;
    bool m_huntingIntroTLEUnlockedDisplayed;
    bool m_huntingModeUnlocked;
    bool m_huntingInfoShown;
    bool m_huntingTutorialDone;
    bool m_huntingTleTutorialDone;
    bool m_uaMinigameTutorialDone;

    public bool IsTLEUnlockDisplayed() => m_tleUnlockedDisplayed;
    public void SetTLEUnlockDisplayed(bool value) => Change(ref m_tleUnlockedDisplayed, value);

    public bool IsScoreAttackTutorialPlayed() => m_scoreAttackTutorialPlayed;
    /// <summary>
    /// Takes no value, so the flag can be raised through this setter but not lowered.
    /// </summary>
    public void SetScoreAttackTutorialPlayed() => Change(ref m_scoreAttackTutorialPlayed, true);

    /// <summary>The score attack's rules were read; the profile is kept.</summary>
    public void MarkScoreAttackInfoRead()
    {
        // The flag is set before the save; in the other order the profile would be written without
        // it.
        SetScoreAttackTutorialPlayed();
        SaveJson();
    }

    public bool IsScoreAttackPremium() => m_scoreAttackIsPremium;
    public void SetScoreAttackPremium(bool value) => Change(ref m_scoreAttackIsPremium, value);

    public bool HasScoreAttackPremiumNotification() => m_scoreAttackPremiumNotification;
    public void SetScoreAttackPremiumNotification(bool value) => Change(ref m_scoreAttackPremiumNotification, value);

    public bool IsBlackjackTutorialDone() => m_blackjackTutorialDone;
    public void SetBlackjackTutorialDone(bool value) => Change(ref m_blackjackTutorialDone, value);

    public bool IsBlackjackInfoShown() => m_blackjackInfoShown;
    public void SetBlackjackInfoShown() => Change(ref m_blackjackInfoShown, true);

    /// <summary>Hunting's rules were read, the first time they closed; the profile is kept.</summary>
    public void MarkHuntingInfoRead()
    {
        // Later closings return here and so don't write the profile again. HuntingInfo_Read uses
        // the same flag, so whichever of the two runs first leaves the other with nothing to do.
        if (IsHuntingInfoShown())
            return;
        SetHuntingInfoShown(true);
        SaveJson(false, false);
    }

    /// <summary>Survival's rules were read, the first time they closed; the profile is kept.</summary>
    public void MarkSurvivalInfoRead()
    {
        // The same guard as for hunting, on a flag shared with SurvivalInfo_Read.
        if (IsSurvivalInfoShown())
            return;
        SetSurvivalInfoShown(true);
        SaveJson(false, false);
    }

    /// <summary>The card game's rules were read; the profile is kept.</summary>
    public void MarkBlackjackInfoRead()
    {
        // There is no guard here, so SaveJson is called each time the rules are read, not only the
        // first.
        SetBlackjackInfoShown();
        SaveJson();
    }

    public bool IsBlackjackUnlockDisplayed() => m_blackjackUnlockedDisplayed;
    /// <summary>
    /// Blackjack_Announced raises this and saves. It is separate from the info flag, so seeing the
    /// announcement doesn't count as reading the rules.
    /// </summary>
    public void SetBlackjackUnlockDisplayed(bool value) => Change(ref m_blackjackUnlockedDisplayed, value);

    public bool IsBlackjackPremium() => m_blackjackIsPremium;
    public void SetBlackjackPremium(bool value) => Change(ref m_blackjackIsPremium, value);

    public bool HasBlackjackPremiumNotification() => m_blackjackPremiumNotification;
    public void SetBlackjackPremiumNotification(bool value) => Change(ref m_blackjackPremiumNotification, value);

    public bool IsSurvivalInfoShown() => m_survivalInfoShown;
    public void SetSurvivalInfoShown(bool value) => Change(ref m_survivalInfoShown, value);

    public bool IsSurvivalUnlockDisplayed() => m_survivalUnlockedDisplayed;
    public void SetSurvivalUnlockDisplayed(bool value) => Change(ref m_survivalUnlockedDisplayed, value);

    public bool IsSurvivalMultishotTutorialDone() => m_survivalMultishotTutorialDone;
    public void SetSurvivalMultishotTutorialDone(bool value) => Change(ref m_survivalMultishotTutorialDone, value);

    public bool IsHuntingModeUnlockDisplayed() => m_huntingModeUnlockedDisplayed;
    /// <summary>
    /// Records only that the announcement was seen; whether the mode is open is
    /// m_huntingModeUnlocked. Hunting_Announced sets both before a single save.
    /// </summary>
    public void SetHuntingModeUnlockDisplayed(bool value) => Change(ref m_huntingModeUnlockedDisplayed, value);

    public bool IsHuntingIntroTLEUnlockDisplayed() => m_huntingIntroTLEUnlockedDisplayed;
    /// <summary>
    /// HuntingIntro_Announced sets this one alone, so the introduction's announcement neither opens
    /// the hunting mode nor marks its own announcement seen.
    /// </summary>
    public void SetHuntingIntroTLEUnlockDisplayed(bool value) => Change(ref m_huntingIntroTLEUnlockedDisplayed, value);

    public bool IsHuntingModeUnlocked() => m_huntingModeUnlocked;
    public void SetHuntingModeUnlocked(bool value) => Change(ref m_huntingModeUnlocked, value);

    public bool IsHuntingInfoShown() => m_huntingInfoShown;
    public void SetHuntingInfoShown(bool value) => Change(ref m_huntingInfoShown, value);

    public bool IsHuntingTutorialDone() => m_huntingTutorialDone;
    public void SetHuntingTutorialDone(bool value) => Change(ref m_huntingTutorialDone, value);

    public bool IsHuntingTleTutorialDone() => m_huntingTleTutorialDone;
    /// <summary>
    /// Kept apart from m_huntingTutorialDone, so finishing one of the two tutorials leaves the
    /// other still to be played.
    /// </summary>
    public void SetHuntingTleTutorialDone(bool value) => Change(ref m_huntingTleTutorialDone, value);

    public bool IsUAMinigameTutorialDone() => m_uaMinigameTutorialDone;
    public void SetUAMinigameTutorialDone(bool value) => Change(ref m_uaMinigameTutorialDone, value);
}
