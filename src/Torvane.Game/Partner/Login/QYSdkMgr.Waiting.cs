using Torvane;

namespace Quillary;

public sealed partial class QYSdkMgr
{
    /// <summary>Seconds before each new try while the login scene waits for the services; the last one repeats.</summary>
    static readonly int[] s_waits = [5, 10, 15];

    /// <summary>Milliseconds that a request of the login scene may go unanswered before the player is told of it.</summary>
    const int LateMilliseconds = 3000;

    ServicesWaitDialog? m_waitDialog;
    int m_waitedTries;

    /// <summary>
    /// The answer to a request of the login scene. Services that are slow to answer, or that never do, would leave the player
    /// before a scene with nothing on it until the request gives up; once it is late, the dialog says that the game is trying
    /// to reach them, and it stays until the answer lets the login go on, or the wait for the next try takes it over.
    /// </summary>
    public async Task<T> TellIfLate<T>(Task<T> request)
    {
        var scene = Scenes.Active;
        if (await Task.WhenAny(request, Clock.Delay(LateMilliseconds)) != request && Scenes.Active == scene
            && scene.Name == SceneNames.Login)
        {
            m_waitDialog = m_waitDialog.IfAlive() ?? QYCustomUIManager.Show<ServicesWaitDialog>(ServicesWaitDialog.TemplatePath);
            m_waitDialog?.Explain(ServicesWaitDialog.Reason.Unreachable);
            m_waitDialog?.ShowTrying();
        }
        return await request;
    }

    /// <summary>
    /// Tells the player why the login scene waits, and counts down to the next try on the dialog, which stays up through the
    /// try. Each wait in a row is longer, up to the last of <see cref="s_waits"/>.
    /// </summary>
    /// <returns>Whether to try again: not once the login scene has been left, which ends the tries.</returns>
    public async Task<bool> WaitToTryAgain(ServicesWaitDialog.Reason reason)
    {
        var scene = Scenes.Active;
        ShowLoginButton(false);
        m_waitDialog = m_waitDialog.IfAlive() ?? QYCustomUIManager.Show<ServicesWaitDialog>(ServicesWaitDialog.TemplatePath);
        m_waitDialog?.Explain(reason);
        for (int left = s_waits[Math.Min(m_waitedTries++, s_waits.Length - 1)]; left > 0; left--)
        {
            m_waitDialog.IfAlive()?.ShowNextTry(left);
            await Clock.Delay(1000);
        }
        if (Scenes.Active != scene || Scenes.Active.Name != SceneNames.Login)
        {
            EndWaiting();
            return false;
        }
        m_waitDialog.IfAlive()?.ShowTrying();
        return true;
    }

    /// <summary>The services have answered: the wait is over, and the next one starts short again.</summary>
    public void EndWaiting()
    {
        m_waitDialog.IfAlive()?.Node.Destroy();
        (m_waitDialog, m_waitedTries) = (null, 0);
    }
}
