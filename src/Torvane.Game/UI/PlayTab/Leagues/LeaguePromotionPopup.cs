using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// Announces a promotion or a demotion at the end of a league: over the list of every tier, the player's flag leaves the
/// tier of the week and travels to the one above or below.
/// </summary>
public sealed class LeaguePromotionPopup() : PopupBehaviour(Layers.Popup.MM_LeaguePromotion)
{
    public const string Path = "UI/MainMenu/LeaguePromotionPopup";

    [Wired] Label m_titleText;
    [Wired] ButtonCore m_continueButton;
    [Wired] LeagueChaptersList m_leagueChapterList;
    bool m_wasPromoted = true;

    static PlayerProfile Profile => PlayerProfile.Instance;

    public LeagueChaptersList Chapters => m_leagueChapterList;

    /// <param name="wasPromoted">False for a demotion.</param>
    public void Init(bool wasPromoted)
    {
        m_wasPromoted = wasPromoted;
        m_titleText.Say(wasPromoted ? Str.PROMOTED : Str.DEMOTED);
        m_continueButton.SetLabel(Strings.Get(Str.CONTINUE));
        m_leagueChapterList.Init();
    }

    public void ContinueButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.DestroyPopup(Layers.Popup.MM_LeaguePromotion);
        if (m_wasPromoted && Profile.GetLeague() + 1 < OnlineLeaguesManager.Instance.GetLeagues().Count)
            Layers.CreatePopup<NewLeaguePopup>(Layers.Popup.MM_LeaguePromotion, NewLeaguePopup.Path)?.Init();
        else
            Layers.CreatePopup<LeagueResultsPopup>(Layers.Popup.MM_LeagueResults, LeagueResultsPopup.Path)?.Init();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, null,
            LeagueChaptersList.Create(out m_leagueChapterList).Tall(1100),
            ButtonCore.Create(out m_continueButton, Str.CONTINUE, ButtonStyle.Confirm, ContinueButton).Named("Continue"))
        .With(this);
}
