/*
 * Checks how the player profile is written to JSON and read back: new players, full round trips,
 * older versions, damaged documents and the profiles of other players. LateGame gives a full
 * sample document with chosen members replaced, Load reads it as the player's own, and Written and
 * AssertWritten look at what the profile writes afterwards. The player's own document is repaired
 * where possible, while a peer's, read with fromOnline false, is refused as a whole when a value
 * does not fit.
 */
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Torvane.Economy;

namespace Torvane.Tests;

public sealed class ProfileDocumentTests : ProfileTest
{
    [Fact]
    public void ANewPlayerHasTheFirstRunValues()
    {
        AssertWritten("""
            save_version: 68, soft_currency: 500, hard_currency: 10, unlocked_arenas: 1, league: 0, last_played_arena: -1,
            free_chest_index: -1, free_chest_unlocked: false, has_set_name: false, show_shop: true, has_new_update_gift: true,
            battle_pass_season_index: -1, daily_deals_day: -1, currentPostponeWeek: -1, blackjack_premium_notif: true,
            wild_cards: [0, 0, 0, 0, 0], daily_rewards: { previous_day: -1, previous_idx: -1 },
            collectible_reticles: [{ id: 'Reticle_00', count: 0 }], collectible_equipped_bullet: 'Bullet_00',
            extra_chest_slot: { slot_type: 0, start_time: 0, chest_type: 37, arena_id: -1, cycle_idx: -1, totalTime: 0 }
            """);
        Assert.Matches(@"^狙击手\d{2}$", Profile.GetName());
        Assert.All(Armory.Calibers, caliber => Assert.Equal([1, 1, 1, 1], Profile.GetEquippedWeaponData(caliber).attr_level));
        // Filling in the first values must not count as a change made by the player.
        Assert.Equal((0, 0), (Profile.GetChangesCountSinceStart(), Profile.GetCurrentDay()));
    }

    [Fact]
    public void EveryMemberSurvivesARoundTripInOrder()
    {
        var document = LateGame();
        // Pins the size of the sample, so that a member missing from it cannot slip through the
        // round trip unseen.
        Assert.Equal(284, document.Count);
        Assert.True(Load(document));
        Assert.Equal(document.ToString(), Written().ToString());
        Assert.True(Ascii.IsValid(Profile.Serialize()));
        Assert.Equal((780, 30, 12), (Profile.GetTrophies(), Profile.GetTotalWins(), Profile.GetTotalFails()));
        // Loading leaves nothing to save, as the profile still equals the document it came from.
        Assert.False(Profile.SaveJson());

        // The flags all start out true, so clear them one by one to show that no two share a field.
        foreach (var flag in document.Properties().Where(member => member.Value.Type == JTokenType.Boolean))
        {
            flag.Value = false;
            Load(document);
            Assert.True(JToken.DeepEquals(document, Written()), flag.Name);
        }
    }

    [Fact]
    public void AResetLeavesNothingOfTheOldProgress()
    {
        var fresh = Written();
        Load(LateGame());
        Profile.ResetProfile();

        var kept = Written().Properties().Where(member => !JToken.DeepEquals(member.Value, fresh[member.Name]));
        // These four members are the ones that may differ from a new profile after a reset; any
        // other name in this list is progress that was left behind.
        Assert.Equal(["name", "daily_deals_values", "time_played", "singular_engaged_sent"], kept.Select(member => member.Name));
    }

    [Fact]
    public void MissingAndDamagedMembersGetSoundValues()
    {
        var document = LateGame("""
            name: null, unknown: { a: [1] }, wild_cards: [1, 2], part_currencies_new: [{ list: [7] }], trophies: [5],
            chests_queue: [9, 2, 1, -1], pending_gachas: [null], collectible_reticles: [], collectible_equipped_reticle: '',
            collectible_bullets: [{ id: 'withdrawn', count: 1 }, { id: 'Bullet_01', count: 1 }, { id: 'Bullet_01', count: 2 }],
            repair_shop_name: ['a', 'b', 'c'], repair_shop_time: [1, 2], weapon_perks_type: [3], free_chest_index: 99,
            daily_tasks: [{ type: 'Win', currentValue: 1 }, { type: 'Win', currentValue: 2 }], battle_pass_save_version: 6
            """);
        // A missing member does not get a new player's value: the free chest comes back unlocked,
        // where a new player's is not, and the soft currency is 0, not 500.
        document.Remove("free_chest_unlocked");
        document.Remove("soft_currency");
        document["calibers"]![0] = JObject.Parse("{ equipment: 'withdrawn', weapons: [{ key: 'withdrawn', level: 3 }] }");

        Assert.True(Load(document));

        // Short lists are filled up with zeros and long ones cut: three shop names become two, as
        // many as there are times. Unknown ids are dropped, and of two equal bullets the later
        // count, 2, is kept. An empty reticle list gets the starting reticle back.
        AssertWritten("""
            name: '', soft_currency: 0, free_chest_unlocked: true, wild_cards: [1, 2, 0, 0, 0], chests_queue: [1],
            pending_gachas: [], collectible_bullets: [{ id: 'Bullet_01', count: 2 }], collectible_equipped_bullet: 'Bullet_02',
            collectible_reticles: [{ id: 'Reticle_00', count: 0 }], repair_shop_name: ['a', 'b'], weapon_perks_unlocked: [true],
            battle_pass_season_index: -1, premium_unlocked: false, battlepassUnlockedPopupDisplayed: true
            """);
        Assert.Equal(5, Profile.GetTrophies());
        // The index of 99 is cut to the last entry of the opening times.
        Assert.Equal(RemoteConfig.ChestTimeSettings.FreeChestOpenTimes.Count - 1, Profile.GetNrFreeChestsOpened());
        Assert.Equal(7, Profile.GetPartCurrency(Armory.AttributeType.BA_Zoom, Armory.RarityType.Common));
        Assert.Equal(0, Profile.GetPartCurrency(Armory.AttributeType.SG_Gain, Armory.RarityType.Mythical));
        Assert.Equal(1, Profile.GetEquippedWeaponData(ShortRange).level);
        // For daily tasks the first of two equal types wins, unlike the bullets, and this is the
        // one repair that is reported.
        Assert.Equal(1, Profile.GetDailyChallenges()["Win"].currentValue);
        Assert.Equal(["Daily Task Win is present twice in the current save"], TakeErrors());
    }

    [Fact]
    public void EveryOlderVersionKeepsWhatItHadAndStartsTheRestAnew()
    {
        (int Since, string Key)[] samples =
        [
            (35, "soft_currency"), (35, "calibers"), (35, "claimedTrophyPassRewards"), (48, "lotteryUnlockedDisplayed"),
            (49, "battle_pass_xp"), (51, "tournament_counter"), (54, "unlocked_chests"), (56, "survival_player_info"),
            (58, "total_bullseyes"), (59, "rewardedLeagues"), (60, "metatle_id"), (62, "achievements"), (64, "career_xp"),
            (65, "hunting_player_info"), (66, "lucky_draw_id"), (67, "wild_cards"), (68, "hofTrophies"),
        ];
        var fresh = Written();
        // A key is taken from the document from its Since version on, and has a new player's value
        // before that. Wild cards, since 67, are therefore fresh at version 66 and kept at 67;
        // hofTrophies, since 68, stays fresh in all these rounds.
        for (int version = 35; version <= 67; version++)
        {
            // Each version starts from a new instance, or values loaded in the round before could
            // pass for migrated ones.
            PlayerProfile.DestroyInstance();
            var document = LateGame($"save_version: {version}, singular_engaged_sent: false");
            Assert.True(Load(document));

            var written = Written();
            foreach (var (since, key) in samples)
                Assert.True(JToken.DeepEquals((version >= since ? document : fresh)[key], written[key]), $"{key} at {version}");
            AssertWritten("save_version: 68, has_new_update_gift: false, singular_engaged_sent: true");
            // Migration alone leaves nothing to save; the first real change does.
            Assert.False(Profile.SaveJson());
            Profile.AddXP(1);
            Assert.True(Profile.SaveJson());
        }
    }

    [Fact]
    public void MigrationConvertsWhatChangedItsMeaning()
    {
        Load(LateGame($$"""
            save_version: 55, piggy_bank_tier: 2, part_currencies: [{{string.Join(',', Enumerable.Range(0, 32))}}],
            blackjack_info_shown: false, blackjack_unlocked_displayed: false, score_attack_player_info: { startTime: 1000 }
            """));

        AssertWritten("""
            piggy_bank_tier: 5, max_trophies: 780, part_currencies: [], canShowLeagueUpdatePopup: true,
            blackjack_info_shown: true, blackjack_unlocked_displayed: true
            """);
        var parts = Written()["part_currencies_new"]!.Select(rarity => rarity["list"]!.Values<int>()).ToList();
        // The old list of 32 holds four rarities for each of eight attributes, so rarity r of
        // attribute a stands at 4a + r: index 3 collects 3, 7, 11 up to 31. The last four
        // attributes and the fifth rarity are not in it and get zeros.
        Assert.Equal([3, 7, 11, 15, 19, 23, 27, 31, 0, 0, 0, 0], parts[3]);
        Assert.Equal(new int[12], parts[4]);
        // The old document has just a start time, and the end is set one day later: 1,000 +
        // 86,400.
        Assert.Equal(87_400, Profile.GetScoreAttackPlayerInfo(isPremium: true).endTime);
    }

    [Theory]
    [InlineData(34, true)]
    [InlineData(69, false)]
    public void AVersionOutOfReachGivesANewPlayerAndALaterOneIsNeverOverwritten(int version, bool accepted)
    {
        // Both versions leave the starting currency, but a too old document is accepted and may be
        // replaced, while one from a later version is rejected and the stored copy stays
        // protected.
        Assert.Equal(accepted, Load(LateGame($"save_version: {version}")));
        Assert.Equal(PlayerProfile.DEFAULT_SOFT_CURRENCY, Profile.GetSoftCurrency());
        Assert.True(Profile.IsOnlineDataLoaded());
        Assert.Equal(accepted, Profile.MayReplaceStoredDocument);
    }

    [Fact]
    public void DamagedTextChangesNothingAndProtectsTheStoredDocument()
    {
        string before = Profile.Serialize();
        string text = LateGame().ToString(Newtonsoft.Json.Formatting.None);
        // Covers empty text, wrong root types, trailing content, numbers that do not fit and wrong
        // member types. The last entry cuts the document short in steps of 37 characters,
        // beginning with just the final brace missing, so that a save broken off at many points is
        // tried.
        string[] damaged =
        [
            "", "null", "[]", "<html>", text + "}", text + text,
            LateGame("xp: 'many'").ToString(), LateGame("xp: 99999999999").ToString(), LateGame("calibers: 3").ToString(),
            .. Enumerable.Range(1, text.Length / 37).Select(step => text[..(text.Length - 37 * step + 36)]),
        ];

        foreach (string attempt in damaged)
            Assert.ThrowsAny<JsonException>(() => Profile.DeSerialize(attempt, fromOnline: true));

        Assert.Equal(before, Profile.Serialize());
        // Marking the online data as loaded does not lift the protection; reading a sound document
        // does.
        Profile.SetOnlineDataWasLoaded(true);
        Assert.False(Profile.MayReplaceStoredDocument);
        Load(LateGame());
        Assert.True(Profile.MayReplaceStoredDocument);
    }

    [Fact]
    public void NoChangeIsMistakenForOneAlreadySaved()
    {
        // Each count of changes from 1 to 40 is tried on a new profile, since a check that mixes
        // up two states might fail at some counts and not at others. The second save must find
        // nothing new.
        for (int changes = 1; changes <= 40; changes++)
        {
            PlayerProfile.DestroyInstance();
            for (int i = 0; i < changes; i++)
                Profile.AddXP(1);
            Assert.True(Profile.SaveJson());
            Assert.False(Profile.SaveJson());
        }
    }

    [Fact]
    public void AnHonestPeerIsAccepted()
    {
        Assert.True(Profile.DeSerialize(Profile.Serialize(), fromOnline: false));
        Assert.True(Profile.DeSerialize(LateGame().ToString(), fromOnline: false));
        Assert.Equal(9, Profile.GetLeague());
        // Reading a peer's document does not mark the player's own online data as loaded.
        Assert.False(Profile.IsOnlineDataLoaded());
    }

    /// <summary>
    /// Each row breaks one value of a document that is otherwise accepted: an unknown id, a level
    /// or index out of range, an empty list, three attribute levels where four are needed, or an
    /// array in place of a text. In the last row both wins fit an int, but their sum does not.
    /// </summary>
    [Theory]
    [InlineData("calibers", "[]")]
    [InlineData("calibers[0].equipment", "'../other'")]
    [InlineData("calibers[1].weapons", "[]")]
    [InlineData("calibers[2].weapons[0].level", "4")]
    [InlineData("calibers[2].weapons[0].level", "0")]
    [InlineData("calibers[3].weapons[1].attr_level", "[1, 1, 1]")]
    [InlineData("calibers[4].weapons[0].attr_level[2]", "11")]
    [InlineData("calibers[5].weapons[0].attr_level[0]", "0")]
    [InlineData("weapon_perks_type[0]", "999")]
    [InlineData("weapon_perks_tiers[1]", "-1")]
    [InlineData("equipped_booster", "19")]
    [InlineData("unlocked_arenas", "0")]
    [InlineData("league", "14")]
    [InlineData("collectible_equipped_target", "'unknown'")]
    [InlineData("collectible_equipped_emoji", "['Emoji_00']")]
    [InlineData("wins_list", "[2147483647, 1]")]
    public void APeerThatDoesNotFitTheCataloguesIsRefused(string path, string value)
    {
        string before = Profile.Serialize();
        var document = LateGame();
        document.SelectToken(path)!.Replace(JToken.Parse(value));

        Assert.False(Profile.DeSerialize(document.ToString(), fromOnline: false));

        // The refusal comes as a return value with one logged error, and nothing of the peer's
        // document has been taken over.
        Assert.Equal(before, Profile.Serialize());
        Assert.Contains("refused", Assert.Single(TakeErrors()));
    }
}
