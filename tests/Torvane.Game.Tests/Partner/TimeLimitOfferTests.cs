/*
 * Sets up payments, spending, matches and festivals for a player, lets TimeLimitOfferManager
 * decide, and reads the outcome from the profile, the catalogue offer and the counters in Prefs.
 * AddNewTimeLimitOffer evaluates the catalogue offers, while AddTimeLimitOffer handles those tied
 * to an arena. An opened offer is stored in the profile with its expiry, and TodayIsShow later
 * picks the one to announce into todayNeedPop. All of it hangs on the partner clock, which the
 * constructor fixes and a test moves by hand.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.Utils;

namespace Torvane.Tests;

/// <summary>
/// When the partner's time-limited offers open for a player, until when, at which price, and which is announced.
/// </summary>
public sealed class TimeLimitOfferTests : GameTest
{
    const string Role = "7";

    static PlayerProfile Profile => PlayerProfile.Instance;

    static TimeLimitOfferManager Offers => TimeLimitOfferManager.Instance;

    static GameRoleInfo RoleInfo => QYSdkMgr.getInstance().roleInfo;

    public TimeLimitOfferTests()
    {
        // The clock holds milliseconds, while expiry times and periods are in seconds. Noon on 10
        // May 2026 lies inside the festival windows used below.
        QYTimeUtil.localTime = new DateTimeOffset(2026, 5, 10, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        RoleInfo.roleId = Role;
        // The counters outlast a manager call because they are kept in Prefs; one left behind
        // would change how often an offer may open.
        Prefs.DeleteAll();
    }

    static long Now => CTime.GetUtcSeconds();

    /// <summary>
    /// Offers enter the catalogue hidden, so that a test can see an opening reveal them.
    /// </summary>
    static ShopData.Offer Offer(string id, int price = 300, int period = 3600)
    {
        var offer = new ShopData.Offer { id = id, new_price = price, period = period, hidden = true };
        ShopData.AddOnlineOffer(offer);
        return offer;
    }

    /// <summary>
    /// The openings left, stored under the role id followed by the offer id. A missing counter
    /// gives -1, which keeps it apart from one used up at 0.
    /// </summary>
    static int Left(string id) => Prefs.GetInt(Role + id, -1);

    /// <summary>
    /// With the last payment at 10, the level 1200 stays while a total of 100 or 700 adds 4000 or
    /// 32800. Where both amounts lead to the same level it is given once: 30 and 7 give 1200, and
    /// one less of each gives 300. Negative amounts give no level.
    /// </summary>
    [Theory]
    [InlineData(100, 10, new[] { 1200, 4000 })]
    [InlineData(0, 0, new[] { 300 })]
    [InlineData(700, 10, new[] { 1200, 32800 })]
    [InlineData(29, 6, new[] { 300 })]
    [InlineData(30, 7, new[] { 1200 })]
    [InlineData(-5, -5, new int[0])]
    public void ThePaymentsGiveOneOrTwoPriceLevels(int payMoney, int lastPayMoney, int[] levels)
    {
        (RoleInfo.payMoney, RoleInfo.lastPayMoney) = (payMoney, lastPayMoney);
        Assert.Equal(levels, Offers.TriggerMoneyLevel());
    }

    [Theory]
    [InlineData(432000, true)]
    [InlineData(431999, false)]
    public void ALongPauseSinceTheLastPaymentOpensTheNoPaymentOffers(long pause, bool opens)
    {
        // The limit of 432000 seconds is five days, and reaching it exactly is enough. A last
        // payment time of 0 closes the offers, however long the pause then seems.
        RoleInfo.lastPayTime = 1_000_000;
        QYSdkMgr.getInstance().mCurrentLoginTime = RoleInfo.lastPayTime + pause;
        Assert.Equal(opens, Offers.IsTriggerPayNo());
        RoleInfo.lastPayTime = 0;
        Assert.False(Offers.IsTriggerPayNo());
    }

    [Fact]
    public void SpendingOnUpgradesOpensTheUpgradeOfferWhileItsCounterAllowsAndStartsTheCountAgain()
    {
        var offer = Offer("UpgradeWeapon_1");
        Offer("UpgradeWeapon_2", price: 1200);
        Prefs.Set(Role + offer.id, "2");
        // Spending adds up over calls: 19999 coins are one short, and the single coin spent next
        // completes 20000.
        Profile.SetUpgradeWeaponCoinsOrTokens(19999, -1);
        Offers.AddNewTimeLimitOffer();
        Assert.False(Profile.CanBuyTimeLimitOfferById(offer.id));

        Profile.SetUpgradeWeaponCoinsOrTokens(1, -1);
        Offers.AddNewTimeLimitOffer();
        Assert.True(Profile.CanBuyTimeLimitOfferById(offer.id));
        Assert.Equal(Now + 3600, Offers.GetTimeLimitOfferById(offer.id)!.expirationTime);
        Assert.False(offer.hidden);
        Assert.Equal(1, Left(offer.id));
        Assert.Equal((0, 0), (Profile.GetUpgradeWeaponCoins(), Profile.GetUpgradeWeaponTokens()));
        Assert.Equal(offer.id, Offers.GetShowNeedCutDownCheast());
        // Its price of 1200 is not among the player's price levels, so the same spending opens
        // only the offer at 300.
        Assert.False(Profile.CanBuyTimeLimitOfferById("UpgradeWeapon_2"));

        // The opening took one from the counter and set the spending to zero, so another call has
        // nothing to act on and must not use up the last opening.
        Offers.AddNewTimeLimitOffer();
        Assert.Equal(1, Left(offer.id));
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void TenMatchesOpenTheContinuousPlayOffer(int matches, bool opens)
    {
        var offer = Offer("ContinuousPlay_1");
        Prefs.Set(Role + offer.id, "2");
        for (int i = 0; i < matches; i++)
            Profile.SetTotalGameNum(1);
        Offers.AddNewTimeLimitOffer();
        Assert.Equal(opens, Profile.CanBuyTimeLimitOfferById(offer.id));
        // Opening the offer starts the match count again from 0; below ten matches the count is
        // kept.
        Assert.Equal(opens ? 0 : 9, Profile.GetTotalGameNum());
    }

    /// <summary>
    /// Arena 0 opens its offer at the second match exactly, not at the first or third, while arenas
    /// 3 and 4 do so at the first. Arena 1 has no offer: it falls to the default id below, which
    /// must then stay closed.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, 2, true)]
    [InlineData(0, 3, false)]
    [InlineData(3, 1, true)]
    [InlineData(4, 1, true)]
    [InlineData(1, 1, false)]
    public void AnArenaOfferOpensAfterTheMatchThatCountsForIt(int arena, int matches, bool opens)
    {
        Loadout.arenaId = arena;
        for (int i = 0; i < matches; i++)
            Profile.IncWins(arena);
        Offers.AddTimeLimitOffer();
        string id = arena switch
        {
            0 => QYConstanst.TimeLimitOffers_Arena1,
            3 => QYConstanst.TimeLimitOffers_Arena4,
            _ => QYConstanst.TimeLimitOffers_Arena5,
        };
        Assert.Equal(opens, Offers.GetTimeLimitOfferById(id) is { canBuy: true });
        if (opens)
        {
            Assert.Equal(Now + QYConstanst.TimeLimitOffersPeriod, Offers.GetTimeLimitOfferById(id)!.expirationTime);
            Assert.Equal([id], Profile.GetNeedPopOfferId());
        }
    }

    [Fact]
    public void AFestivalOfferOpensTwicePerFestivalAndNotWhileItCanStillBeBought()
    {
        var offer = Offer("FestivalLogin_1", period: 60);
        Festival(start: "2026-05-01 00:00:00");
        Offers.AddNewTimeLimitOffer();
        Assert.True(Profile.CanBuyTimeLimitOfferById(offer.id));
        Assert.Equal(1, Left(offer.id));
        Offers.AddNewTimeLimitOffer();
        Assert.Equal(1, Left(offer.id));

        // Each pass outlives the period of 60 seconds. The first reopens the offer and takes the
        // counter from 1 to 0; the second finds it expired with no opening left, so it stays
        // closed.
        for (int opening = 0; opening < 2; opening++)
        {
            QYTimeUtil.localTime += 61_000;
            Offers.AddNewTimeLimitOffer();
        }
        Assert.Equal(0, Left(offer.id));
        Assert.False(Profile.CanBuyTimeLimitOfferById(offer.id));

        // A different start time counts as a new festival and renews the counter: two openings,
        // one of them used at once.
        Festival(start: "2026-05-02 00:00:00");
        Offers.AddNewTimeLimitOffer();
        Assert.True(Profile.CanBuyTimeLimitOfferById(offer.id));
        Assert.Equal(1, Left(offer.id));
    }

    /// <summary>
    /// The first window is long over, so the search has to go on to later entries to find the
    /// running one.
    /// </summary>
    static void Festival(string start) => QYGameServerConfig.GetInstance().CorvaleGameConfigData =
        """{"FestivalLoginOffer": [{"startTime": "2020-01-01 00:00:00", "endTime": "2020-01-02 00:00:00"}, """
        + $$"""{"startTime": "{{start}}", "endTime": "2026-06-01 00:00:00"}]}""";

    [Theory]
    [InlineData("")]
    [InlineData("""{"FestivalLoginOffer": [{"startTime": "soon", "endTime": 5}]}""")]
    [InlineData("""{"other": 1}""")]
    public void AConfigurationWithoutAReadableFestivalHasNone(string config)
    {
        QYGameServerConfig.GetInstance().CorvaleGameConfigData = config;
        Assert.False(Offers.IsTriggerFestivalLogin());
    }

    [Fact]
    public void TheNewestOfferWaitingIsAnnouncedButAContinuousPlayOfferNever()
    {
        // The continuous play offer is queued last and would be the newest, but TodayIsShow passes
        // over it and takes A. IsHaveCanBuyOffer makes no such exception and puts it into
        // todayNeedPop.
        foreach (string id in new[] { "A", "ContinuousPlay_B" })
        {
            Profile.SetTimeLimitOffers(id, new ShopTimeLimitOffer(id, true, Now + 100, Now, true));
            Profile.SetNeedPopOfferId(id);
        }
        Assert.True(Offers.TodayIsShow());
        Assert.Equal("A", Offers.todayNeedPop);

        Assert.True(Offers.IsHaveCanBuyOffer());
        Assert.Equal("ContinuousPlay_B", Offers.todayNeedPop);

        // With its last flag false, A no longer waits to be announced. Nothing else qualifies, so
        // todayNeedPop must be emptied and not keep its earlier id.
        Profile.SetTimeLimitOffers("A", new ShopTimeLimitOffer("A", true, Now + 100, Now, false));
        Offers.Init();
        Assert.False(Offers.TodayIsShow());
        Assert.Equal("", Offers.todayNeedPop);
    }

    [Theory]
    [InlineData(true, 100, true)]
    [InlineData(true, 0, false)]
    [InlineData(true, -3600, false)]
    [InlineData(false, 100, false)]
    public void OnlyAnOfferThatCanStillBeBoughtIsAnnounced(bool canBuy, long secondsLeft, bool announced)
    {
        // Old can be bought in every case and New is queued after it, so New wins whenever it
        // qualifies. With 0 seconds left it already counts as expired, and the choice falls back
        // to Old.
        Profile.SetTimeLimitOffers("Old", new ShopTimeLimitOffer("Old", true, Now + 100, Now, true));
        Profile.SetNeedPopOfferId("Old");
        Profile.SetTimeLimitOffers("New", new ShopTimeLimitOffer("New", canBuy, Now + secondsLeft, Now, true));
        Profile.SetNeedPopOfferId("New");

        Assert.True(Offers.TodayIsShow());
        Assert.Equal(announced ? "New" : "Old", Offers.todayNeedPop);
    }
}
