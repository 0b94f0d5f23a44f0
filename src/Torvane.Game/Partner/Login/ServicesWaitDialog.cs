using Torvane;
using Torvane.UI;

namespace Quillary;

/// <summary>
/// Says why the login scene waits for the services, and when the game tries again by itself. It stays until an answer comes
/// or the scene is left.
/// </summary>
public sealed partial class ServicesWaitDialog : Behaviour
{
    public const string TemplatePath = "UI/QL/ServicesWaitDialog";

    /// <summary>Why the game waits.</summary>
    public enum Reason
    {
        /// <summary>The services are turning new accounts away for a moment.</summary>
        Busy,

        /// <summary>Nothing answers: the network or the services are down.</summary>
        Unreachable,
    }

    [Wired] Label m_title;
    [Wired] Label m_text;
    [Wired] Label m_status;

    public void Explain(Reason reason)
    {
        m_title.Text = Strings.Get(reason == Reason.Busy ? Str.SERVICES_BUSY_TITLE : Str.INTERNET_CONNECTION_TITLE);
        m_text.Text = Strings.Get(reason == Reason.Busy ? Str.SERVICES_BUSY_TEXT : Str.INTERNET_CONNECTION_INFO);
    }

    public void ShowNextTry(int seconds) => m_status.Text = Strings.Format(Str.SERVICES_BUSY_NEXT_TRY, seconds);

    public void ShowTrying() => m_status.Text = Strings.Get(Str.SERVICES_BUSY_TRYING);

    [Template(TemplatePath)]
    Widget Layout() =>
        Kit.Dialog(out m_title, onClose: null,
            Kit.Message(out m_text),
            Kit.Row(Kit.Spinner(72), Kit.Label(out m_status, TextStyle.Muted)).Named("Status"));
}
