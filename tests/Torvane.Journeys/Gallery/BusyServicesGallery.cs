using Quillary;

namespace Torvane.Journeys;

static class BusyServicesGallery
{
    [Gallery("login-busy")]
    static async Task Show(Player player)
    {
        player.Launch(new() { Services = new Uri("http://127.0.0.1:1") });
        await player.Sees(Str.SDK_INIT_FAILED);
        QYCustomUIManager.Show<BusyServicesDialog>(BusyServicesDialog.TemplatePath)?.ShowNextTry(15);
        await player.Shot("busy");
    }
}
