/*
 * Exercises the menu's top bar, its tab bar and the guide mask with each piece spawned directly on
 * a test stage. The counters read the profile by themselves, so the tests change balances, step
 * the host long enough for RollingAmount to finish and compare the texts. The guide tests share
 * FirstMatchHome, which builds the state after the first duel, and then press chest slots or open
 * popups to see when the mask and the hand appear.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Tests;

/// <summary>The currency bar and the home screen's guide mask, on a stage with popup layers.</summary>
public sealed class MenuShellTests : PopupTest
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    public MenuShellTests() => Strings.Init();

    /// <summary>A counter's amount; a counter with a shortcut is named after its button's handler.</summary>
    static string CounterText(TopPanel panel, string counter) =>
        panel.Node.FindDeep(counter)!.GetAllInChildren<Label>(includeHidden: true).Single().PlainText;

    /// <summary>Coins and tokens lead to the shop; without one they take no press.</summary>
    [Fact]
    public void TheCurrencyCountersTakeAPressOnlyWithAShopToGoTo()
    {
        TopPanel.Create(out var panel).Spawn(Root);
        Host.Step();
        panel.Config = TopPanel.TopBarConfig.Default;

        foreach (string counter in new[] { nameof(TopPanel.AddSoftCurrencyButton), nameof(TopPanel.AddHardCurrencyButton) })
            Assert.False(((Widget)panel.Node.FindDeep(counter)!).Interactable);
    }

    /// <summary>
    /// The hall of fame's board shows no counter: its bar leaves no empty strip, and the next layout brings it back.
    /// </summary>
    [Fact]
    public void ALayoutWithNoCountersLeavesNoEmptyStrip()
    {
        TopPanel.Create(out var panel).Spawn(Root);
        Host.Step();
        var strip = panel.Node.FindDeep("Bar")!;

        // Both layouts are set on the same panel, so the second one must switch the strip back on.
        panel.Config = TopPanel.TopBarConfig.HOFLeaderboard;
        Assert.False(strip.Active);
        Assert.False(panel.Node.FindDeep("Settings")!.Active);

        panel.Config = TopPanel.TopBarConfig.Default;
        Assert.True(strip.Active);
    }

    [Fact]
    public void TheLessonsHandsOnTheTabBarGoWithTheTabsWhenABackButtonTakesTheirPlace()
    {
        // One empty screen for each tab, named after its enum value; the enum's Length member
        // serves as the count.
        var tabs = Enumerable.Range(0, (int)BottomButton.Type.Length)
            .Select(tab => Kit.Layer(new Widget("Screen")).Named(((BottomButton.Type)tab).ToString())).ToArray();
        BottomPanel.Create(out var bar, tabs).Spawn(Root);
        Host.Step();
        // The hand is switched on before the back button comes, and nothing switches it off by
        // name afterwards.
        bar.GetGachaUpgradesTutorialDummy().Active = true;

        bar.SetBackButton(() => { }, Str.BUTTON_BACK);
        Host.Step();

        Assert.False(bar.GetGachaUpgradesTutorialDummy().IsShown);
    }

    [Theory]
    [InlineData(TopPanel.TopBarConfig.Default)]
    [InlineData(TopPanel.TopBarConfig.ArenaFindingOpponent)]
    [InlineData(TopPanel.TopBarConfig.Tournaments)]
    [InlineData(TopPanel.TopBarConfig.ShootingGallery)]
    [InlineData(TopPanel.TopBarConfig.LuckyDraw)]
    public void EveryCounterShownFollowsTheProfileWithoutACall(TopPanel.TopBarConfig config)
    {
        TopPanel.Create(out var panel).Spawn(Root);
        Host.Step();
        panel.Config = config;

        // The balances change after the layout is set, and the panel is not told: it must notice
        // by itself.
        Profile.AddSoftCurrency(12_345);
        Profile.AddHardCurrencyFree(67);
        // A gain rolls up on the counter within a moment.
        Host.Step((int)((RollingAmount.DELAY + RollingAmount.SECONDS) * 60) + 2);

        Assert.Equal(Formatting.GetCurrencyMultiplier(Profile.GetSoftCurrency()),
            CounterText(panel, nameof(TopPanel.AddSoftCurrencyButton)));
        Assert.Equal(Formatting.GetCurrencyMultiplier(Profile.GetHardCurrency()),
            CounterText(panel, nameof(TopPanel.AddHardCurrencyButton)));
        // Not every layout has the trophy counter, so it is compared only where it is active.
        if (panel.Node.FindDeep("Trophies")!.Active)
            Assert.Equal(Formatting.GetCurrencyMultiplier(Profile.GetTrophies()), CounterText(panel, "Trophies"));
    }

    /// <summary>
    /// The day's login coins are granted as their reward popup opens; the bar shows them while that popup, and the coins'
    /// own popup opened from its card, still cover the menu, so that the two never tell different amounts.
    /// </summary>
    [Fact]
    public void TheBarShowsTheDaysLoginCoinsWhileTheirPopupsAreStillOpen()
    {
        TopPanel.Create(out var panel).Spawn(Root);
        Host.Step();
        long before = Profile.GetSoftCurrency();
        // A precondition: if the day's reward were not coins, the claim would leave the balance as
        // it was and the test would prove nothing.
        Assert.Equal(RewardCardType.Coins, DailyLoginDay.Of(DailyLogin.Instance.GetCurrentDay()).Kind);

        var login = Open<DailyLoginPopup>(Layers.Popup.MM_DailyLogin, DailyLoginPopup.Path);
        login.Init();
        login.ClaimButton();
        Open<YouGotPopup>(Layers.Popup.MM_ShopYouGot, YouGotPopup.Path).Init(Str.SHOP_YOU_GOT);
        InfoPopups.ShowCoins();
        // The delay and the roll in seconds, turned into steps at 60 a second, with two more
        // because the cast drops the fraction.
        Host.Step((int)((RollingAmount.DELAY + RollingAmount.SECONDS) * 60) + 2);

        Assert.True(Profile.GetSoftCurrency() > before);
        Assert.True(Layers.IsPopupActive(Layers.Popup.MM_ShopYouGot));
        Assert.Equal(Formatting.GetCurrencyMultiplier(Profile.GetSoftCurrency()),
            CounterText(panel, nameof(TopPanel.AddSoftCurrencyButton)));
    }

    /// <summary>A long amount beside short ones sets them all at the size at which it fits, never below the least size.</summary>
    [Theory]
    [InlineData(5_500, 10, 120)]
    [InlineData(9_999, 9_999, 9_999)]
    [InlineData(0, 0, 0)]
    [InlineData(12_480, 2_610, 520)]
    public void TheBarsCountersShowTheirAmountsAtOneSize(int coins, int tokens, int trophies)
    {
        // The difference may be negative, so the coins land exactly on the wanted amount. Tokens
        // are only ever raised: a balance already above the wanted one stays.
        Profile.AddSoftCurrency(coins - Profile.GetSoftCurrency());
        if (tokens > Profile.GetHardCurrency())
            Profile.AddHardCurrencyFree(tokens - Profile.GetHardCurrency());
        if (trophies > 0)
            Profile.AddTrophiesNoCheck(0, trophies);
        // The width is fixed because it decides whether the amounts fit and at which size.
        var bar = new Widget("Bar").Sized(972, TopPanel.HEIGHT).At(Anchor.Top).Spawn(Root);
        TopPanel.Create(out var panel).Spawn(bar);
        Host.Step(3);

        var amounts = new[] { "Trophies", nameof(TopPanel.AddSoftCurrencyButton), nameof(TopPanel.AddHardCurrencyButton) }
            .Select(counter => panel.Node.FindDeep(counter)!.GetAllInChildren<Label>().Single()).ToList();
        Assert.Single(amounts.Select(amount => amount.ShownSize).Distinct());
        Assert.All(amounts, amount => Assert.False(amount.Overflows));
        // One counter is enough here, since the sizes were shown to be equal above.
        Assert.InRange(amounts[0].ShownSize, TextStyle.Number.MinSize, 44);
    }

    /// <summary>
    /// Walks one counter through its states: the first aim shows at once, a gain waits for DELAY
    /// and then rolls for SECONDS, and a drop skips both.
    /// </summary>
    [Fact]
    public void ACounterRollsUpToAGainAfterAMomentButDropsToAPriceAtOnce()
    {
        var amount = new RollingAmount();
        amount.Aim(100);
        Assert.Equal(100, amount.Shown);

        amount.Aim(300);
        // The whole delay has passed but no rolling time, so the old amount still stands.
        amount.Advance(RollingAmount.DELAY);
        Assert.Equal(100, amount.Shown);
        amount.Advance(RollingAmount.SECONDS / 2);
        Assert.InRange(amount.Shown, 101, 299);
        long halfway = amount.Shown;
        // A new aim in mid-roll starts from the amount on show, not from 100 or 300, and waits out
        // the delay again.
        amount.Aim(500);
        Assert.Equal(halfway, amount.Shown);
        amount.Advance(RollingAmount.DELAY + RollingAmount.SECONDS);
        Assert.Equal(500, amount.Shown);
        // False means that nothing is left to roll.
        Assert.False(amount.Advance(1));

        amount.Aim(120);
        Assert.Equal(120, amount.Shown);
    }

    /// <summary>A player back from the tutorial's duel, with its treasure waiting in the first slot.</summary>
    (MainSelection Home, GuideMask Mask) FirstMatchHome()
    {
        foreach (var type in new[] { BattlePassTypes.BattlePassPremium, BattlePassTypes.BattlePassPremiumPlus })
            Shop.ShopData.AddBattlePass(new Shop.ShopData.BattlePass { type = type, hidden = false });
        // One arena, one win and the treasure in slot 0 are set before the home and the mask are
        // built. The mask is then initialised last and given a few steps to settle.
        Profile.SetUnlockedArenas(1);
        Profile.IncWins(0);
        Profile.AddChestOverFreeSlot(Gacha.ChestType.CustomTreasure, 0, 0);
        MainSelection.Create(out var home, () => { }, null).Fill().Spawn(Root);
        GuideMask.Create(out var mask).Fill().Spawn(Root);
        mask.Init();
        Host.Step(3);
        return (home, mask);
    }

    /// <summary>
    /// The locked slot's press opens the chest's own card, which belongs to the guided step, so the
    /// mask must remain.
    /// </summary>
    [Fact]
    public void TheGuideMaskWaitsOnTheFirstChestAndStaysOverItsOwnPopup()
    {
        var (home, mask) = FirstMatchHome();
        Assert.True(mask.Node.Active);

        home.GetChestSlots()[0].LockedButton();
        Host.Step(2);
        Assert.True(Layers.IsPopupActive(Layers.Popup.MM_ChestCard));
        Assert.True(mask.Node.Active);
    }

    /// <summary>
    /// The counterpart: a popup outside the guided step hides the mask, and closing it brings the
    /// mask back without another Init.
    /// </summary>
    [Theory]
    [InlineData(Layers.Popup.MM_ChestChances, ChestChancesPopup.Path)]
    [InlineData(Layers.Popup.MM_ShopYouGot, YouGotPopup.Path)]
    public void AnyOtherPopupTakesTheGuideMaskAway(Layers.Popup slot, string path)
    {
        var (_, mask) = FirstMatchHome();
        Assert.True(mask.Node.Active);

        Layers.CreatePopup(slot, path);
        Host.Step();
        Assert.False(mask.Node.Active);

        Layers.DestroyPopup(slot);
        Host.Step(2);
        Assert.True(mask.Node.Active);
    }

    [Fact]
    public void AfterTheTreasureTheHandPointsAtThePlayButton()
    {
        var (home, _) = FirstMatchHome();
        Profile.UnlockChest(0);
        Host.Step();
        // Opening the ready treasure brings up the chest popup, which is destroyed by hand so that
        // the home is uncovered and the next hint can show.
        home.GetChestSlots()[0].ReadyButton();
        Layers.DestroyPopup(Layers.Popup.MM_Gacha);
        Host.Step(3);

        var hand = (Widget)home.Node.FindDeep("PlayHand")!;
        var play = (Widget)home.Node.FindDeep("Play")!;
        Assert.True(hand.IsShown);
        // Both areas are taken in the home's coordinates, or they could not be compared.
        var (handArea, button) = (hand.RectIn(home.Widget), play.RectIn(home.Widget));
        // The two checks together tie the hand to the button: its centre lies on the button, and
        // its area reaches a point 100 units to the side and 100 units up or down from the
        // button's centre.
        Assert.True(handArea.Contains(button.Center + new Vector2(100, -100)));
        Assert.True(button.Contains(handArea.Center));
    }
}
