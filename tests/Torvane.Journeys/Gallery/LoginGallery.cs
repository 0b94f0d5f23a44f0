using Quillary;

namespace Torvane.Journeys;

static class LoginGallery
{
    [Gallery("login")]
    static async Task Show(Player player)
    {
        // With nobody to answer, the scene stays as it is.
        player.Launch(new() { Services = new Uri("http://127.0.0.1:1") });
        await player.Sees(Str.SDK_INIT_FAILED);
        await player.Shot("offline");

        foreach (var name in (string[])["LOGIN_BUTTON", "Consent", "AgeBtnClick"])
            Scenes.FindFirst<QYStartUp>()?.Node.FindDeep(name)?.Active = true;
        await player.Wait(13);
        await player.Shot("consent");

        await player.Tap("AgeBtnClick");
        await player.Shot("age-notice");
        await player.Tap("Close");

        QuillarySDK.getInstance().pay("DEFAULT", 600, Strings.Get(Str.SHOP_TITLE_TOKENS), "tokens_60", "order", "{}");
        await player.Shot("payment");
    }
}
