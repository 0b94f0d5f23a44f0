namespace Torvane.UI.MainMenu;

public sealed partial class BoostersFeatureUnlockPopup
{
    [Wired] FeatureIntroduction m_dialog;
    [Wired] FeatureUnlockButtons m_buttons;
    [Wired] Widget m_equipmentIconsContainer;
    [Wired] Widget m_boostersCardContainer;
    [Wired] BoosterCard m_boosterCard;

    [Template(Path)]
    Widget Layout() => FeatureIntroduction.Create(out m_dialog, Tone.Gold, Palette.Gold.WithAlpha(0.4f),
        ["icons/boosters/Booster_SmartEye", "icons/boosters/Booster_eVisor", "icons/boosters/Booster_ARVision"],
        equip: Kit.Column(
            Kit.Image(Tone.Blue.Sprite("disc")).Sized(210)
                .Containing(Kit.Icon("icons/classes/BoltAction", 130).At(Anchor.Center)),
            Kit.Icon("kit/chevron", 90).Turned(-90).With(new Pulse(0.1f, 0.7f)),
            Kit.Label(Str.EQUIP, TextStyle.Heading)).As(out m_equipmentIconsContainer).Hidden(),
        card: GenericCard.Create(out m_boosterCard, CardSize.Medium).As(out m_boostersCardContainer),
        buttons: FeatureUnlockButtons.Create(BackButton, NextButton, Str.CLAIM, ConfirmButton, out m_buttons));
}
