/*
 * Explains the seasonal tournaments, shows the current week of the season and displays the
 * tournament's logo. Init fills the week and tries the logo once; OnUpdate keeps trying, as the
 * logo may not be available yet. Leaving by either button marks the popup as seen in the profile.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>Tells a player of the earlier tournaments, once, that tournaments now run in seasons of tiers.</summary>
public sealed class TournamentChangedInfoPopup() : PopupBehaviour(Layers.Popup.MM_FeatureInfo)
{
    public const string Path = "UI/MainMenu/TournamentChangedInfoPopup";

    [Wired] Label m_progressValue;
    [Wired] Image m_logoImage;
    /// <summary>
    /// Kept apart from the name, so the first logo is fetched even if the shared name already
    /// equals the field's starting value.
    /// </summary>
    bool m_isLogoSet;
    string m_logoSpriteName = "";

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Str.TOURNAMENT_CHANGES_TITLE, CloseButton,
        Kit.Stack(Kit.Rays(Palette.Gold.WithAlpha(0.5f), 520), Kit.Icon(out m_logoImage, 280)).Tall(300),
        Kit.Label(Str.TOURNAMENT_CHANGES_DESCRIPTION, TextStyle.Body.Wrapping),
        Kit.ListRow(
            Kit.Icon("icons/tournaments/Tier_Elite", 96),
            Kit.Label(Str.TOURNAMENT_ELITE, TextStyle.Name).Align(Anchor.Left).Grow(),
            Kit.Label(out m_progressValue, TextStyle.Number.Golden)),
        Kit.Button(Str.CONTINUE, ButtonStyle.Confirm, CloseButton).Named("Continue")).With(this);

    public void Init()
    {
        // Without season information the label reads 0/0.
        var (week, weeks) = Tournaments.Instance.GetSeasonWeekInfo() ?? (0, 0);
        m_progressValue.Text = $"{week}/{weeks}";
        ShowLogo();
    }

    protected override void OnUpdate() => ShowLogo();

    void ShowLogo()
    {
        // Once a logo is shown, this returns early on each frame until EventsInterface names
        // another one. While no sprite is returned the flag stays false, so the next frame tries
        // again.
        if (m_isLogoSet && EventsInterface.m_logoSpriteName == m_logoSpriteName)
            return;
        if (EventsInterface.GetLogoSprite(Tournaments.Instance.GetTournamentId()) is not { } logo)
            return;
        m_logoImage.Sprite = logo;
        m_logoSpriteName = EventsInterface.m_logoSpriteName;
        m_isLogoSet = true;
    }

    public void CloseButton()
    {
        UiSound.Play(UiSound.Close);
        PlayerProfile.Instance.MarkTournamentChangedPopupSeen();
        Close();
    }
}
