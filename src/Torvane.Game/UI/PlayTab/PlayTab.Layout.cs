using Torvane.UI.Tabs;

namespace Torvane.UI.PlayTab;

// The tab's screens. A new one is a name in SelectionType and one line of the layout, which builds it, hides it and lists
// it under that name; a field for it only where the tab itself calls it.
public sealed partial class PlayTab
{
    /// <summary>What the tab shows in place of the home screen, or over it; the story has no screen of its own.</summary>
    public enum SelectionType
    {
        Main, Arena, Story, MatchType, League, LotteryWheel, ShootingGallery, BattlePass, MetaTLE, ChainedIAP, MovieMarathon,
        FriendsInvite, LuckyDraw, CurrencySpent, HOFLeaderboard, HOFRewards, Mail, TrophyPass,
    }

    [Wired] MainSelection m_mainSelection;
    [Wired] ArenaSelection m_arenaSelection;
    [Wired] MatchTypeSelection m_matchTypeSelection;
    [Wired] LotteryWheelSelection m_lotteryWheelSelection;
    [Wired] ShootingGallerySelection m_shootingGallerySelection;
    [Wired] LeagueSelection m_leagueSelection;

    /// <summary>The battle pass's screen, which other screens use whether it is shown or not.</summary>
    [Wired] public BattlePass m_battlePassSelection;

    [Wired] HOFLeadearboardSelection m_hofLeaderboardSelection;

    /// <summary>The screens that are built, by the selection that opens each, in the order of the layout.</summary>
    readonly List<(SelectionType Selection, Widget Screen)> m_screens = [];

    IReadOnlyList<(SelectionType Selection, Widget Screen)> Screens => m_screens;

    /// <summary>The tab with its screens, for the main menu to hold.</summary>
    [Template(Path)]
    Widget Layout() => Kit.Layer(
        Screen(SelectionType.Main,
            MainSelection.Create(out m_mainSelection, PlayButton, HOFLeaderboardButton, BattlePassButton, TrophyPassButton)),
        Screen(SelectionType.MatchType, MatchTypeSelection.Create(out m_matchTypeSelection)),
        Screen(SelectionType.Arena, ArenaSelection.Create(out m_arenaSelection)),
        Screen(SelectionType.LotteryWheel, LotteryWheelSelection.Create(out m_lotteryWheelSelection)),
        Screen(SelectionType.Mail, Quillary.MailSelection.Create(out _)),
        Screen(SelectionType.BattlePass, BattlePass.Create(out m_battlePassSelection)),
        Screen(SelectionType.TrophyPass, TrophyPass.Create(out _)),
        Screen(SelectionType.ShootingGallery, ShootingGallerySelection.Create(out m_shootingGallerySelection)),
        Screen(SelectionType.FriendsInvite, FriendsInviteSelection.Create(out _)),
        Screen(SelectionType.LuckyDraw, LuckyDrawSelection.Create(out _)),
        Screen(SelectionType.ChainedIAP, ChainedIAPSelection.Create(out _, ChainedIAPSelection.PopupType.With3Cells)),
        Screen(SelectionType.ChainedIAP, ChainedIAPSelection.Create(out _, ChainedIAPSelection.PopupType.With6Cells)),
        Screen(SelectionType.MovieMarathon, MovieMarathonSelection.Create(out _)),
        Screen(SelectionType.CurrencySpent, CurrencySpentSelection.Create(out _)),
        Screen(SelectionType.MetaTLE, MetaTLESelection.Create(out _)),
        Screen(SelectionType.League, LeagueSelection.Create(out m_leagueSelection)),
        Screen(SelectionType.HOFLeaderboard, HOFLeadearboardSelection.Create(out m_hofLeaderboardSelection)),
        Screen(SelectionType.HOFRewards, HOFRewardsSelection.Create(out _))).Named(nameof(PlayTab)).With(this);

    /// <summary>Lists a screen under its selection, over the whole tab; all but the home screen start hidden.</summary>
    Widget Screen(SelectionType selection, Widget screen)
    {
        m_screens.Add((selection, screen));
        return selection == SelectionType.Main ? screen.Fill() : screen.Fill().Hidden();
    }
}
