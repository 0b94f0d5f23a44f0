/*
 * Leads the player towards freeing a chest slot with a small state machine that advances on each
 * update. OnUpdate looks for a free slot first, which ends the lesson from whichever step it is
 * in; otherwise PerformState works on m_step and StepPopupHoldBack runs down the popup delay. The
 * steps share m_crtChestSlot, the picked slot, and go back to GachaPickChest when the player
 * closes or opens something that doesn't fit the pick. MainMenuTutorialManager creates the lesson,
 * answers questions from its slot and delay, and destroys it once End is reached.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.InGame;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;
using static Torvane.UI.MainMenu.MenuTutorialScreens;

namespace Torvane.UI.MainMenu;

/// <summary>The states of the full-slots lesson, which keeps no progress.</summary>
public enum GFSTutorialStep
{
    GachaPickChest, GachaGetChest, GachaWaitForPopup, GachaUnlockChest, GachaOpenNowChest, GachaOpenNowChestWait,
    GachaWaitForRewardsPopup, End,
}

/// <summary>
/// Started from a full-slot popup when all four slots are full: it picks the chest that needs the least time, points at it
/// and at its popup's buttons, and ends as soon as a slot is free again. Opening its chest at once is free, and for its
/// first seconds it holds the play tab's other popups back.
/// </summary>
public sealed class GachaFullSlotsTutorial : TutorialBase
{
    const float DELAY_POPUPS_SECONDS = 5;

    GFSTutorialStep m_step;
    /// <summary>
    /// The popup that WaitForPopup found, kept so that UnlockChest can tell whether it is still
    /// open.
    /// </summary>
    Node? m_popup;
    readonly float m_maxWaitTime = 0.5f;
    float m_currentWaitTime;
    /// <summary>
    /// Stays -1 until the first pick; the manager compares it with a slot's number to tell whether
    /// the lesson points at that slot.
    /// </summary>
    int m_crtChestSlot = -1;
    /// <summary>
    /// Filled only here: starting, resetting or picking again doesn't restart the delay.
    /// </summary>
    float m_tutorialDelayPopupsTimer = DELAY_POPUPS_SECONDS;

    static PlayerProfile Profile => PlayerProfile.Instance;

    internal GFSTutorialStep Step => m_step;

    public int GetCrtChestSlot() => m_crtChestSlot;

    public bool IsTutorialDelayPopups() => m_tutorialDelayPopupsTimer > 0;

    public override void StartTutorial()
    {
        AnalyticsMgr.getInstance()
            .TrackEvent("new_player_guild", AnalyticsDicMgr.getInstance().new_player_guild("宝箱格新手引导", "暂无", -1));
        m_step = GFSTutorialStep.GachaPickChest;
    }

    public override void ResetTutorial()
    {
        m_step = GFSTutorialStep.GachaPickChest;
        HideSlotArrows();
        HideEquipmentHands();
    }

    /// <summary>
    /// Reaching End makes the manager record the lesson as done, drop it and destroy it, so callers
    /// should do nothing more afterwards. Going back to GachaPickChest assigns m_step directly
    /// instead and logs nothing.
    /// </summary>
    void ChangeState(GFSTutorialStep step)
    {
        m_step = step;
        GameDebug.Log("Full slot tutorial step: " + step);
        if (step != GFSTutorialStep.End)
            return;

        HideSlotArrows();
        MainMenuTutorialManager.Get().MarkTutorialDoneInProfile(MenuTutorialType.GachaFullSlots);
        GameDebug.Log("GachaFullSlotsTutorial ended!");
    }

    /// <summary>
    /// Null both when no chest popup is open and when the open one belongs to another slot.
    /// </summary>
    ChestSlotPopup? PickedSlotPopup => ChestPopup is { } popup && popup.GetChestSlot() == m_crtChestSlot ? popup : null;

    bool PickedIsUnlocking => Profile.HasInProgressChestSlots() && Profile.GetInProgressChestIdx() == m_crtChestSlot;

    /// <summary>Seconds until the picked chest is ready; 0 or less once it is.</summary>
    long PickedTimeLeft()
    {
        var slot = Profile.GetChestSlotData(m_crtChestSlot);
        // The chest's time is in minutes and start_time counts from the app start time. With a
        // start of 100, 3 minutes, an app start of 1000 and a clock at 1250, 100 + 180 + 1000 -
        // 1250 leaves 30 seconds.
        long total = (long)Gacha.Instance.GetChestTotalTime(slot.chest_type, slot.cycle_idx, slot.arena_id) * 60;
        return slot.start_time + total + Profile.GetAppStartTime() - OnlineTime.Instance.GetTotalSeconds();
    }

    protected override void OnUpdate()
    {
        if (Profile.HasFreeChestSlots())
        {
            if (CorvaleManager.corvaleGameConfig.AbTestChestsFullSlotsAfterMatch)
                ChestFullSlotsAfterMatchPopup.UpdateExtraChestSlot();
            ChangeState(GFSTutorialStep.End);
            return;
        }

        PerformState();
        StepPopupHoldBack();
    }

    void StepPopupHoldBack()
    {
        if (m_tutorialDelayPopupsTimer < 0)
            return;

        m_tutorialDelayPopupsTimer -= Clock.DeltaTime;
        // With no main menu the play tab counts as shown, so then just the timer or an active
        // popup can end the delay.
        bool playTabShown = MainMenu.Instance is not { } menu || menu.m_bottomPanel.m_currentTab == BottomButton.Type.Play;
        if (m_tutorialDelayPopupsTimer <= 0 || Layers.HasActivePopups() || !playTabShown)
            m_tutorialDelayPopupsTimer = 0;
    }

    void PerformState()
    {
        switch (m_step)
        {
            case GFSTutorialStep.GachaPickChest:
                // A pick waits until no chest popup is open, since a restart can come while
                // another slot's popup is still showing.
                if (ChestPopup is not null)
                    break;
                m_crtChestSlot = Profile.GetCheapestChestSlot();
                m_currentWaitTime = 0;
                ChangeState(GFSTutorialStep.GachaGetChest);
                break;
            case GFSTutorialStep.GachaGetChest:
                m_currentWaitTime += Clock.DeltaTime;
                // The arrow appears half a second after the pick: at 0.2 seconds a frame, on the
                // third frame. Each new pick zeroes the wait.
                if (m_currentWaitTime < m_maxWaitTime)
                    break;
                ShowSlotArrow(m_crtChestSlot, true);
                bool ready = Profile.GetChestSlotData(m_crtChestSlot).slot_type == PlayerProfile.ChestSlotType.Unlocked
                    && PickedTimeLeft() <= 0;
                // A ready chest needs no popup buttons explained, and its step has no case in this
                // switch: the lesson rests there until OnUpdate sees a free slot.
                ChangeState(ready ? GFSTutorialStep.GachaWaitForRewardsPopup : GFSTutorialStep.GachaWaitForPopup);
                break;
            case GFSTutorialStep.GachaWaitForPopup:
                WaitForPopup();
                break;
            case GFSTutorialStep.GachaUnlockChest:
                UnlockChest();
                break;
            case GFSTutorialStep.GachaOpenNowChest:
                if (PickedSlotPopup is { } picked && PickedIsUnlocking)
                {
                    picked.ShowTutorialArrowFullChestsOpenNow();
                    ChangeState(GFSTutorialStep.GachaOpenNowChestWait);
                }
                break;
            case GFSTutorialStep.GachaOpenNowChestWait:
                // The popup closed while the slots are still full, so the lesson picks again.
                if (ChestPopup is null)
                    m_step = GFSTutorialStep.GachaPickChest;
                break;
        }
    }

    void WaitForPopup()
    {
        if (ChestPopup is not { } popup)
            return;

        // The arrow goes away whichever slot's popup was opened, because a wrong one leads to a
        // new pick that shows its own arrow.
        ShowSlotArrow(m_crtChestSlot, false);
        m_popup = popup.Node;
        if (popup.GetChestSlot() != m_crtChestSlot)
        {
            m_step = GFSTutorialStep.GachaPickChest;
        }
        else if (PickedIsUnlocking)
        {
            popup.ShowTutorialArrowFullChestsOpenNow();
            ChangeState(GFSTutorialStep.GachaOpenNowChest);
        }
        else
        {
            popup.ShowTutorialArrow();
            ChangeState(GFSTutorialStep.GachaUnlockChest);
        }
    }

    void UnlockChest()
    {
        if (m_popup.IsAlive())
        {
            if (PickedSlotPopup is not { } picked)
            {
                m_step = GFSTutorialStep.GachaPickChest;
            }
            else if (PickedIsUnlocking)
            {
                picked.ShowTutorialArrowFullChestsOpenNow();
                ChangeState(GFSTutorialStep.GachaOpenNowChestWait);
            }
            return;
        }

        // The popup has closed. If the unlocking has begun, the arrow leads back to the slot so
        // that the player reopens it for the open-now button; otherwise the lesson starts over.
        if (PickedIsUnlocking)
        {
            ShowSlotArrow(m_crtChestSlot, true);
            ChangeState(GFSTutorialStep.GachaOpenNowChest);
        }
        else
        {
            m_step = GFSTutorialStep.GachaPickChest;
        }
    }
}
