using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using static Torvane.Economy.Gacha;
using static Torvane.UI.Layers;

namespace Torvane.Journeys;

/// <summary>
/// The chest opening: a chest of each opening effect and of the kinds that show their own coins or no double offer, and
/// one chest that holds a card of every kind, pictured one by one as they come out, with a weapon that turns into coins.
/// </summary>
static class ChestOpeningGallery
{
    static readonly ChestType[] s_chests =
        [ChestType.Common, ChestType.Rare, ChestType.Epic, ChestType.Legendary, ChestType.Survival, ChestType.ScoreAttackEpic];

    /// <summary>From the popup's start to the first card fully counted: the fall, the shake, the rise and the count.</summary>
    const float FIRST_CARD_SECONDS = 3.1f;

    /// <summary>From one card's start to its count being done.</summary>
    const float CARD_SECONDS = 1.3f;

    static PlayerProfile Profile => PlayerProfile.Instance;

    [Gallery("chest-opening")]
    static async Task Opening(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.SetGachaUpgradesTutorialDone(true);
            profile.SetEquipWeaponTutorialDone(true);
            profile.AddSoftCurrency(3_400);
            // Enough to raise the starting rifle, so that the grid offers the upgrade beside the claims.
            profile.AddPartCurrency(Armory.AttributeType.BA_Zoom, Armory.RarityType.Common, 40);
        });
        await player.Reaches(SceneNames.MainMenu);
        Profile.SetUnlockedArenas(3);

        foreach (var type in s_chests)
        {
            // Opened as the menu opens a chest that another feature gave: rolled and granted first, so that every card counts
            // up to the balance after it.
            Profile.AddPendingGacha(new PlayerProfile.PendingGacha { chestType = type, arenaId = 2 });
            UI.MainMenu.MainMenu.Instance!.PopPendingGacha();
            await player.Shot($"{type}-shake", after: 1.1f);
            await player.Shot($"{type}-first-card", after: FIRST_CARD_SECONDS - 1.1f);
            await ToTheGrid(player, $"{type}-rewards");
        }

        var everyKind = EveryKind();
        // As the menu grants a chest's currencies when it opens, so that the bar rolls up to them after the show.
        Profile.AddSoftCurrency(everyKind.soft_currency);
        Profile.AddHardCurrencyFree(everyKind.hard_currency);
        Open(everyKind);
        await player.Wait(FIRST_CARD_SECONDS);
        // The coins and the tokens come first, then the items.
        for (int card = 0; card < 2 + everyKind.items.Count; card++)
        {
            await player.Shot($"every-kind-card-{card + 1}", after: 0);
            await player.Tap(Str.TAP_TO_SKIP_REVEAL);
            await player.Wait(CARD_SECONDS);
        }
        await ToTheGrid(player, "every-kind-rewards", flight: "every-kind-to-the-bar");
    }

    static void Open(ChestResult result)
    {
        var popup = CreatePopup<GachaPopup>(Popup.MM_Gacha, GachaPopup.Path)
            ?? throw new StuckException("The chest did not open.");
        popup.Init(result, withMysteryReward: true);
    }

    /// <summary>
    /// Taps through what is left of the show, then pictures the grid and leaves it, and, when named, the coins and tokens on
    /// their way to the currency bar.
    /// </summary>
    static async Task ToTheGrid(Player player, string shot, string? flight = null)
    {
        // The counter of cards still in the chest shows until the last has come out.
        for (int i = 0; i < 40 && player.CanSee("CardsLeft"); i++)
        {
            await player.Tap(Str.TAP_TO_SKIP_REVEAL);
            await player.Wait(0.3f);
        }
        await player.Sees("Continue");
        await player.Shot(shot, after: 2f);
        await player.Tap(player.CanSee("ClaimOnce") ? "ClaimOnce" : "Continue");
        if (flight is not null)
            await player.Shot(flight, after: 0.6f);
        await player.SeesNo(Target.Of<GachaPopup>());
    }

    /// <summary>
    /// Coins, tokens and a card of each kind of item, with the player's weapon wholly surplus: eleven cards, the most that
    /// may still be doubled, in four rows.
    /// </summary>
    static ChestResult EveryKind()
    {
        var caliber = Armory.CaliberType.BA_ShortRange;
        string weapon = Profile.GetEquippedWeapon(caliber);
        return new ChestResult
        {
            chest_type = ChestType.Legendary,
            soft_currency = 1_250,
            hard_currency = 12,
            items =
            [
                new ChestPart { partType = Armory.AttributeType.BA_Zoom, rarity = Armory.RarityType.Epic, count = 14 },
                new ChestPart { partType = Armory.AttributeType.BA_WindResistance, rarity = Armory.RarityType.Rare, count = 9 },
                new ChestPart { partType = Armory.AttributeType.BA_Stability, rarity = Armory.RarityType.Common, count = 21 },
                new ChestPart { partType = Armory.AttributeType.BA_Control, rarity = Armory.RarityType.Legendary, count = 1 },
                new ChestWildCard { rarity = Armory.RarityType.Legendary, count = 2 },
                new ChestWildCard { rarity = Armory.RarityType.Mythical, count = 1 },
                new ChestBooster { boosterType = Boosters.BoosterType.SmartEye, count = 3 },
                new ChestSurvivalPowerup { powerupType = SurvivalPowerups.PowerupType.SlowMotion, count = 2 },
                new ChestWeapon
                {
                    caliberType = caliber, prefabName = weapon, rarity = Armory.Instance.GetWeapon(caliber, weapon)!.rarity,
                    count = 0, excedentCount = 4,
                },
            ],
        };
    }
}
