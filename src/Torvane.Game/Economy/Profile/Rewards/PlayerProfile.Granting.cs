/*
 * Turns one pending reward into what the player owns. AddReward picks a branch by the reward's
 * type: plain amounts go straight to a balance, while chests, boosters, parts and wild cards
 * arrive as a packed code that ShopInterface splits and NamesAnItem checks before anything is
 * added. Types it does not list pass on to GrantEventReward, which covers the timed events. The
 * methods here do not call SaveJson themselves; GrantAllButChests and FinishTransaction do so once
 * their rewards are granted.
 */
using Quillary;
using Torvane.Shop;

namespace Torvane.Economy;

// Where a feature's manager exists a reward goes through it, so that its screens follow; otherwise straight into the record.
public partial class PlayerProfile
{
    /// <summary>
    /// Only GrantCurrency looks at a reward's action, so this value has no effect on other kinds of
    /// reward.
    /// </summary>
    const string SetValueAction = "set_value";

    /// <summary>Grants one reward. One that cannot be granted is logged and skipped.</summary>
    public void AddReward(PendingReward reward, PendingTransactionType transactionType,
        ShopData.QYChestType qYChestType = ShopData.QYChestType.Normal)
    {
        // What intKey means depends on the type: a quantity for currencies, weapons and tickets, a
        // Collectibles.Type for collectibles, a tier for the piggy bank, and a packed code for
        // chests, boosters, parts and wild cards. Those last helpers take the whole reward and
        // unpack it themselves.
        int amount = reward.intKey;
        switch (reward.type)
        {
            case RewardCardType.Coins or RewardCardType.CoinsArenaEntry:
                GrantCurrency(reward, coins => SetSoftCurrency(coins), coins => AddSoftCurrency(coins));
                break;
            case RewardCardType.TokensFree:
                GrantCurrency(reward, SetHardCurrencyFree, AddHardCurrencyFree);
                break;
            case RewardCardType.TokensPurchased:
                GrantCurrency(reward, SetHardCurrencyPurchased, AddHardCurrencyPurchased);
                break;
            case RewardCardType.MetaTokensFree:
                GrantCurrency(reward, MetaTLE_SetCurrencyFree, MetaTLE_AddCurrencyFree);
                break;
            case RewardCardType.MetaTokensPurchased:
                GrantCurrency(reward, MetaTLE_SetCurrencyPurchased, MetaTLE_AddCurrencyPurchased);
                break;
            case RewardCardType.Weapon:
                GrantWeapon(reward.strKey, amount, transactionType);
                break;
            case RewardCardType.Chest or RewardCardType.ShopChest_Deprecated:
                GrantChests(reward, qYChestType);
                break;
            case RewardCardType.Booster:
                GrantBoosters(reward);
                break;
            case RewardCardType.Collectible:
                GrantCollectible((Collectibles.Type)reward.intKey, reward.strKey);
                break;
            case RewardCardType.Part:
                GrantParts(reward);
                break;
            case RewardCardType.WildCard:
                GrantWildCards(reward);
                break;
            // The guarded case has to stand before the plain one of the same type, which would
            // otherwise catch every such reward. The amount reaches only the manager; without one,
            // just the premium flag is set.
            case RewardCardType.PremiumBattlepass when ChallengesManager.HasInstance:
                ChallengesManager.Instance.UnlockBattlePassPremium(amount);
                break;
            case RewardCardType.PremiumBattlepass:
                SetBattlePassPremiumUnlocked(true);
                break;
            case RewardCardType.QL_TrophyPass when PassManager.HasInstance:
                PassManager.GetInstance().UnlockTrophyPassPremium();
                break;
            case RewardCardType.QL_TrophyPass:
                SetTrophyPassPremiumUnlocked(true);
                break;
            case RewardCardType.PiggyBank:
                GrantPiggyBank(reward);
                break;
            case RewardCardType.SkipAdsLotteryWheel:
                // The expiry counts from the wheel's current time, not from an earlier expiry:
                // with 3 days configured, it is now plus 3 times SecondsPerDay.
                long seconds = (long)RemoteConfig.LotteryWheelSkipAdsNumOfDays * SecondsPerDay;
                SetNoAdsLotteryWheelExpiryTime(LotteryWheelManager.Instance.GetCurrentTime() + seconds);
                break;
            case RewardCardType.TournamentTickets:
                AddTournamentTickets(amount);
                break;
            default:
                GrantEventReward(reward.type, amount);
                break;
        }
    }

    void GrantEventReward(RewardCardType type, int amount)
    {
        // There is no default case, so a type listed in neither switch changes nothing. A new
        // reward type needs its own case in one of them.
        switch (type)
        {
            case RewardCardType.ScoreAttackEntry when ScoreAttackManager.HasInstance:
                ScoreAttackManager.Instance.AddScoreAttackTickets(amount, isPremium: true);
                break;
            case RewardCardType.ScoreAttackEntry:
                AddScoreAttackTicketsPremium(amount);
                break;
            case RewardCardType.BlackjackPremiumEntry when BlackjackTLEManager.HasInstance:
                BlackjackTLEManager.Instance.OnBlackjackPremiumEntry();
                break;
            case RewardCardType.BlackjackPremiumEntry:
                Store(ref m_blackjackPlayerInfoPremium.paidJoinFee, true);
                break;
            case RewardCardType.SurvivalCoins:
                // Survival rewards have no fallback into the record: without a joined event the
                // helper logs the reason and returns null, and the reward is skipped.
                JoinedSurvivalEvent(type)?.AddCurrency(amount);
                break;
            case RewardCardType.SurvivalPowerup:
                var (powerup, count) = ShopInterface.UncompressSurvivalPowerupIntData(amount);
                JoinedSurvivalEvent(type)?.AddPowerup(powerup, count);
                break;
            case RewardCardType.HuntingIntroEnergy when HuntingIntroTLEManager.HasInstance:
                // Capping is off so that a reward counts in full, as it does in the fallback
                // below, where Increase adds without an upper limit.
                HuntingIntroTLEManager.Instance.AddEnergy(amount, hasCapping: false);
                break;
            case RewardCardType.HuntingIntroEnergy:
                Increase(ref m_huntingIntroPlayerInfo.energy, amount);
                break;
            case RewardCardType.HuntingEnergy when HuntingTLEManager.HasInstance:
                HuntingTLEManager.Instance.AddEnergy(amount, hasCapping: false);
                break;
            case RewardCardType.HuntingEnergy:
                Increase(ref m_huntingTlePlayerInfo.energy, amount);
                break;
        }
    }

    /// <summary>
    /// With intKey 500, the action "set_value" makes the balance 500; any other action, or none,
    /// adds 500 to it.
    /// </summary>
    static void GrantCurrency(PendingReward reward, Action<int> set, Action<int> add) =>
        (reward.action == SetValueAction ? set : add)(reward.intKey);

    void GrantWeapon(string id, int count, PendingTransactionType transactionType)
    {
        var caliber = Armory.Instance.GetCaliberTypeByWeaponId(id);
        // Length is the lookup's answer for an unknown weapon id. Returning here keeps that
        // non-caliber out of the inventory and equip calls below.
        if (caliber == Armory.CaliberType.Length)
        {
            GameDebug.LogError($"YouGotPopup: weapon [{id}] doesn't exists!");
            return;
        }

        Game.Instance.AddNewWeaponInInventory(caliber, id, count);
        // Only a shotgun from the hunting intro is equipped and announced at once, and only after
        // it has been added to the inventory.
        if (transactionType == PendingTransactionType.HuntingIntroWeaponReward
            && Armory.GetWeaponClass(caliber) == Armory.WeaponClass.Shotgun)
        {
            EquipWeapon(caliber, id);
            AnnounceLevelledWeapon(id);
        }
    }

    void GrantChests(PendingReward reward, ShopData.QYChestType flavour)
    {
        var (type, arena, count) = ShopInterface.UncompressChestIntData(reward.intKey);
        if (!NamesAnItem(reward, type is >= 0 and < Gacha.ChestType.Length))
            return;

        var bonus = ShopInterface.UncompressChestStringData(reward.strKey);
        // Each chest becomes an entry of its own, since PopPendingGacha hands them out one at a
        // time: a count of 3 queues three with the same arena and bonus, and a count of 0 queues
        // none. Queueing also marks the change as urgent for the next SaveJson.
        for (int i = 0; i < count; i++)
            AddPendingGacha(new PendingGacha { chestType = type, arenaId = arena, chestBonus = bonus, qYChestType = flavour });
    }

    void GrantBoosters(PendingReward reward)
    {
        var (type, count) = ShopInterface.UncompressBoosterIntData(reward.intKey);
        if (NamesAnItem(reward, type is >= 0 and < Boosters.BoosterType.Length))
            AddBooster(type, count);
    }

    void GrantParts(PendingReward reward)
    {
        var (attribute, rarity, count) = ShopInterface.UncompressPartIntData(reward.intKey);
        // Both halves of the code must be valid. Length is the exclusive upper bound, so it has to
        // remain the last member of each enum.
        bool known = attribute is >= 0 and < Armory.AttributeType.Length && rarity is >= 0 and < Armory.RarityType.Length;
        if (NamesAnItem(reward, known))
            AddPartCurrency(attribute, rarity, count);
    }

    void GrantWildCards(PendingReward reward)
    {
        var (rarity, count) = ShopInterface.UncompressWildCardIntData(reward.intKey);
        if (NamesAnItem(reward, rarity is >= 0 and < Armory.RarityType.Length))
            AddWildCards(rarity, count);
    }

    /// <summary>A misspelt reward name packs into a code that no item has.</summary>
    static bool NamesAnItem(PendingReward reward, bool known)
    {
        if (!known)
            GameDebug.LogError($"AddReward {reward.type}: code {reward.intKey} names no item!");
        return known;
    }

    static void GrantCollectible(Collectibles.Type kind, string id)
    {
        // A kind without an inventory method yields null, and the call below then does nothing.
        Action<string>? add = kind switch
        {
            Collectibles.Type.Bullet => Game.Instance.AddCollectibleBulletInInventory,
            Collectibles.Type.Target => Game.Instance.AddCollectibleTargetInInventory,
            Collectibles.Type.Effect => Game.Instance.AddCollectibleEffectInInventory,
            Collectibles.Type.Emoji => Game.Instance.AddCollectibleEmojiInInventory,
            Collectibles.Type.Text => Game.Instance.AddCollectibleTextInInventory,
            Collectibles.Type.Reticle => Game.Instance.AddCollectibleReticleInInventory,
            _ => null,
        };
        add?.Invoke(id);
        if (kind == Collectibles.Type.Length)
            GameDebug.LogError($"YouGotPopup: collectible [{id}] doesn't exists!");
    }

    /// <summary>Rewrites the reward into the tokens it pays, which is what the reward screen then shows.</summary>
    void GrantPiggyBank(PendingReward reward)
    {
        // This must run before intKey is overwritten, while it still holds the tier. Reward tiers
        // run one ahead of the stored one: with m_piggyBankTier at 2, a 3 is expected. A mismatch
        // is only logged, and the payout is the amount saved in the profile.
        if (reward.intKey != m_piggyBankTier + 1)
            GameDebug.LogError($"We have an unprocessed PiggyBank for wrong tier {reward.intKey} vs {m_piggyBankTier + 1}");

        reward.type = RewardCardType.TokensPurchased;
        reward.intKey = m_piggyBankCurrencyAmount;
        AddHardCurrencyPurchased(reward.intKey);
        IncreasePiggyBankTier();
    }

    static SurvivalTLEManager? JoinedSurvivalEvent(RewardCardType rewardType)
    {
        // The manager's existence is tested first because the joined check needs its instance.
        if (!SurvivalTLEManager.HasInstance)
            GameDebug.LogError($"AddReward {rewardType} but Survival TLE Manager isn't instantiated!");
        else if (!SurvivalTLEManager.Instance.IsEventJoined())
            GameDebug.LogError($"AddReward {rewardType} but Survival event isn't joined!");
        else
            return SurvivalTLEManager.Instance;
        return null;
    }
}
