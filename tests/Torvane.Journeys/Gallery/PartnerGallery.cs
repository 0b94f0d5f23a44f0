using Quillary;
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.Tabs;
using Torvane.Utils;
using static Torvane.UI.Layers;

namespace Torvane.Journeys;

/// <summary>The partner's popups of the menu, and those that sell and celebrate the premium battle pass.</summary>
static class PartnerGallery
{
    const string TROPHY_PASS = """
        [{"_id": 1, "_requiredXp": 20, "_normalReward": {"rewardType": 0, "stringId": "", "amount": 50},
            "_preReward": {"rewardType": 1, "stringId": "", "amount": 10}},
         {"_id": 2, "_requiredXp": 30, "_normalReward": {"rewardType": 30, "stringId": "", "amount": 1},
             "_preReward": {"rewardType": 31, "stringId": "", "amount": 1}}]
        """;

    [Gallery("partner-popups")]
    static async Task PartnerPopups(Player player)
    {
        await player.StartInMenu();
        var profile = PlayerProfile.Instance;
        profile.SetMonthlyCard(true, CTime.GetTodayStartTime(), null);
        profile.SetLastMonthlySendRewardTime(0);
        await player.Show<MonthlyOrLifeTimePopup>(Popup.MM_MonthlyOrLifeTimePopup, MonthlyOrLifeTimePopup.Path,
            popup => popup.Init());
        profile.SetLifeTimeBuyCard(true);
        profile.SetLastLifeTimeSendRewardTime(0);
        var lifetime = CreatePopup<MonthlyOrLifeTimePopup>(Popup.MM_MonthlyOrLifeTimePopup, MonthlyOrLifeTimePopup.Path)!;
        lifetime.Init();
        await player.Shot("MonthlyOrLifeTimePopup-lifetime");
        DestroyPopup(Popup.MM_MonthlyOrLifeTimePopup);
        while (profile.PopOfflineTransaction() is not null) { }

        // The partner writes its notices in the player's language; the sample is made of the game's own texts to stand for one,
        // with a link as its notices carry.
        string notice = $"{Strings.Get(Str.LEAGUES_UPDATE_DESCRIPTION)}\n\n"
            + $"<a href=https://example.com/notes>{Strings.Get(Str.UPDATE_VERSION_BODY)}</a>";
        await player.Show<NoticePopup>(Popup.MM_NoticePopup, NoticePopup.Path,
            popup => popup.Init(NoticePopup.State.MainMenuNotice, notice));
        await player.Show<RedeemCodePopup>(Popup.MM_RedeemCodePopup, RedeemCodePopup.Path, popup => popup.Init());

        QYGameServerConfig.GetInstance().TrophyPass = TROPHY_PASS;
        PassManager.GetInstance().Init();
        await player.Shot("TrophyPassButton-locked", OnItsOwn(TrophyPassButton.Create(out _, null)));
        profile.AddTrophiesNoCheck(0, 25);
        profile.CheckMaxTrophies();
        // The trophies open the season pass's own notice, which is pictured elsewhere.
        DestroyAllPopups();
        await player.Shot("TrophyPassButton", OnItsOwn(TrophyPassButton.Create(out _, null)));
    }

    /// <summary>A home-screen button alone on the backdrop, rather than over the home screen's own copy of it.</summary>
    static Widget OnItsOwn(Widget button) => Kit.Layer(Kit.Backdrop().Fill(), button.Wide(560).At(Anchor.Center)).Fill();

    [Gallery("battle-pass-premium")]
    static async Task Premium(Player player)
    {
        await player.StartInMenu();
        var premium = BattlePass.FindPack(BattlePassTypes.BattlePassPremium);
        var premiumPlus = BattlePass.FindPack(BattlePassTypes.BattlePassPremiumPlus);
        await player.Show<BattlePassBuyPremiumPopup>(Popup.MM_BattlePassBuyPremium, BattlePassBuyPremiumPopup.Path,
            popup => popup.Init(premium, premiumPlus, () => { }, () => { }));
        if (premium is not null)
        {
            var reduced = new ShopData.BattlePass
            {
                id = premium.id,
                type = premium.type,
                hidden = false,
                quantity = premium.quantity,
                // Half the price the page above shows, which stands struck out beside it.
                old_price = premium.new_price,
                old_display_price = premium.new_display_price,
                new_price = premium.new_price / 2,
                new_display_price = Formatting.GetPriceText((long)premium.new_price / 2),
                end_promotion_date = Online.OnlineTime.Instance.GetTotalSeconds() + 26 * 3600,
            };
            var popup = CreatePopup<BattlePassBuyPremiumPopup>(Popup.MM_BattlePassBuyPremium, BattlePassBuyPremiumPopup.Path)!;
            popup.Init(reduced, premiumPlus, () => { }, () => { });
            await player.Shot("BattlePassBuyPremiumPopup-reduced");
            DestroyPopup(Popup.MM_BattlePassBuyPremium);
        }
        await player.Show<BattlePassPremiumUnlockedPopup>(Popup.MM_BattlePassPremiumUnlocked, BattlePassPremiumUnlockedPopup.Path,
            popup => popup.Init(0));
        var plus = CreatePopup<BattlePassPremiumUnlockedPopup>(Popup.MM_BattlePassPremiumUnlocked,
            BattlePassPremiumUnlockedPopup.Path)!;
        plus.Init(premiumPlus?.quantity ?? 10);
        await player.Shot("BattlePassPremiumUnlockedPopup-plus", after: 1.5f);
        DestroyPopup(Popup.MM_BattlePassPremiumUnlocked);

        TrophiesUnlockManager.Instance.FeatureUnlock(TrophiesUnlockManager.RewardType.UnlockBattlepass);
        var card = UI.PlayTab.ArenaCard.Create(out var arena, hallOfFame: false);
        arena.Init(0);
        // On the carousel's backdrop, as the play tab shows it, not over the home screen.
        await player.Shot("arena-card-premium-on-sale", Kit.Layer(Kit.Backdrop().Fill(), card.At(Anchor.Center)).Fill(),
            after: 0.3f);
    }
}
