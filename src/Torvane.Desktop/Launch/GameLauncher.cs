using System.Reflection;
using Torvane.Economy;

namespace Torvane.Desktop;

/// <summary>Puts the game on a started stage, together with what it needs around it. Players and journeys start the same way.</summary>
public sealed class GameLauncher : IDisposable
{
    public GameLauncher(LaunchOptions options)
    {
        ChooseFirstLanguage(options.Language);
        if (options.Duel != Game.MultiplayerBuildType.None)
            Game.Instance.SetMultiplayerBuildType(options.Duel);
        Scenes.Load(options.FirstScene);
    }

    public static void StartStage(Host host, params Assembly[] more) =>
        Stage.Start(host, [typeof(Game).Assembly, typeof(GameLauncher).Assembly, .. more]);

    /// <summary>At the very first start, stores the language asked for, else the system's, else English.</summary>
    public static void ChooseFirstLanguage(string? code)
    {
        if (Save.Instance.GetGameLanguage() != Language.NOT_SET)
            return;

        string?[] wishes = [code, Platform.Device.Language, "en"];
        Save.Instance.SetGameLanguage(wishes.Select(Strings.AldLangToGameLang).First(language => language != Language.NOT_SET));
        Save.Instance.SaveJson();
    }

    public void Dispose() { }
}
