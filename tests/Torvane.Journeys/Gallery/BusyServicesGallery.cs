/*
 * Launches the player against a loopback services address, waits for the connection dialog's
 * title, then sets the busy reason and the next try by hand for one picture.
 */
using Quillary;

namespace Torvane.Journeys;

static class BusyServicesGallery
{
    [Gallery("login-busy")]
    static async Task Show(Player player)
    {
        player.Launch(new() { Services = new Uri("http://127.0.0.1:1") });
        await player.Sees(Str.INTERNET_CONNECTION_TITLE);
        var dialog = Scenes.FindFirst<ServicesWaitDialog>();
        dialog?.Explain(ServicesWaitDialog.Reason.Busy);
        dialog?.ShowNextTry(15);
        await player.Shot("busy");
    }
}
