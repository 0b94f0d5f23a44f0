/*
 * Follows one bought bullet and five owned items through four launches of the same profile.
 * BuyAndChoose buys and equips, Recharge empties the bullet and pays to refill it,
 * KeepsWhatWasPaid checks the stored result, and WearInAMatch takes the last charge into an arena.
 * The token balance passes between launches under the key "tokens", and Owned picks the same ids
 * from the catalogue each time. Select and Slot do the tapping: the first for lists with an Equip
 * button, the second for emoji and texts, which go into slots.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.Tabs;

namespace Torvane.Journeys;

/// <summary>
/// The collectibles screen: a bullet is bought for tokens and equipped, its charges go with the matches it is worn in, and
/// once used up it is recharged for its recharge cost; each price is paid once, also across a restart. A target, an effect,
/// a reticle, an emoji and a text are chosen there, and the match wears and offers them.
/// </summary>
static class CollectiblesJourney
{
    /// <summary>
    /// Must be in the catalogue and have a store offer, and is left out of the items granted at the
    /// start, because the first launch buys it.
    /// </summary>
    const string Bullet = "Bullet_05";

    static PlayerProfile Profile => PlayerProfile.Instance;

    static Collectibles Catalogue => Collectibles.Instance;

    /// <summary>
    /// The launches run in this order, which is not the order of the methods below. WearInAMatch
    /// comes last because it leaves the bullet empty, while KeepsWhatWasPaid expects it full.
    /// </summary>
    [Journey("collectibles")]
    static Story Play() => new Story(BuyAndChoose)
        .Restart(Recharge)
        .Restart(KeepsWhatWasPaid)
        .Restart(WearInAMatch);

    /// <summary>A few owned looks of every kind, none worn yet.</summary>
    static string Owned(Collectibles.Type kind) => kind switch
    {
        Collectibles.Type.Target => Catalogue.GetTargets().Values.Last(item => PerkKind.HasPerk(item)).UniqueId,
        Collectibles.Type.Effect => Catalogue.GetEffects().Values.Last(item => PerkKind.HasPerk(item)).UniqueId,
        Collectibles.Type.Reticle => Catalogue.GetReticles().Values.Last(item => PerkKind.HasPerk(item)).UniqueId,
        Collectibles.Type.Emoji => Catalogue.GetEmoji().Keys.Last(),
        _ => Catalogue.GetTexts().Keys.Last(),
    };

    static async Task BuyAndChoose(Player player)
    {
        int price = 0;
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.SetCustomizationsUnlockedPopupDisplayed();
            // The purchased and the free tokens are both set, so the starting balance does not
            // depend on what the preparation above left.
            profile.SetHardCurrencyPurchased(0);
            profile.SetHardCurrencyFree(400);
            profile.AddCollectibleTarget(Owned(Collectibles.Type.Target));
            profile.AddCollectibleEffect(Owned(Collectibles.Type.Effect));
            profile.AddCollectibleReticle(Owned(Collectibles.Type.Reticle));
            profile.AddCollectibleEmoji(Owned(Collectibles.Type.Emoji));
            profile.AddCollectibleText(Owned(Collectibles.Type.Text));
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        await player.Tap("TabEquipment");
        await player.Tap("CollectiblesButton");
        var bullets = Target.Of<BulletSelection>();
        await player.Sees(CollectibleNames.Card(0), on: bullets);

        await Select(player, bullets, Bullet);
        await player.Sees(CollectibleNames.Buy, on: bullets);
        // The price comes from the store offer, and a missing offer throws. With 400 tokens and a
        // price of 120, 280 must remain and are remembered for the next launch.
        price = (int)PerkKind.Bullet.StoreOffer(Bullet)!.Value.price;
        int tokens = Profile.GetHardCurrency();
        await player.Shot("bullet-on-sale");
        await player.Tap(CollectibleNames.Buy, on: bullets);
        await player.Sees(Target.Of<YouGotPopup>(), seconds: 20);
        await player.Tap("OK", on: Target.Of<YouGotPopup>());
        await player.SeesNo(Target.Of<YouGotPopup>());
        player.Expect(Profile.GetHardCurrency(), tokens - price);
        // A bought bullet arrives with its full number of charges.
        player.Expect(Profile.GetCollectibleBulletData(Bullet), Catalogue.GetBullet(Bullet)!.Charges);
        player.Remember("tokens", tokens - price);

        await player.Tap(CollectibleNames.Equip, on: bullets);
        await player.Until(() => Profile.GetEquippedCollectibleBullet() == Bullet, what: "the bullet to be worn");
        await player.Shot("bullet-worn");

        // These three kinds are worn one at a time through the Equip button; emoji and texts
        // follow through Slot.
        foreach (var kind in new[] { Collectibles.Type.Target, Collectibles.Type.Effect, Collectibles.Type.Reticle })
        {
            await player.Tap(CollectibleNames.Tab(kind));
            // The last arm stands for the reticle, the only other kind in the loop; a kind added
            // to the loop needs its own arm here.
            var tab = kind switch
            {
                Collectibles.Type.Target => Target.Of<TargetSelection>(),
                Collectibles.Type.Effect => Target.Of<EffectSelection>(),
                _ => Target.Of<ReticleSelection>(),
            };
            await Select(player, tab, Owned(kind));
            await player.Tap(CollectibleNames.Equip, on: tab);
            await player.Until(() => PerkKind.Of(kind)!.Equipped(Profile) == Owned(kind), what: $"the {kind} to be worn");
        }
        await Slot<EmojiComparePopup, CollectibleEmojiCard>(player, Collectibles.Type.Emoji,
            () => Profile.GetEquippedCollectibleEmoji());
        await Slot<TextComparePopup, CollectibleTextCard>(player, Collectibles.Type.Text,
            () => Profile.GetEquippedCollectibleTexts());
        await player.Shot("texts-chosen");
        await player.Wait(8);
    }

    /// <summary>A match worn with the bullet takes its last charge, and offers the chosen emoji and text.</summary>
    static async Task WearInAMatch(Player player)
    {
        await player.Start(profile =>
        {
            // Leaves one charge, so that this match is the one that uses the bullet up: from 5
            // charges, four calls.
            while (profile.GetCollectibleBulletData(Bullet) > 1)
                profile.DecCollectibleBullet(Bullet);
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        await player.Tap("Play", on: "MainSelection");
        await player.Tap("Arena", on: "MatchTypeSelection");
        // The first arena's button is either Play or Free, so the wait accepts both, and the tap
        // below uses whichever can be tapped.
        await player.Until(() => player.CanTap(((Target)"Play").Within("ArenaCard0"))
            || player.CanTap(((Target)"Free").Within("ArenaCard0")),
            what: "the arena's play button");
        await player.Tap(player.CanTap(((Target)"Free").Within("ArenaCard0")) ? "Free" : "Play", on: "ArenaCard0");
        await player.Until(() => Loadout.isValid, seconds: 30, "the match to be booked");
        await player.Until(() => Scenes.Active.Name != SceneNames.MainMenu && !Scenes.IsBusy, seconds: 60, "the arena to load");
        // The charge is gone by the time the arena has loaded, yet the bullet counts for this
        // match: the in-game value still names it with 0 charges left.
        player.Expect(Profile.GetCollectibleBulletData(Bullet), 0);
        player.Expect(Profile.GetIngameActiveCollectibleBullet(), Bullet);
        player.Expect(Profile.GetEquippedCollectibleTarget(), Owned(Collectibles.Type.Target));
        player.Expect(Profile.GetEquippedCollectibleEffect(), Owned(Collectibles.Type.Effect));
        player.Expect(Profile.GetEquippedCollectibleReticle(), Owned(Collectibles.Type.Reticle));
        await player.Tap("Chat", seconds: 60);
        await player.Sees(Owned(Collectibles.Type.Emoji), on: "Emotes");
        await player.Sees(Owned(Collectibles.Type.Text), on: "Emotes");
        await player.Shot("emotes");
    }

    /// <summary>With its charges used up in matches, the bullet recharges, once, for its cost.</summary>
    static async Task Recharge(Player player)
    {
        await player.Start(profile =>
        {
            // The charges are taken off in the profile during Start, one per call, instead of by
            // playing matches.
            while (profile.GetCollectibleBulletData(Bullet) > 0)
                profile.DecCollectibleBullet(Bullet);
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        player.Expect(Profile.GetCollectibleBulletData(Bullet), 0);
        int tokens = Profile.GetHardCurrency();
        // Emptying the bullet and restarting must not have cost any tokens.
        player.Expect(tokens, player.Recall<int>("tokens"));
        await player.Tap("TabEquipment");
        await player.Tap("CollectiblesButton");
        var bullets = Target.Of<BulletSelection>();
        await Select(player, bullets, Bullet);
        await player.Shot("bullet-spent");
        await player.Tap(CollectibleNames.Recharge, on: bullets);
        var bullet = Catalogue.GetBullet(Bullet)!;
        // The refill is awaited first, and the cost is checked after it. With 280 tokens and a
        // recharge cost of 50, 230 remain and replace the remembered balance.
        await player.Until(() => Profile.GetCollectibleBulletData(Bullet) == bullet.Charges, what: "the bullet to recharge");
        player.Expect(Profile.GetHardCurrency(), tokens - bullet.RechargeCost);
        player.Remember("tokens", tokens - bullet.RechargeCost);
        await player.Shot("bullet-recharged");
        await player.Wait(8);
    }

    /// <summary>
    /// Starts without preparing the profile, so the balance, the full charges and the worn bullet
    /// can only come from what was stored.
    /// </summary>
    static async Task KeepsWhatWasPaid(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        player.Expect(Profile.GetHardCurrency(), player.Recall<int>("tokens"));
        player.Expect(Profile.GetCollectibleBulletData(Bullet), Catalogue.GetBullet(Bullet)!.Charges);
        player.Expect(Profile.GetEquippedCollectibleBullet(), Bullet);
    }

    /// <summary>Taps the card of the item, wherever the list puts it.</summary>
    static async Task Select(Player player, Target tab, string id)
    {
        // Waits for the first card, so that the list is filled before its entries are read.
        await player.Sees(CollectibleNames.Card(0), on: tab);
        var selection = tab.Matches.Single();
        // The position in Entries is also the card's number: the third id is Card(2). An id that
        // is not listed gives -1 and fails the check below before anything is tapped.
        int index = Entries(selection).IndexOf(id);
        player.Expect(index >= 0, $"{id} is listed");
        await player.Tap(CollectibleNames.Card(index), on: tab);
    }

    /// <summary>
    /// Tries each kind of selection in turn: where the widget lacks one, the whole expression is
    /// null and the next is tried. An empty list is not null and is returned as it is. A widget
    /// with none of the four throws at the last.
    /// </summary>
    static List<string> Entries(Widget selection) =>
        selection.Get<BulletSelection>()?.Entries.Select(entry => entry.key).ToList()
        ?? selection.Get<TargetSelection>()?.Entries.Select(entry => entry.key).ToList()
        ?? selection.Get<EffectSelection>()?.Entries.Select(entry => entry.key).ToList()
        ?? selection.Get<ReticleSelection>()!.Entries.Select(entry => entry.key).ToList();

    /// <summary>Puts the owned item into the first slot through its compare popup.</summary>
    static async Task Slot<TPopup, TCard>(Player player, Collectibles.Type kind, Func<List<string>> equipped)
        where TPopup : class where TCard : GenericCard
    {
        // The tab has to be opened first, as its selection is looked up right below.
        await player.Tap(CollectibleNames.Tab(kind));
        var tab = kind == Collectibles.Type.Emoji ? Target.Of<EmojiSelection>() : Target.Of<TextSelection>();
        await player.Sees(CollectibleNames.Card(0), on: tab);
        var selection = tab.Matches.Single();
        var keys = selection.Get<EmojiSelection>()?.Entries.Select(entry => entry.key).ToList()
            ?? selection.Get<TextSelection>()!.Entries.Select(entry => entry.key).ToList();
        // The owned item has to be in the list, since its position is used directly as the card's
        // number.
        await player.Tap(CollectibleNames.Card(keys.IndexOf(Owned(kind))), on: tab);
        var compare = Target.Of<TPopup>();
        await player.Sees(compare);
        var cards = Target.Of<TCard>().Within(compare);
        // Index 1 is tapped next, so two cards have to be there; the card at index 0 is passed
        // over, and the one after it is taken as the first slot.
        await player.Until(() => cards.Matches.Count() >= 2, what: "the compare popup's slots");
        var slot = cards.Matches.ElementAt(1);
        await player.Tap(slot);
        await player.SeesNo(compare);
        // equipped is called anew at each look, so it sees the change that the tap makes in the
        // profile.
        await player.Until(() => equipped().Contains(Owned(kind)), what: $"the {kind} to take a slot");
    }
}
