using Torvane.UI.Tabs;

namespace Torvane.UI.PlayTab;

public sealed partial class PlayTab
{
    [Wired] MainSelection m_mainSelection;
    [Wired] ArenaSelection m_arenaSelection;
    [Wired] MatchTypeSelection m_matchTypeSelection;
    [Wired] LotteryWheelSelection m_lotteryWheelSelection;
    [Wired] ShootingGallerySelection m_shootingGallerySelection;
    [Wired] FriendsInviteSelection m_friendsInviteSelection;
    [Wired] LuckyDrawSelection m_luckyDrawSelection;
    [Wired] ChainedIAPSelection m_chainedIAP3Selection;
    [Wired] ChainedIAPSelection m_chainedIAP6Selection;
    [Wired] MovieMarathonSelection m_movieMarathonSelection;
    [Wired] CurrencySpentSelection m_currencySpentSelection;
    [Wired] MetaTLESelection m_metaTLESelection;
    [Wired] Quillary.MailSelection m_mailSelection;
    [Wired] LeagueSelection m_leagueSelection;

    /// <summary>The battle pass's screen, which other screens use whether it is shown or not.</summary>
    [Wired] public BattlePass m_battlePassSelection;

    [Wired] TrophyPass m_trophiesPassSelection;
    [Wired] HOFLeadearboardSelection m_hofLeaderboardSelection;
    [Wired] HOFRewardsSelection m_hofRewardsSelection;

    /// <summary>The screens that are built, by the selection that opens each.</summary>
    IEnumerable<(SelectionType Selection, Widget Screen)> Screens =>
    [
        (SelectionType.Main, m_mainSelection.Widget),
        (SelectionType.Arena, m_arenaSelection.Widget),
        (SelectionType.MatchType, m_matchTypeSelection.Widget),
        (SelectionType.LotteryWheel, m_lotteryWheelSelection.Widget),
        (SelectionType.Mail, (Widget)m_mailSelection.Node),
        (SelectionType.League, m_leagueSelection.Widget),
        (SelectionType.BattlePass, m_battlePassSelection.Widget),
        (SelectionType.TrophyPass, m_trophiesPassSelection.Widget),
        (SelectionType.ShootingGallery, m_shootingGallerySelection.Widget),
        (SelectionType.FriendsInvite, m_friendsInviteSelection.Widget),
        (SelectionType.HOFLeaderboard, m_hofLeaderboardSelection.Widget),
        (SelectionType.HOFRewards, m_hofRewardsSelection.Widget),
        (SelectionType.LuckyDraw, m_luckyDrawSelection.Widget),
        (SelectionType.ChainedIAP, m_chainedIAP3Selection.Widget),
        (SelectionType.ChainedIAP, m_chainedIAP6Selection.Widget),
        (SelectionType.MovieMarathon, m_movieMarathonSelection.Widget),
        (SelectionType.CurrencySpent, m_currencySpentSelection.Widget),
        (SelectionType.MetaTLE, m_metaTLESelection.Widget),
    ];

    /// <summary>The tab with its screens, for the main menu to hold.</summary>
    [Template(Path)]
    Widget Layout() => Kit.Layer(
        MainSelection.Create(out m_mainSelection, PlayButton, HOFLeaderboardButton, BattlePassButton, TrophyPassButton).Fill(),
        MatchTypeSelection.Create(out m_matchTypeSelection).Fill().Hidden(),
        ArenaSelection.Create(out m_arenaSelection).Fill().Hidden(),
        LotteryWheelSelection.Create(out m_lotteryWheelSelection).Fill().Hidden(),
        Quillary.MailSelection.Create(out m_mailSelection).Fill().Hidden(),
        BattlePass.Create(out m_battlePassSelection).Fill().Hidden(),
        TrophyPass.Create(out m_trophiesPassSelection).Fill().Hidden(),
        ShootingGallerySelection.Create(out m_shootingGallerySelection).Fill().Hidden(),
        FriendsInviteSelection.Create(out m_friendsInviteSelection).Fill().Hidden(),
        LuckyDrawSelection.Create(out m_luckyDrawSelection).Fill().Hidden(),
        ChainedIAPSelection.Create(out m_chainedIAP3Selection, ChainedIAPSelection.PopupType.With3Cells).Fill().Hidden(),
        ChainedIAPSelection.Create(out m_chainedIAP6Selection, ChainedIAPSelection.PopupType.With6Cells).Fill().Hidden(),
        MovieMarathonSelection.Create(out m_movieMarathonSelection).Fill().Hidden(),
        CurrencySpentSelection.Create(out m_currencySpentSelection).Fill().Hidden(),
        MetaTLESelection.Create(out m_metaTLESelection).Fill().Hidden(),
        LeagueSelection.Create(out m_leagueSelection).Fill().Hidden(),
        HOFLeadearboardSelection.Create(out m_hofLeaderboardSelection).Fill().Hidden(),
        HOFRewardsSelection.Create(out m_hofRewardsSelection).Fill().Hidden()).Named(nameof(PlayTab)).With(this);
}
