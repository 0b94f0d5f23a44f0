/*
 * Opens the waiting popup for an advertisement and the boosters popup through the layers, advances
 * the host and checks what the player would see. The advertisement tests share the AdsManager
 * singleton, whose state decides whether the wait ends in playback or in an error message. The
 * booster tests read the popup's list and its cards, and the last one taps a card's button through
 * the input feed.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

/// <summary>The waits for advertisements, and the boosters list.</summary>
public sealed class AdPopupTests : PopupTest
{
    static AdsManager Ads => AdsManager.GetInstance();

    [Fact]
    public void AnAdvertisementThatIsReadyStartsAtOnce()
    {
        var popup = Open<PendingAdPopup>(Layers.Popup.PendingTransaction, PendingAdPopup.Path);
        popup.Init(AdsManager.AdsReward.SKIP_CHEST_TIME, () => { }, AdsManager.AdPosId.reduce_chest_time);
        Host.Step();
        Assert.Equal(AdsManager.AdState.AdPlaying, Ads.GetAdManagerState());
    }

    [Fact]
    public void NoAdvertisementWithinFiveSecondsIsToldWithItsCode()
    {
        // Availability is withdrawn before the popup opens, so its wait has nothing to play and
        // must run out.
        Ads.RewardedVideoAvailabilityChangedEvent(false);
        var popup = Open<PendingAdPopup>(Layers.Popup.PendingTransaction, PendingAdPopup.Path);
        popup.Init(AdsManager.AdsReward.SKIP_CHEST_TIME, () => { }, AdsManager.AdPosId.reduce_chest_time);
        Host.Run(4.5f);
        Assert.True(Layers.IsPopupActive(Layers.Popup.PendingTransaction));

        // The clock now stands at 5.5 seconds, past the limit of five that the 4.5 seconds before
        // stayed under.
        Host.Run(1);
        Assert.False(Layers.IsPopupActive(Layers.Popup.PendingTransaction));
        var message = Layers.GetPopup(Layers.Popup.GenericMessage)!.Require<GenericMessagePopup>();
        Assert.Contains(TextsOf(message), text => text.StartsWith(Strings.Get(Str.ERROR_PLAYING_AD)) && text.EndsWith("1023"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheCyberEyeIsListedOnlyWithoutInstantActions(bool instant, bool listed)
    {
        var popup = Open<BoostersPopup>(Layers.Popup.MM_Boosters, BoostersPopup.Path);
        popup.Init(instant, showTutorialHand: false);
        Assert.Equal(listed, popup.Listed.Any(booster => Boosters.IsCyberEyeBooster(booster.m_type)));
        // Without this check an empty list would pass the case in which the Cyber Eye must be
        // missing.
        Assert.Contains(popup.Listed, booster => Boosters.IsDefaultBooster(booster.m_type));
    }

    [Fact]
    public void TheIntroductionsBoosterTakesATapOnItsEquipButtonBelowTheCardWithTheHandOnIt()
    {
        PlayerProfile.Instance.AddBooster(DesignConfig.REWARDED_BOOSTERS_TYPE, DesignConfig.AMOUNT_OF_REWARDED_BOOSTERS);
        var popup = Open<BoostersPopup>(Layers.Popup.MM_Boosters, BoostersPopup.Path);
        popup.Init(false, showTutorialHand: true);
        Host.Step();
        var cards = popup.Node.GetAllInChildren<BoosterCard>().ToList();
        // Compares two rows of booleans card by card, so the hand must show on the rewarded
        // booster and be hidden on the others.
        Assert.Equal(cards.Select(card => card.GetBoosterType() == DesignConfig.REWARDED_BOOSTERS_TYPE),
            cards.Select(card => card.Node.FindDeep("EquipHand")!.IsShown));

        var rewarded = cards.Single(card => card.GetBoosterType() == DesignConfig.REWARDED_BOOSTERS_TYPE);
        Rect face = rewarded.Widget.ScreenRect, plate = ((Widget)rewarded.Node.FindDeep("EquipHand")!.Parent!).ScreenRect;
        Assert.True(plate.Y < face.Y - 4, "the equip button hangs below the card");
        // Y grows upwards, so halfway between the two lower edges lies under the card yet on the
        // button: with edges at 100 and 120 the tap lands at 110. It therefore proves that the
        // button takes input outside its card's rectangle.
        InputFeed.Move(new Vector2(plate.Center.X, (plate.Y + face.Y) / 2));
        InputFeed.Press();
        Host.Step(2);
        InputFeed.Release();
        Host.Step(2);
        Assert.True(Layers.IsPopupActive(Layers.Popup.MM_ShopBuy));
    }
}
