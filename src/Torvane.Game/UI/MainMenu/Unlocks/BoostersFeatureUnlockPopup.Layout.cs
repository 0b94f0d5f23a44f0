using static Torvane.Economy.Boosters;

namespace Torvane.UI.MainMenu;

public sealed partial class BoostersFeatureUnlockPopup
{
    /// <summary>The boosters that the first page shows, one for each thing a booster improves: aim, wind and view.</summary>
    static readonly BoosterType[] s_showcase = [BoosterType.SmartEye, BoosterType.eVisor, BoosterType.ARVision];

    /// <summary>The size of each of the places where boosters are equipped, on the second page.</summary>
    static readonly Vector2 s_placeSize = new(360, 250);

    [Wired] FeatureIntroduction m_dialog;
    [Wired] FeatureUnlockButtons m_buttons;
    [Wired] Widget m_equipmentIconsContainer;
    [Wired] Widget m_boostersCardContainer;
    [Wired] BoosterCard m_boosterCard;
    [Wired] Image m_arenaPicture;
    [Wired] Label m_arenaName;
    readonly BoosterCard[] m_showcaseCards = new BoosterCard[s_showcase.Length];

    [Template(Path)]
    Widget Layout() => FeatureIntroduction.Create(out m_dialog, Tone.Gold, Palette.Gold.WithAlpha(0.4f),
        Kit.Row(s_showcase.Select((_, k) => GenericCard.Create(out m_showcaseCards[k], CardSize.Medium)))
            .Gap(Kit.TightGap).Named("Showcase"),
        equip: Kit.Row(
            Place(Kit.Panel(Tone.Blue, Kit.Icon("icons/tabs/icon_equipment", 210)).Fill(),
                Kit.Label(Str.BUTTON_EQUIPMENT, TextStyle.Heading)),
            Place(Kit.Layer(
                    Kit.Rounded(Palette.Rim).Fill(),
                    Kit.Layer(Kit.Image(out m_arenaPicture, null, ImageMode.Cover).Fill()).Fill(8).Clipped(24)),
                Kit.Label(out m_arenaName, TextStyle.Heading))).Gap(Kit.Gap).Named("Places")
            .As(out m_equipmentIconsContainer).Hidden(),
        card: GenericCard.Create(out m_boosterCard, CardSize.Medium).As(out m_boostersCardContainer),
        buttons: FeatureUnlockButtons.Create(BackButton, NextButton, Str.CLAIM, ConfirmButton, out m_buttons));

    /// <summary>A place where boosters are equipped, with a booster on its corner, over its name.</summary>
    static Widget Place(Widget face, Widget name) => Kit.Column(
        new Widget("Place").Sized(s_placeSize).Containing(
            face,
            Kit.Icon("icons/boosters/Booster_eVisor", 120).At(Anchor.BottomRight, -4, -4)),
        name.Wide(s_placeSize.X)).Gap(Kit.TightGap);
}
