using Torvane.UI.Tabs;

namespace Torvane.UI.MainMenu;

public sealed partial class FirstPurchaseBonusPopup
{
    const int ATTRIBUTE_ROWS = 4;

    [Template(Path)]
    Widget Layout() => Frame(
        Kit.Label(out m_descText, TextStyle.Body).Wide(720),
        Kit.Label(out m_seeAtMaxText).Hidden());

    [Template(TournamentRewardPath)]
    Widget TournamentLayout() => Frame(
        AttributeRows(),
        Kit.Button(ButtonStyle.Neutral.Small, SeeAtMaxButton, Kit.Label(out m_seeAtMaxText, ButtonStyle.Neutral.Small.Lettering)),
        Kit.Label(out m_descText).Hidden());

    Widget AttributeRows()
    {
        m_attributes = new AttributeInfo[ATTRIBUTE_ROWS];
        var rows = new Widget[ATTRIBUTE_ROWS];
        for (int i = 0; i < ATTRIBUTE_ROWS; i++)
            rows[i] = AttributeInfo.Create(out m_attributes[i]);
        return Kit.Column(rows).Gap(Kit.TightGap);
    }

    Widget Frame(params Widget[] middle) => Kit.Dialog(out m_titleText, () => CloseButton(false),
    [
        Kit.Label(out m_subtitleText, TextStyle.Heading.Golden),
        Kit.Inset(
            Kit.Rays(Palette.Gold.WithAlpha(0.35f), 760).Over(Anchor.Center),
            Kit.Picture(out m_weaponImage).Sized(720, 300),
            Kit.Tag("", Tone.Green).As(out m_freeText).At(Anchor.TopRight, -18, -18)).Pad(Kit.Gap),
        Kit.Label(out m_weaponNameText, TextStyle.Title),
        RarityText.Create(out m_rarityText, 44),
        .. middle,
        Kit.Button(ButtonStyle.Primary, ShopButton, Kit.Label(out m_buttonText, Str.OK, ButtonStyle.Primary.Lettering)).Named("MainButton"),
    ]);
}
