using Quillary;

namespace Torvane.Journeys;

static class LoginGallery
{
    [Gallery("login")]
    static async Task Show(Player player)
    {
        // With nobody to answer, the scene waits and says so.
        player.Launch(new() { Services = new Uri("http://127.0.0.1:1") });
        await player.Sees(Str.INTERNET_CONNECTION_TITLE);
        await player.Shot("offline", after: 1);

        // The scene as a login shows it, in the longer wait after a second try, before the next try brings the dialog back.
        await player.Sees(Str.SERVICES_BUSY_TRYING, seconds: 30);
        await player.Sees(Str.SERVICES_BUSY_NEXT_TRY, seconds: 30);
        Scenes.FindFirst<ServicesWaitDialog>()?.Node.Destroy();
        foreach (var name in (string[])["LOGIN_BUTTON", "Consent", "AgeBtnClick"])
            Scenes.FindFirst<QYStartUp>()?.Node.FindDeep(name)?.Active = true;
        await player.Shot("consent", after: 1);

        await player.Tap("AgeBtnClick");
        await player.Shot("age-notice");
        await player.Tap("Close");

        QuillarySDK.getInstance().pay("DEFAULT", 600, Strings.Get(Str.SHOP_TITLE_TOKENS), "tokens_60", "order", "{}");
        await player.Shot("payment");
    }
}
