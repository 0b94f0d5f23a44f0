/*
 * Handles the moments when play is broken off: a profile reset, a pause of the application and a
 * logout. Each checks or halts the start-up flow that StepFlow drives through m_state. A return
 * from a pause is judged by the seconds since pausedTimestamp, while a logout stops the flow
 * before it waits and goes back to the login.
 */
using Quillary;
using Torvane.Managers.Gameplay;
using Torvane.UI;

namespace Torvane.Online;

public sealed partial class OnlineManager
{
    /// <summary>Seconds away after which the game restarts.</summary>
    const int reInitFlowInterval = 600;

    /// <summary>Seconds away after which a running duel is lost.</summary>
    const int arenaLooseInterval = 15;

    /// <summary>
    /// UTC seconds at the last pause; 0 means none is recorded, and a resume is then not measured.
    /// </summary>
    long pausedTimestamp;

    /// <summary>Drops the local records and restarts the game. The document on the server is left as it is.</summary>
    public void ResetOnlineProfile()
    {
        // States compare by enum order, so a reset is also ignored in totalError.
        if (m_state <= State.waitInitAldResponse)
            return;

        m_state = State.waitLedrithProfile;
        TaskExtension.CallAsync<bool, Exception>(
            ProfileManager.ResetPlayerProfile, FinishReset, ReportFailure, m_generalCancellationToken.Token).Forget();

        static void FinishReset(bool _)
        {
            ProfileManager.DeleteLocalRecords();
            Game.RestartApplication();
        }

        static void ReportFailure(Exception e) =>
            OnlineLogError($"Error when ResetOnlineProfile  : {e.Message} \n {e.StackTrace}");
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (m_state < State.initAld)
            return;

        if (paused)
            pausedTimestamp = CTime.GetUtcSeconds();
        else if (pausedTimestamp != 0)
            ResumeAfter(CTime.GetUtcSeconds() - pausedTimestamp);
        ProfileManager.OnApplicationPause(paused);
    }

    /// <summary>
    /// Both limits are exclusive: 600 seconds away does not restart the game but 601 does, and in
    /// an Arena scene 15 keeps the duel while 16 forfeits it.
    /// </summary>
    void ResumeAfter(long secondsAway)
    {
        if (secondsAway > reInitFlowInterval)
        {
            pausedTimestamp = 0;
            CorvaleManager.isFirstLoadingSent = false;
            CorvaleManager.isCascadePointcutSent = false;
            Game.RestartApplication();
        }
        else if (secondsAway > arenaLooseInterval && Scenes.Active.Name.Contains("Arena"))
        {
            ForfeitDuel();
        }
    }

    static void ForfeitDuel()
    {
        if (GameManager.Get() is not { } match || !match.CanForceEndGameOnDisconnect())
            return;

        match.EndGameCheat(ActorType.Opponent);
        Layers.DestroyPopup(Layers.Popup.Movie);
        OnlinePopups.ShowMessage(Strings.Get(Str.DISCONNECT_TITLE), Strings.Get(Str.GAMEPLAY_DISCONNECT_MESSAGE));
    }

    void OnLogout() => FinishLogout().Forget();

    async Task FinishLogout()
    {
        // Cancelling comes first, since LoadProfile schedules no retry once its token is
        // cancelled; clearing the retry time then keeps StepFlow from starting a new load during
        // the awaits below.
        CancelSteps();
        m_retryRequestTime = 0;
        try
        {
            await ProfileManager.OnSNSSwitchProgress();

            // A change of scene that is under way would put its scene on top of the login.
            while (CustomSceneManager.Get() is { CurrentState: not CustomSceneManager.State.Disabled })
                await Clock.NextFrame();
        }
        finally
        {
            // Stands in finally so that the login returns even when saving the progress throws.
            QYSdkMgr.getInstance().ReturnToLogin();
        }
    }
}
