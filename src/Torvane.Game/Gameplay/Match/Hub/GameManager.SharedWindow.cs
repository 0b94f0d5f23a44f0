using Torvane.MP;
using Torvane.UI;
using Torvane.UI.InGame;

namespace Torvane.Managers.Gameplay;

// A semi-automatic duel's shots count by their stamps on the shared clock, on every copy alike; see SharedTurnWindow.
public sealed partial class GameManager
{
    /// <summary>Seconds of its own time left from which a copy that the window stops tells its player why.</summary>
    const float CUT_NOTICE = 0.5f;

    /// <summary>
    /// The round and turn whose window is known, and the stamp at which its shooting ends on every copy. A window belongs to
    /// its turn alone: none is carried into another, however that one ended.
    /// </summary>
    (int Round, int Turn, int Closes)? m_sharedWindow;

    bool HasSharedWindow => IsDuel && IsRound(RoundType.SemiAutomaticNew);

    bool IsSharedWindowOfThisTurn => m_sharedWindow is { } window
        && window.Round == currentRoundNo && window.Turn == GetCurrentRoundTurnIndex();

    /// <summary>
    /// From the stamp of the turn's start, this copy's own or the first client's. The first start counts: another one later in
    /// the turn cannot move its end.
    /// </summary>
    void OpenSharedWindow(int started)
    {
        if (HasSharedWindow && !IsSharedWindowOfThisTurn)
        {
            int closes = SharedTurnWindow.Closes(started, Settings.PreTurnTime, Round.turnDuration);
            m_sharedWindow = (currentRoundNo, GetCurrentRoundTurnIndex(), closes);
        }
    }

    void ForgetSharedWindow() => m_sharedWindow = null;

    bool IsWithinSharedWindow(int stamp) => !HasSharedWindow || !IsSharedWindowOfThisTurn
        || SharedTurnWindow.Holds(m_sharedWindow!.Value.Closes, stamp);

    /// <summary>True once the turn's shooting has ended on the shared clock, whatever this copy's own timer says.</summary>
    public bool IsSharedWindowClosed => !IsWithinSharedWindow(ServerFrameTime);

    /// <summary>
    /// A copy that fell behind still has time of its own when the window closes: its time runs out there, as on the other
    /// copies, and its player learns why the timer stopped early.
    /// </summary>
    void RunOutWithSharedWindow()
    {
        if (turnTimer <= 0 || !IsSharedWindowClosed)
            return;
        Log.Info($"The turn's shared time ran out with {(int)(turnTimer * 1000)} ms left on this copy's own.");
        // A player who still holds the trigger lifts it now: the word stays until the next turn's texts replace it.
        if (turnTimer > CUT_NOTICE && !ServerManager.HasInstance)
            m_igm.SetPreTurnText(Strings.Get(Str.MP_TURN_CUT_BY_LAG), InGameMenu.TurnStartTextFlags.WaitReset);
        turnTimer = 0;
    }
}
