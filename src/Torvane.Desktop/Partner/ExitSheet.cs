namespace Torvane.Desktop;

/// <summary>
/// The stand-in's question before the game closes, as the partner's own asks on a phone. On the desktop the back key is the
/// one a player presses to put anything away, so leaving takes a second word, and the safe answer is the prominent one.
/// </summary>
sealed partial class ExitSheet : Behaviour
{
    const string TemplatePath = "Partner/ExitSheet";

    readonly TaskCompletionSource<bool> m_choice = new();

    static ExitSheet? s_open;

    /// <returns>Whether the player chose to leave. Asked again while the question stands, it is answered "no".</returns>
    public static Task<bool> Ask()
    {
        if (s_open is { } open)
        {
            open.Close(isLeaving: false);
            return Task.FromResult(false);
        }

        var sheet = s_open = Templates.Get<ExitSheet>(TemplatePath).Instantiate();
        sheet.Node.KeepAcrossScenes();
        return sheet.m_choice.Task;
    }

    protected override void OnUpdate()
    {
        if (Input.TakeBack())
            Stay();
    }

    void Leave() => Close(isLeaving: true);

    void Stay() => Close(isLeaving: false);

    void Close(bool isLeaving)
    {
        if (s_open == this)
            s_open = null;
        if (Node.IsAlive())
            Node.Destroy();
        m_choice.TrySetResult(isLeaving);
    }
}
