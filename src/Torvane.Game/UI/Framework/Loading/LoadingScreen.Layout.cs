/*
 * Builds the widgets of the loading screen and, through its out arguments and As calls, fills the
 * fields that the other part of LoadingScreen switches and writes to. The character and the hint
 * sit at the same anchor and offset, so ShowHint must keep them from showing together.
 */
namespace Torvane.UI;

public sealed partial class LoadingScreen
{
    [Scene(SceneNames.Loader)]
    Widget Layout() => Layers.CreateCanvas(Kit.Layer(
        Kit.Backdrop(),
        Kit.Stack(Kit.Rays(Palette.Info.WithAlpha(0.35f), 1500), Kit.Icon("UI/Generic/LoadingArt", 820))
            .Named("Character").As(out m_characterContainer).At(Anchor.Center, y: 120),
        Kit.Panel(
                Kit.Picture(out m_hint).Tall(520),
                Kit.Label(out m_hintsText, TextStyle.Body.Sized(44)).AtLeast(height: 150))
            .Named("Hint").As(out m_hintsContainer).Wide(900).At(Anchor.Center, y: 120),
        Kit.Bar(out m_loadingProgressBar, Tone.Gold).Named("LoadingBar").As(out m_loadingBar)
            .Dock(Anchor.Bottom, 260, margin: 120),
        Kit.Column(Kit.Spinner(96), Kit.Label(out m_dlcText, TextStyle.Heading))
            .Named("Download").As(out m_dlcScreen).Dock(Anchor.Bottom, 220, Kit.Margin),
        Kit.Label(out m_copyright, TextStyle.Small).Dock(Anchor.Bottom, 60, Kit.Margin)))
        .Named("LoadingScreen").With(new CustomSceneManager(this));
}
