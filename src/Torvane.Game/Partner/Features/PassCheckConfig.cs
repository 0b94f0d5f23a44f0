/*
 * Turns the server's JSON array of trophy pass tiers into BattlePassTier objects.
 * InitTrophyPassTiers refills the caller's list, adds up the running totals and sets the flags
 * from the profile; LoadReward reads each tier's two rewards and passes them to
 * LoadPassCheckReward, which maps a numeric code to a kind, rarity or id. Group codes are turned
 * into table indexes by subtracting the group's first code, so constants, case ranges and table
 * order must change together. The profile must hold the player's claims before the tiers are read.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Torvane.Economy;
using static Torvane.Economy.PlayerProfile;

namespace Quillary;

/// <summary>Reads the trophy pass's tiers from the server's document, and its reward codes into rewards.</summary>
public sealed class PassCheckConfig
{
    /// <summary>The first reward code of each group that the table below lays out in a run.</summary>
    const int CODE_WEAPON_OF_RARITY = 4, CODE_PART = 8, CODE_BOOSTER = 12, CODE_CHEST = 30, CODE_TICKETS = 41,
        CODE_WILD_CARD = 42;

    /// <summary>Reward codes from 30 on, in order.</summary>
    static readonly Gacha.ChestType[] s_chests =
    [
        Gacha.ChestType.Rare, Gacha.ChestType.Epic, Gacha.ChestType.Legendary, Gacha.ChestType.Champions,
        Gacha.ChestType.BattlePassCommon, Gacha.ChestType.BattlePassRare, Gacha.ChestType.BattlePassEpic,
        Gacha.ChestType.BattlePassLegendary, Gacha.ChestType.BattlePassChampions, Gacha.ChestType.Xmas, Gacha.ChestType.Easter,
    ];

    /// <summary>
    /// Indexed by a code's offset in its group. Weapon and part groups span four codes and stop at
    /// Legendary; only the wild cards span five and reach Mythical.
    /// </summary>
    static readonly Armory.RarityType[] s_rarities =
    [
        Armory.RarityType.Common, Armory.RarityType.Rare, Armory.RarityType.Epic, Armory.RarityType.Legendary,
        Armory.RarityType.Mythical,
    ];

    /// <summary>Booster codes run from SmartEye to SnowShot.</summary>
    const int BOOSTER_COUNT = 18;

    /// <summary>
    /// Fills the list with the document's tiers, flagged from the profile. A document that cannot be read leaves the pass
    /// without tiers, which is logged; entries that repeat a tier number are skipped.
    /// </summary>
    public void InitTrophyPassTiers(List<BattlePassTier> list)
    {
        // Cleared before the document is looked at, so a blank one also leaves no tiers from an
        // earlier call.
        list.Clear();
        var profile = Instance;
        var claimed = profile.GetClaimedTrophyPassReward(false);
        var claimedPremium = profile.GetClaimedTrophyPassReward(true);
        string document = QYGameServerConfig.GetInstance().TrophyPass;
        if (string.IsNullOrWhiteSpace(document))
            return;

        try
        {
            foreach (var entry in JArray.Parse(document))
            {
                var tier = new BattlePassTier { m_tierNo = (int)entry["_id"]!, m_requiredXp = (int)entry["_requiredXp"]! };
                if (list.Exists(other => other.m_tierNo == tier.m_tierNo))
                {
                    Log.Warning($"The trophy pass repeats tier {tier.m_tierNo}; the repeat is skipped.");
                    continue;
                }
                // Running total over the tiers kept so far: requirements of 10, 20 and 30 give 10,
                // 30 and 60. A skipped repeat adds nothing, and the order of the entries matters.
                tier.m_totalRequiredXp = tier.m_requiredXp + (list.Count > 0 ? list[^1].m_totalRequiredXp : 0);
                LoadReward(tier.m_freeReward, entry["_normalReward"]);
                LoadReward(tier.m_premiumReward, entry["_preReward"]);
                tier.m_premiumReward.SetFlag(BattlePassReward.REWARD_FLAG_LOCKED, !profile.IsTrophyPassPremiumUnlocked());
                tier.m_freeReward.SetFlag(BattlePassReward.REWARD_FLAG_CLAIMED, claimed.Contains(tier.m_tierNo));
                tier.m_premiumReward.SetFlag(BattlePassReward.REWARD_FLAG_CLAIMED, claimedPremium.Contains(tier.m_tierNo));
                list.Add(tier);
            }
        }
        catch (Exception e)
            when (e is JsonException or InvalidCastException or ArgumentException or FormatException or OverflowException)
        {
            Log.Error($"段位通行证配置解析失败：{e.Message}");
            // Drops the tiers already added before the failure, so the pass is never left with
            // half a ladder.
            list.Clear();
        }
    }

    void LoadReward(BattlePassReward reward, JToken? document)
    {
        // The catch in InitTrophyPassTiers takes this, so a single tier without one of its rewards
        // empties the whole list.
        if (document is not JObject fields)
            throw new JsonException("A tier has no reward.");
        LoadPassCheckReward(reward, (int)fields["rewardType"]!, (string?)fields["stringId"] ?? "", (int)fields["amount"]!);
    }

    /// <summary>Fills one reward by its code; a code that means nothing leaves the kind unset and only the amount.</summary>
    public void LoadPassCheckReward(BattlePassReward reward, int code, string stringId, int amount)
    {
        // Set ahead of the switch, so every code keeps the amount; only converted tickets replace
        // it below.
        reward.m_amount = amount;
        switch (code)
        {
            case 0:
                reward.m_rewardType = RewardCardType.Coins;
                break;
            case 1:
                reward.m_rewardType = RewardCardType.TokensFree;
                break;
            case 2:
                reward.m_rewardType = RewardCardType.Collectible;
                reward.m_stringId = stringId;
                reward.m_intId = (int)Collectibles.Instance.GetTypeFromStringId(stringId);
                break;
            case 3:
                reward.m_rewardType = RewardCardType.Weapon;
                // With no id, the kind is set but the rarity and id stay as the reward had them.
                if (stringId.Length > 0)
                    SetWeapon(reward, stringId);
                break;
            // Codes 4 to 7: code 6 gives index 2, an Epic weapon, with the id left empty.
            case >= CODE_WEAPON_OF_RARITY and < CODE_PART:
                reward.m_rewardType = RewardCardType.Weapon;
                reward.m_rarity = s_rarities[code - CODE_WEAPON_OF_RARITY];
                reward.m_stringId = "";
                break;
            case >= CODE_PART and < CODE_BOOSTER:
                reward.m_rewardType = RewardCardType.Part;
                reward.m_rarity = s_rarities[code - CODE_PART];
                reward.m_intId = -1;
                break;
            // Codes 12 to 29 give ids 1 to 18, so the ids start at 1 and not at 0.
            case >= CODE_BOOSTER and < CODE_BOOSTER + BOOSTER_COUNT:
                reward.m_rewardType = RewardCardType.Booster;
                reward.m_intId = code - (CODE_BOOSTER - 1);
                break;
            // Codes 30 to 40 match the eleven entries of s_chests: code 32 gives index 2,
            // Legendary. A longer table would run into the ticket code.
            case >= CODE_CHEST and < CODE_TICKETS:
                reward.m_rewardType = RewardCardType.Chest;
                reward.m_intId = (int)s_chests[code - CODE_CHEST];
                break;
            // The guarded case has to stand before the plain one, which takes the same code when
            // the guard is false.
            case CODE_TICKETS when Instance.WasNewTournamentEnrolledFirstTime():
                reward.m_rewardType = RewardCardType.TournamentTickets;
                break;
            case CODE_TICKETS:
                reward.m_rewardType = RewardCardType.TokensFree;
                // Tickets are paid out as tokens here: an amount of 3 at a rate of 5 gives 15.
                reward.m_amount = amount * Tournaments.Instance.m_config.m_genericConfig.TicketsToHCRate;
                break;
            case >= CODE_WILD_CARD and < CODE_WILD_CARD + 5:
                reward.m_rewardType = RewardCardType.WildCard;
                reward.m_rarity = s_rarities[code - CODE_WILD_CARD];
                reward.m_intId = -1;
                break;
        }
    }

    /// <summary>The first caliber that has the weapon gives its rarity; none gives a weapon of no rarity and no id.</summary>
    static void SetWeapon(BattlePassReward reward, string id)
    {
        var armory = Armory.Instance;
        // Tries the calibers in enum order from 0; Length ends the loop and is not itself tried.
        for (var caliber = (Armory.CaliberType)0; caliber < Armory.CaliberType.Length; caliber++)
        {
            if (armory.WeaponExists(caliber, id))
            {
                reward.m_rarity = armory.GetWeaponRarity(caliber, id);
                reward.m_stringId = id;
                return;
            }
        }
        // Length lies past the real rarities and marks that none was found.
        reward.m_rarity = Armory.RarityType.Length;
        reward.m_stringId = "";
    }
}
