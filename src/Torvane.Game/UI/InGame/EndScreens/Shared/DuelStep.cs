namespace Torvane.UI.InGame;

/// <summary>
/// The steps of a duel's result, in the order they play. Each duel screen names them in a state enum of its own, whose
/// values are these, so that one flow serves every screen.
/// </summary>
public enum DuelStep
{
    None,
    VictoryTitleZoom,

    /// <summary>The first page: the arena's trophies, or a tournament's score and balance.</summary>
    SummaryWait,
    SummaryAnim,
    Summary,

    RewardsWait,
    RewardsAnim,
    ShowInterstitial,
    Rewards,
    EnergyWait,
    EnergyAnim,
    Energy,
}
