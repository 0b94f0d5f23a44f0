/*
 * Shows a dialog with one competitor's figures and the reward cards of their rank. Layout creates
 * the labels and an empty card row, and Init fills them from the values passed in, ending with
 * GenerateRewards. The popup looks nothing up about the competitor, so it shows the figures as
 * they stood when Init was called.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>One competitor's rank, points and balance, and the rewards of that rank. The name is shown as written.</summary>
public sealed class TournamentPlayerInfoPopup() : PopupBehaviour(Layers.Popup.MM_TournamentPlayerInfo)
{
    public const string Path = "UI/MainMenu/TournamentPlayerInfoPopup";

    [Wired] Label m_nameText;
    [Wired] Label m_rankText;
    [Wired] Label m_scoreText;
    [Wired] Label m_balanceText;
    [Wired] Widget m_cards;
    TournamentConfig.RewardsConfig? m_rewardConfig;

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Str.PLAYER_INFO_TITLE, CloseButton,
        Kit.Label(out m_nameText, TextStyle.Title.Sized(64)),
        Kit.Row(
            Figure(out m_rankText, Str.TOURNAMENT_RANK),
            Figure(out m_scoreText, Str.TOURNAMENT_SCORE),
            Figure(out m_balanceText, Str.TOURNAMENT_BALANCE)).Gap(Kit.TightGap),
        Kit.Section(Str.REWARDS),
        Kit.Row().Gap(Kit.TightGap).Tall(CardSize.Medium.Y + 48).Named("Rewards").As(out m_cards),
        Kit.Button(Str.CONTINUE, ButtonStyle.Confirm, CloseButton).Named("Continue")).With(this);

    static Widget Figure(out Label value, Str caption) => Kit.Inset(
        Kit.Label(caption, TextStyle.Tag.Colored(Palette.Muted)),
        Kit.Label(out value, TextStyle.Number.Golden)).Gap(4).Grow();

    protected override void OnCreated() => m_nameText.IsRich = false;

    /// <summary>
    /// The parameters match the click action of TournamentPlayerItem in type and order, so a change
    /// to one signature has to be made in the other.
    /// </summary>
    public void Init(string faceType, string name, int rank, int score, int balance, TournamentConfig.RewardsConfig? rewardConfig)
    {
        // Stored first, because GenerateRewards reads the field and takes no argument.
        m_rewardConfig = rewardConfig;
        m_nameText.Text = name;
        m_rankText.Text = Formatting.GetStringWithDecimalSeparator(rank);
        m_scoreText.Text = Formatting.GetStringWithDecimalSeparator(score);
        m_balanceText.Text = Formatting.GetStringWithDecimalSeparator(balance);
        GenerateRewards();
    }

    /// <summary>
    /// A null row yields an empty list, and ShowIn clears old cards before adding new ones, so
    /// repeated calls do not pile up cards.
    /// </summary>
    public void GenerateRewards() => TournamentRewards.ShowIn(m_cards, TournamentRewards.Of(m_rewardConfig));

    public void CloseButton() => Close(UiSound.Close);
}
