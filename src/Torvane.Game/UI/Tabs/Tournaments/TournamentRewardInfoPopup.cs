using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>The rewards of one rank's reward row, under the tier's badge.</summary>
public class TournamentRewardInfoPopup(Layers.Popup slot) : PopupBehaviour(slot)
{
    public const string Path = "UI/MainMenu/TournamentRewardInfoPopup";

    protected static readonly Vector2 s_card = CardSize.Medium;

    [Wired] protected Image m_levelImage;
    [Wired] protected Label m_titleText;
    [Wired] protected Label m_rewardsText;
    [Wired] protected Widget m_cards;
    [Wired] protected ButtonCore m_continueButton;
    protected int m_difficulty;
    protected TournamentConfig.RewardsConfig? m_rewardConfig;

    public TournamentRewardInfoPopup() : this(Layers.Popup.MM_TournamentRewardsInfo)
    {
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton, Body(Kit.Space(0))).With(this);

    /// <summary>The badge, what lies between it and the rewards, the rewards and the button.</summary>
    protected Widget[] Body(Widget middle) =>
    [
        Kit.Stack(Kit.Rays(Palette.Gold.WithAlpha(0.45f), 420), Kit.Icon(out m_levelImage, 220)).Tall(240),
        middle,
        Kit.Section(Str.REWARDS).As(out m_rewardsText),
        Kit.Row().Gap(Kit.TightGap).Tall(s_card.Y + 48).Named("Rewards").As(out m_cards),
        ButtonCore.Create(out m_continueButton, Str.CONTINUE, ButtonStyle.Confirm, ContinueButton).Named("Continue"),
    ];

    public void Init(int difficulty, TournamentConfig.RewardsConfig? rewardConfig)
    {
        m_difficulty = difficulty;
        EventsInterface.SetDifficultyImage(m_levelImage, difficulty);
        m_titleText.Text = Strings.Get(Str.TOURNAMENT_REWARDS);
        m_continueButton.SetLabel(Strings.Get(Str.CONTINUE));
        m_rewardConfig = rewardConfig;
        GenerateRewards();
    }

    /// <summary>A card for each reward that the row grants, and none for what it does not.</summary>
    public void GenerateRewards() => TournamentRewards.ShowIn(m_cards, TournamentRewards.Of(m_rewardConfig));

    public IReadOnlyList<GenericCard> Cards => m_cards.GetAllInChildren<GenericCard>();

    protected virtual void ContinueButton() => CloseButton();

    public void CloseButton() => Close(UiSound.Close);
}
