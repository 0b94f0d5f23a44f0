using Torvane.UI;

namespace Torvane.Tests;

/// <summary>A stage with popup layers, in English.</summary>
public abstract class PopupTest : GameTest
{
    protected PopupTest()
    {
        Economy.Save.Instance.SetGameLanguage(Language.EN);
        Root = Layers.CreateCanvas().Spawn();
    }

    protected Widget Root { get; }

    /// <summary>Each language that the game speaks, for a theory over all of them.</summary>
    public static TheoryData<Language> EveryLanguage =>
        new(Enum.GetValues<Language>().Where(language => language != Language.NOT_SET));

    /// <summary>Speaks <paramref name="language"/> in the narrowest window, where texts have the least room.</summary>
    protected static void NarrowestIn(Language language)
    {
        Economy.Save.Instance.SetGameLanguage(language);
        Strings.Init();
        Engine.Screen.Fit(972, 2160);
    }

    protected static T Open<T>(Layers.Popup slot, string path) where T : class =>
        Assert.IsType<T>(Layers.CreatePopup<T>(slot, path));

    protected static IEnumerable<string> TextsOf(Behaviour popup) =>
        popup.Node.GetAllInChildren<Label>().Select(label => label.PlainText);

    protected void PressBack()
    {
        InputFeed.KeyDown(Key.Escape);
        Host.Step();
        InputFeed.KeyUp(Key.Escape);
        Host.Step();
    }
}
