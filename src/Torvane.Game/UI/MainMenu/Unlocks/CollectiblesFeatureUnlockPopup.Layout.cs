/*
 * Builds the widgets of the collectibles introduction and hands them to the fields through out
 * parameters, so that the popup's other half can fill and switch them. The showcase, the equip
 * column and the bullet card share one stage, and SetState decides which of them is visible.
 */
namespace Torvane.UI.MainMenu;

public sealed partial class CollectiblesFeatureUnlockPopup
{
    [Wired] FeatureIntroduction m_dialog;
    [Wired] FeatureUnlockButtons m_buttons;
    [Wired] Widget m_equipmentIconsContainer;
    [Wired] Widget m_bulletCardContainer;
    [Wired] CollectibleBulletCard m_bulletCard;
    /// <summary>
    /// The three labels are created without text; OnCreated gives them their words before the first
    /// page is set.
    /// </summary>
    [Wired] Label m_EquipmentText;
    [Wired] Label m_BoosterTitle;
    [Wired] Label m_CollectiblesTitle;

    /// <summary>
    /// The equip column isn't hidden here, so the popup's code has to switch it off for the first
    /// page.
    /// </summary>
    [Template(Path)]
    Widget Layout() => FeatureIntroduction.Create(out m_dialog, Tone.Purple, Palette.Info.WithAlpha(0.35f),
        FeatureIntroduction.IconRow(
            ["icons/collectibles/Bullet_03", "icons/collectibles/Target_01", "icons/collectibles/Bullet_01"]),
        equip: Kit.Column(
            Kit.Row(
                Kit.Column(Kit.Icon("icons/boosters/Booster_eVisor", 130), Kit.Label(out m_BoosterTitle, TextStyle.Tag))
                    .Wide(260),
                Kit.Column(Kit.Icon("icons/collectibles/Target_01", 130), Kit.Label(out m_CollectiblesTitle, TextStyle.Tag))
                    .Wide(260)).Gap(Kit.Gap),
            Kit.Icon("kit/chevron", 90).Turned(-90).With(new Pulse(0.1f, 0.7f)),
            Kit.Label(out m_EquipmentText, TextStyle.Heading)).As(out m_equipmentIconsContainer),
        card: GenericCard.Create(out m_bulletCard, CardSize.Medium).As(out m_bulletCardContainer),
        buttons: FeatureUnlockButtons.Create(BackButton, NextButton, Str.TUTORIAL_BA_LETS_GO, ConfirmButton, out m_buttons));
}
