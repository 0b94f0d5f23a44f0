using Quillary;
using Torvane.UI;

namespace Torvane.Online;

// An upload that fails is tried again later and later, so that services in trouble are not asked every few seconds by every
// player; the player is told once for each run of failures, outside a match, and the notice stands until the progress is
// saved or the player has acknowledged it, even where another notice comes over it.
public sealed partial class ProfileManager
{
    /// <summary>Seconds: the wait after a failure doubles from the usual interval up to this.</summary>
    const int LongestRetrySeconds = 300;

    /// <summary>Failed attempts in a row after which the player is told; at once when the services refuse a document.</summary>
    const int FailuresBeforeTelling = 3;

    int m_failuresInARow;
    bool m_isTroubleTold;
    Str? m_untoldTrouble;

    /// <summary>Runs of failures that have ended, so that the notice of one run does not come back in a later one.</summary>
    int m_endedFailureRuns;

    /// <summary>
    /// The services hold a later copy than this one was built on: the player saved elsewhere since, and this copy can never
    /// go over that. The player is told, and logs in again to play on with the stored one.
    /// </summary>
    bool m_isSuperseded;

    void ScheduleRetry(UploadOutcome outcome)
    {
        if (outcome == UploadOutcome.Refused && m_isSuperseded)
        {
            TellSuperseded();
            return;
        }
        if (outcome == UploadOutcome.LoginEnded)
        {
            ScheduleUpload();
            return;
        }
        if (outcome == UploadOutcome.Stored)
        {
            ForgetFailures();
            return;
        }

        m_failuresInARow++;
        int wait = Math.Min(ProfileSaveInterval << Math.Min(m_failuresInARow - 1, 8), LongestRetrySeconds);

        // A change that asked for haste while the upload was under way still goes at once.
        if (nextProfileSaveTimestamp != AsSoonAsPossible)
            nextProfileSaveTimestamp = CTime.GetUtcSeconds() + wait;
        if (!m_isTroubleTold && (outcome == UploadOutcome.Refused || m_failuresInARow >= FailuresBeforeTelling))
            m_untoldTrouble = outcome == UploadOutcome.Refused ? Str.PROFILE_SAVE_REFUSED : Str.PROFILE_SAVE_FAILING;
    }

    void TellSuperseded()
    {
        Log.Warning("The services hold a later copy of the profile, saved elsewhere; this one is not uploaded again.");
        (m_profile, nextProfileSaveTimestamp, m_isSuperseded) = (null, 0, false);
        NoticeSlot.Show(Strings.Get(Str.PROFILE_SAVED_ELSEWHERE), () => QYSdkMgr.getInstance().ReLoginGame(),
            title: Str.PROFILE_SAVED_ELSEWHERE_TITLE);
    }

    void ForgetFailures()
    {
        m_endedFailureRuns++;
        (m_failuresInARow, m_isTroubleTold, m_untoldTrouble) = (0, false, null);
    }

    void TellSaveTrouble()
    {
        // Told once the menu stands, which a dialog opened while the game starts would not outlast.
        if (m_untoldJournalLoss is { } loss && Scenes.Active.Name is not (SceneNames.Init or SceneNames.Loader)
            && !Scenes.IsBusy && !NoticeSlot.IsShown)
        {
            m_untoldJournalLoss = null;
            NoticeSlot.Show(Strings.Get(loss), title: Str.PROFILE_LEFT_LOST_TITLE);
            return;
        }
        if (m_untoldTrouble is not { } notice || NoticeSlot.IsShown)
            return;

        (m_untoldTrouble, m_isTroubleTold) = (null, true);

        // The notice says that the progress is kept on this computer, which it is only if its document was written down.
        if (notice == Str.PROFILE_SAVE_FAILING && !m_journal.Holds(m_lastSentWrite))
            notice = Str.PROFILE_SAVE_NOT_KEPT;
        Log.Warning($"The player is told that the profile is not saved, after {m_failuresInARow} failed uploads.");
        int run = m_endedFailureRuns;
        NoticeSlot.Show(Strings.Get(notice), holds: () => m_endedFailureRuns == run, title: Str.PROFILE_SAVE_PENDING_TITLE);
    }
}
