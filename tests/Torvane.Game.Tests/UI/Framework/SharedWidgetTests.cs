/*
 * Exercises the widgets that several screens share: badges, guide mask, typed text, icon lines,
 * cards, energy bar, milestone track and score row. Most tests spawn a widget on the base class's
 * root, let the host run for a measured time and then read labels, images, scales or screen
 * rectangles. Tests of boosters, weapons and loadout tiles also read the player's profile or the
 * armory. The running times are tied to the animations, so a change of an animation's length can
 * break a test here.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

public sealed class SharedWidgetTests : PopupTest
{
    [Fact]
    public void BadgesTakeTurnsFromTheSecondHighestAndSnapBackWhenHidden()
    {
        Root.Add<NotificationUIManager>();
        // The badges are created out of height order, so the test tells turns by height from turns
        // by creation. By height the indices run 0, 2, 1, and starting at the second highest gives
        // 2, 1, 0 and then 2 again.
        float[] heights = [300, 100, 200];
        var badges = heights.Select(y => UI.Notification.Create(out _).At(Anchor.Center, y: y).Spawn(Root)).ToList();
        badges.ForEach(badge => badge.Active = true);

        List<int> order = [];
        // This short lead shifts the later samples, taken every two seconds, into the part of the
        // beat where a badge is swollen. A sample between beats would find none and record -1.
        Host.Run(0.2f);
        for (int beat = 0; beat < 4; beat++)
        {
            Host.Run(2);
            order.Add(badges.FindIndex(badge => badge.LocalScale.Y > 1));
        }
        Assert.Equal([2, 1, 0, 2], order);

        // This badge was the last one seen swollen, so it is hidden in the middle of its movement
        // and has to return to its own height and scale.
        badges[2].Active = false;
        Assert.Equal((200f, Vector3.One), (badges[2].AnchoredPosition.Y, badges[2].LocalScale));
    }

    [Fact]
    public void TheGuideMaskLetsOnlyItsTargetBePressed()
    {
        var target = Kit.Button("", ButtonStyle.Primary, null).At(Anchor.Bottom, 100, 200).Spawn(Root);
        GuideMask.Create(out var mask).Spawn(Root);
        mask.MaskShow(target);

        // The hit test at the target's centre passes through the mask, while the middle of the
        // screen, away from the target, is caught by the mask.
        Assert.Same(target, Canvas.WidgetAt(target.ScreenRect.Center));
        Assert.Same(mask.Widget, Canvas.WidgetAt(Screen.Center));
    }

    [Fact]
    public void TypedTextShowsTagsWholeAndKeepsTheRestUnseen()
    {
        const string Text = "A<color=red>bc</color>d";
        Kit.Label(out var label, Text).With(new LetterByLetterText(charsPerSecond: 1)).Spawn(Root);
        Host.Run(1.5f);
        // After 1.5 seconds at one character per second, A is fully shown and b is half faded in,
        // so its alpha is close to 7F or 80. The rest stays in the text with zero alpha, which
        // keeps the line's layout steady, and the tags take up no typing time.
        Assert.Matches("^A<color=red><alpha=#[78].>b<alpha=#00>cd$", label.Text);

        label.Node.Active = false;
        Assert.Equal(Text, label.Text);
    }

    [Fact]
    public void IconsStandWhereTheirMarkersAreAndAShorterTextLeavesNothingBehind()
    {
        TextWithIcon.Create(out var line, TextStyle.Body, "kit/lock", "kit/clock").Spawn(Root);
        // Hidden pieces are left out, so pieces kept from a longer text do not count. The query
        // runs anew at each call.
        IEnumerable<string> Pieces() =>
            line.Node.Children.Where(piece => piece.Active).Select(piece => piece.Get<Label>()?.Text ?? piece.Name);

        // The number after %i picks the icon by its place in the list given to Create, so %i1 is
        // the clock. Blanks beside an icon become pieces of their own.
        line.SetText("Total cost: %i1 100");
        Assert.Equal(["Total cost:", "Space", "clock", "Space", "100"], Pieces());
        line.SetText("%i0Free");
        Assert.Equal(["lock", "Free"], Pieces());
    }

    [Fact]
    public void AStoppedCardAnimationLeavesItsCardAtRest()
    {
        var card = new Widget().Sized(CardSize.Medium).Containing(CardAnimation.Create(out var animation)).Spawn(Root);
        // The second round shows that a stopped animation can start again and still come to rest.
        for (int round = 0; round < 2; round++)
        {
            animation.Show();
            // Hiding only once the card has visibly grown makes sure there is a scale to undo.
            Host.RunUntil(() => card.LocalScale.X > 1.02f);
            animation.Hide();
            Host.Run(1);
            Assert.Equal(Vector3.One, card.LocalScale);
        }
    }

    [Fact]
    public void TheEnergyBarDrainsOnePointAndReturnsEvenWhenInterrupted()
    {
        var widget = EnergyBar.Create(out var bar).At(Anchor.Left, 100).Spawn(Root);
        var home = widget.ScreenRect;
        int finished = 0, max = EnergyBar.GetMaxEnergy(RarityType.Rare);

        // The first run is given three seconds, and the shorter ones are cut off by the next
        // SetDamage. The callback must still come once for each run.
        foreach (float seconds in new[] { 3, 0.2f, 0.9f })
        {
            // With two damage, the bar before the animation shows one point lost, and afterwards
            // two, so the animation stands for the latest hit alone.
            bar.SetDamage(2, RarityType.Rare, beforeAnimation: true);
            Assert.Equal([$"{max - 1}"], TextsOf(bar));
            bar.StartAnimation(Root, () => finished++);
            Host.Run(seconds);
            bar.SetDamage(2, RarityType.Rare, beforeAnimation: false);
            Host.Run(1);
            Assert.Equal([$"{max - 2}"], TextsOf(bar));
            Assert.Equal(home, widget.ScreenRect);
        }
        Assert.Equal(3, finished);
    }

    [Fact]
    public void TheEnergyBarsOutlineFollowsItsFillAndItsColoursAreTheScreens()
    {
        var colors = EnergyBarColors.Default with { Empty = Color.Black, Full = Color.White, EmptyBackgroundFill = Color.Red };
        EnergyBar.Create(out var bar, colors).Spawn(Root);
        int max = EnergyBar.GetMaxEnergy(RarityType.Rare);

        bar.SetDamage(1, RarityType.Rare, beforeAnimation: false);
        // Only images that are partly filled are kept, and there must be two with the same amount,
        // the fill and its outline.
        var images = bar.Node.GetAllInChildren<Image>().Where(image => image.FillAmount < 1).ToList();
        float fill = (max - 1f) / max;
        Assert.Equal([fill, fill], images.Select(image => image.FillAmount));
        Assert.Contains(images, image => image.Color == Color.Lerp(Color.Black, Color.White, fill));

        // Damage equal to the maximum empties the bar, which is when the background takes the
        // colour given for an empty one.
        bar.SetDamage(max, RarityType.Rare, beforeAnimation: false);
        Assert.Contains(bar.Node.GetAllInChildren<Image>(), image => image.Color == Color.Red);
    }

    [Fact]
    public void ATrackWaitsBehindPopupsAndARewardIsClaimedOnce()
    {
        Milestone.Create(out var track).Wide(900).Spawn(Root);
        List<int> claimed = [];
        track.Refresh(nrOfSteps: 5, newRewardStep: 1);
        track.AddMilestoneSlot(new(LotteryWheel.RewardType.WildCard, 0, 1, null), claimed.Add, offsetSteps: 3, isClaimed: false);
        var slot = Assert.IsType<MilestoneSlot>(track.Node.GetInChildren<MilestoneSlot>()).Node.Require<Button>();

        // The popup is up before the step is set, so the track has to hold its progress back and
        // the slot must not answer a click.
        GenericMessagePopup.Show("title", "text");
        track.SetMilestoneStep(3, playSound: true);
        Host.Run(2);
        slot.Click();
        Assert.Empty(claimed);

        Layers.DestroyAllPopups();
        Host.Run(1.1f);
        slot.Click();
        // The second click must add nothing, and the callback receives 3, the step at which the
        // slot was placed.
        slot.Click();
        Assert.Equal([3], claimed);
    }

    [Fact]
    public void AWeaponsPowerRunsFromItsFirstLevelToItsLast()
    {
        var weapon = Armory.Instance.GetWeapons(CaliberType.BA_LongRange).Values.First();
        var unowned = MenuUtils.GetWeaponPowerSummary(weapon.caliber, weapon.id, null);
        var maxed = MenuUtils.GetWeaponPowerSummary(weapon.caliber, weapon.id, new() { attr_level = [10, 10, 10, 10] });

        // Without inventory data the summary starts at the first level: the first value of each
        // design row is current and the second is next.
        Assert.Equal(weapon.design_attr.Select(row => (row[0], row[1])),
            unowned.attributes.Select(a => (a.currentDisplayValue, a.nextDisplayValue)));
        // At the last level nothing follows, so the current value is the last of the list and the
        // next one shown is the maximum.
        Assert.All(maxed.attributes, a => Assert.Equal((a.maxValues[^1], a.maxDisplayValue),
            (a.currentValue, a.nextDisplayValue)));
        Assert.InRange(maxed.power, Math.Max(unowned.power, 100), 10_000);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 0)]
    public void ABoosterIsBoughtOnTheSecondTapAndOnlyWithEnoughTokens(int tokensShort, int bought)
    {
        const Boosters.BoosterType Type = Boosters.BoosterType.EagleEye;
        var profile = PlayerProfile.Instance;
        profile.AddHardCurrencyFree(50);
        int tokens = profile.GetHardCurrency();
        // The price is set from the balance: with 0 short it costs exactly all tokens, with 1
        // short it is a single token too dear.
        Boosters.Instance.AddShopBooster("pack", 0, Type, "", quantity: 5, 0, price: tokens + tokensShort, "", 0);
        GenericCard.Create(out BoosterCard card).Spawn(Root);
        card.SetDefinition(Type, BoosterCard.DisplayType.InstantBuy);

        // The first tap only asks for confirmation, so the balance must not move yet.
        card.OnButton();
        Assert.Equal(tokens, profile.GetHardCurrency());
        card.OnButton();
        Assert.Equal((bought, bought > 0 ? 0 : tokens), (profile.GetOwnedBoosterCount(Type), profile.GetHardCurrency()));
        Assert.Equal(bought > 0, Boosters.IsEquippedBooster(Type));
    }

    /// <summary>Until the booster's shop popup is there, a card leads nowhere it cannot go.</summary>
    [Fact]
    public void ABoosterCardWithoutItsShopOffersNoBuyAndEquipsByItself()
    {
        const Boosters.BoosterType Type = Boosters.BoosterType.EagleEye;
        var profile = PlayerProfile.Instance;
        GenericCard.Create(out BoosterCard card).Spawn(Root);
        card.SetDefinition(Type, BoosterCard.DisplayType.Buy);
        Assert.Equal(InfoPopups.Has<BuyBoosterSetDefaultPopup>(), TextsOf(card).Contains(Strings.Get(Str.BUY)));

        profile.AddBooster(Type, 2);
        card.SetDefinition(Type, BoosterCard.DisplayType.Equip);
        card.OnButton();
        Assert.True(InfoPopups.Has<BuyBoosterSetDefaultPopup>() || Boosters.IsEquippedBooster(Type));
    }

    [Fact]
    public void TheProfilesLoadoutTilesAnswerATapOnlyWithAPopupToOpen()
    {
        PlayerLoadoutDisplay.Create(out var display).Spawn(Root);
        display.Init();
        var cards = display.Node.GetAllInChildren<GenericCard>().ToList();

        Assert.NotEmpty(cards.OfType<ICollectibleCard>());
        // A tile may be pressed if it has an explainer, or if it is a weapon and the weapon popup
        // exists; otherwise it must not react.
        Assert.All(cards, card => Assert.Equal(InfoPopups.ExplainerOf(card) is not null
            || (card is WeaponCard && InfoPopups.Has<WeaponInfoFullPopup>()), card.Button.Interactable));
    }

    [Fact]
    public void ARoundsRowMarksItsWinnerOutsideTheScoresWithNoSignBetweenThem()
    {
        ScoreRow.Create(out var row).Wide(900).Spawn(Root);
        row.SetLeftText("21");
        row.SetRightText("18");
        row.SetWinnerColor(Managers.Gameplay.ActorType.Player);
        Host.Step();

        var shown = row.Node.GetAllInChildren<Image>().Where(image => image.Enabled && image.Sprite is not null).ToList();
        Assert.DoesNotContain(shown, image => image.Sprite!.Name.Contains("chevron", StringComparison.Ordinal));
        var mark = Assert.Single(shown, image => image.Sprite!.Name.Contains("check", StringComparison.Ordinal));
        var scores = row.Node.GetAllInChildren<Label>().Select(label => label.Widget.ScreenRect).ToList();
        // The mark has to end left of both scores, with one unit of tolerance for rounding.
        Assert.True(mark.Widget.ScreenRect.XMax <= scores.Min(rect => rect.X) + 1);
    }
}
