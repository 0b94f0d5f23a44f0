namespace Torvane.UI.MainMenu;

public sealed partial class CollectiblesFeatureUnlockPopup
{
    [Wired] Label m_title;
    [Wired] Label m_bigText;
    [Wired] Label m_descriptionText;
    [Wired] FeatureUnlockButtons m_buttons;
    [Wired] Widget m_collectiblesIconsContainer;
    [Wired] Widget m_equipmentIconsContainer;
    [Wired] Widget m_bulletCardContainer;
    [Wired] CollectibleBulletCard m_bulletCard;
    [Wired] Label m_EquipmentText;
    [Wired] Label m_BoosterTitle;
    [Wired] Label m_CollectiblesTitle;

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Purple, "", onClose: null,
        Kit.Label(out m_bigText, TextStyle.Heading.Golden),
        Kit.Label(out m_descriptionText, TextStyle.Body).Tall(150),
        Kit.Stack(
            Kit.Glow(Palette.Info.WithAlpha(0.35f), 640),
            Kit.Row(
                Kit.Icon("icons/collectibles/Bullet_03", 150),
                Kit.Icon("icons/collectibles/Target_01", 190),
                Kit.Icon("icons/collectibles/Bullet_01", 150)).Gap(Kit.Gap).As(out m_collectiblesIconsContainer),
            Kit.Column(
                Kit.Row(
                    Kit.Column(Kit.Icon("icons/boosters/Booster_eVisor", 130), Kit.Label(out m_BoosterTitle, TextStyle.Tag)).Wide(260),
                    Kit.Column(Kit.Icon("icons/collectibles/Target_01", 130), Kit.Label(out m_CollectiblesTitle, TextStyle.Tag))
                        .Wide(260)).Gap(Kit.Gap),
                Kit.Icon("kit/chevron", 90).Turned(-90).With(new Pulse(0.1f, 0.7f)),
                Kit.Label(out m_EquipmentText, TextStyle.Heading)).As(out m_equipmentIconsContainer),
            GenericCard.Create(out m_bulletCard, CardSize.Medium).As(out m_bulletCardContainer))
            .Tall(440),
        FeatureUnlockButtons.Create(BackButton, NextButton, Str.TUTORIAL_BA_LETS_GO, ConfirmButton, out m_buttons))
        .As(out m_title);
}
