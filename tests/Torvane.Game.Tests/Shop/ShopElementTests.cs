/*
 * Tests the behaviour that shop tiles share: price buttons, discount badge, custom badge, tag,
 * timer, routing of the buy button and charging of coins. A small subclass, Tile, builds the
 * shared parts and writes down which of its overridden methods the base class calls. Tests set the
 * tile up, usually let the host take a step so that visibility and texts settle, and then compare
 * the visible labels joined into one string. The last test uses a real ShopFakeElement, because
 * there the charge itself is what matters. Advertisement counts and coins live in the inherited
 * profile.
 */
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using static Torvane.Shop.ShopData;

namespace Torvane.Tests;

public sealed class ShopElementTests : ProfileTest
{
    /// <summary>A tile with every shared part, which records what its routes call.</summary>
    sealed class Tile : ShopElement
    {
        public readonly List<string> Calls = [];

        /// <summary>
        /// Without parts the tile's fields stay null, which lets a test see how the base class
        /// copes with a tile that has no badge to draw on.
        /// </summary>
        public static Tile Make(bool withParts = true)
        {
            var tile = new Tile();
            var root = new Widget("Tile").With(tile);
            if (withParts)
            {
                root.Containing(
                    Kit.Image(out tile.m_badge, "kit/lock")
                        .Containing(Kit.Label(out tile.m_badgePercentText), Kit.Label(out tile.m_badgeDescriptionText)),
                    ShopCardButtons.Create(out tile.m_shopCardButtons),
                    Kit.Row(Kit.Label(out tile.m_customTagText)).Named("Tag"),
                    Kit.Image(out tile.m_qlCustomTagBadge).Hidden(),
                    UI.Notification.Create(out tile.m_notification));
            }
            // Spawned after the parts are attached, so the tile comes to life with its fields
            // already filled.
            root.Spawn();
            return tile;
        }

        public Widget? Badge => m_badge?.Widget;
        /// <summary>
        /// The label's parent is the row named "Tag". Hiding the tag switches off this row, so
        /// tests look at it and not at the label.
        /// </summary>
        public Widget? TagRoot => m_customTagText?.Widget.Parent as Widget;
        public string BadgeText => $"{m_badgePercentText?.Text} {m_badgeDescriptionText?.Text}";
        /// <summary>
        /// Joins the texts of visible labels in tree order with " | ". A hidden or empty label
        /// leaves no trace, so one comparison proves both what is drawn and what is not.
        /// </summary>
        public string Shown => string.Join(" | ", Node.SelfAndDescendants().Where(node => node.IsShown)
            .Select(node => node.Get<Label>()?.Text).Where(text => !string.IsNullOrEmpty(text)));

        public void Uniquely(string id) => SetUniqueId(id);

        /// <summary>
        /// The overrides note the call and do not run the base method, so a route can be tested
        /// without a purchase being started.
        /// </summary>
        public override void LocalRefresh() => Calls.Add("refresh");
        public override void Info() => Calls.Add("info");
        public override void Buy() => Calls.Add("buy");
        public override void RegisterBuy() => Calls.Add("registered");
    }

    /// <summary>
    /// A discount needs an old price above the new one. The ratio is cut to one decimal and not
    /// rounded: 10 / 6 = 1.66… gives "1.6". With 6 and 6, or 500 and 600, there is no badge and the
    /// old price is not drawn.
    /// </summary>
    [Theory]
    [InlineData(PaymentType.Coins, 10, 6, "1.6", "<s>10</s> | 6")]
    [InlineData(PaymentType.Money, 1200, 600, "2", "<s>12元</s> | 6元")]
    [InlineData(PaymentType.Tokens, 6, 6, null, "6")]
    [InlineData(PaymentType.Money, 500, 600, null, "6元")]
    public void APriceDrawsItsButtonsAndDiscount(PaymentType payment, float oldPrice, float newPrice, string? ratio, string shown)
    {
        var tile = Tile.Make();
        // The strings matter for Money alone. In the Coins case "0.1元" is passed in, yet the
        // button shows the plain number 10.
        tile.SetButtonPrice(payment, oldPrice, $"{oldPrice / 100}元", newPrice, $"{newPrice / 100}元");
        Host.Step();
        Assert.Equal(ratio != null, tile.Badge!.IsShown);
        Assert.Equal(ratio != null, tile.HasPriceDiscount());
        // The badge has two labels, which Shown joins with " | ". Replacing the spaces gives the
        // same form, which works as long as neither text contains a space of its own.
        string badge = $"{Strings.Get(Str.QL_SHOP_BADGE_PERCENT).Replace("%v", ratio)} {Strings.Get(Str.REWARD)}";
        Assert.Equal(ratio != null ? $"{badge.Replace(" ", " | ")} | {shown}" : shown, tile.Shown);
    }

    /// <summary>
    /// The first price, 6 down from 10, raises the badge. Setting the price to 0 afterwards updates
    /// the new price but does not take the badge down.
    /// </summary>
    [Fact]
    public void AFreeEntryLeavesTheBadgeAndTheOldPriceAlone()
    {
        var tile = Tile.Make();
        tile.SetButtonPrice(PaymentType.Coins, 10, "old", 6, "");
        tile.SetButtonPrice(PaymentType.Coins, 10, "old", 0, "");
        Assert.True(tile.Badge!.Active);
        Assert.Equal(("old", 0f), (tile.GetOldPriceStr(), tile.GetNewPrice()));
    }

    /// <summary>
    /// The number shown is the count already watched, held at one below the price: with a price of
    /// 3, one watched shows 1 and five watched show 2.
    /// </summary>
    [Theory]
    [InlineData(1, "1")]
    [InlineData(5, "2")]
    public void AnAdvertisementPriceCountsTheAdvertisementsWatched(int watched, string shown)
    {
        var tile = Tile.Make();
        // The watched count is stored in the profile under this id, so the tile needs it before
        // its price is set.
        tile.Uniquely("video");
        for (int i = 0; i < watched; i++)
            Profile.ShopAds_IncItemCount("video");
        tile.SetButtonPrice(PaymentType.ShopAds, 0, "", 3, "");
        Host.Step();
        Assert.False(tile.Badge!.IsShown);
        Assert.Contains(Strings.FormatNumbered(Str.HUD_REMAINING_SHOTS_SHORT, int.Parse(shown), 3), tile.Shown);
    }

    /// <summary>
    /// A known key is a word followed by a number, in upper or lower case: "OFF30" splits into OFF
    /// and 30. An unknown or null key returns false and leaves the badge hidden.
    /// </summary>
    [Theory]
    [InlineData("OFF30", Str.SHOP_BADGE_PERCENT, "30", Str.SHOP_BADGE_OFF)]
    [InlineData("more50", Str.SHOP_BADGE_PERCENT, "50", Str.SHOP_BADGE_MORE)]
    [InlineData("value3", Str.MULTIPLIER, "3", Str.BATTLEPASS_BADGE_VALUE)]
    [InlineData("hot", null, null, null)]
    [InlineData(null, null, null, null)]
    public void ACustomBadgeShowsForTheKeysItKnows(string? key, Str? main, string? number, Str? second)
    {
        var tile = Tile.Make();
        Assert.Equal(main != null, tile.SetCustomBadge(key));
        Assert.Equal(main != null, tile.Badge!.Active);
        // With no badge both labels are blank, and BadgeText is just the space between them.
        string text = main is { } id ? $"{Strings.Get(id).Replace("%v", number)} {Strings.Get(second!.Value)}" : " ";
        Assert.Equal(text, tile.BadgeText);
        // The key is a known one, but a tile without badge parts has nowhere to show it and so
        // answers false.
        Assert.False(Tile.Make(withParts: false).SetCustomBadge("off30"));
    }

    /// <summary>
    /// Four presses are made. The first, with no behaviour set, goes to Info; the second is Custom
    /// without callbacks and does nothing; the third runs all three callbacks; the last goes to
    /// Buy.
    /// </summary>
    [Fact]
    public void TheButtonRoutesByBehaviourAndRunsEveryCustomAction()
    {
        var tile = Tile.Make();
        List<string> ran = [];
        tile.BuyButton();
        tile.SetBehaviourType(ShopElement.BehaviourType.Custom);
        tile.BuyButton();
        tile.SetCustomCallback(() => ran.Add("plain"));
        tile.SetCustomIntCallback(value => ran.Add($"int {value}"));
        tile.SetCustomShopElementCallback(element => ran.Add(element == tile ? "element" : "other"));
        // Set after the callback was registered and still delivered as 7, so the value is looked
        // up when the button is pressed.
        tile.SetCustomIntParam(7);
        tile.BuyButton();
        tile.SetBehaviourType(ShopElement.BehaviourType.Buy);
        tile.BuyButton();
        Assert.Equal(["plain", "int 7", "element"], ran);
        Assert.Equal(["info", "buy"], tile.Calls);
    }

    /// <summary>
    /// While time is left, the countdown is the only text on the tile. At zero the price comes back
    /// by itself, without being set again.
    /// </summary>
    [Fact]
    public void ATimerLocksTheButtonsAndTheTagHidesWhenEmpty()
    {
        var tile = Tile.Make();
        tile.SetButtonPrice(PaymentType.Tokens, 0, "", 40, "");
        tile.SetButtonTimer(3600);
        Host.Step();
        Assert.Equal(Formatting.GetDisplayTime(3600), tile.Shown);
        tile.SetButtonTimer(0);
        Host.Step();
        Assert.Equal("40", tile.Shown);

        tile.SetCustomTag("2 in stock");
        Assert.True(tile.TagRoot!.Active);
        tile.SetCustomTag("");
        Assert.False(tile.TagRoot.Active);
        tile.Unread = 2;
        Assert.Equal(2, tile.Unread);
    }

    /// <summary>
    /// The tag becomes part of an asset path, so a slash, a backslash, a name of dots or a null
    /// character yields no path at all. Letters, digits and a hyphen, as in "new-2", pass through
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("hot", "UI/QL/Sprite/ql_icon_hot")]
    [InlineData("new-2", "UI/QL/Sprite/ql_icon_new-2")]
    [InlineData("", null)]
    [InlineData("../../../../etc/passwd", null)]
    [InlineData("..", null)]
    [InlineData("a/b", null)]
    [InlineData("a\\b", null)]
    [InlineData("hot\0", null)]
    public void APartnerTagNamesASpriteOnlyAsAPlainName(string tag, string? path)
    {
        Assert.Equal(path, ShopElement.PartnerTagSpritePath(tag));
        TakeErrors();
    }

    /// <summary>
    /// Follows a 500 coin purchase through its two stages: BuyButton checks the balance and opens
    /// the transaction, RegisterBuy takes the coins and reports success.
    /// </summary>
    [Fact]
    public void ASubstituteChecksCoinsBeforeTheTransactionAndChargesThemOnceWithItsSuccess()
    {
        Tile.Make();
        Layers.CreateCanvas().Spawn();
        var fake = (ShopFakeElement)new Widget("Fake").With(new ShopFakeElement()).Spawn().Get<ShopFakeElement>()!;
        int succeeded = 0;
        fake.Init(() => succeeded++, ShopElement.ElementType.ScoreAttackEntryOffline);
        fake.SetBehaviourType(ShopElement.BehaviourType.Buy);
        fake.SetEntryId("sa_entry");
        fake.SetButtonPrice(PaymentType.Coins, 0, "", 500, "");
        var transaction = new PlayerProfile.PendingTransaction();

        // 300 coins do not cover 500, so the purchase stops before the transaction is given an id.
        Profile.SetSoftCurrency(300);
        fake.BuyButton(transaction);
        Assert.Equal((300L, ""), (Profile.GetSoftCurrency(), transaction.id));

        Profile.SetSoftCurrency(800);
        fake.BuyButton(transaction);
        // The transaction now carries the entry id, but the coins are untouched and the callback
        // has not run. A purchase that goes no further costs nothing.
        Assert.Equal((800L, "sa_entry", 0), (Profile.GetSoftCurrency(), transaction.id, succeeded));
        fake.RegisterBuy();
        Assert.Equal((300L, 1), (Profile.GetSoftCurrency(), succeeded));
        // A second registration runs the success callback again but takes no more coins: the
        // balance stays at 800 - 500 = 300.
        fake.RegisterBuy();
        Assert.Equal((300L, 2), (Profile.GetSoftCurrency(), succeeded));
        TakeErrors();
    }
}
