namespace Torvane.UI.MainMenu.TUI;

/// <summary>
/// The main menu's currency bar: the counters that matter on the current screen, their shortcuts to the shop, and the
/// settings button. Not the top panel of a match. A screen that needs other counters sets <see cref="Config"/> when it is
/// shown and <see cref="TopBarConfig.Default"/> when it is hidden.
/// </summary>
[NotBuilt]
public sealed partial class TopPanel : WidgetBehaviour
{
    public enum TopBarConfig
    {
        Default, ArenaFindingOpponent, HeroicArenaFindingOpponent, Survival, MetaTLE, Tournaments,
        TournamentsFindingOpponent, HuntingIntroTLE, HuntingTLE, ShootingGallery, LuckyDraw, HOFLeaderboard, Length,
    }

    public TopBarConfig Config { get; set; }

    public void Refresh() { }

    /// <summary>Targets for flying coins and tokens.</summary>
    public Widget? GetSCIcon() => null;

    public Widget? GetSCParticles() => null;

    public Widget? GetHCIcon() => null;

    public Widget? GetHCParticles() => null;
}
