using Quillary;
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.UI.Tabs;
using Torvane.Utils;
using static Torvane.Economy.Armory;
using MatchType = Torvane.Managers.Gameplay.MatchType;

namespace Torvane.Journeys;

/// <summary>
/// The two passes: XP won in duels fills the battle pass's bar and opens it on the tier reached, whose reward is claimed once
/// and whose next tier is bought for tokens; trophies climb the trophy pass, whose reward is claimed once too.
/// </summary>
static class PassJourneys
{
    const int Arena = 0;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static ChallengesManager Pass => ChallengesManager.Instance;

    static Armory.ArenaInfo Rules => Armory.Instance.GetArena(Arena);

    [Journey("battle-pass")]
    static Story BattlePassStory() => new Story(ClimbAndClaim).Restart(TheClaimStaysClaimed);

    static async Task ClimbAndClaim(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.SetBattlePassUnlockedPopupDisplayed(true);
            profile.SetBattlePassPremiumShownPopupOnStartup(true);
            profile.AddSoftCurrency(1000);
            profile.AddHardCurrencyFree(500);
            profile.AddTrophiesNoCheck(Arena, 50);
            profile.CheckMaxTrophies();
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();
        await player.GoHome();

        // Two wins complete the daily challenge of two wins, whose XP passes the first tier.
        var victor = Pass.m_dailyChallenges.First(challenge => challenge.m_type == ChallengeType.Wins);
        int firstTier = Pass.m_currentSeason!.m_battlePassTiers[0].m_totalRequiredXp;
        Profile.UpdateBattlePassXP(firstTier - victor.m_rewardedXP / 2 - Profile.GetBattlePassXP());
        Profile.UpdateBattlePassLastUnclaimedXP();
        for (int match = 0; match < victor.m_targetValue; match++)
            await Matches.WinAndLeave(player);

        // Back on a quiet home screen, the bar plays the XP back and the pass opens by itself on the tier reached.
        await player.AnswersUntil(() => player.CanSee(Target.Of<BattlePass>()));
        await player.Shot("pass-opens-on-the-tier-reached", after: 1f);
        player.Expect(Pass.GetCurrentTier(), 1);
        player.Expect(Profile.GetBattlePassLastUnclaimedXP(), Profile.GetBattlePassXP());

        // The daily login may open over the pass; it is taken first.
        await player.DismissPopups();
        await player.Sees(Target.Of<BattlePass>());
        await ScrollToTheTop(player);
        await player.Tap("FreeReward", on: "Tier0");
        await player.Sees(Target.Of<UI.MainMenu.YouGotPopup>(), seconds: 30);
        await player.Shot("free-reward-received");
        await player.DismissPopups();
        player.Expect(Profile.GetClaimedBattlePassReward(false).Contains(0));
        // A claimed reward takes no more taps.
        player.Expect(!player.CanTap(((Target)"FreeReward").Within("Tier0")));
        player.Expect(!Profile.HasOfflineTransactions());

        int tokens = Profile.GetHardCurrency();
        await player.Tap("UnlockTierButton");
        await player.Sees(Target.Of<BattlePassUnlockTierConfirmPopup>());
        await player.Tap("Confirm");
        await player.Wait(1);
        player.Expect(Pass.GetCurrentTier(), 2);
        player.Expect(Profile.GetHardCurrency() < tokens);

        await player.Tap("ChallengesTab");
        await player.Sees(Strings.Get(Str.BATTLE_PASS_DAILY));
        var progress = Pass.m_dailyChallenges.First(challenge => challenge.m_status == ChallengeStatus.Doing);
        await player.Sees($"{Formatting.GetCurrencyMultiplier(progress.m_currentValue)} / "
            + $"{Formatting.GetCurrencyMultiplier(progress.m_targetValue)}");
        await player.Shot("challenges");
        await player.Wait(8);
    }

    static async Task TheClaimStaysClaimed(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();
        await player.GoHome();
        await player.Tap("BattlePassButton");
        await player.Sees(Target.Of<BattlePass>());
        await player.DismissPopups();
        await ScrollToTheTop(player);
        await player.Sees("FreeReward", on: "Tier0");
        player.Expect(!player.CanTap(((Target)"FreeReward").Within("Tier0")));
        player.Expect(Profile.GetClaimedBattlePassReward(false).Contains(0));
        player.Expect(!Profile.HasOfflineTransactions());
    }

    [Journey("trophy-pass")]
    static async Task TrophyPassStory(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.AddSoftCurrency(1000);
            profile.AddTrophiesNoCheck(Arena, Quillary.TrophyPassButton.UNLOCK_TROPHIES - 4);
            profile.CheckMaxTrophies();
            // Past the first duels, after which the home screen guides the player to the play button.
            profile.IncFails(Arena, 2);
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();
        await player.GoHome();
        var tiers = PassManager.GetInstance().m_TrophyePassTiers;
        player.Expect(Profile.GetMaxTrophies() < tiers[0].m_totalRequiredXp);

        // Below the trophies at which the button says that the pass opens, a tap says so again rather than opening it.
        await player.Tap("TrophyPassButton");
        await player.Sees(Str.UNLOCKS_AT_TROPHIES, on: Target.Of<GenericMessagePopup>());
        player.Expect(!player.CanSee(Target.Of<TrophyPass>()));
        await player.DismissPopups();

        while (Profile.GetMaxTrophies() < tiers[0].m_totalRequiredXp)
            await Matches.WinAndLeave(player);
        await player.GoHome();
        await player.GoHome();

        // The bars count the trophies that the counter counts, against the trophies that the next tier needs.
        string progress = $"{Profile.GetMaxTrophies()}/{tiers[1].m_totalRequiredXp}";
        await player.Sees(progress, on: "TrophyPassButton");
        // The badge says that a reward waits, as the pass's first tier then shows.
        await player.Sees("Badge", on: "TrophyPassButton");
        await player.Tap("TrophyPassButton");
        await player.Sees(Target.Of<TrophyPass>());
        await player.DismissPopups();
        await player.Sees(progress, on: Target.Of<TrophyPass>());
        player.Expect(Quillary.GameInfo.Current?.IsVersionShown != true, "the version to keep clear of the trophy pass's tiers");
        // The pass opens on the reward that the badge announced, without a scroll.
        await player.Shot("trophy-pass-reached");
        await player.Tap("FreeReward", on: "Tier0");
        await player.Sees(Target.Of<UI.MainMenu.YouGotPopup>(), seconds: 30);
        await player.DismissPopups();
        player.Expect(Profile.GetClaimedTrophyPassReward(false).Contains(0));
        // A claimed reward takes no more taps.
        player.Expect(!player.CanTap(((Target)"FreeReward").Within("Tier0")));
        player.Expect(!Profile.HasOfflineTransactions());

        // With nothing left to claim, home shows no badge on the pass, now or after the game starts again.
        await player.GoHome();
        await player.SeesNo("Badge", on: "TrophyPassButton");
        Game.RestartApplication();
        await player.ReachesFirstScene();
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();
        await player.SeesNo("Badge", on: "TrophyPassButton");
    }

    /// <summary>Drags a pass's list down, as a player does to go back to its first tiers.</summary>
    internal static async Task ScrollToTheTop(Player player)
    {
        for (int i = 0; i < 3; i++)
            await player.Drag(Screen.Size * new Vector2(0.5f, 0.6f), Screen.Size * new Vector2(0.5f, 0.2f));
        await player.Wait(1.5f);
    }

    /// <summary>The operator's premium-plus pack of the trophy pass also gives a bullet, by its key.</summary>
    const string PlusBullet = "Bullet_11";

    [Journey("premium-plus")]
    static Story PremiumPlus() => new Story(BuyBothPlusPacks).Restart(TheInterruptedPaymentArrivesOnce);

    static Operator Staff(Player player)
    {
        const string PlusPack = "\"num\": 300\n              }\n            ],\n"
            + "            \"new_price\": 6800,\n            \"id\": \"passcheck_premium_plus\"";
        var staff = new Operator(player);
        staff.Edit("config/shopData.json", PlusPack, PlusPack.Replace("}\n            ],",
            "},\n              {\n                \"name\": \"Customizations_Bullets_" + PlusBullet
                + "\",\n                \"num\": 1\n              }\n            ],"));
        return staff;
    }

    static async Task BuyBothPlusPacks(Player player)
    {
        using var staff = Staff(player);
        using var tap = new ServicesTap { Services = staff.Address };
        await player.Start(new Desktop.LaunchOptions { Services = tap.Address }, profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.SetBattlePassUnlockedPopupDisplayed(true);
            profile.SetBattlePassPremiumShownPopupOnStartup(true);
            profile.AddTrophiesNoCheck(Arena, 50);
            profile.CheckMaxTrophies();
            profile.IncFails(Arena, 2);
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();
        await player.GoHome();

        await player.Tap("BattlePassButton");
        await player.Sees(Target.Of<BattlePass>());
        await player.DismissPopups();
        player.Expect(Pass.m_currentSeason!.m_battlePassTiers[0].m_premiumReward.IsLocked);
        await player.Tap("BuyPremium", on: Target.Of<BattlePass>());
        await player.Sees(Target.Of<BattlePassBuyPremiumPopup>());
        int tiers = BattlePass.FindPack(BattlePassTypes.BattlePassPremiumPlus)!.quantity;
        await player.Tap("BuyButton", on: "PremiumPlus");
        await player.Sees(Str.PAYMENT_PAY);
        await player.Tap(Str.PAYMENT_PAY);
        await player.Sees(Target.Of<BattlePassPremiumUnlockedPopup>(), seconds: 30);
        await player.Shot("battle-pass-premium-plus-unlocked");
        await player.Tap("OK", on: Target.Of<BattlePassPremiumUnlockedPopup>());
        await player.DismissPopups();
        player.Expect(Profile.IsBattlePassPremiumUnlocked());
        player.Expect(Pass.GetCurrentTier() >= tiers, $"the first {tiers} tiers reached");
        player.Expect(!Pass.m_currentSeason!.m_battlePassTiers[0].m_premiumReward.IsLocked);
        await player.Shot("battle-pass-unlocked-premium");

        await player.GoHome();
        await player.GoHome();
        await player.Tap("TrophyPassButton");
        await player.Sees(Target.Of<TrophyPass>());
        await player.DismissPopups();
        await player.Tap("BuyPremium", on: Target.Of<TrophyPass>());
        await player.Sees(Target.Of<PassCheckBuyPremiumPopup>());
        await player.Tap("BuyButton", on: "PremiumPlus");
        await player.Sees(Str.PAYMENT_PAY);

        // The upload that names the grant follows the payment at once: held back, it leaves the services owing the goods
        // until the power cut, however slowly a busy machine lets the game look.
        tap.HoldsUploads = true;
        await player.Tap(Str.PAYMENT_PAY);
        await player.CrashOncePaid();
    }

    static async Task TheInterruptedPaymentArrivesOnce(Player player)
    {
        using var staff = Staff(player);
        await player.Start(new Desktop.LaunchOptions { Services = staff.Address }, _ => { });
        await player.Reaches(SceneNames.MainMenu);
        await player.Sees(Target.Of<PassCheckPremiumUnlockedPopup>(), seconds: 60);
        await player.Shot("trophy-pass-premium-plus-unlocked");
        await player.DismissPopups();
        player.Expect(Profile.IsTrophyPassPremiumUnlocked());
        player.Expect(Profile.GetCollectibleBulletData(PlusBullet) != -1, "the bullet of premium plus");
        player.Expect(PassManager.GetInstance().m_TrophyePassTiers.All(tier => !tier.m_premiumReward.IsLocked));
        int tokens = Profile.GetHardCurrency();
        await player.Wait(15);
        player.Expect(Profile.GetHardCurrency(), tokens);
        player.Expect(!player.CanSee(Target.Of<PassCheckPremiumUnlockedPopup>()));
    }
}
