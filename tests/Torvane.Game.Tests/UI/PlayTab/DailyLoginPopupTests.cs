/*
 * Checks the daily login popup and the day rewards behind it against the shared player profile.
 * OpenLogin opens the popup on its layer and runs Init; the tests then read its labels, its
 * laid-out rectangles, or the transaction that a claim leaves in the profile. Which day is today
 * follows from the profile's count of daily rewards, so a test that needs a later day calls
 * IncDailyRewards before it opens the popup. The last two tests check DailyLoginDay alone, without
 * a popup.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.PlayTab;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Tests;

public sealed class DailyLoginPopupTests : PopupTest
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    DailyLoginPopup OpenLogin()
    {
        var popup = Open<DailyLoginPopup>(Layers.Popup.MM_DailyLogin, DailyLoginPopup.Path);
        popup.Init();
        return popup;
    }

    [Fact]
    public void TheFirstVisitMarksTodayAndNumbersTheOtherDays()
    {
        var texts = TextsOf(OpenLogin()).ToList();

        Assert.Contains(Strings.Get(Str.DAILY_TODAY), texts);
        // Range takes a start and a count, so this covers days 2 to 7. Day 1 is today and carries
        // the today text in place of its number.
        Assert.All(Enumerable.Range(2, 6), day => Assert.Contains(Strings.Format(Str.DAILY_DAY, day), texts));
        Assert.DoesNotContain(Strings.Format(Str.DAILY_DAY, 1), texts);
    }

    /// <summary>Today's label rises over the other days' but stays inside today's frame, whole and at the least size.</summary>
    [Theory]
    [InlineData(972, Language.EN, 0)]
    [InlineData(972, Language.FR, 3)]
    [InlineData(972, Language.RU, 6)]
    [InlineData(1620, Language.FR, 3)]
    [InlineData(1620, Language.CN, 5)]
    public void TodaysLabelStandsInsideItsFrame(int width, Language language, int today)
    {
        // The language goes in before Strings.Init, and both before the popup opens, so the labels
        // drawn and the text looked for below are in the same language.
        Save.Instance.SetGameLanguage(language);
        Strings.Init();
        Screen.Fit(width, 2160);
        // Each call moves today on by one card: with today at 3, the label is looked for under
        // "Day4".
        for (int i = 0; i < today; i++)
            Profile.IncDailyRewards();
        var popup = OpenLogin();
        Host.Step(2);

        var day = (Widget)popup.Node.FindDeep("Day" + (today + 1))!;
        var label = day.GetAllInChildren<Label>().First(label => label.PlainText == Strings.Get(Str.DAILY_TODAY));
        // Takes the first shown child with an image, in child order, as the frame. Another image
        // placed ahead of it in the card would be measured instead.
        var frame = day.Children.OfType<Widget>().First(child => child.IsShown && child.Get<Image>() is not null).ScreenRect;
        var box = label.Widget.ScreenRect;
        Assert.True(box.X >= frame.X && box.XMax <= frame.XMax && box.Y >= frame.Y && box.YMax <= frame.YMax,
            $"\"{label.PlainText}\" at {box} leaves its frame at {frame}");
        // Any day but today serves for comparison: Day1, or Day2 when Day1 is today. Each label is
        // measured within its own card, so where the cards stand in the popup does not matter.
        var other = (Widget)popup.Node.FindDeep("Day" + (today == 0 ? 2 : 1))!;
        Assert.True(label.Widget.RectIn(day).YMax > other.GetInChildren<Label>()!.Widget.RectIn(other).YMax);
        Assert.True(label.ShownSize >= 31.9f, $"\"{label.PlainText}\" is drawn at {label.ShownSize}");
    }

    [Fact]
    public void TheSecondWeekCountsOnFromEight()
    {
        // A whole week of rewards makes day 8 today, which leaves 9 to 14 as the numbered days.
        for (int i = 0; i < DailyLogin.DAYS_PER_WEEK; i++)
            Profile.IncDailyRewards();
        var texts = TextsOf(OpenLogin()).ToList();

        Assert.Contains(Strings.Format(Str.DAILY_DAY, 14), texts);
        Assert.DoesNotContain(Strings.Format(Str.DAILY_DAY, 7), texts);
    }

    [Fact]
    public void AClaimBooksTheRewardShownClaimsOnceAndCloses()
    {
        // Read before the claim, so that the expected reward does not depend on what the claim
        // changes in the profile.
        var today = DailyLoginDay.Of(DailyLogin.Instance.GetCurrentDay());
        OpenLogin().ClaimButton();

        var transaction = Assert.IsType<PendingTransaction>(Profile.PopOfflineTransaction());
        // Single fails on an empty list as well as on a second reward, so a claim booked twice
        // within the transaction is caught here.
        var reward = Assert.Single(transaction.rewards);
        Assert.Equal(PendingTransactionType.DailyLogin, transaction.type);
        Assert.Equal((today.Kind, today.ToPendingReward().intKey), (reward.type, reward.intKey));
        Assert.Equal(0, Profile.GetDailyRewardsPreviousIdx());
        Assert.False(DailyLogin.Instance.NeedsToBeClaimed());
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_DailyLogin));
    }

    /// <summary>
    /// The week's rifle, once the player owns it, is blueprints for that rifle: the card shows where its next level stands
    /// with the cards in, and the claim books those cards.
    /// </summary>
    [Fact]
    public void AnOwnedRifleDayShowsTheBlueprintsItAddsToThatRifle()
    {
        // One reward short of a week makes the seventh day today; the assertion below confirms
        // that it is the weapon day before the rest relies on it.
        for (int i = 0; i < DailyLogin.DAYS_PER_WEEK - 1; i++)
            Profile.IncDailyRewards();
        var today = DailyLoginDay.Of(DailyLogin.Instance.GetCurrentDay());
        Assert.Equal(DailyLogin.RewardType.Weapon, today.Reward.type);
        var caliber = Armory.Instance.GetCaliberTypeByWeaponId(today.Key);
        Profile.AddNewWeaponInInventory(caliber, today.Key, BuiltWeaponCode + 1);
        var owned = Profile.GetWeaponDataFromInventory(caliber, today.Key)!;

        var popup = OpenLogin();
        Host.Step();
        var card = popup.Node.FindDeep("Day 7")!;
        // The owned level is the index into the duplicates table, which gives the cards needed for
        // the next level.
        int needed = Armory.Instance.GetWeapon(caliber, today.Key).levelup_info.weapon_duplicates[owned.level];
        // The popup is open but nothing is claimed yet, so today's cards are added to the count by
        // hand. Hidden labels are left out, so the right text on an unseen label does not pass.
        Assert.Contains(Formatting.GetProgressText(owned.count + today.Reward.valueInt, needed, spaced: true),
            card.GetAllInChildren<Label>().Where(label => label.Node.IsShown).Select(label => label.PlainText));
        // Built afresh, because the day held in today was read before the rifle joined the
        // inventory.
        Assert.True(DailyLoginDay.Of(DailyLogin.Instance.GetCurrentDay()).Owned is not null);

        popup.ClaimButton();
        var reward = Assert.Single(Profile.PopOfflineTransaction()!.rewards);
        Assert.Equal((RewardCardType.Weapon, today.Key, today.Reward.valueInt), (reward.type, reward.strKey, reward.intKey));
    }

    [Fact]
    public void APartDrawsTheSameAttributeForTheSameDayOfTheSameWeek()
    {
        var draws = Enumerable.Range(0, 7).Select(day => DailyLoginDay.PartAttribute(day, 2)).ToList();
        // The second run is lazy and draws again while it is compared with the stored list, so a
        // draw that varied between calls would fail.
        Assert.Equal(draws, Enumerable.Range(0, 7).Select(day => DailyLoginDay.PartAttribute(day, 2)));
        Assert.All(draws, attribute => Assert.Contains(attribute, Profile.GetUnlockedAttributes()));
    }

    [Fact]
    public void ACoinDayPaysItsPercentOfTheCurrentFee()
    {
        var coins = Enumerable.Range(0, 7).Select(DailyLoginDay.Of)
            .First(day => day.Reward.type == DailyLogin.RewardType.SoftCurrency);
        // Arena indices start at zero, so the newest of the unlocked arenas is the count less one.
        Assert.Equal(CoinRewards.OfEntryFee(Profile.GetUnlockedArenas() - 1, coins.Reward.valueInt), coins.Amount);
    }
}
