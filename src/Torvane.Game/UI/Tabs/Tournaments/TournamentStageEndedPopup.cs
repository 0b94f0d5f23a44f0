/*
 * Tells the player that a tournament has started or that a stage has ended, with a tier badge and
 * the tournament's logo. Two templates share the layout built by Notice, and Init fills it, with
 * isStarted choosing where the title comes from. The logo may not be there yet at Init, so
 * OnUpdate keeps asking for it. Both buttons close the popup, but Continue first switches the main
 * menu.
 */
using Torvane.Economy;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

/// <summary>The notice that a tournament has begun, or that its stage has ended; both lead to the tournament's screen.</summary>
public sealed class TournamentStageEndedPopup() : PopupBehaviour(Layers.Popup.MM_TournamentNotification)
{
    public const string Path = "UI/MainMenu/TournamentStageEndedPopup";
    public const string StartedPath = "UI/MainMenu/TournamentStartedPopup";

    /// <summary>By tier.</summary>
    static readonly Str[] s_titles =
    [
        Str.TOURNAMENT_BEGINNER_TOUR, Str.TOURNAMENT_MEDIUM_TOUR, Str.TOURNAMENT_ADVANCED_TOUR, Str.TOURNAMENT_ELITE_TOUR,
        Str.TOURNAMENT_ULTRA_TOUR, Str.TOURNAMENT_ULTRA_CHAMPION_TOUR,
    ];

    [Wired] Label m_titleText;
    [Wired] Image m_levelImage;
    [Wired] Image m_logoImage;
    [Wired] Label m_infoText;
    /// <summary>
    /// Ends the polling in ShowLogo: once a sprite has been set, later frames return at once and
    /// the logo is not looked up again.
    /// </summary>
    bool m_isLogoSet;

    [Template(Path)]
    Widget Layout() => Notice();

    [Template(StartedPath)]
    Widget StartedLayout() => Notice();

    Widget Notice() => Kit.Dialog(out m_titleText, CloseButton,
        Kit.Stack(
            Kit.Rays(Palette.Gold.WithAlpha(0.5f), 560),
            Kit.Icon(out m_logoImage, 300),
            Kit.Icon(out m_levelImage, 150).At(Anchor.BottomRight, -150, 0)).Tall(340),
        Kit.Label(out m_infoText, TextStyle.Body.Wrapping),
        Kit.Button(Str.CONTINUE, ButtonStyle.Primary, ContinueButton).Named("Continue")).With(this);

    public void Init(int difficulty, string title, string description, bool isStarted)
    {
        // The given title is used only for a start. For an ended stage the tier picks the title:
        // difficulty 2 gives TOURNAMENT_ADVANCED_TOUR, while -1 or 6 gives an empty title instead
        // of an index error.
        m_titleText.Text = isStarted ? title : difficulty is >= 0 && difficulty < 6 ? Strings.Get(s_titles[difficulty]) : "";
        m_infoText.Text = description;
        // The badge is bounded by the configured tier count, not by the six titles, so the two
        // limits can differ. Out of range, the badge is hidden and no image is looked up.
        bool showsTier = difficulty >= 0 && difficulty < Tournaments.Instance.GetTiersCount();
        m_levelImage.Widget.Active = showsTier;
        if (showsTier)
            EventsInterface.SetDifficultyImage(m_levelImage, difficulty);
        ShowLogo();
    }

    protected override void OnUpdate() => ShowLogo();

    void ShowLogo()
    {
        if (m_isLogoSet || EventsInterface.GetLogoSprite(Tournaments.Instance.GetTournamentId()) is not { } logo)
            return;
        m_logoImage.Sprite = logo;
        m_isLogoSet = true;
    }

    public void ContinueButton()
    {
        UiSound.Play(UiSound.Button);
        // Set before SwitchToMenu, so that the match type is in place for whatever the switch
        // opens. Without a MainMenu instance the switch is skipped and the popup still closes.
        TLEHubInterface.s_matchTypeAtStart = MatchTypeButton.MatchType.Tournament;
        MainMenu.MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Clubs);
        Close();
    }

    public void CloseButton() => Close(UiSound.Close);
}
