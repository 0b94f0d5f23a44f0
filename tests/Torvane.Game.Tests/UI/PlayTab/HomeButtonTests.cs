/*
 * Checks the home screen's buttons: the lottery wheel, the play button, the free chest and the
 * piggy bank. Each test spawns its button under the popup root, changes the profile, the pointer
 * or a manager's flag, and steps the host so that the button catches up before its text, scale or
 * state is read.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;
using Torvane.UI.PlayTab;

namespace Torvane.Tests;

public sealed class HomeButtonTests : PopupTest
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    [Fact]
    public void TheWheelCountsTheSpinsLeftThenTheTimeToTheNextDay()
    {
        // The cap of five set here is the second number in the "2/5" expected below: three of the
        // five spins are used, so two are left.
        CorvaleManager.corvaleGameConfig = new() { AdsSettings = new() { Lottery_capping = 5 } };
        var button = LotteryWheelButton.Create(null);
        button.Widget.Spawn(Root);
        Host.Step();
        Profile.ResetLotteryDelayed();
        for (int i = 0; i < 3; i++)
            Profile.IncLotteryWheelAdsCount();
        Host.Step();
        Assert.Contains(Strings.Format(Str.SPIN_VALUE, "2/5"), TextsOf(button));

        Profile.IncLotteryWheelAdsCount();
        Profile.IncLotteryWheelAdsCount();
        Host.Step();
        // A day has 86400 seconds, so at 82800 seconds into the day the countdown stands at 3600,
        // one hour.
        string countdown = Formatting.GetDisplayTime(86400 - Profile.GetCurrentDayLength());
        Assert.Contains(Strings.Format(Str.NEXT_GIFT_IN, countdown), TextsOf(button));
    }

    [Fact]
    public void HoldingThePlayButtonSwellsItToItsTargetAndLettingGoBringsItBack()
    {
        PlayButton.Create(out var button, null).Spawn(Root);
        button.OnPointerDown();
        Host.Run(0.1f);
        // The wide tolerance allows for a swell still settling after a tenth of a second; the
        // tight one below holds once it has come to rest.
        Assert.Equal(1.1f, button.CurrentScale, 0.02f);
        Host.Run(0.5f);
        Assert.Equal(1.1f, button.CurrentScale, 0.001f);

        button.OnPointerUp();
        Host.Run(0.2f);
        Assert.Equal(1f, button.CurrentScale);
    }

    [Fact]
    public void TheHomeScreensPlayButtonSwellsItsFrameWhileThePointerHoldsIt()
    {
        int presses = 0;
        var button = Kit.Button(Str.BUTTON_PLAY, ButtonStyle.Primary.Large, () => presses++);
        var frame = PlayButton.Framed(button, out _).Sized(620, 216).At(Anchor.Center).Spawn(Root);
        Host.Step();

        InputFeed.Move(Screen.Center);
        InputFeed.Press();
        Host.Run(0.3f);
        // Only the frame is scaled. The button inside keeps its own scale of 1, so the two do not
        // multiply.
        Assert.Equal((1.1f, 1f), (frame.LocalScale.X, button.LocalScale.X));

        InputFeed.Release();
        Host.Run(0.3f);
        Assert.Equal((1f, 1), (frame.LocalScale.X, presses));
    }

    [Fact]
    public void TheFreeChestIsComingSoonUntilItsFeatureUnlocksAndSaysSoWhenPressed()
    {
        FreeChestButton.Create(out var button).Spawn(Root);
        Host.Step(2);
        Assert.Equal(FreeChestButton.State.Disabled, button.CurrentState);
        // A press while locked leaves the state as it is and only brings up the hint checked
        // below.
        button.CallButton();
        Assert.Equal(FreeChestButton.State.Disabled, button.CurrentState);
        Assert.Contains(Strings.Get(Str.COMING_SOON), TextsOf(button));
        Assert.Equal(Strings.Get(Str.FREE_CHEST_LOCKED_HINT), Scenes.FindFirst<Hint>()?.Node.GetInChildren<Label>()?.Text);
    }

    [Fact]
    public void ThePiggyBanksCoinsSetOffInTurnAndVanishIntoThePig()
    {
        var button = PiggyBankButton.Create(null);
        button.Widget.Spawn(Root);
        Host.Step();
        // This flag starts the coins' flight, and the button clears it once the run is over.
        PiggyBank.Instance.m_shouldPlayAnimation = true;
        var coins = Enumerable.Range(0, 3).Select(i => (Widget)button.Node.FindDeep("Coin" + i)!).ToArray();

        // The readings fall at 0.4, 0.65 and 1.25 seconds in all: one coin out, then all three,
        // then none.
        Host.Run(0.4f);
        Assert.Equal([true, false, false], coins.Select(coin => coin.Active));
        Host.Run(0.25f);
        Assert.Equal([true, true, true], coins.Select(coin => coin.Active));
        Host.Run(0.6f);
        Assert.Equal([false, false, false], coins.Select(coin => coin.Active));
        Assert.False(PiggyBank.Instance.m_shouldPlayAnimation);
    }
}
