using Torvane;
using Torvane.UI;

namespace Quillary;

/// <summary>
/// Says that the services are turning new accounts away for a moment, and when the game tries again by itself. It stays on
/// the login scene until the login succeeds, which leaves the scene, or fails for another reason.
/// </summary>
public sealed partial class BusyServicesDialog : Behaviour
{
    public const string TemplatePath = "UI/QL/BusyServicesDialog";

    [Wired] Label m_status;

    public void ShowNextTry(int seconds) => m_status.Text = Strings.Format(Str.SERVICES_BUSY_NEXT_TRY, seconds);

    public void ShowTrying() => m_status.Text = Strings.Get(Str.SERVICES_BUSY_TRYING);

    [Template(TemplatePath)]
    Widget Layout() =>
        Kit.Dialog(Str.SERVICES_BUSY_TITLE, onClose: null,
            Kit.Message(out _, Str.SERVICES_BUSY_TEXT),
            Kit.Row(Kit.Spinner(72), Kit.Label(out m_status, TextStyle.Muted)).Named("Status"));
}
