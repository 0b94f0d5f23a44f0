namespace Torvane.UI.MainMenu;

public sealed partial class BoostersFeatureUnlockPopup
{
    [Wired] Label m_title;
    [Wired] Label m_bigText;
    [Wired] Label m_descriptionText;
    [Wired] FeatureUnlockButtons m_buttons;
    [Wired] Widget m_highlightContainer;
    [Wired] Widget m_boostersIconsContainer;
    [Wired] Widget m_equipmentIconsContainer;
    [Wired] Widget m_boostersCardContainer;
    [Wired] BoosterCard m_boosterCard;

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Gold, "", onClose: null,
        Kit.Label(out m_bigText, TextStyle.Heading.Golden),
        Kit.Label(out m_descriptionText, TextStyle.Body).Tall(150),
        Kit.Stack(
            Kit.Glow(Palette.Gold.WithAlpha(0.4f), 640).As(out m_highlightContainer),
            Kit.Row(
                Kit.Icon("icons/boosters/Booster_SmartEye", 150),
                Kit.Icon("icons/boosters/Booster_eVisor", 190),
                Kit.Icon("icons/boosters/Booster_ARVision", 150)).Gap(Kit.Gap).As(out m_boostersIconsContainer),
            Kit.Column(
                Kit.Image(Tone.Blue.Sprite("disc")).Sized(210).Containing(Kit.Icon("icons/classes/BoltAction", 130).At(Anchor.Center)),
                Kit.Icon("kit/chevron", 90).Turned(-90).With(new Pulse(0.1f, 0.7f)),
                Kit.Label(Str.EQUIP, TextStyle.Heading)).As(out m_equipmentIconsContainer).Hidden(),
            GenericCard.Create(out m_boosterCard, CardSize.Medium).As(out m_boostersCardContainer))
            .Tall(440),
        FeatureUnlockButtons.Create(BackButton, NextButton, Str.CLAIM, ConfirmButton, out m_buttons))
        .As(out m_title);
}
