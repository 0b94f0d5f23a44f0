namespace Torvane.UI.Tabs;

/// <summary>
/// Tells the player how far they have climbed in their league: the standings, with the player's row moving to its place.
/// </summary>
public sealed class LeagueInfoPopup() : PopupBehaviour(Layers.Popup.MM_LeagueInfo)
{
    public const string Path = "UI/MainMenu/LeagueInfoPopup";

    [Wired] Label m_titleText;
    [Wired] LeaguePlayersList m_leaguePlayerList;

    public void Init()
    {
        m_titleText.Say(Str.MY_LEAGUE);
        m_leaguePlayerList.Init();
    }

    public void CloseButton()
    {
        UiSound.Play(UiSound.Close);
        Layers.DestroyPopup(Layers.Popup.MM_LeagueInfo);
    }

    /// <summary>An ended league makes room for its end.</summary>
    protected override void OnUpdate()
    {
        if (Economy.OnlineLeaguesManager.Instance.IsLeagueEnded())
            Layers.DestroyPopup(Layers.Popup.MM_LeagueInfo);
    }

    [Template(Path)]
    Widget Layout() =>
        Kit.Dialog(out m_titleText, CloseButton, LeaguePlayersList.Create(out m_leaguePlayerList).Tall(1200)).With(this);
}
