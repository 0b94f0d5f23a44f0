/*
 * Runs the equip-weapon lesson as a state machine: OnUpdate handles the current m_step, and
 * ChangeState picks the step that the next update runs. WaitForNewWeapon takes the weapon from a
 * popup and Remember keeps it in the fields and the settings; later steps poll the equipment tab
 * and show or hide hands to match. When the player leaves the expected screen, the lesson falls
 * back to an earlier step, while the saved progress stays. StartTutorial and ResetTutorial pick
 * that progress up through Restore, and OnEquipWeapon alone leads to the end.
 */
using Quillary;
using Torvane.Economy;
using Torvane.UI.InGame;
using static Torvane.UI.MainMenu.MenuTutorialScreens;

namespace Torvane.UI.MainMenu;

/// <summary>The states of the equip-weapon lesson. The profile keeps the furthest one reached.</summary>
public enum EWTutorialStep
{
    /// <summary>
    /// The order is a rule: Restore and ChangeState compare steps with &gt;, and the profile keeps
    /// the step's number, so moving or inserting a step changes what saved progress means.
    /// </summary>
    WaitForNewWeapon, GoToGearScreen, WaitToOpenEquipmentScreen, EnterGearScreen, WaitToOpenWeaponSelectionScreen,
    EnterWeaponSelectionScreen, WaitToOpenWeaponInfoScreen, EnterWeaponInfoScreen, WaitForStatsComparePopup, EquipWeapon,
    EndTutorial,
}

/// <summary>
/// The second menu lesson: it waits for the first new weapon the player receives, then leads with hands from the tab bar to
/// the equipment tab, the weapon's caliber, its card and its equip button, until that weapon is equipped. The weapon is kept
/// in the settings, so that the lesson resumes after a restart.
/// </summary>
public sealed class EquipWeaponTutorial : TutorialBase
{
    EWTutorialStep m_step;
    /// <summary>
    /// ChangeState raises this but does not lower it, so it may be ahead of m_step after a
    /// fallback.
    /// </summary>
    EWTutorialStep m_savedState;
    /// <summary>
    /// Length stands for "no weapon known"; GoToGearScreen then looks in the settings.
    /// </summary>
    Armory.CaliberType m_newWeaponCaliberType = Armory.CaliberType.Length;
    string? m_newWeaponKey;

    static PlayerProfile Profile => PlayerProfile.Instance;

    internal EWTutorialStep Step => m_step;

    public override void StartTutorial()
    {
        AnalyticsMgr.getInstance().TrackEvent("new_player_guild",
            AnalyticsDicMgr.getInstance().new_player_guild("装备武器新手引导", "暂无", -1));
        Restore();
    }

    public override void ResetTutorial()
    {
        Restore();
        HideHands();
    }

    /// <summary>
    /// Steps after GoToGearScreen count on an open screen or a hand already shown, so the lesson
    /// re-enters them from the tab bar: a saved EnterWeaponInfoScreen (7) resumes at GoToGearScreen
    /// (1).
    /// </summary>
    void Restore()
    {
        m_savedState = (EWTutorialStep)Profile.GetEquipWeaponTutorialStateId();
        if (m_savedState > EWTutorialStep.GoToGearScreen)
            m_step = EWTutorialStep.GoToGearScreen;
    }

    /// <summary>
    /// Falling back moves only m_step. With WaitToOpenWeaponInfoScreen (6) saved, a change to
    /// GoToGearScreen (1) writes nothing to the profile, and neither do the steps up to 6 when they
    /// are walked again.
    /// </summary>
    void ChangeState(EWTutorialStep step)
    {
        m_step = step;
        if (step > m_savedState)
        {
            m_savedState = step;
            Profile.KeepEquipWeaponTutorialStep((int)step);
        }
        if (step == EWTutorialStep.EndTutorial)
            MainMenuTutorialManager.Get().MarkTutorialDoneInProfile(MenuTutorialType.EquipWeapon);
    }

    /// <summary>
    /// A null key counts as not equipped, and the profile is not asked.
    /// </summary>
    bool IsEquipped(Armory.CaliberType caliber, string? key) => key is not null && Profile.GetEquippedWeapon(caliber) == key;

    void Remember(Armory.CaliberType caliber, string key)
    {
        (m_newWeaponCaliberType, m_newWeaponKey) = (caliber, key);
        Save.Instance.KeepEquipWeaponTutorialNewWeapon(caliber, key);
    }

    /// <summary>
    /// Hides the hand of every stage, whichever is showing, because the lesson can end or be reset
    /// at different steps.
    /// </summary>
    void HideHands()
    {
        ShowTabBarHand(false);
        Equipment?.ShowCaliberSelectionTutorialDummy(false, m_newWeaponCaliberType);
        Equipment?.ShowWeaponSelectionTutorialDummy(false, m_newWeaponKey);
        Equipment?.ShowWeaponInfoEquipButtonTutorialDummy(false);
    }

    /// <summary>
    /// Clears the weapon in the settings only; the fields keep it, as HideHands still passes the
    /// caliber and key on.
    /// </summary>
    void OnEquipWeapon()
    {
        Save.Instance.KeepEquipWeaponTutorialNewWeapon(Armory.CaliberType.Length, null);
        HideHands();
        ChangeState(EWTutorialStep.EndTutorial);
    }

    protected override void OnUpdate()
    {
        var equipment = Equipment;
        switch (m_step)
        {
            case EWTutorialStep.WaitForNewWeapon:
                WaitForNewWeapon();
                break;
            case EWTutorialStep.GoToGearScreen:
                // After a restart the fields are empty, so the weapon comes from the settings; one
                // remembered in this run is used as it is.
                if (m_newWeaponCaliberType == Armory.CaliberType.Length)
                {
                    m_newWeaponCaliberType = Save.Instance.GetEquipWeaponTutorialNewWeaponCaliberType();
                    m_newWeaponKey = Save.Instance.GetEquipWeaponTutorialNewWeaponKey();
                }
                // With no weapon kept, or one equipped in the meantime, there is nothing to lead
                // to, and the lesson waits for the next new weapon.
                if (!string.IsNullOrEmpty(m_newWeaponKey) && m_newWeaponCaliberType != Armory.CaliberType.Length
                    && !IsEquipped(m_newWeaponCaliberType, m_newWeaponKey))
                {
                    // On the equipment tab already, the argument is false and no hand points at
                    // the bar.
                    ShowTabBarHand(!IsOnEquipmentTab);
                    ChangeState(EWTutorialStep.WaitToOpenEquipmentScreen);
                }
                else
                {
                    ChangeState(EWTutorialStep.WaitForNewWeapon);
                }
                break;
            case EWTutorialStep.WaitToOpenEquipmentScreen:
                // The new weapon may be equipped by another way, which ends the lesson and takes its hand away.
                if (IsEquipped(m_newWeaponCaliberType, m_newWeaponKey))
                    OnEquipWeapon();
                else if (IsOnCaliberList)
                    ChangeState(EWTutorialStep.EnterGearScreen);
                break;
            case EWTutorialStep.EnterGearScreen:
                // Checked again because this step runs an update after the list was seen, and the
                // player may have left it since.
                if (IsOnCaliberList)
                {
                    ShowTabBarHand(false);
                    equipment?.ShowCaliberSelectionTutorialDummy(true, m_newWeaponCaliberType);
                    ChangeState(EWTutorialStep.WaitToOpenWeaponSelectionScreen);
                }
                else
                {
                    ChangeState(EWTutorialStep.GoToGearScreen);
                }
                break;
            case EWTutorialStep.WaitToOpenWeaponSelectionScreen:
                // Going back to GoToGearScreen puts the tab bar's hand up again and rechecks the
                // weapon.
                if (!IsOnEquipmentTab)
                    ChangeState(EWTutorialStep.GoToGearScreen);
                else if (equipment?.IsWeaponSelectionActive(m_newWeaponCaliberType) == true)
                    ChangeState(EWTutorialStep.EnterWeaponSelectionScreen);
                break;
            case EWTutorialStep.EnterWeaponSelectionScreen:
                equipment?.ShowCaliberSelectionTutorialDummy(false, m_newWeaponCaliberType);
                equipment?.ShowWeaponSelectionTutorialDummy(true, m_newWeaponKey);
                ChangeState(EWTutorialStep.WaitToOpenWeaponInfoScreen);
                break;
            case EWTutorialStep.WaitToOpenWeaponInfoScreen:
                WaitForWeaponInfo(equipment);
                break;
            case EWTutorialStep.EnterWeaponInfoScreen:
                equipment?.ShowWeaponInfoEquipButtonTutorialDummy(true);
                ChangeState(EWTutorialStep.WaitForStatsComparePopup);
                break;
            case EWTutorialStep.WaitForStatsComparePopup:
                WaitForCompare(equipment);
                break;
            case EWTutorialStep.EquipWeapon:
                OnEquipWeapon();
                break;
        }
    }

    void WaitForNewWeapon()
    {
        if (Layers.IsPopupActive(Layers.Popup.MM_NewWeapon))
        {
            // Two popup classes can stand under the same popup id, so both are tried; if neither
            // matches, Length makes the check below ignore the popup.
            var (caliber, key) = Popup<NewWeaponPopup>(Layers.Popup.MM_NewWeapon) is { } single
                ? (single.m_caliberType, single.m_weaponKey)
                : Popup<NewWeaponFullPopup>(Layers.Popup.MM_NewWeapon) is { } full
                    ? (full.m_caliberType, full.m_weaponKey)
                    : (Armory.CaliberType.Length, "");
            if (caliber != Armory.CaliberType.Length && !IsEquipped(caliber, key))
            {
                Remember(caliber, key);
                ChangeState(EWTutorialStep.GoToGearScreen);
            }
        }
        else if (Popup<FirstPurchaseBonusPopup>(Layers.Popup.MM_FirstPurchaseBonus) is { } bonus)
        {
            // Only notes the weapon. The step stays, and a new-weapon popup is what moves the
            // lesson on.
            Remember(bonus.GetWeaponCaliberType(), bonus.GetWeaponKey());
        }
    }

    void WaitForWeaponInfo(Tabs.EquipmentTab? equipment)
    {
        if (!IsOnEquipmentTab)
        {
            ChangeState(EWTutorialStep.GoToGearScreen);
            return;
        }
        if (equipment?.IsWeaponInfoActive() == true)
        {
            // An info screen of a weapon already equipped has no use for the equip hand, so the
            // step waits there.
            if (!equipment.IsWeaponEquipped())
                ChangeState(EWTutorialStep.EnterWeaponInfoScreen);
        }
        else if (equipment?.IsWeaponSelectionActive(m_newWeaponCaliberType) != true)
        {
            // Neither the info screen nor the caliber's weapon list is open, though the tab is, so
            // the lesson steps back to waiting for the list.
            ChangeState(EWTutorialStep.WaitToOpenWeaponSelectionScreen);
        }
    }

    /// <summary>
    /// Ends the lesson in either of two ways: at once when the tab reports the weapon equipped, or
    /// one update later, through EquipWeapon, when the compare popup opens.
    /// </summary>
    void WaitForCompare(Tabs.EquipmentTab? equipment)
    {
        if (equipment?.IsWeaponEquipped() == true)
        {
            OnEquipWeapon();
            return;
        }
        // There is no return here: if the compare popup is open as well, the check below replaces
        // the fallback with EquipWeapon.
        if (equipment?.IsWeaponInfoActive() != true)
        {
            equipment?.ShowWeaponInfoEquipButtonTutorialDummy(false);
            ChangeState(EWTutorialStep.WaitToOpenWeaponInfoScreen);
        }
        if (Popup<WeaponComparePopup>(Layers.Popup.MM_CompareWeapons) is not null)
            ChangeState(EWTutorialStep.EquipWeapon);
    }
}
