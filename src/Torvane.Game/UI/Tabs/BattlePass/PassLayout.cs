using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>The pieces that the battle pass's screen and the trophy pass's draw alike.</summary>
public static class PassLayout
{
    /// <summary>The disc with the number of the tier that the player works on.</summary>
    public static Widget TierDisc(out Label number) => Kit.Image(Tone.Gold.Sprite("disc")).Sized(112).Named("NextTier").Containing(
        Kit.Label(out number, TextStyle.Number.Sized(52).OutlinedFor(Tone.Gold)).At(Anchor.Center, 0, 2));

    /// <summary>The premium purchase, with its discount ribbon; both hidden until the packs are found.</summary>
    public static Widget BuyPremiumButton(string icon, Action onClick, out Label text, out Label ribbonText, out Widget ribbon) =>
        Kit.Button(ButtonStyle.Premium.Small, onClick,
                Kit.Icon(icon, 64), Kit.Label(out text, TextStyle.Heading.Sized(40).OutlinedFor(Tone.Purple)))
            .Named("BuyPremium").Containing(
                Kit.Tag("", Tone.Red).As(out ribbonText).Over(Anchor.TopRight, -10, -6).As(out ribbon).Hidden());

    /// <summary>The two stand-ins through which the premium packs are bought; never shown.</summary>
    public static Widget Substitutes(out ShopFakeElement premium, out ShopFakeElement premiumPlus) =>
        new Widget("Substitutes").Containing(
            new Widget("Premium").With(premium = new ShopFakeElement()),
            new Widget("PremiumPlus").With(premiumPlus = new ShopFakeElement())).Hidden();

    /// <summary>The count of bonus tiers, over the row that they start at.</summary>
    public static Widget BonusBadge(out Label text) => Kit.Tag("", Tone.Gold).As(out text).Named("BonusTiers");
}
