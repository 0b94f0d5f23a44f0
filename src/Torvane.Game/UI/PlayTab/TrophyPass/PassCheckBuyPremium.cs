/*
 * Builds the panel for one pack, filling the label, perk, timer and button fields that it inherits
 * from PremiumPackSection.
 */
namespace Torvane.UI.Tabs;

/// <summary>One pack of the trophy pass's purchase popup; its second perk is the tokens that the plus pack brings.</summary>
public sealed class PassCheckBuyPremium : PremiumPackSection
{
    public static Widget Create(out PassCheckBuyPremium section, Tone tone, string name) =>
        (section = new PassCheckBuyPremium()).Layout(tone).Named(name);

    /// <summary>
    /// The timer starts hidden. The buy button is created without an icon and marked as a money
    /// button, and its press goes to the inherited BuyButton handler.
    /// </summary>
    Widget Layout(Tone tone) => Kit.Panel(tone,
            Kit.Label(out m_titleText, TextStyle.Heading.OutlinedFor(tone)),
            Kit.Column(
                    Perk(Kit.Icon("kit/check", 56).Tinted(Palette.Good), out m_perk1Text).As(out m_perk1),
                    Perk(Kit.Icon(Icons.Token, 60), out m_perk2Text).As(out m_perk2))
                .Gap(Kit.TightGap).Grow(),
            Kit.Timer(out m_timerText).As(out m_timer).Hidden(),
            ButtonCurrency.Create(out m_buyButton, ButtonStyle.Confirm, BuyButton, icon: null).Named("BuyButton")
                .Set<ButtonCurrency>(button => button.IsMoneyButton = true))
        .Gap(Kit.Gap).With(this);
}
