/*
 * Covers the lucky draw from its rules to its screen: which prize a shot may win, what it grants
 * and charges, and how the screen shows prizes and gives input back. Draw feeds a template through
 * the event's own processing and Screen spawns the selection on top of it, so Draw comes first.
 * The outcome of a shot is read from the shared player profile, its transaction queue and the
 * MM_Fake popup that is up while a shot runs. The rule tests call LuckyDrawRules directly with a
 * roll they control.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.Tabs;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Tests;

public sealed class LuckyDrawScreenTests : LiveEventTest
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// Each prize grants 2 of its reward, or 3 of its backup if one is given. Step prices are 10,
    /// 20, 30 and so on, one for each prize. Update has to run after the template is processed and
    /// before the event is handed to a test.
    /// </summary>
    static LuckyDrawTLE Draw(params (string reward, int weight, string? backup)[] prizes)
    {
        // Doubled braces in the interpolated pieces give one brace each, but the final piece is a
        // plain string, so both of its braces are real and close sub and the list entry.
        string list = string.Join(", ", prizes.Select(prize =>
            $"{{sub: {{reward: {{value: [{{id: '{prize.reward}', value: 2}}]}}, weight: {{value: {prize.weight}}}"
            + (prize.backup is null ? "" : $", backup_rewards: {{value: [{{id: '{prize.backup}', value: 3}}]}}") + "}}"));
        string prices = string.Join(", ", prizes.Select((_, i) => $"{{value: {(i + 1) * 10}}}"));
        Events.ProcessLuckyDraw(Running("draw"),
            Template($"luckyDrawList: {{value: [{list}]}}, luckyDrawStepPrices: {{value: [{prices}]}}"));
        Events.LuckyDrawEvent!.Update();
        return Events.LuckyDrawEvent;
    }

    /// <summary>
    /// StaticUpdate takes in the current event before the screen is created, and the step lets the
    /// screen run a frame.
    /// </summary>
    LuckyDrawSelection Screen()
    {
        LuckyDrawSelection.StaticUpdate();
        LuckyDrawSelection.Create(out var screen).Spawn(Root);
        Host.Step();
        return screen;
    }

    /// <summary>
    /// The numbers are places in order of rising weight. Of eight prizes a free shot reaches places
    /// 2 to 5, leaving out the two lightest and the two heaviest; of two prizes it reaches none.
    /// Once the free shot is taken, all places are open.
    /// </summary>
    [Theory]
    [InlineData(8, false, new[] { 2, 3, 4, 5 })]
    [InlineData(4, false, new[] { 1, 2 })]
    [InlineData(3, false, new[] { 1 })]
    [InlineData(2, false, new int[0])]
    [InlineData(3, true, new[] { 0, 1, 2 })]
    public void TheFreeShotDrawsOnlyFromTheMiddleHalfByWeight(int count, bool freeShotTaken, int[] winnable)
    {
        // Prize i weighs 10 × (count − i), so sorted by weight prize count − 1 comes first.
        int[] weights = [.. Enumerable.Range(0, count).Select(i => 10 * (count - i))];
        var won = new HashSet<int>();
        // Walks through each roll below the full weight, 360 of them for eight prizes (80 + 70 +
        // ... + 10), so the result does not depend on luck. A negative prize means nothing could
        // be won.
        for (int roll = 0; roll < weights.Sum(); roll++)
        {
            int prize = LuckyDrawRules.Draw(weights, _ => true, freeShotTaken, _ => roll % Math.Max(1, weights.Sum()));
            if (prize >= 0)
                won.Add(count - 1 - prize);
        }
        Assert.Equal(winnable, won.Order());
    }

    [Fact]
    public void APaidShotNeverWinsAPrizeAlreadyWon()
    {
        // The weights are equal and only index 1 is still available, so each roll must land on it.
        // With nothing available the answer is -1.
        int[] weights = [5, 5, 5];
        Assert.All(Enumerable.Range(0, 15), roll =>
            Assert.Equal(1, LuckyDrawRules.Draw(weights, i => i == 1, true, total => roll % total)));
        Assert.Equal(-1, LuckyDrawRules.Draw(weights, _ => false, true, _ => 0));
    }

    /// <summary>
    /// Purchased tokens are granted as free ones and a chest loses its key; the other rows keep
    /// type and key, and the amount is kept in all of them.
    /// </summary>
    [Theory]
    [InlineData(RewardCardType.TokensPurchased, "", 40, RewardCardType.TokensFree, "")]
    [InlineData(RewardCardType.Booster, "booster_Boom", 7, RewardCardType.Booster, "booster_Boom")]
    [InlineData(RewardCardType.Chest, "x", 9, RewardCardType.Chest, "")]
    [InlineData(RewardCardType.TournamentTickets, "", 3, RewardCardType.TournamentTickets, "")]
    [InlineData(RewardCardType.SurvivalCoins, "", 250, RewardCardType.SurvivalCoins, "")]
    public void AWonPrizeGrantsWhatItShowedEvenOfAKindTheTableLeavesOut(
        RewardCardType shown, string key, int value, RewardCardType granted, string grantedKey)
    {
        var reward = LuckyDrawRules.Grant(new ShopOffer.Reward { type = shown, strKey = key, intKey = value });
        Assert.Equal((granted, grantedKey, value), (reward.type, reward.strKey, reward.intKey));
    }

    [Fact]
    public void AFreeShotOfSurvivalCoinsGrantsThemAndThenAPaidShotChargesTheFirstPrice()
    {
        // Survival coins have the middle weight of three, so the free shot can win nothing else.
        Draw(("coins", 10, null), ("survival_coins", 20, null), ("tokens", 50, null));
        Profile.AddHardCurrencyFree(100);
        var screen = Screen();

        screen.RollButton();
        Host.Run(0.5f);
        // The reward is already queued half a second in, while the shot is still running, so it
        // does not wait for the animation.
        var free = Profile.PopOfflineTransaction()!;
        Assert.Equal(PendingTransactionType.LuckyDraw, free.type);
        Assert.Equal((RewardCardType.SurvivalCoins, 2), (free.rewards.Single().type, free.rewards.Single().intKey));
        Assert.True(Layers.IsPopupActive(Layers.Popup.MM_Fake));
        Host.Run(12);
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_Fake), "The shot ends and gives input back.");
        Assert.True(screen.Cards[1].IsCollected);

        int tokens = Profile.GetHardCurrency();
        screen.RollButton();
        // Read right after the button, before another frame runs. The charge is the first price,
        // 10, so the free shot has not used up a step.
        Assert.Equal(tokens - 10, Profile.GetHardCurrency());
        Assert.Equal(1, Profile.LuckyDraw_GetStepIndex());
    }

    /// <summary>
    /// The Length members stand for no real attribute or rarity, and the weapon has an empty key,
    /// so these rows find no item. The last wild card differs from the failing one only in its
    /// rarity and value layout's input, Epic instead of Length.
    /// </summary>
    public static TheoryData<RewardCardType, string, int, bool> PrizeCards => new()
    {
        { RewardCardType.Kits_Deprecated, "", 40, true },
        {
            RewardCardType.Part, "", ShopInterface.CompressPartIntData(Armory.AttributeType.Length, Armory.RarityType.Rare, 2),
            false
        },
        {
            RewardCardType.Part, "", ShopInterface.CompressPartIntData(Armory.AttributeType.BA_Zoom, Armory.RarityType.Length, 2),
            false
        },
        { RewardCardType.WildCard, "", ShopInterface.CompressWildCardIntData(Armory.RarityType.Length, 3), false },
        { RewardCardType.Weapon, "", 2, false },
        { RewardCardType.WildCard, "", ShopInterface.CompressWildCardIntData(Armory.RarityType.Epic, 3), true },
    };

    [Theory]
    [MemberData(nameof(PrizeCards))]
    public void APrizeViewShowsACardOnlyForARealItemAndRetiredKitsAsTokens(
        RewardCardType type, string key, int code, bool hasCard)
    {
        LuckyDrawPrize.Create(out var prize).Spawn(Root);

        prize.SetReward(new ShopOffer.Reward { type = type, strKey = key, intKey = code }, isCollected: false);

        Assert.Equal(hasCard, prize.GetShopElement() is not null);
        // The view keeps its reward even when there is no card to show for it.
        Assert.Equal(type, prize.GetReward()?.type);
        if (type == RewardCardType.Kits_Deprecated)
            Assert.IsType<CurrencyCard>(prize.GetShopElement());
        // A missing item logs exactly one error with its type, and a shown one logs none.
        Assert.Equal(hasCard ? [] : [$"Item not found: {type}"], TakeErrors());
    }

    [Fact]
    public void APrizeWhoseBackupShowsNothingEitherGetsNoViewAndCannotBeWon()
    {
        // Neither the reward nor its backup is a known item. The prize still keeps place 0 among
        // the cards, so card and prize indices stay in step.
        Draw(("nothing", 10, "nothing_either"), ("coins", 20, null), ("tokens", 30, null));
        var screen = Screen();

        Assert.Null(screen.Cards[0].GetReward());
        Assert.False(screen.Cards[0].Widget.Active);
        Assert.All(Enumerable.Range(0, 20), _ => Assert.NotEqual(0, screen.RollReward()));
    }

    [Fact]
    public void TheOpenScreenShowsARebuiltPrizeListEvenWhenTheHookSawTheRebuildFirst()
    {
        var draw = Draw(("coins", 10, null), ("tokens", 20, null), ("WildCard_Rare", 30, null));
        var screen = Screen();
        Assert.Equal(RewardCardType.Coins, screen.Cards[0].GetReward()?.type);

        draw.VekTemplate = Template("luckyDrawList: {value: ["
            + "{sub: {reward: {value: [{id: 'WildCard_Epic', value: 4}]}, weight: {value: 5}}}, "
            + "{sub: {reward: {value: [{id: 'tokens', value: 9}]}, weight: {value: 5}}}, "
            + "{sub: {reward: {value: [{id: 'coins', value: 8}]}, weight: {value: 5}}}]}, "
            + "luckyDrawStepPrices: {value: [{value: 0}, {value: 5}, {value: 9}]}");
        // The flag is set before Update so that this call rebuilds the offers from the new
        // template. StaticUpdate then runs before the screen's next frame, so the screen must
        // notice the change even though the hook came first.
        draw.RegenerateOffers = true;
        draw.Update();
        LuckyDrawSelection.StaticUpdate();
        Host.Step();

        Assert.Equal(RewardCardType.WildCard, screen.Cards[0].GetReward()?.type);
    }

    [Fact]
    public void AShotWhileTheStripIsHeldStillEndsAndLeavingMidShotGivesInputBack()
    {
        Draw(("coins", 10, null), ("tokens", 20, null), ("WildCard_Rare", 30, null));
        var screen = Screen();
        var strip = screen.Widget.GetInChildren<LuckyDrawScrollingElement>()!;
        // Holds the strip as the shot begins; the shot must still bring it to rest with the won
        // card at the centre, within 1 unit.
        strip.SetStopScroll(true);

        screen.RollButton();
        Assert.True(Host.RunUntil(() => strip.GetScrolling() == LuckyDrawScrollingElement.MoveDir.NONE));
        var won = screen.Cards[Enumerable.Range(0, 3).Single(i => Profile.LuckyDraw_IsItemCollected(i))].Widget;
        Assert.Equal(strip.CenterPoint, strip.XInStrip(won), 1f);
        Host.Run(15);
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_Fake));

        screen.RollButton();
        Host.Run(1.5f);
        Assert.True(Layers.IsPopupActive(Layers.Popup.MM_Fake));
        // Hiding the screen in the middle of a shot must close the popup that blocks input.
        screen.Widget.Active = false;
        Host.Step();
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_Fake));
        // The interrupted shot counts as well: its prize was claimed although its animation never
        // finished.
        Assert.Equal(2, Profile.LuckyDraw_GetClaimedRewardsCount());
    }
}
