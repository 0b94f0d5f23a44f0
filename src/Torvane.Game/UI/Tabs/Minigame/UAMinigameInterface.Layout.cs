/*
 * Builds the minigame screen's widgets, including a star table whose rows are created once and
 * filled on each showing by InitRewards. Create constructs the screen first, so the field
 * initialisers size the row arrays from the configuration before Layout fills them.
 * UpdateDisplayTimers later chooses which of the two play buttons is active.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

public sealed partial class UAMinigameInterface
{
    [Wired] Label m_title;
    [Wired] Label m_description;
    [Wired] Label m_pointsLabel;
    [Wired] Label m_coinsLabel;
    [Wired] Label m_entryEndsTimer;
    [Wired] Widget m_playButton;
    /// <summary>
    /// Greyed but still wired to PlayButton, so a click that gets through meets its CanPlay check
    /// and the error sound.
    /// </summary>
    [Wired] Widget m_disabledPlayButton;

    /// <summary>One row for each star level of the minigame's table, the best one included.</summary>
    static int StarLevels => UAMinigameConfigManager.Instance.m_starConfigs.Count;

    /// <summary>
    /// The three arrays share one index, the star level counted from 0, and keep the length read at
    /// construction. InitRewards can hide surplus rows but adds none, so the configuration must be
    /// loaded before the screen is created.
    /// </summary>
    readonly Widget[] m_rewardRows = new Widget[StarLevels];
    readonly Label[] m_rewardInfos = new Label[StarLevels];
    readonly Label[] m_pointInfos = new Label[StarLevels];

    public static Widget Create(out UAMinigameInterface screen) => (screen = new UAMinigameInterface()).Layout();

    Widget Layout() => Kit.Layer(
        Kit.Backdrop(Tone.Blue),
        Kit.Column(
            EventBanner.Create(World.ArenaPictures.Card(World.Venue.SaltFlats), "icons/rounds/TieBreaker", out m_title,
                out m_entryEndsTimer),
            Kit.Label(out m_description, TextStyle.Body.Wrapping).Named("Description"),
            Kit.Panel(
                Kit.Row(
                    new Widget("Space").Wide(StarsWidth),
                    Kit.Label(out m_pointsLabel, TextStyle.Tag.Colored(Palette.Muted)).Grow(),
                    Kit.Label(out m_coinsLabel, TextStyle.Tag.Colored(Palette.Muted)).Grow()).Named("Heads"),
                Kit.Column(Enumerable.Range(0, m_rewardRows.Length).Select(RewardRow)).Gap(Kit.TightGap)).Named("Rewards"),
            Kit.Spring(),
            Kit.Button(Str.BUTTON_PLAY, ButtonStyle.Primary.Large, PlayButton).As(out m_playButton),
            Kit.Button(Str.BUTTON_PLAY, ButtonStyle.Quiet.Large, PlayButton).Named("PlayDisabled").Hidden()
                .Set(button => button.IsGreyed = true).As(out m_disabledPlayButton))
            .Gap(Kit.Gap).Align(Anchor.Top).Pad(Kit.Margin).Fill())
        .Named(nameof(UAMinigameInterface)).With(this);

    const float StarSize = 40;

    /// <summary>
    /// Room for a full row of stars plus 12: three levels give 3 * 40 + 12 = 132. The empty space
    /// in the heading row uses the same width, so headings and columns line up.
    /// </summary>
    float StarsWidth => m_rewardRows.Length * StarSize + 12;

    /// <summary>A row of the star table: the stars, the score they take and the coins they bring.</summary>
    Widget RewardRow(int stars) => Kit.ListRow(
        Kit.Row(Enumerable.Range(0, m_rewardRows.Length)
            .Select(i => Kit.Icon(i <= stars ? Icons.Star : Icons.EmptyStar, StarSize)))
            .Gap(0).Wide(StarsWidth),
        Kit.Label(out m_pointInfos[stars], TextStyle.Number).Grow(),
        Kit.Amount(out m_rewardInfos[stars], Icons.Coin).Grow())
        .Named($"Stars{stars + 1}").As(out m_rewardRows[stars]);
}
