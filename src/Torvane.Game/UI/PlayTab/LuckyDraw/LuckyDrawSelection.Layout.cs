/*
 * Builds the widgets of the lucky draw's screen and fills the wired fields that the rest of the
 * class works with. Create makes the selection and runs Layout, whose out parameters set the
 * fields before the selection is attached to the root. Texts come later, from OnCreated and the
 * refreshes.
 */
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

public sealed partial class LuckyDrawSelection
{
    [Wired] Label m_titleText;
    [Wired] Label m_timerText;
    [Wired] Label m_bottomText;
    /// <summary>
    /// Takes the place of the bottom elements while a shot runs; RollButton and
    /// OnScrollAnimationFinished switch the two.
    /// </summary>
    [Wired] Label m_aimingText;
    [Wired] Widget m_bottomElements;
    [Wired] Widget m_infoPanel;
    [Wired] Label m_infoText;
    [Wired] Label m_infoTitle;
    [Wired] LuckyDrawScrollingElement m_scrollingElement;
    /// <summary>
    /// Shares its place and its handler with the free shot's button; ShowShotButtons shows one of
    /// them, by whether the free shot has been taken.
    /// </summary>
    [Wired] ButtonCurrency m_rollButton;
    [Wired] ButtonCore m_freeRollButton;

    public static Widget Create(out LuckyDrawSelection selection) => (selection = new LuckyDrawSelection()).Layout();

    /// <summary>
    /// The strip's panel is 300 × 1.2 + 72 = 432 tall, since the prize on the centre is drawn at
    /// 1.2 times its size.
    /// </summary>
    Widget Layout() => Kit.Layer(
        Kit.Backdrop(Tone.Purple),
        Kit.Column(
            Kit.Row(Kit.Space(84), Kit.Label(out m_titleText, TextStyle.Title.Golden).Grow(),
                Kit.InfoButton(OpenInfo).Named("DrawInfo")).Wide(900),
            Kit.Timer(out m_timerText),
            // The emblem takes the room that a tall window leaves, so that the strip and its button stay together below it.
            Kit.Stack(
                Kit.Rays(Palette.Gold.WithAlpha(0.22f), 760).With(new Spin(-5)),
                Kit.Icon(FeatureIcons.LuckyDraw, 280).With(new Entrance(0.1f))).Tall(300).Grow(),
            Kit.Stack(
                Kit.Image(Tone.Navy.Sprite("panel")).Fill(),
                LuckyDrawScrollingElement.Create(out m_scrollingElement).Fill(new Insets(0, 24, 0, 30)),
                Kit.Box(Palette.Gold.WithAlpha(0.35f)).Named("CenterPoint").Sized(6, 60).At(Anchor.Top, 0, 0))
                .Named("PrizeStrip").Tall(LuckyDrawPrize.Size.Y * 1.2f + 72),
            Kit.Stack(
                Kit.Label(out m_aimingText, TextStyle.Heading.Golden).Named("Aiming"),
                Kit.Column(
                    Kit.Label(out m_bottomText, TextStyle.Body).Wide(860),
                    Kit.Stack(
                        ButtonCore.Create(out m_freeRollButton, Str.LUCKY_DRAW_FREE_SHOT, ButtonStyle.Primary.Large, RollButton)
                            .Named("FreeShot"),
                        ButtonCurrency.Create(out m_rollButton, ButtonStyle.Confirm.Large, RollButton, Icons.Token)
                            .Named("TakeShot")))
                    .Gap(Kit.Gap).As(out m_bottomElements).Named("BottomElements")).Tall(360))
            .Gap(Kit.Gap).Align(Anchor.Top).Fill(new Insets(0, 36, 0, 24)),
        Kit.Popup(CloseInfo,
            Kit.Window(Tone.Purple, "", CloseInfo, Kit.Message(out m_infoText)))
            .As(out m_infoTitle).Named("DrawInfoPanel").As(out m_infoPanel).Hidden())
        .Named(nameof(LuckyDrawSelection)).With(this);
}
