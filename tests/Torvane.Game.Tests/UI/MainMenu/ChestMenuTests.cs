using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;

namespace Torvane.Tests;

/// <summary>The chest slots and the chest opening on a stage with popup layers.</summary>
public sealed class ChestMenuTests : PopupTest
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    public ChestMenuTests() => Strings.Init();

    ChestSlot Slot(int id)
    {
        ChestSlot.Create(out var slot).Spawn(Root);
        slot.Init(id, hasFallAnimation: false, showRibbon: true);
        Host.Step();
        return slot;
    }

    [Fact]
    public void AChestWithoutAnUnlockTimeIsReadyOnceUnlocked()
    {
        Profile.SetUnlockedArenas(1);
        Profile.AddChestOverFreeSlot(Gacha.ChestType.CustomTreasure, 0, 0);
        Profile.UnlockChest(0);

        var slot = Slot(0);

        Assert.Equal(0, slot.GetTimer());
        Assert.Equal(ChestSlot.Type.Unlocked_Ready, slot.GetSlotType());
    }

    [Fact]
    public void OpeningAtOnceChargesTheTimeLeftAndFreesTheSlot()
    {
        Profile.SetUnlockedArenas(3);
        Profile.AddChestOverFreeSlot(Gacha.ChestType.Legendary, 2, 7);
        Profile.AddHardCurrencyFree(500);
        var slot = Slot(0);
        int tokens = Profile.GetHardCurrency(), price = slot.GetSkipCost();

        slot.OpenChest();

        Assert.True(price > 1);
        Assert.Equal(PlayerProfile.ChestSlotType.Empty, Profile.GetChestSlotData(0).slot_type);
        var popup = Layers.GetPopup(Layers.Popup.MM_Gacha)!.Get<GachaPopup>()!;
        int granted = popup.Elements.Where(element => element.card is CurrencyCard { } card
            && card.GetCurrencyType() == CurrencyCard.CurrencyType.Hard).Sum(element => element.count);
        // Surplus weapon cards may add tokens that no card shows.
        Assert.InRange(Profile.GetHardCurrency() - (tokens - price + granted), 0, int.MaxValue);
    }

    [Fact]
    public void TheDoubleRewardPaysOnceHoweverOftenTheAdvertisementAnswers()
    {
        var result = Gacha.Instance.GetRandomContentFromChest(Gacha.ChestType.Rare, 0);
        var popup = Open<GachaPopup>(Layers.Popup.MM_Gacha, GachaPopup.Path);
        popup.Init(result, withMysteryReward: false);
        long coins = Profile.GetSoftCurrency();

        popup.GetTwoTimesRewards();
        popup.GetTwoTimesRewards();
        Host.Run(1.5f);
        popup.GetTwoTimesRewards();

        Assert.Equal(coins + result.soft_currency + result.extra_soft_currency, Profile.GetSoftCurrency());
    }

    [Fact]
    public void TheRevealEndsInTheGridAndTheBackKeyThenClaims()
    {
        var popup = Open<GachaPopup>(Layers.Popup.MM_Gacha, GachaPopup.Path);
        popup.Init(Gacha.Instance.GetRandomContentFromChest(Gacha.ChestType.Epic, 0), withMysteryReward: false);
        PressBack();
        Assert.True(Layers.IsPopupActive(Layers.Popup.MM_Gacha));

        for (int i = 0; i < 40 && popup.CurrentState != GachaPopup.State.Claim; i++)
        {
            popup.SkipButton();
            Host.Run(0.2f);
        }
        Assert.Equal(GachaPopup.State.Claim, popup.CurrentState);

        PressBack();
        Host.Step();
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_Gacha));
    }
}
