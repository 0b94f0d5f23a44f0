namespace Torvane.UI.Tabs;

/// <summary>Every tier of the leagues, the top one first, with the rewards of those the player has not yet won.</summary>
public sealed class LeagueSeeAllPopup() : PopupBehaviour(Layers.Popup.MM_CardInfo)
{
    public const string Path = "UI/MainMenu/LeagueSeeAllPopup";

    [Wired] Label m_titleText;
    [Wired] LeagueChaptersList m_leagueChapterList;

    public LeagueChaptersList Chapters => m_leagueChapterList;

    public void Init()
    {
        m_titleText.Say(Str.ALL_LEAGUES);
        m_leagueChapterList.Init();
    }

    public void CloseButton() => Close(UiSound.Close);

    /// <summary>An ended league makes room for its end.</summary>
    protected override void OnUpdate()
    {
        if (Economy.OnlineLeaguesManager.Instance.IsLeagueEnded())
            Close();
    }

    [Template(Path)]
    Widget Layout() =>
        Kit.Dialog(out m_titleText, CloseButton, LeagueChaptersList.Create(out m_leagueChapterList).Tall(1300)).With(this);
}
