/*
 * Leads a new player through two halves of one state machine, from a chest to a weapon upgrade.
 * OnUpdate handles the chest steps itself or in OpenNowChest and WaitForReward, and hands the rest
 * to StepEquipment. The steps poll popups, chest slots and the equipment tab, move the arrows and
 * hands, and call ChangeState, which also keeps the furthest step in the profile. A rare or better
 * chest opening joins the halves, and an attribute above level 1 ends the lesson. ResetState must
 * run first, as it sets both the current and the saved step.
 */
using Quillary;
using Torvane.Economy;
using Torvane.UI.InGame;
using Torvane.UI.PlayTab;
using static Torvane.UI.MainMenu.MenuTutorialScreens;

namespace Torvane.UI.MainMenu;

/// <summary>
/// A new player's first lesson in the menu: arrows lead to the first chest, its unlock and its opening; then hands lead from
/// the tab bar to the equipment tab, the first caliber, a weapon and an attribute, until one has been upgraded.
/// </summary>
public sealed class GachaAndUpgradesTutorial : TutorialBase
{
    GUTutorialStep m_step;
    GUTutorialStep m_savedState;
    /// <summary>
    /// The popup last pointed into; GachaUnlockChest waits for it to close before it looks at the
    /// slots.
    /// </summary>
    Node? m_popup;
    readonly float m_maxWaitTime = 0.5f;
    /// <summary>
    /// Time spent in GachaGetChest, counted up to m_maxWaitTime before the arrow shows; it starts
    /// from 0 when the first chest appears.
    /// </summary>
    float m_currentWaitTime;
    /// <summary>
    /// The slot whose arrow is to be hidden or shown again; -1 when no slot is known to be
    /// unlocking.
    /// </summary>
    int m_inProggressChestIdx = -1;
    /// <summary>
    /// Set together with m_attributeIdx when an upgradeable attribute's popup opens, and cleared
    /// together to null and -1 if it closes without an upgrade.
    /// </summary>
    PlayerProfile.WeaponData? m_weaponData;
    int m_attributeIdx = -1;

    static PlayerProfile Profile => PlayerProfile.Instance;

    internal GUTutorialStep Step => m_step;

    public override void StartTutorial()
    {
        AnalyticsMgr.getInstance().TrackEvent("new_player_guild",
            AnalyticsDicMgr.getInstance().new_player_guild("宝箱和武器升级新手引导", "暂无", -1));
        ResetState();
    }

    public override void ResetTutorial()
    {
        ResetState();
        HideSlotArrows();
        HideEquipmentHands();
    }

    /// <summary>
    /// Resumes where it was, but restarts a step whose screen is gone: the chest's popup, or the equipment tab.
    /// </summary>
    void ResetState()
    {
        m_savedState = (GUTutorialStep)Profile.GetGachaAndUpgradesTutorialStepId();
        // The range pattern relies on the order of the enum's steps: a step added between its two
        // ends also restarts at GoToGearScreen.
        m_step = m_savedState switch
        {
            GUTutorialStep.GachaWaitForPopup or GUTutorialStep.GachaUnlockChest => GUTutorialStep.GachaGetChest,
            >= GUTutorialStep.WaitToOpenEquipmentScreen and <= GUTutorialStep.WaitForUpgrade => GUTutorialStep.GoToGearScreen,
            var saved => saved,
        };
    }

    /// <summary>
    /// A step back changes m_step alone; the profile is written only when the lesson gets further
    /// than before.
    /// </summary>
    void ChangeState(GUTutorialStep step)
    {
        m_step = step;
        if (step > m_savedState)
        {
            m_savedState = step;
            Profile.KeepGachaAndUpgradesTutorialStep((int)step);
        }
        if (step == GUTutorialStep.End)
            MainMenuTutorialManager.Get().MarkTutorialDoneInProfile(MenuTutorialType.GachaUpgrades);
    }

    static bool SlotIsEmpty(int slot) => Profile.GetChestSlotData(slot).slot_type == PlayerProfile.ChestSlotType.Empty;

    /// <summary>
    /// -1 when no chest is unlocking, so callers test for &gt;= 0, as slot 0 is a valid answer.
    /// </summary>
    static int UnlockingSlot => Profile.HasInProgressChestSlots() ? Profile.GetInProgressChestIdx() : -1;

    protected override void OnUpdate()
    {
        switch (m_step)
        {
            case GUTutorialStep.GachaNoChest:
                if (!SlotIsEmpty(0))
                {
                    m_currentWaitTime = 0;
                    ChangeState(GUTutorialStep.GachaGetChest);
                }
                break;
            case GUTutorialStep.GachaGetChest:
                m_currentWaitTime += Clock.DeltaTime;
                if (m_currentWaitTime >= m_maxWaitTime)
                {
                    ShowSlotArrow(0, true);
                    ChangeState(GUTutorialStep.GachaWaitForPopup);
                }
                break;
            case GUTutorialStep.GachaWaitForPopup:
                if (ChestPopup is { } opened)
                {
                    ShowSlotArrow(0, false);
                    m_popup = opened.Node;
                    opened.ShowTutorialArrow();
                    ChangeState(GUTutorialStep.GachaUnlockChest);
                }
                break;
            case GUTutorialStep.GachaUnlockChest:
                // While the popup is open the player has not decided; the slots are read once it
                // is gone.
                if (m_popup.IsAlive())
                    break;
                // Three outcomes: a chest is unlocking, so the arrow goes to its slot, which need
                // not be slot 0; the first chest is still there, so the player is led to its popup
                // again; or slot 0 is empty, and only the reward is left to wait for.
                if (UnlockingSlot >= 0)
                {
                    m_inProggressChestIdx = UnlockingSlot;
                    ShowSlotArrow(m_inProggressChestIdx, true);
                    ChangeState(GUTutorialStep.GachaOpenNowChest);
                }
                else if (!SlotIsEmpty(0))
                {
                    ShowSlotArrow(0, true);
                    ChangeState(GUTutorialStep.GachaWaitForPopup);
                }
                else
                {
                    ChangeState(GUTutorialStep.GachaWaitForReward);
                }
                break;
            case GUTutorialStep.GachaOpenNowChest:
                OpenNowChest();
                break;
            case GUTutorialStep.GachaWaitForReward:
                WaitForReward();
                break;
            // The End step comes here too, and StepEquipment has no case for it, so a finished
            // lesson does nothing.
            default:
                StepEquipment();
                break;
        }
    }

    /// <summary>
    /// Moves the arrow from the slot into the popup once the player opens it. If nothing is
    /// unlocking and no popup is open, there is no slot to point at, and the lesson goes on to the
    /// reward.
    /// </summary>
    void OpenNowChest()
    {
        if (ChestPopup is { } popup)
        {
            // The open popup has no unlocking chest behind it, so the step waits for it to close
            // or for an unlock to start.
            if (UnlockingSlot < 0)
                return;
            if (m_inProggressChestIdx >= 0)
                ShowSlotArrow(m_inProggressChestIdx, false);
            popup.ShowTutorialArrowOpenNow();
            ChangeState(GUTutorialStep.GachaWaitForReward);
        }
        else if (UnlockingSlot >= 0)
        {
            // Repeated on each update of this step, so the arrow is back after a popup closes.
            if (m_inProggressChestIdx >= 0)
                ShowSlotArrow(m_inProggressChestIdx, true);
        }
        else
        {
            ChangeState(GUTutorialStep.GachaWaitForReward);
        }
    }

    void WaitForReward()
    {
        if (Popup<GachaPopup>(Layers.Popup.MM_Gacha) is { } opening)
        {
            HideSlotArrows();
            // Other chest types do not end this half: the step stays, and the lesson leads on to
            // the next unlocking chest.
            if (opening.m_chestType is Gacha.ChestType.Rare or Gacha.ChestType.Epic or Gacha.ChestType.Legendary)
                ChangeState(GUTutorialStep.GoToGearScreen);
            return;
        }
        if (ChestPopup is not null)
            return;

        // No popup is open, so the player closed the chest's popup or a lesser chest's opening; an
        // unlocking chest gets the arrow again.
        m_inProggressChestIdx = UnlockingSlot;
        if (m_inProggressChestIdx >= 0)
        {
            ShowSlotArrow(m_inProggressChestIdx, true);
            ChangeState(GUTutorialStep.GachaOpenNowChest);
        }
    }

    void StepEquipment()
    {
        var equipment = Equipment;
        switch (m_step)
        {
            case GUTutorialStep.GoToGearScreen:
                ShowTabBarHand(true);
                ChangeState(GUTutorialStep.WaitToOpenEquipmentScreen);
                break;
            case GUTutorialStep.WaitToOpenEquipmentScreen:
                // The tab alone is not enough: the next hand points at a caliber, so its list must
                // be showing.
                if (IsOnCaliberList)
                    ChangeState(GUTutorialStep.GearScreenOpen);
                break;
            case GUTutorialStep.GearScreenOpen:
                ShowTabBarHand(false);
                equipment?.ShowCaliberSelectionTutorialDummy(true, Armory.CaliberType.BA_ShortRange);
                ChangeState(GUTutorialStep.WaitToGoToWeaponSelection);
                break;
            case GUTutorialStep.WaitToGoToWeaponSelection:
                if (!IsOnEquipmentTab)
                    ChangeState(GUTutorialStep.GoToGearScreen);
                else if (equipment?.IsWeaponSelectionActive(Armory.CaliberType.BA_ShortRange) == true)
                    ChangeState(GUTutorialStep.GoToWeaponSelection);
                break;
            case GUTutorialStep.GoToWeaponSelection:
                equipment?.ShowCaliberSelectionTutorialDummy(false, Armory.CaliberType.BA_ShortRange);
                // No weapon key is given, as this lesson is not tied to one weapon, unlike the
                // equip lesson.
                equipment?.ShowWeaponSelectionTutorialDummy(true, null);
                ChangeState(GUTutorialStep.WaitToGoToWeaponInfo);
                break;
            case GUTutorialStep.WaitToGoToWeaponInfo:
                if (!IsOnEquipmentTab)
                    ChangeState(GUTutorialStep.GoToGearScreen);
                else if (equipment?.IsWeaponInfoActive() == true)
                    ChangeState(GUTutorialStep.GoToWeaponInfo);
                break;
            case GUTutorialStep.GoToWeaponInfo:
                // Asked on each update until the tab can show the hand; the step does not advance
                // before that.
                if (equipment?.CanShowWeaponInfoTutorialDummy() == true)
                {
                    equipment.ShowWeaponInfoTutorialDummy(true);
                    ChangeState(GUTutorialStep.AttributeUpgrade);
                }
                break;
            case GUTutorialStep.AttributeUpgrade:
                AttributeUpgrade(equipment);
                break;
            case GUTutorialStep.WaitForUpgrade:
                WaitForUpgrade();
                break;
        }
    }

    void AttributeUpgrade(Tabs.EquipmentTab? equipment)
    {
        // The info screen was closed, so its hand is taken away and the lesson waits for the
        // screen to open again.
        if (equipment?.IsWeaponInfoActive() != true)
        {
            equipment?.ShowWeaponInfoTutorialDummy(false);
            ChangeState(GUTutorialStep.WaitToGoToWeaponInfo);
            return;
        }
        // A popup whose attribute cannot be upgraded is passed over, and the step waits for
        // another.
        if (Popup<AttributeDetailsPopup>(Layers.Popup.MM_CardInfo) is { } popup && popup.IsAttributeUpgradeable())
        {
            m_popup = popup.Node;
            (m_weaponData, m_attributeIdx) = (popup.GetWeaponData(), popup.GetAttributeIdx());
            popup.ShowTutorialUpgradeHand(true);
            ChangeState(GUTutorialStep.WaitForUpgrade);
        }
    }

    void WaitForUpgrade()
    {
        if (Layers.IsPopupActive(Layers.Popup.MM_CardInfo))
            return;

        // Judged after the popup closes, by the level alone: level 2 ends the lesson, level 1
        // sends the player back to choose an attribute. An index beyond the levels reads as 0 and
        // counts as not upgraded.
        if (m_weaponData is { } weapon && m_attributeIdx >= 0 && weapon.attr_level.ElementAtOrDefault(m_attributeIdx) > 1)
        {
            HideEquipmentHands();
            ChangeState(GUTutorialStep.End);
        }
        else
        {
            (m_weaponData, m_attributeIdx) = (null, -1);
            ChangeState(GUTutorialStep.AttributeUpgrade);
        }
    }
}
