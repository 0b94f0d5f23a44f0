/*
 * Runs the main menu's periodic checks by hand on a MainMenu that is never put into a scene. The
 * tests queue chests or add trophies in the profile, call RunRewardScheduler or
 * CheckUnlockedArenas, and read the popup slots and the profile. Both checks hold back while a
 * popup is open, so the tests destroy popups between calls to let the next step happen.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;

namespace Torvane.Tests;

/// <summary>The main menu's reward scheduler, its chest opening and its arena check, without the menu's scene.</summary>
public sealed class MenuRootTests : PopupTest
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    readonly MainMenu m_menu = new();

    public MenuRootTests() => Strings.Init();

    static void QueueChest() => Profile.AddPendingGacha(new PlayerProfile.PendingGacha { chestType = Gacha.ChestType.Rare });

    /// <summary>
    /// The first call finds another popup open and does nothing. The second opens one chest, the
    /// third is held back by that chest's own popup, and the last takes the remaining chest from
    /// the queue.
    /// </summary>
    [Fact]
    public void PendingChestsOpenOneAtATimeAndOnlyWhileNoPopupIsOpen()
    {
        QueueChest();
        QueueChest();
        Layers.CreatePopup(Layers.Popup.MM_ChestChances, UI.PlayTab.ChestChancesPopup.Path);
        m_menu.RunRewardScheduler();
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_Gacha));

        Layers.DestroyPopup(Layers.Popup.MM_ChestChances);
        m_menu.RunRewardScheduler();
        Assert.True(Layers.IsPopupActive(Layers.Popup.MM_Gacha));
        m_menu.RunRewardScheduler();
        Assert.True(Profile.HasPendingGachas());

        Layers.DestroyPopup(Layers.Popup.MM_Gacha);
        m_menu.RunRewardScheduler();
        Assert.False(Profile.HasPendingGachas());
    }

    /// <summary>A chest from a slot may offer its double; one that another feature queued never does.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChestIsGrantedBeforeItIsShownAndOnlyASlotsChestOffersTheDouble(bool queued)
    {
        Profile.SetUnlockedArenas(2);
        // The counter is static and would carry over from earlier tests, so it is set to zero.
        GachaPopup.s_mysteryRewardsCounter = 0;
        long coins = Profile.GetSoftCurrency();
        if (queued)
        {
            QueueChest();
            m_menu.RunRewardScheduler();
        }
        else
        {
            Profile.AddChestOverFreeSlot(Gacha.ChestType.Rare, 0, 1);
            MainMenu.OpenChest(Gacha.ChestType.Rare, 0, 0, -1);
        }

        var popup = Layers.GetPopup(Layers.Popup.MM_Gacha)!.Get<GachaPopup>()!;
        int shown = popup.Elements.Where(element => element.card is CurrencyCard { } card
            && card.GetCurrencyType() == CurrencyCard.CurrencyType.Soft).Sum(element => element.count);
        // The popup has only just opened and nothing was claimed, yet the profile must already
        // hold at least the coins on its cards.
        Assert.InRange(Profile.GetSoftCurrency() - coins, shown, int.MaxValue);
        Assert.Equal(!queued, popup.Node.FindDeep("ClaimOnce")!.Active);
    }

    /// <summary>
    /// The trophies meet the requirement of arena index 2, so the count of unlocked arenas goes
    /// from 1 to 3 in a single check. Only the name at index 2 is announced, not the one passed on
    /// the way.
    /// </summary>
    [Fact]
    public void TrophiesThatReachTwoArenasUnlockBothAndAnnounceTheHigher()
    {
        Profile.SetUnlockedArenas(1);
        Profile.AddTrophiesNoCheck(0, Armory.Instance.GetArenaInfo(2)!.trophy_requirement);

        // With a chest popup open the check must leave the count alone, or the announcement would
        // be lost.
        Layers.CreatePopup(Layers.Popup.MM_Gacha, GachaPopup.Path);
        m_menu.CheckUnlockedArenas();
        Assert.Equal(1, Profile.GetUnlockedArenas());

        Layers.DestroyPopup(Layers.Popup.MM_Gacha);
        m_menu.CheckUnlockedArenas();
        Assert.Equal(3, Profile.GetUnlockedArenas());
        var announcement = Layers.GetPopup(Layers.Popup.MM_NewArena)!.Get<NewArenaPopup>()!;
        Assert.Contains(Strings.Get(Str.ARENA_01 + 2), TextsOf(announcement));

        Layers.DestroyPopup(Layers.Popup.MM_NewArena);
        // The count is already up to date, so a repeated check announces nothing.
        m_menu.CheckUnlockedArenas();
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_NewArena));
    }
}
