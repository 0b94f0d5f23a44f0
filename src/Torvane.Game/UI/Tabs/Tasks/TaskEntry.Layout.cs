/*
 * Lays out one row of the task list: the reward on the left, the description above its progress
 * bar in the middle, and the action on the right. Alternatives share one place, namely amount or
 * card for the reward, and go, claim, incomplete or tick for the action, and each has a field
 * through which it can be shown or hidden. The card, the tick, the sparkles, the completed tint
 * and the animation start hidden.
 */
namespace Torvane.UI.Tabs;

public sealed partial class TaskEntry
{
    /// <summary>
    /// Both sides shrink by one factor, so the card keeps its proportions.
    /// </summary>
    static readonly Vector2 s_cardSize = CardSize.Small * 0.56f;

    [Wired] Image m_background;
    [Wired] Image m_secondBackground;
    [Wired] Image m_rewardBackground;
    [Wired] Widget m_animation;
    [Wired] Widget m_completedBackground;
    [Wired] Widget m_checked;
    [Wired] Widget m_quantityContainer;
    [Wired] Label m_amountText;
    [Wired] Image m_currencyImage;
    [Wired] Widget m_cardContainer;
    [Wired] Widget m_cardQuantity;
    [Wired] Label m_cardQuantityText;
    [Wired] Label m_descriptionText;
    [Wired] ProgressBar m_progressBar;
    [Wired] ButtonCore m_goButton;
    [Wired] ButtonCore m_claimButton;
    [Wired] ButtonCore m_disabledButton;

    /// <summary>
    /// Clockwise from the top left: 0 top left, 1 top right, 2 bottom right, 3 bottom left. Layout
    /// fills the slots through Corner.
    /// </summary>
    readonly Widget[] m_polys = new Widget[4];

    /// <summary>
    /// A task's name, which takes a second line rather than shrinking below the least size of type; on the bright green
    /// of a task waiting to be claimed, and on the gold of the task that completes all the others, it takes a dark outline
    /// to stand out.
    /// </summary>
    static readonly Lettering s_description =
        TextStyle.Name.Sized(34).Wrapping with { MinSize = TextStyle.LeastSize, LineHeight = 1.1f };
    /// <summary>
    /// Static fields are set in the order they are written, so s_description has to stay above the
    /// two made from it. The with expression copies it, which leaves the plain lettering without an
    /// outline.
    /// </summary>
    static readonly Lettering s_descriptionOnGreen = (s_description with { Outline = 0.08f }).OutlinedFor(Tone.Green);
    static readonly Lettering s_descriptionOnGold = (s_description with { Outline = 0.08f }).OutlinedFor(Tone.Gold);

    /// <summary>
    /// The reward's place is 150 by 150 whichever content it shows, so descriptions start at the
    /// same point in each row. Two lines of size 34 at a line height of 1.1 take 74.8, which fits
    /// the label's height of 76.
    /// </summary>
    [Template(Path)]
    Widget Layout() => new Widget(nameof(TaskEntry)).Tall(ROW_HEIGHT).Containing(
        Kit.Image(out m_background, "kit/row_navy").Fill(),
        Kit.Image(out m_secondBackground, "kit/row_navy").Fill(6).Faded(0.35f),
        Kit.Box(Palette.Good.WithAlpha(0.18f)).Fill(6).As(out m_completedBackground).Hidden(),
        Corner(0, Anchor.TopLeft), Corner(1, Anchor.TopRight), Corner(2, Anchor.BottomRight), Corner(3, Anchor.BottomLeft),
        Kit.Row(
            Kit.Stack(
                Kit.Rounded(Palette.Inset).As(out m_rewardBackground).Fill(),
                Kit.Column(Kit.Icon(out m_currencyImage, 72), Kit.Label(out m_amountText, TextStyle.Number.Sized(34)))
                    .As(out m_quantityContainer),
                new Widget("Card").Sized(s_cardSize).As(out m_cardContainer).Hidden(),
                Kit.Pill(Kit.Label(out m_cardQuantityText, TextStyle.Tag)).Over(Anchor.BottomRight, -8, 8).As(out m_cardQuantity)
                    .Hidden())
                .Sized(150, 150),
            Kit.Column(
                Kit.Label(out m_descriptionText, s_description).Align(Anchor.Left).Tall(76),
                ProgressBar.Create(out m_progressBar, height: 48))
                .Gap(4).Grow(),
            Kit.Stack(
                ButtonCore.Create(out m_goButton, Str.TASK_GO, ButtonStyle.Primary.Small, GoButton).Wide(228),
                ButtonCore.Create(out m_claimButton, Str.CLAIM, ButtonStyle.Confirm.Small, ClaimButton).Wide(228),
                ButtonCore.Create(out m_disabledButton, Str.TASK_INCOMPLETE, ButtonStyle.Neutral.Small, null).Wide(228)
                    .Set<Button>(button => button.Interactable = false),
                Kit.Icon("kit/check", 96).Tinted(Palette.Good).As(out m_checked).Hidden())
                .Wide(210))
            .Gap(Kit.Gap).Pad(new Insets(14, 10, 18, 10)).Fill(),
        TaskEntryAnimation.Create(out _).As(out m_animation).Hidden());

    Widget Corner(int i, Vector2 corner) =>
        Kit.Icon("kit/sparkle", 54).Tinted(Palette.Gold).Over(corner).As(out m_polys[i]).Hidden();

    /// <summary>
    /// Once is enough: the mark belongs to the claim button and is seen only while that button is.
    /// </summary>
    protected override void OnStart() => m_claimButton.SetUnread(1);
}
