using Torvane.UI.Tabs;

namespace Torvane.UI.PlayTab;

// The tab's screens. A new one is a name in SelectionType and one line of the list, which says how it is built; a typed
// accessor for it only where the tab itself calls it.
public sealed partial class PlayTab
{
    /// <summary>What the tab shows in place of the home screen, or over it; the story has no screen of its own.</summary>
    public enum SelectionType
    {
        Main, Arena, Story, MatchType, League, LotteryWheel, ShootingGallery, BattlePass, MetaTLE, ChainedIAP, MovieMarathon,
        FriendsInvite, LuckyDraw, CurrencySpent, HOFLeaderboard, HOFRewards, Mail, TrophyPass,
    }

    [Wired] MainSelection m_mainSelection;

    /// <summary>
    /// A screen of the tab under the selection that opens it. Only the home screen is built with the tab, so that the menu's
    /// first frame waits for no other: each of the rest is built the first time it is asked for, or once the launch has
    /// settled (<see cref="BuildNextScreen"/>). Building one does nothing but make its nodes, hidden; it wakes when first shown.
    /// </summary>
    sealed class Slot(SelectionType selection, Func<Widget> build)
    {
        public SelectionType Selection => selection;

        /// <summary>None until it is built.</summary>
        public Widget? Screen { get; private set; }

        public Widget Build() => Screen ??= build().Fill().Hidden();
    }

    /// <summary>The screens, built or not, in the order in which they are drawn.</summary>
    Slot[] m_slots = [];

    /// <summary>The screens that are built, in the order of the list.</summary>
    IEnumerable<(SelectionType Selection, Widget Screen)> BuiltScreens =>
        m_slots.Where(slot => slot.Screen is not null).Select(slot => (slot.Selection, slot.Screen!));

    /// <summary>The tab with its home screen, for the main menu to hold.</summary>
    [Template(Path)]
    Widget Layout()
    {
        m_slots =
        [
            new(SelectionType.Main, () => MainSelection.Create(
                out m_mainSelection, PlayButton, HOFLeaderboardButton, BattlePassButton, TrophyPassButton)),
            new(SelectionType.MatchType, () => MatchTypeSelection.Create(out _)),
            new(SelectionType.Arena, () => ArenaSelection.Create(out _)),
            new(SelectionType.LotteryWheel, () => LotteryWheelSelection.Create(out _)),
            new(SelectionType.Mail, () => Quillary.MailSelection.Create(out _)),
            new(SelectionType.BattlePass, () => BattlePass.Create(out _)),
            new(SelectionType.TrophyPass, () => TrophyPass.Create(out _)),
            new(SelectionType.ShootingGallery, () => ShootingGallerySelection.Create(out _)),
            new(SelectionType.FriendsInvite, () => FriendsInviteSelection.Create(out _)),
            new(SelectionType.LuckyDraw, () => LuckyDrawSelection.Create(out _)),
            new(SelectionType.ChainedIAP, () => ChainedIAPSelection.Create(out _, ChainedIAPSelection.PopupType.With3Cells)),
            new(SelectionType.ChainedIAP, () => ChainedIAPSelection.Create(out _, ChainedIAPSelection.PopupType.With6Cells)),
            new(SelectionType.MovieMarathon, () => MovieMarathonSelection.Create(out _)),
            new(SelectionType.CurrencySpent, () => CurrencySpentSelection.Create(out _)),
            new(SelectionType.MetaTLE, () => MetaTLESelection.Create(out _)),
            new(SelectionType.League, () => LeagueSelection.Create(out _)),
            new(SelectionType.HOFLeaderboard, () => HOFLeadearboardSelection.Create(out _)),
            new(SelectionType.HOFRewards, () => HOFRewardsSelection.Create(out _)),
        ];
        var home = m_slots[0].Build();
        home.Active = true;
        return Kit.Layer(home).Named(nameof(PlayTab)).With(this);
    }

    /// <summary>The slot's screen, built now if it is not yet, in its place among the tab's children.</summary>
    Widget BuiltScreen(Slot slot)
    {
        if (slot.Screen is { } built)
            return built;
        var screen = slot.Build();
        int index = Array.IndexOf(m_slots, slot);
        var before = m_slots[..index].LastOrDefault(earlier => earlier.Screen is not null)?.Screen;
        screen.SetParent(Widget);
        screen.SiblingIndex = before is null ? 0 : before.SiblingIndex + 1;
        return screen;
    }

    /// <summary>The screen of a selection that has one of its own, built now if it is not yet.</summary>
    T Screen<T>(SelectionType selection) where T : class => ScreenOf(selection)!.Require<T>();

    ArenaSelection m_arenaSelection => Screen<ArenaSelection>(SelectionType.Arena);

    MatchTypeSelection m_matchTypeSelection => Screen<MatchTypeSelection>(SelectionType.MatchType);

    LotteryWheelSelection m_lotteryWheelSelection => Screen<LotteryWheelSelection>(SelectionType.LotteryWheel);

    ShootingGallerySelection m_shootingGallerySelection => Screen<ShootingGallerySelection>(SelectionType.ShootingGallery);

    LeagueSelection m_leagueSelection => Screen<LeagueSelection>(SelectionType.League);

    HOFLeadearboardSelection m_hofLeaderboardSelection => Screen<HOFLeadearboardSelection>(SelectionType.HOFLeaderboard);

    /// <summary>
    /// Builds one screen that is not built yet, hidden; false once all are. The tab bar calls it a frame at a time once the
    /// launch has settled, so that each screen is ready before a player reaches for it.
    /// </summary>
    public bool BuildNextScreen()
    {
        if (m_slots.FirstOrDefault(slot => slot.Screen is null) is not { } next)
            return false;
        BuiltScreen(next);
        return true;
    }

    /// <summary>Builds every screen at once, for a check that looks through them all.</summary>
    public void BuildEveryScreen()
    {
        while (BuildNextScreen())
        {
        }
    }
}
