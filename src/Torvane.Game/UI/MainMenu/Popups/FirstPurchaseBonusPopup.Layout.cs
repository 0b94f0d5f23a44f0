using Torvane.UI.Tabs;

namespace Torvane.UI.MainMenu;

public sealed partial class FirstPurchaseBonusPopup
{
    const int ATTRIBUTE_ROWS = 4;

    /// <summary>The bonus: what it is, that it is free, and the way to the shop.</summary>
    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, () => CloseButton(false),
        Kit.Label(out Label subtitle, TextStyle.Heading.Golden).Set(_ => m_subtitleText = subtitle),
        Showcase(Kit.Tag("", Tone.Green).As(out Label free).At(Anchor.TopRight, -18, -18).Set(_ => m_freeText = free)),
        Kit.Label(out m_weaponNameText, TextStyle.Title),
        RarityText.Create(out m_rarityText, 44),
        Kit.Label(out Label description, TextStyle.Body).Wide(720).Set(_ => m_descText = description),
        Kit.Label(out m_seeAtMaxText).Hidden(),
        MainButton());

    /// <summary>A tournament's top reward, with its attributes.</summary>
    [Template(TournamentRewardPath)]
    Widget TournamentLayout() => Kit.Dialog(out m_titleText, () => CloseButton(false),
        Showcase(),
        Kit.Label(out m_weaponNameText, TextStyle.Title),
        RarityText.Create(out m_rarityText, 44),
        AttributeRows(),
        Kit.Button(ButtonStyle.Neutral.Small, SeeAtMaxButton, Kit.Label(out m_seeAtMaxText, ButtonStyle.Neutral.Small.Lettering)),
        MainButton());

    Widget Showcase(params Widget[] corner) => Kit.Inset(
    [
        Kit.Rays(Palette.Gold.WithAlpha(0.35f), 760).Over(Anchor.Center),
        Kit.Picture(out m_weaponImage).Sized(720, 300),
        .. corner,
    ]).Pad(Kit.Gap);

    Widget MainButton() =>
        Kit.Button(ButtonStyle.Primary, ShopButton, Kit.Label(out m_buttonText, Str.OK, ButtonStyle.Primary.Lettering))
            .Named("MainButton")
            .As(out m_mainButton);

    const float ROW_WIDTH = 760;

    Widget AttributeRows()
    {
        m_attributes = new AttributeInfo[ATTRIBUTE_ROWS];
        var rows = new Widget[ATTRIBUTE_ROWS];
        // The rows take the showcase's width, which a long name such as "RESISTENCIA AL VIENTO" needs beside its level.
        for (int i = 0; i < ATTRIBUTE_ROWS; i++)
            rows[i] = AttributeInfo.Create(out m_attributes[i], ROW_WIDTH);
        return Kit.Column(rows).Gap(Kit.TightGap);
    }
}
