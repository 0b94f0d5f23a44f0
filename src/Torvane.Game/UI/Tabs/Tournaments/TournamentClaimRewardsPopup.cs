/*
 * Presents the result of a finished tournament and turns its rewards into a pending transaction.
 * Init looks up the reward row, starts the transaction, lets the inherited Init overload show the
 * rewards, then fills in the figures and adds the rewards to the transaction. The inherited
 * continue button serves as the claim button and hands that same transaction to Tournaments. Init
 * must therefore run before a claim, or the transaction carries no rewards.
 */
using Torvane.Economy;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI.Tabs;

/// <summary>The player's final rank, points and balance, with the rank's rewards, which the claim queues for the menu.</summary>
public sealed class TournamentClaimRewardsPopup() : TournamentRewardInfoPopup(Layers.Popup.MM_TournamentClaimRewards)
{
    public new const string Path = "UI/MainMenu/TournamentClaimRewardsPopup";

    [Wired] Label m_tierText;
    [Wired] Label m_rankText;
    [Wired] Label m_scoreText;
    [Wired] Label m_balanceText;
    PendingTransaction m_transaction = new();

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// Init replaces the object, so a reference taken before Init does not see the rewards.
    /// </summary>
    public PendingTransaction Transaction => m_transaction;

    [Template(Path)]
    Widget ClaimLayout() => Kit.Popup(null, Kit.Window(Tone.Gold, "", null, Body(Kit.Column(
            Kit.Label(out m_tierText, TextStyle.Heading),
            Kit.Row(
                Figure(out m_rankText, Str.TOURNAMENT_RANK),
                Figure(out m_scoreText, Str.TOURNAMENT_SCORE),
                Figure(out m_balanceText, Str.TOURNAMENT_BALANCE)).Gap(Kit.TightGap)).Gap(Kit.TightGap))).As(out m_titleText))
        .Named(nameof(TournamentClaimRewardsPopup)).With(this);

    static Widget Figure(out Label value, Str caption) => Kit.Inset(
        Kit.Label(caption, TextStyle.Tag.Colored(Palette.Muted)),
        Kit.Label(out value, TextStyle.Number.Golden)).Gap(4).Grow();

    /// <summary>The rewards follow the rank kept in the profile; the rank shown is the one given.</summary>
    public void Init(string tournamentId, int difficulty, int rank, int score, int balance)
    {
        var manager = Tournaments.Instance;
        var player = Profile.GetTournamentPlayerInfo();
        // When the tournament can no longer be found by its id, the rewards index saved with the
        // player takes its place, so the reward row can still be looked up.
        int rewardsIndex = manager.GetTournament(tournamentId)?.rewardsIndex ?? player.rewardsIndex;
        var row = manager.m_config.GetRewardForRank(rewardsIndex, difficulty, player.rank);
        m_transaction = new PendingTransaction
        {
            type = PendingTransactionType.TournamentReward,
            trackingInfo = Tournaments.CompressTrackingInfo(difficulty, Profile.GetTournamentTrackingId(),
                CTime.GetUtcDateFromSeconds(player.startTime).Year, manager.GetSeasonIndex(player.startTime)),
        };
        // Calls the inherited two-argument overload. The button gets its claim label only
        // afterwards, so that the label set here is the one that stays.
        Init(difficulty, row);

        m_tierText.Text = manager.GetTierConfig(difficulty) is { } tier ? Strings.Get(tier.TierNameId) : "";
        m_rankText.Text = Formatting.GetStringWithDecimalSeparator(rank);
        m_scoreText.Text = Formatting.GetStringWithDecimalSeparator(score);
        m_balanceText.Text = Formatting.GetStringWithDecimalSeparator(balance);
        m_continueButton.SetLabel(Strings.Get(Str.CLAIM));
        m_transaction.rewards.AddRange(TournamentRewards.Of(row));
    }

    /// <summary>
    /// The inherited button keeps its wiring and reaches the claim through this override, so both
    /// routes do the same work.
    /// </summary>
    protected override void ContinueButton() => ClaimButton();

    public void ClaimButton()
    {
        UiSound.Play(UiSound.Claim);
        Tournaments.Instance.ClaimRewards(m_transaction);
        Close();
    }
}
