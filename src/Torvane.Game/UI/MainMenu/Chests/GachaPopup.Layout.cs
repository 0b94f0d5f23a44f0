/*
 * Builds the popup's widget tree and keeps hold of the parts that the show later moves, fills or
 * hides. Layout is one expression, and its As and out calls assign the wired fields while the tree
 * is built, so they are set by the time it returns. Clicks are bound here as well: the skip layer
 * just raises a flag for the state machine, while the three buttons lead to the claiming methods.
 */
namespace Torvane.UI.MainMenu;

public sealed partial class GachaPopup
{
    const float CHEST_SIZE = 520;

    [Wired] Widget m_cardsContainer;
    [Wired] Label m_titleText;
    [Wired] Widget m_chestObject;
    [Wired] Widget m_chestCloseObject;
    [Wired] Image m_chestCloseImage;
    [Wired] Widget m_chestOpenObject;
    [Wired] Image m_chestOpenImage;
    [Wired] TextWithIcon m_leagueBonusTitle;
    [Wired] Label m_leagueBonusBody;
    [Wired] Widget m_upgradeButton;
    /// <summary>
    /// Holds the whole column with both claim buttons, so hiding it also hides the offer's second
    /// button, whatever that button's own flag says.
    /// </summary>
    [Wired] Widget m_continueButton;
    [Wired] Label m_upgradeText;
    [Wired] Label m_continueText;
    [Wired] Widget m_skipButton;
    [Wired] Widget m_cardsNo;
    [Wired] Label m_cardsNoText;
    [Wired] Widget m_vfxPosition;
    [Wired] Image m_rarityImage;
    /// <summary>
    /// Its Active flag doubles as the record that the double offer stands: the main button's
    /// handler reads it to choose between advertisement and leaving.
    /// </summary>
    [Wired] Widget m_QLContinueBtn;
    [Wired] Label m_QLContinueBtnText;
    [Wired] Widget m_QLWatchADImage;

    /// <summary>
    /// Glow and rays are centred at (0, 270), the point Init gives to m_endCardPos, so a revealed
    /// card comes to rest at their middle; change both together. The closed and open pictures fill
    /// the same box, and ChestWait swaps which one is active.
    /// </summary>
    [Template(Path)]
    Widget Layout() => Kit.Layer(
        Kit.Backdrop(Tone.Purple),
        Kit.Glow(Color.White, 2400).As(out m_rarityImage).Over(Anchor.Center, 0, 270),
        Kit.Rays(Palette.Gold.WithAlpha(0.35f), 1500).Over(Anchor.Center, 0, 270),
        Kit.Column(
                Kit.Label(out m_titleText, TextStyle.Hero.Sized(110).Golden),
                TextWithIcon.Create(out m_leagueBonusTitle, TextStyle.Heading.Sized(44), Icons.Trophy),
                Kit.Label(out m_leagueBonusBody, TextStyle.Body.Colored(Palette.Gold)))
            .Gap(Kit.TightGap).At(Anchor.Top, 0, -110).Wide(900),
        new Widget("Chest").Sized(CHEST_SIZE).At(Anchor.Center).As(out m_chestObject).Containing(
            Kit.Layer().Named("Fx").As(out m_vfxPosition),
            Kit.Picture(out m_chestCloseImage).Fill().As(out m_chestCloseObject),
            Kit.Picture(out m_chestOpenImage).Fill().As(out m_chestOpenObject).Hidden(),
            Kit.Image(Tone.Red.Sprite("disc")).Named("CardsLeft").Sized(112).Over(Anchor.TopRight, -40, -40)
                .Containing(Kit.Label(out m_cardsNoText, TextStyle.Number.Sized(56)).Fill(new Insets(0, 0, 0, 6)))
                .As(out m_cardsNo)),
        new Widget("Cards").Sized(0, 0).At(Anchor.Center).As(out m_cardsContainer),
        Kit.Layer(Kit.Label(Strings.Get(Str.TAP_TO_SKIP_REVEAL), TextStyle.Name.Colored(Palette.Muted)).At(Anchor.Bottom, 0, 40)
            .Wide(800))
            .Named("Skip").Clickable(SkipButton).As(out m_skipButton),
        Kit.Button(ButtonStyle.Neutral, UpgradesButton, Kit.Icon(Icons.Upgrade, 64),
                Kit.Label(out m_upgradeText, ButtonStyle.Neutral.Lettering))
            .Named("Upgrade").At(Anchor.Bottom, 0, 200).As(out m_upgradeButton),
        Kit.Column(
                Kit.Button(ButtonStyle.Confirm.Large, On_ClickLookWatchGetTowTimesRewards,
                        Kit.Icon(Icons.Video, 84).Named("WatchAd").As(out m_QLWatchADImage),
                        Kit.Label(out m_continueText, ButtonStyle.Confirm.Large.Lettering))
                    .Named("Continue"),
                Kit.Button(ButtonStyle.Quiet, ContinueButton, Kit.Label(out m_QLContinueBtnText, ButtonStyle.Quiet.Lettering))
                    .Named("ClaimOnce").As(out m_QLContinueBtn))
            .Gap(Kit.Gap).At(Anchor.Bottom, 0, 150).As(out m_continueButton))
        .Named(nameof(GachaPopup)).Solid().With(this);
}
