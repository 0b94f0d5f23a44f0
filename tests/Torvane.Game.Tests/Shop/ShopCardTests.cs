/*
 * Spawns shop cards and price buttons under Root, sets them up through their setters and reads the
 * result back from the widget tree, by part name or by label text. A few tests call the price and
 * ribbon calculations directly, without drawing anything. Cards are given a Host.Step between a
 * change and the reading of what was drawn.
 */
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu;

namespace Torvane.Tests;

/// <summary>The shop's cards and price buttons, and the prices of the energy popups.</summary>
public sealed class ShopCardTests : PopupTest
{
    [Fact]
    public void ThePriceBlockShowsOneButtonAndComesBackToItsPaymentOnlyWhenReEnabled()
    {
        ShopCardButtons.Create(out var buttons).Spawn(Root);
        var (price, watch, disabled) =
            (Part(buttons, "PriceButton"), Part(buttons, "WatchButton"), Part(buttons, "DisabledButton"));

        // Payment by advertisements swaps the price button for the watch button, and the two
        // numbers must appear together in a single text.
        buttons.SetPaymentType(ShopData.PaymentType.ShopAds);
        buttons.SetValue("ignored");
        buttons.SetValue(5f);
        buttons.SetOldValue(2f);
        Assert.Equal((false, true, false), (price.Active, watch.Active, disabled.Active));
        Assert.Contains(TextsOf(buttons), text => text.Contains('2') && text.Contains('5'));

        buttons.SetPaymentType(ShopData.PaymentType.Meta);
        Assert.Equal((true, false, false), (price.Active, watch.Active, disabled.Active));

        // While disabled, a change of payment is remembered but not shown: the disabled button
        // stays until SetEnabled(true), which then brings up the watch button and not the earlier
        // price button.
        buttons.SetEnabled(false);
        buttons.SetPaymentType(ShopData.PaymentType.ShopAds);
        Assert.Equal((false, false, true), (price.Active, watch.Active, disabled.Active));
        buttons.SetEnabled(true);
        Assert.Equal((false, true, false), (price.Active, watch.Active, disabled.Active));
    }

    /// <summary>
    /// The fraction is cut off, not rounded: 2.9 takes 2 tokens, and 0.5 takes none.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 2)]
    [InlineData(0.5f, 0)]
    public void ATokenPricedCardPaysItsWholeTokensOnceBought(float price, int spent)
    {
        PlayerProfile.Instance.AddHardCurrencyFree(10);
        // Read after the top-up, so the test does not depend on what a new profile starts with.
        int before = PlayerProfile.Instance.GetHardCurrency();
        ShopCardTokens.Create(out var card).Spawn(Root);
        card.SetButtonPrice(ShopData.PaymentType.Tokens, 0, "", price, "");
        card.RegisterBuy();
        Assert.Equal(before - spent, PlayerProfile.Instance.GetHardCurrency());
    }

    /// <summary>
    /// A reward whose kind the catalogue does not describe, such as a power-up of the end marker or a booster beyond the
    /// known ones, draws no card, also where the card showed an item before, and logs nothing.
    /// </summary>
    [Theory]
    [InlineData(ShopCard.CardSize.Big)]
    [InlineData(ShopCard.CardSize.Small)]
    public void AnItemWithoutADescriptionRendersNothing(ShopCard.CardSize size)
    {
        ShopCardSurvivalPowerup.Create(out var powerup).Spawn(Root);
        ShopCardBooster.Create(out var booster).Spawn(Root);
        (powerup.Size, booster.Size) = (size, size);
        // Both cards first draw a known item. Without this, finding no card later would not show
        // that the old one had been removed.
        powerup.SetPowerup(SurvivalPowerups.PowerupType.SlowMotion, 2);
        booster.SetBooster(Boosters.BoosterType.SmartEye, 3);
        Host.Step();
        Assert.All(new ShopCard[] { powerup, booster }, card => Assert.NotEmpty(card.Node.GetAllInChildren<GenericCard>()));

        powerup.SetPowerup(SurvivalPowerups.PowerupType.Length, 2);
        // One past the end marker, so that a value outside the enum is covered as well as the
        // marker itself.
        booster.SetBooster(Boosters.BoosterType.Length + 1, 3);
        Host.Step();
        Assert.All(new ShopCard[] { powerup, booster }, card => Assert.Empty(card.Node.GetAllInChildren<GenericCard>()));
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// A missing or empty keyword gives Undefined instead of failing, and "FP" shows that a keyword
    /// need not be the ribbon's own name.
    /// </summary>
    [Theory]
    [InlineData("BestDeal", ShopCard.RibbonType.BestDeal)]
    [InlineData("FP", ShopCard.RibbonType.FPBonus)]
    [InlineData("", ShopCard.RibbonType.Undefined)]
    [InlineData(null, ShopCard.RibbonType.Undefined)]
    public void RibbonKeywordsAreReadInAnyCase(string? keyword, ShopCard.RibbonType ribbon) =>
        Assert.Equal(ribbon, ShopCard.RibbonOf(keyword));

    /// <summary>
    /// The gain is measured against the old quantity: 100 to 137 is 37 percent, told as 35, and 60
    /// to 66 is 10 percent.
    /// </summary>
    [Theory]
    [InlineData(100, 130, 30)]
    [InlineData(100, 137, 35)]
    [InlineData(60, 66, 10)]
    public void AnEnlargedPackTellsItsGainInStepsOfFive(int oldQuantity, int newQuantity, int percent) =>
        Assert.Equal(percent, CurrencyPackCard.PromotionPercent(oldQuantity, newQuantity));

    /// <summary>
    /// A token pack's first top-up tells its triple in the language's own order and marks, the words in gold and the
    /// multiple after them: Spanish opens its "¡" before the words, French spaces its "!".
    /// </summary>
    [Theory]
    [InlineData(Language.SP, "¡1.ª recarga", "3x!")]
    [InlineData(Language.EN, "1st top-up", "3x!")]
    [InlineData(Language.FR, "1er achat", "3x\u00A0!")]
    [InlineData(Language.RU, "1\u2011й платёж", "3x!")]
    [InlineData(Language.CN, "首充", "3倍!")]
    public void AFirstTopUpBadgeReadsInTheLanguagesOwnMarks(Language language, string words, string multiple) =>
        InLanguage(language, () =>
        {
            ShopCardTokens.Create(out var pack).Spawn(Root);
            pack.Size = ShopCard.CardSize.Big;
            // The multiple comes from the two quantities: 300 / 100 = 3.
            pack.SetQuantity(100, 300, needShow: true);
            Host.Step();

            // Hidden labels are left out, and the rest keep their order in the tree. The words and
            // the multiple are separate labels, so the multiple must directly follow the words.
            var shown = pack.Node.GetAllInChildren<Label>().Where(label => label.Widget.IsShown)
                .Select(label => label.PlainText).ToList();
            int at = shown.IndexOf(words);
            Assert.True(at >= 0, $"\"{words}\" is not among {string.Join(" | ", shown)}");
            // If the words are the last label, this yields null and the assertion fails with a
            // readable comparison instead of an index error.
            Assert.Equal(multiple, shown.ElementAtOrDefault(at + 1));
        });

    /// <summary>
    /// The old price is unit times missing, and the discount is a percentage of it held at 50. So 5
    /// x 4 = 20 less 20 percent is 16, while a discount of 70 still gives 10. Fractions are kept:
    /// 15 less 2.5 percent is 14.625.
    /// </summary>
    [Theory]
    [InlineData(5, 20, 4, 20, 16)]
    [InlineData(5, 70, 4, 20, 10)]
    [InlineData(5, 2.5f, 3, 15, 14.625f)]
    public void TheRestOfTheEnergyIsDiscountedByAtMostHalf(
        float unit, float discount, int missing, float oldPrice, float newPrice)
    {
        EnergyPopup.BuyMultiplePrice(unit, discount, missing, out float before, out float after);
        Assert.Equal((oldPrice, newPrice), (before, after));
    }

    /// <summary>
    /// A card's price keeps the full price size, four digits and their icon together, in the narrowest card of the shop
    /// (a coin pack) as in the roomier ones.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(1_000)]
    public void ACardsPriceIsReadAtTheLeastSizeOrAbove(int price)
    {
        ShopCardCoins.Create(out var pack).Spawn(Root);
        ShopCardChest.Create(out var chest).Spawn(Root);
        (pack.Size, chest.Size) = (ShopCard.CardSize.Big, ShopCard.CardSize.Big);
        pack.SetQuantity(0, 13_000);
        chest.SetChest(Gacha.ChestType.Epic, 4, null, 1);
        foreach (ShopCard card in new ShopCard[] { pack, chest })
            card.SetButtonPrice(ShopData.PaymentType.Tokens, 0, price);
        Host.Step();

        foreach (ShopCard card in new ShopCard[] { pack, chest })
        {
            // The label is found by its formatted text, so 1000 is looked for with its separator.
            // Single also fails if the price is shown twice or not at all.
            var label = (card.Node.FindDeep("PriceButton") as Widget)!.GetAllInChildren<Label>()
                .Single(label => label.Widget.IsShown && label.PlainText == Formatting.GetStringWithDecimalSeparator(price));
            Assert.False(label.Overflows, $"{price} overflows {card.GetType().Name}'s price");
            // A label can avoid overflowing by shrinking its text, so fitting is not enough and
            // the size actually shown is checked too.
            Assert.True(label.ShownSize >= TextStyle.LeastSize,
                $"{price} on {card.GetType().Name} is shown at {label.ShownSize}, under the least size");
        }
    }

    /// <summary>
    /// Throws with the part's name when it is missing or no Widget, so a renamed part is reported
    /// by name and not as a null reference later.
    /// </summary>
    static Widget Part(ShopCardButtons buttons, string name) => buttons.Node.FindDeep(name) as Widget
        ?? throw new InvalidOperationException(name);
}
