using Quillary;
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.Tabs;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Tests;

/// <summary>The battle pass's and the trophy pass's screens: what a tier unlock, a claim and a purchase leave behind.</summary>
public sealed class PassScreensTests : ProgressionTest
{
    readonly Widget m_root;

    public PassScreensTests()
    {
        Economy.Save.Instance.SetGameLanguage(Language.EN);
        Strings.Init();
        m_root = Layers.CreateCanvas().Spawn();
        TravelTo(new DateTime(2026, 12, 20));
        OpenPassAndTasks();
        Season.UpdateCurrentSeason(resetSeason: false);
        Season.InitChallenges();
    }

    static ChallengesManager Season => ChallengesManager.Instance;

    BattlePass ShowBattlePass()
    {
        BattlePass.Create(out var screen).Fill().Spawn(m_root);
        Host.Step(2);
        return screen;
    }

    /// <summary>
    /// A pass out of sight for a while lets go of its rows, and builds them anew when it is opened again, the bonus run's
    /// badge on its first row as before: the badge stands on a row, and went with the rows that it stood on.
    /// </summary>
    [Fact]
    public void ABattlePassOpenedAgainAfterAWhileIsWholeWithItsBonusBadge()
    {
        Season.m_currentSeason!.m_fistBonusTierIndex = 3;
        var screen = ShowBattlePass();
        for (int opening = 0; opening < 2; opening++)
        {
            var badge = screen.Node.FindDeep("BonusTiers") as Widget;
            Assert.True(badge?.IsShown, $"The bonus badge shows at opening {opening + 1}.");
            Assert.Same(screen.TierRows[3].BonusTierParent, badge!.ParentWidget);

            screen.Widget.Active = false;
            Host.Run(BuiltWhileShown.KeptFor + 1);
            Assert.Empty(screen.TierRows);
            Assert.Empty(screen.Node.GetAllInChildren<BattlePassRewardTierUI>(includeHidden: true));
            screen.Widget.Active = true;
            Host.Step(2);
            Assert.NotEmpty(screen.TierRows);
        }
    }

    [Fact]
    public void TheHelpStripNeverLiesOverARowOfRewards()
    {
        Profile.UpdateBattlePassXP(330);
        var screen = ShowBattlePass();
        var strip = (Widget)screen.Node.FindDeep("Help")!;
        var view = strip.ParentWidget!.ScreenRect;
        // From the current tier back to the first, a tier at a time as the list is scrolled up, then to one further on.
        foreach (int tier in (int[])[3, 2, 1, 0, 6])
        {
            screen.GoToBattlePassTier(tier, animated: false);
            Host.Step(2);
            var shown = strip.ScreenRect.Intersection(view);
            var covered = screen.Node.GetAllInChildren<BattlePassRewardTierUI>()
                .Where(row => row.Widget.ScreenRect.Intersection(view) is { Height: > 0 } seen && seen.Overlaps(shown));
            Assert.Empty(covered);
        }
    }

    /// <summary>
    /// The bar of the next foreshadowed reward stands below the list, not over it: on the narrowest and the widest window,
    /// no claim button of a tier in the list's window lies under the bar.
    /// </summary>
    [Theory]
    [InlineData(972)]
    [InlineData(1620)]
    public void NoClaimButtonLiesUnderTheForeshadowedRewardsBar(int width)
    {
        Screen.Fit(width, 2160);
        Profile.UpdateBattlePassXP(330);
        var screen = ShowBattlePass();
        screen.GoToBattlePassTier(0, animated: false);
        Host.Run(1.5f);

        var bar = (Widget)screen.Node.FindDeep("ForeshadowSlot")!;
        Assert.True(bar.IsShown, "a reward ahead is foreshadowed");
        var tierRow = screen.Node.GetAllInChildren<BattlePassRewardTierUI>().First();
        var view = tierRow.Node.GetInParents<ScrollView>()!.Widget.ScreenRect;
        var claimable = screen.Node.GetAllInChildren<BattlePassRewardUI>()
            .Where(reward => reward.IsClaimable && reward.Widget.ScreenRect.Intersection(view) is { Height: > 0 })
            .ToList();
        Assert.NotEmpty(claimable);
        // What the list shows of a button, its part within the list's view, must not lie under the bar or its close button.
        Assert.All(claimable, reward => Assert.False(reward.Widget.ScreenRect.Intersection(view).Overlaps(bar.ScreenRect)));
    }

    /// <summary>
    /// A claimed challenge's XP flies as seven gems, each its row's XP picture at that picture's size, in front of the lists
    /// into the bar's icon, where they land with sparks and go back to the pool.
    /// </summary>
    [Fact]
    public void ClaimedXpFliesFromItsChallengeIntoTheBarsIcon()
    {
        var screen = ShowBattlePass();
        screen.SelectTabButton((int)BattlePass.TabType.Challenges);
        Host.Step(2);
        var daily = Season.ChallengesOf(ChallengeTimePeriod.Daily)[0];
        (daily.m_currentValue, daily.m_status) = (daily.m_targetValue, ChallengeStatus.Done);
        var start = screen.ChallengeRows[0]!.iconTransform;

        Season.CollectChallenge(ChallengeTimePeriod.Daily, daily, 0, 0);
        Host.Step();

        var target = (Widget)screen.Node.FindDeep("FlyTarget")!;
        var gems = target.Children.OfType<Widget>().Where(child => child.Name == "FlyingXp").ToList();
        Assert.Equal(7, gems.Count(gem => gem.Active));
        Assert.All(gems, gem => Assert.Equal((start.Get<Image>()!.Sprite, start.Size), (gem.Get<Image>()!.Sprite, gem.Size)));
        Assert.Same(screen.Node, target.Parent);
        Assert.Equal(target, screen.Node.Children[^1]);

        Host.Run(0.75f);
        Assert.True(target.GetInChildren<ParticleEmitter>()!.IsPlaying);
        Host.Run(2);
        Assert.All(gems, gem => Assert.False(gem.Active));
        var icon = (Widget)screen.Node.FindDeep("XpIcon")!;
        Assert.InRange(Vector2.Distance(icon.ScreenRect.Center, target.ScreenRect.Center), 0, 0.5f);
    }

    [Fact]
    public void TheHomeButtonsXpSparklesAsItLandsAndTheGemsGoBack()
    {
        BattlePassButton.Create(out var button, null).Spawn(m_root);
        Host.Step(2);
        var sparks = button.Node.GetInChildren<ParticleEmitter>(includeHidden: true)!;

        button.StartCurrencyAnimations();
        Assert.False(sparks.IsPlaying);
        // Every gem has landed by 0.8 s, and no earlier than 0.5 s, and a burst lasts at least 0.35 s.
        Host.Run(0.82f);

        Assert.True(sparks.IsPlaying);
        Host.Run(1);
        Assert.DoesNotContain(button.Node.SelfAndDescendants(), node => node.Name == "FlyingXp" && node.Active);
    }

    [Fact]
    public void AnUnlockedTierIsPaidForBeforeTheTierIsSavedAndShown()
    {
        Profile.UpdateBattlePassXP(10);
        Profile.AddHardCurrencyFree(500);
        var screen = ShowBattlePass();
        int tokens = Profile.GetHardCurrency(), tier = Season.GetCurrentTier(), price = screen.GetUnlockTierPriceHC();
        int tokensWhenShown = -1;
        Season.OnRefreshXP += () => tokensWhenShown = Profile.GetHardCurrency();

        screen.UnlockTierCallback();

        Assert.True(price > 0);
        Assert.Equal(tokens - price, Profile.GetHardCurrency());
        Assert.Equal(tokens - price, tokensWhenShown);
        Assert.Equal(tier + 1, Season.GetCurrentTier());
    }

    [Fact]
    public void WithoutTheTokensATierStaysAsItIs()
    {
        Profile.UpdateBattlePassXP(10);
        var screen = ShowBattlePass();
        Profile.RemHardCurrency(Profile.GetHardCurrency());
        int xp = Profile.GetBattlePassXP();

        screen.UnlockTierCallback();

        Assert.Equal(xp, Profile.GetBattlePassXP());
        Assert.True(Layers.IsPopupActive(Layers.Popup.MM_NotEnoughResources));
    }

    [Fact]
    public void APackFoundOnlyByARefreshIsSoldForMoneyThroughAReadiedStandIn()
    {
        ShopData.SetHasOnlineItems(true);
        ShopData.AddBattlePass(
            new ShopData.BattlePass { id = "p", type = BattlePassTypes.BattlePassPremium, hidden = false, new_price = 3000 });
        var screen = ShowBattlePass();
        Assert.Single(TakeErrors());
        Assert.False(screen.PremiumPlusSubstitute.IsSetUpFor(ShopElement.ElementType.BattlePassPremium));

        ShopData.AddBattlePass(new ShopData.BattlePass
        { id = "pp", type = BattlePassTypes.BattlePassPremiumPlus, hidden = false, new_price = 6800, quantity = 10 });
        screen.ForceRefreshBuyPremiumButton();
        Host.Step(2);

        var plus = screen.PremiumPlusSubstitute;
        Assert.True(plus.IsSetUpFor(ShopElement.ElementType.BattlePassPremium));
        Assert.Equal(("pp", 10, ShopData.PaymentType.Money, 6800f),
            (plus.GetEntryId(), plus.GetQuantity(), plus.GetPaymentType(), plus.GetNewPrice()));
        Assert.Equal(10, screen.CreateBuyPremiumPlusTransaction().rewards.Single().intKey);
    }

    [Fact]
    public void ARewardIsClaimedOnceAndQueuedForTheMenuToGrant()
    {
        var tier = Season.m_currentSeason!.m_battlePassTiers[0];
        BattlePassRewardUI.Create(out var cell).Spawn(m_root);
        cell.Init(tier.m_freeReward, tier.m_tierNo, isDone: true, PassCheckType.BattlePass);
        cell.UpdateReward(true);
        Host.Step();

        cell.ButtonClaim();
        cell.ButtonClaim();

        var transaction = Profile.PopOfflineTransaction();
        Assert.Equal(PendingTransactionType.BattlePassReward, transaction?.type);
        Assert.Null(Profile.PopOfflineTransaction());
        Assert.Contains(tier.m_tierNo, Profile.GetClaimedBattlePassReward(false));
        Assert.False(cell.IsClaimable);
    }

    /// <summary>The season's line is written from the first frame, and an ended season's pass says so.</summary>
    [Theory]
    [InlineData(false, "ENDS IN")]
    [InlineData(true, "Ended")]
    public void TheSeasonsLineOpensWritten(bool ended, string expected)
    {
        if (ended)
        {
            Restart();
            TravelTo(new DateTime(2027, 2, 20));
            Season.InitChallenges();
        }
        Assert.Equal(ended, Season.IsSeasonEnded());

        var shown = ShowBattlePass().Node.GetAllInChildren<Label>(includeHidden: false).Select(label => label.PlainText).ToList();

        Assert.DoesNotContain(shown, text => text.Contains('%'));
        Assert.Contains(shown, text => text.StartsWith(expected, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void TheSeasonsHeaderPictureIsLoaded()
    {
        string? name = Season.m_currentSeason!.m_headerImageName;
        BattlePass.CleanupHeaderImage();

        BattlePass.RequestHeaderSprite();

        Assert.NotNull(name);
        Assert.Equal(name, BattlePass.GetHeaderSpriteName());
        Assert.NotNull(BattlePass.GetHeaderSprite());
    }

    /// <summary>
    /// The home's badge says that a trophy-pass reward waits, so the pass opens on the first tier whose reward waits, not on
    /// the tier being climbed, far below it; with nothing to claim it opens on the tier being climbed.
    /// </summary>
    [Fact]
    public void TheTrophyPassOpensOnTheRewardThatItsBadgeAnnounces()
    {
        var tiers = Enumerable.Range(0, 12).Select(i => new
        {
            _id = i,
            _requiredXp = 10,
            _normalReward = new { rewardType = 0, stringId = "", amount = 10 },
            _preReward = new { rewardType = 1, stringId = "", amount = 1 },
        });
        QYGameServerConfig.GetInstance().TrophyPass = Newtonsoft.Json.JsonConvert.SerializeObject(tiers);
        var pass = PassManager.GetInstance();
        pass.Init();
        SetTrophies(95);
        foreach (int tier in (int[])[0, 1, 2, 4, 5, 6, 7, 8])
            Profile.ClaimTrophyPassReward(tier, false);
        pass.RefreshTrophyPassTiers();
        Assert.Equal(1, pass.GetUnclaimedRewardsCount());

        TrophyPass.Create(out var screen).Fill().Spawn(m_root);
        Host.Step(3);
        Assert.True(Seen(screen, 3), "the reward that the badge announces is in sight");

        Profile.ClaimTrophyPassReward(3, false);
        screen.Widget.Active = false;
        Host.Step();
        screen.Widget.Active = true;
        Host.Step(3);
        Assert.Equal(0, pass.GetUnclaimedRewardsCount());
        Assert.False(Seen(screen, 3), "with nothing to claim, the pass shows the tier being climbed");
        Assert.True(Seen(screen, screen.CurrentTier));
    }

    /// <summary>
    /// The rewards tab counts every reached tier that holds an unclaimed reward, so the list opens on the first of them: a
    /// newcomer's first tier, open from the start, would otherwise wait above the tier being climbed. Once it is claimed,
    /// the list opens on the tier being climbed.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(85)]
    [InlineData(330)]
    public void TheBattlePassOpensOnTheRewardThatItsTabCounts(int xp)
    {
        Profile.UpdateBattlePassXP(xp);
        int waiting = Season.GetFirstUnclaimedTier();
        Assert.Equal(0, waiting);
        var screen = ShowBattlePass();
        Assert.True(screen.CurrentTier > 0);
        Assert.True(Seen(screen, waiting), "the first reward that the tab counts is in sight");

        for (int tier = 0; tier < screen.CurrentTier; tier++)
            Profile.ClaimBattlePassReward(tier, isPremium: false);
        screen.Widget.Active = false;
        Host.Step();
        screen.Widget.Active = true;
        Host.Step(3);
        Assert.Equal(0, Season.GetUnclaimedRewardsCount());
        Assert.Equal(-1, Season.GetFirstUnclaimedTier());
        Assert.True(Seen(screen, screen.CurrentTier), "with nothing to claim, the pass shows the tier being climbed");
    }

    static bool Seen(BattlePass screen, int tier) =>
        Seen(screen.Node.GetAllInChildren<BattlePassRewardTierUI>().First(row => row.GetTierIndex() == tier));

    /// <summary>Whether a tier's row lies whole within the list's window.</summary>
    static bool Seen(TrophyPass screen, int tier) => Seen(screen.TierRows[tier]);

    static bool Seen(BattlePassRewardTierUI tierRow)
    {
        var row = tierRow.Widget;
        var view = tierRow.Node.GetInParents<ScrollView>()!.Widget.ScreenRect;
        var rect = row.ScreenRect;
        return rect.Y >= view.Y - 1 && rect.Y + rect.Height <= view.Y + view.Height + 1;
    }

    [Fact]
    public void PremiumPlusOfTheTrophyPassCarriesItsExtraRewardsWholeWithTheirKeys()
    {
        string bullet = Collectibles.Instance.GetBullets().Keys.Last();
        ShopData.AddPassCheckPass(new ShopData.PassCheck
        {
            id = "tp",
            type = PassLevelTypes.PassCheckPremiumPlus,
            quantity = 3,
            items = [("tokens", 300), ("Customizations_Bullets_" + bullet, 1)],
        });
        PassManager.GetInstance().SetTrophyPassPlusRewards();
        TrophyPass.Create(out var screen).Fill().Spawn(m_root);
        Host.Step(2);

        var rewards = screen.CreateBuyPremiumPlusTransaction().rewards;

        Assert.Equal(RewardCardType.QL_TrophyPass, rewards[0].type);
        Assert.Contains(rewards, reward => reward.type == RewardCardType.TokensPurchased && reward.intKey == 300);
        Assert.Contains(rewards, reward => reward.type == RewardCardType.Collectible && reward.strKey == bullet);
    }

    [Theory]
    [InlineData(Language.EN, "1,300 bonus tokens")]
    [InlineData(Language.IT, "1.300 gettoni extra")]
    [InlineData(Language.RU, "1\u00A0300 бонусных жетонов")]
    [InlineData(Language.CN, "额外1,300代币")]
    public void PremiumPlusTellsItsExtraTokensInTheLanguagesOwnSentence(Language language, string perk)
    {
        ShopData.AddPassCheckPass(new ShopData.PassCheck
        {
            id = "tp",
            type = PassLevelTypes.PassCheckPremiumPlus,
            quantity = 3,
            items = [("tokens", 1300)],
        });
        PassManager.GetInstance().SetTrophyPassPlusRewards();
        Strings.LoadStrings(language);

        Assert.Equal(perk, PassCheckPremiumUnlockedPopup.PlusPerk());
    }
}
