/*
 * Checks the lottery wheel from its served reward documents to the prize queued in the profile.
 * The documents go into the server configuration before a wheel is created, since its slots are
 * filled from them. WheelSpin works out where the wheel stops, LotteryWheelManager turns a slice
 * into pending rewards, and StartSpinning books them as an offline transaction while the animation
 * only shows the outcome. The configuration, the manager and the profile are shared singletons, so
 * a test sets the state that it relies on.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.PlayTab;
using static Torvane.Economy.PlayerProfile;
using WheelReward = Torvane.Economy.LotteryWheelManager.RewardData;

namespace Torvane.Tests;

public sealed class LotteryWheelTests : PopupTest
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    static string Document(string name) => Assets.ReadText($"services/config/lotteryWheel{name}Reward.json") ?? "";

    /// <summary>The normal wheel of the served documents, with its milestone track, on the canvas.</summary>
    LotteryWheel NormalWheel()
    {
        QYGameServerConfig.GetInstance().LotteryWheelRewardInfo = Document("Normal");
        QYGameServerConfig.GetInstance().LotteryWheelMilestonesRewardInfo = Document("Milestones");
        // The track is created first because the wheel takes it as an argument, though it is
        // spawned after the wheel.
        var track = Milestone.Create(out var milestones);
        LotteryWheel.Create(out var wheel, milestones).Spawn(Root);
        track.Spawn(Root);
        Host.Step();
        return wheel;
    }

    /// <summary>
    /// The starts cover a wheel at rest, one part-way round and one just short of a full turn,
    /// where an error in wrapping would show.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(3, 100f)]
    [InlineData(7, 359.5f)]
    public void EverySpinEndsWithTheWonSliceUnderThePointer(int slice, float start)
    {
        foreach (int seconds in new[] { 6, 8 })
        {
            // FinalAngle gives the turn to add to the start, not the absolute angle at rest.
            float end = start + WheelSpin.FinalAngle(start, seconds, slice);
            // The remainder keeps the sign of its left side in C#, so 360 is added and the
            // remainder taken again: -90 becomes 270.
            float turned = ((end + WheelSpin.SliceRotation(slice)) % 360 + 360) % 360;
            // An angle a hair below zero wraps to nearly 360, so both ends of the circle count as
            // being under the pointer.
            Assert.True(turned < 0.01f || turned > 359.99f, $"slice {slice} rests at {turned}° after {seconds} s");
        }
    }

    [Fact]
    public void AGenericWeaponSliceCanGiveEveryBlueprintOfItsRarityTheLastIncluded()
    {
        // Weapons that want no more cards are left out, so that a draw is not paid as surplus
        // currency instead of a blueprint.
        var blueprints = WeaponDrops.OfRarity(Armory.RarityType.Rare).Where(weapon => WeaponDrops.CardsWanted(weapon.Id) > 0)
            .Take(3).Select(weapon => (weapon.Caliber, weapon.Id)).ToList();
        // With a single blueprint the draw would have no choice, and a last entry that is never
        // drawn would go unnoticed.
        Assert.True(blueprints.Count >= 2);
        // Replaces the manager's own pool, so the expected set is exactly these blueprints.
        LotteryWheelManager.Instance.m_weaponBlueprints = new() { [Armory.RarityType.Rare] = blueprints };

        var slice = new WheelReward(LotteryWheelManager.RewardType.Weapon, 1, 1, 1);
        // With three blueprints drawn evenly, the chance that 200 draws miss one of them is about
        // 3 × (2/3)^200, which is practically nil, so the random draw doesn't make the test
        // unsteady.
        var drawn = Enumerable.Range(0, 200)
            .Select(_ => LotteryWheelManager.Instance.GetPendingRewards(slice)[0].strKey).ToHashSet();

        Assert.Equal(blueprints.Select(weapon => weapon.Id).ToHashSet(), drawn);
    }

    [Fact]
    public void WeaponCardsBeyondTheLastLevelArePaidAsTheRaritysSurplusCurrency()
    {
        // Needs a weapon that can still take cards, as the split between cards and surplus is what
        // is tested.
        var weapon = WeaponDrops.OfRarity(Armory.RarityType.Rare).First(weapon => WeaponDrops.CardsWanted(weapon.Id) > 2);
        int wanted = WeaponDrops.CardsWanted(weapon.Id);
        // Three cards more than the weapon can take: if it wants 10, the slice gives 13, paid as
        // 10 cards and then 3 times the rarity's surplus rate.
        var slice = new WheelReward(LotteryWheelManager.RewardType.Weapon, 1, wanted + 3, 1, weapon.Id);
        int rate = Gacha.Instance.GetExcedentAmount(Armory.RarityType.Rare);

        var rewards = LotteryWheelManager.Instance.GetPendingRewards(slice);

        Assert.Equal((weapon.Id, wanted, RewardCardType.Weapon), (rewards[0].strKey, rewards[0].intKey, rewards[0].type));
        Assert.Equal(3 * rate, rewards[1].intKey);
        Assert.Equal(2, rewards.Count);
    }

    /// <summary>
    /// A parts slice pays a part whose attribute is drawn only then: it shows a gear, as the won part's card does, where a
    /// weapon card told of a rifle's blueprints.
    /// </summary>
    [Fact]
    public void APartsSliceShowsAGearAndPaysAPartOfItsRarity()
    {
        var wheel = NormalWheel();
        Host.Step();

        var parts = wheel.Slots.Where(slot => slot!.RewardType == LotteryWheel.RewardType.Part).ToList();
        Assert.NotEmpty(parts);
        var gear = Icons.Parts.Get(Icons.AnyPart);
        Assert.NotNull(gear);
        foreach (var slot in parts)
        {
            Assert.Same(gear, slot!.GetImage());
            // Uses the slot's rarity but a fixed count of 2, so the expected count doesn't depend
            // on the served document.
            var paid = LotteryWheelManager.Instance.GetPendingRewards(
                new WheelReward(LotteryWheelManager.RewardType.Part, slot.RewardId, 2, 1));
            // The part's attribute, rarity and count travel packed in one integer. The attribute
            // is random, so it is only checked to be one that the player has unlocked.
            var (attribute, rarity, count) = ShopInterface.UncompressPartIntData(paid.Single().intKey);
            Assert.Equal(((Armory.RarityType)slot.RewardId, 2), (rarity, count));
            Assert.Contains(attribute, Profile.GetUnlockedAttributes());
        }
        Assert.All(wheel.Slots.Where(slot => slot!.RewardType == LotteryWheel.RewardType.Weapon && slot.RewardStringId is null),
            slot => Assert.Same(Sprites.Get(Icons.Blueprint), slot!.GetImage()));
    }

    /// <summary>
    /// A tap on a slice explains what it pays: a weapon slice that names no rifle pays a blueprint of its rarity, and is
    /// explained as one, with the blueprint that its slice shows; a parts slice as parts, with their gear.
    /// </summary>
    [Theory]
    [InlineData(LotteryWheel.RewardType.Weapon, Str.WEAPON_BLUEPRINT, Str.RANDOM_BLUEPRINT_DESCRIPTION, Icons.Blueprint)]
    [InlineData(LotteryWheel.RewardType.Part, Str.CARDS, Str.CARDS_DESCRIPTION, null)]
    public void ATappedSliceIsExplainedAsWhatItPays(LotteryWheel.RewardType type, Str title, Str description, string? icon)
    {
        // The wheel is reached from home, over which its slices' popups open.
        Scenes.Load(SceneNames.MainMenu);
        Assert.True(Host.RunUntil(() => UI.MainMenu.MainMenu.Instance is not null, 20));
        // Clears what home opened by itself, so the popup found later is the one that the tap
        // opened.
        Layers.DestroyAllPopups();
        LotteryWheelSlot.Create(out var slot, 600).Spawn(Root);
        slot.Fill(type, (int)Armory.RarityType.Epic, 3, weaponId: null);
        Host.Step();
        slot.Info();
        Host.Step();

        var popup = Layers.GetPopup(Layers.Popup.MM_CardInfo)!.Require<UI.Tabs.PartsInfoPopup>();
        // Hidden labels are left out, since a text that is present but not shown explains nothing
        // to the player.
        var texts = popup.Node.GetAllInChildren<Label>().Where(label => label.Widget.IsShown).Select(label => label.PlainText);
        Assert.Contains(Strings.Get(title), texts);
        Assert.Contains(Strings.Get(description), texts);
        // A null icon stands for the parts' gear, which comes from the parts' own icon set and not
        // from a sprite name.
        var picture = icon is null ? Icons.Parts.Get(Icons.AnyPart) : Sprites.Get(icon);
        Assert.Same(picture, slot.GetImage());
        Assert.Contains(picture, popup.Node.GetAllInChildren<Image>().Where(image => image.Node.IsShown)
            .Select(image => image.Sprite));
    }

    [Fact]
    public void ASpinBooksItsPrizeAsItStartsAndOnlyOnce()
    {
        var wheel = NormalWheel();
        bool ended = false;

        wheel.StartSpinning(() => ended = true, skipAnimation: false, isHighLottery: false);

        // Read before a single frame has run, which proves that the prize is booked at the start
        // and not when the wheel stops.
        Assert.Equal(PendingTransactionType.LotteryWheel, Profile.GetTopOfflineTransactionType());
        // Longer than the 6 and 8 second spins checked above, so the callback and the return to
        // the default position are due by now.
        Host.Run(12);
        Assert.True(ended);
        Assert.Equal(LotteryWheel.WheelState.WheelDefaultPosition, wheel.State);
        Profile.PopOfflineTransaction();
        // With the first transaction popped, a second booking at the end of the spin would still
        // be in the queue.
        Assert.False(Profile.HasOfflineTransactions());
        Assert.False(wheel.Slots[wheel.WonSlice]!.IsLightOn);
    }

    [Fact]
    public void ASkippedSpinRestsWhereAWholeOneWouldAndKeepsTheHighWheelsKind()
    {
        QYGameServerConfig.GetInstance().LotteryWheelRewardInfo = Document("High");
        var track = Milestone.Create(out var milestones);
        LotteryWheel.Create(out var wheel, milestones).Spawn(Root);
        track.Spawn(Root);
        Host.Step();

        wheel.StartSpinning(() => { }, skipAnimation: true, isHighLottery: true);

        // No frame is run after the start: a skipped spin must be back in its default state when
        // StartSpinning returns.
        Assert.Equal(LotteryWheel.WheelState.WheelDefaultPosition, wheel.State);
        Assert.Equal(PendingTransactionType.HighLotteryWheel, Profile.GetTopOfflineTransactionType());
    }

    /// <summary>
    /// The high wheel's price is paid in the same keep as the prize it books: a game ended between paying and spinning lost
    /// the tokens and never had the prize. A wheel still turning takes nothing for a second spin.
    /// </summary>
    [Fact]
    public void APaidSpinPaysInTheSameKeepAsItsPrizeAndATurningWheelTakesNothing()
    {
        QYGameServerConfig.GetInstance().LotteryWheelRewardInfo = Document("High");
        var track = Milestone.Create(out var milestones);
        LotteryWheel.Create(out var wheel, milestones).Spawn(Root);
        track.Spawn(Root);
        Host.Step();
        // Adds the difference to bring the balance to 50, so that a price of 20 leaves 30.
        Profile.AddHardCurrencyFree(50 - Profile.GetHardCurrency());
        // Writes out the setup, so that the later save can only find changes made by the spin.
        Profile.SaveJson();

        wheel.StartSpinning(() => { }, skipAnimation: false, isHighLottery: true, price: 20);

        Assert.Equal(30, Profile.GetHardCurrency());
        Assert.Equal(PendingTransactionType.HighLotteryWheel, Profile.GetTopOfflineTransactionType());
        // SaveJson returns false when nothing is left to write, so the price and the prize were
        // both saved within StartSpinning.
        Assert.False(Profile.SaveJson(), "the price or the prize was left for a later save");

        wheel.StartSpinning(() => { }, skipAnimation: false, isHighLottery: true, price: 20);

        // A second charge would have left 10.
        Assert.Equal(30, Profile.GetHardCurrency());
    }
}
