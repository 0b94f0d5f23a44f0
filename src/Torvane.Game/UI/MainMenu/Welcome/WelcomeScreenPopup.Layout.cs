/*
 * Builds the welcome popup's dialog and fills the fields that Init then writes to; both confirm
 * buttons run OkButton, and the buy button starts hidden.
 */
namespace Torvane.UI.MainMenu;

public sealed partial class WelcomeScreenPopup
{
    /// <summary>
    /// The confirm button is captured twice, as the widget Init activates and as the label it
    /// rewords.
    /// </summary>
    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Gold, Str.QL_Limited_Offer, CloseButton,
        Kit.Stack(
            Kit.Rays(Palette.Gold.WithAlpha(0.3f), 760).With(new Spin(-6)),
            Kit.Image(Tone.Gold.Sprite("disc")).Sized(300)
                .Containing(Kit.Icon(PlayTab.FeatureIcons.Offer, 190).At(Anchor.Center, 0, 6)))
            .Tall(360),
        Kit.Ribbon(Str.QL_limited_Offer72).As(out m_deadline),
        new Widget("Offer").Tall(0).As(out m_container),
        Kit.Label(out m_shopName, TextStyle.Title.Golden),
        Kit.Button(Str.OK, ButtonStyle.Confirm.Large, OkButton).As(out m_button).As(out m_buttonLabel),
        Kit.Button(Str.OK, ButtonStyle.Premium, OkButton).Named("BuyButton").As(out m_buyButton).Hidden());
}
