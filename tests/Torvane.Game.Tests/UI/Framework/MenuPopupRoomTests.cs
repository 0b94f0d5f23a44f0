/*
 * Opens the settings popup and the player profile at four pairs of window width and language, and
 * checks that neither reaches over the menu's bars. Each test sets the window and language first,
 * then opens and initialises its popup, and hands it to a shared assertion that measures the
 * frame.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.Tests;

/// <summary>The tallest popups of the home's settings stand between its two bars, at any width and in long languages.</summary>
public sealed class MenuPopupRoomTests : PopupTest
{
    public static TheoryData<int, Language> Windows => new()
    {
        { (int)Screen.MinWidth, Language.DE },
        { (int)Screen.DefaultWidth, Language.EN },
        { (int)Screen.DefaultWidth, Language.RU },
        { (int)Screen.MaxWidth, Language.JP },
    };

    static void Fit(int width, Language language)
    {
        Screen.Fit(width, (int)Screen.Height);
        Save.Instance.SetGameLanguage(language);
        // The texts are loaded after the language is saved, so a popup opened from here on is laid
        // out with them.
        Strings.Init();
    }

    void AssertBetweenTheBars(Behaviour popup)
    {
        // The popup springs in first.
        Host.Run(1);
        var frame = ((Widget)popup.Node.FindDeep("Frame")!).ScreenRect;
        // Y counts upwards, so the frame's lower edge is held against the bottom bar and its upper
        // edge against the top bar. Touching a bar exactly still passes.
        Assert.True(frame.Y >= BottomPanel.HEIGHT && frame.YMax <= Screen.Height - TopPanel.HEIGHT,
            $"the frame at {frame} reaches over a bar");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheSettingsStandBetweenTheBars(int width, Language language)
    {
        Fit(width, language);
        var popup = Open<SettingsPopup>(Layers.Popup.MM_Settings, SettingsPopup.Path);
        popup.Init();

        AssertBetweenTheBars(popup);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheProfileWithItsLeagueStandsBetweenTheBars(int width, Language language)
    {
        Fit(width, language);
        // This must come before the popup is opened, because the league row that makes the profile
        // taller shows only once the leagues are unlocked.
        PlayerProfilePopupTests.ReachTheLeagues();
        var popup = Open<PlayerProfilePopup>(Layers.Popup.MM_PlayerProfileSettings, PlayerProfilePopup.Path);
        popup.Init();
        Host.Step();

        AssertBetweenTheBars(popup);
    }
}
