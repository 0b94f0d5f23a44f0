/*
 * Fills the settings from a saved document or from first-run values. LoadJson turns away a
 * document newer than SAVE_FILE_VERSION; for the others, Read first resets the fields, then
 * overlays each group of keys whose version gate the document passes. Fields are assigned
 * directly, so reading counts no change, and LoadJson counts one itself after an upgrade or a
 * salvage. A new stored value needs a first-run value, a gate at the version that adds it and a
 * higher SAVE_FILE_VERSION.
 */
namespace Torvane.Economy;

public sealed partial class Save
{
    /// <summary>
    /// The league index at a first run, and for files older than version 4, which are not asked for
    /// one.
    /// </summary>
    const int LAST_LEAGUE_POSITION = 49;

    /// <summary>Players whose file is older than the equip-weapon tutorial start past its end.</summary>
    const int EQUIP_TUTORIAL_DONE = 10;

    /// <summary>Leaves the scenes seed, the language, the alias and the debug seed as they are.</summary>
    void ApplyFirstRunValues()
    {
        // Plain assignments leave the change counter alone. The first start still writes its file,
        // because the recorded counter is then -1 against a current 0.
        m_soundsMaster = m_soundsMusic = m_soundsSFX = 1;
        m_hapticsEnabled = m_emotesChatEnabled = true;
        m_isUsingMetricSystem = m_googleStoreDisclaimerShown = false;
        m_firstLaunchCountryCode = m_aldIdTrackingToken = "";

        m_lastLeagueIndex = LAST_LEAGUE_POSITION;
        m_lastTournamentId = "";
        // -1 stands apart from stage, rank or index 0, so storing a 0 later is seen by Set as a
        // change.
        m_lastTournamentStage = m_lastLeaderboardRank = m_lastHOFLbRank = -1;
        m_lastScoreAttackEvent = m_lastBlackjackEvent = m_lastSurvivalEvent = -1;
        m_tournamentsUnlock = m_metaShowFirstPopup = false;
        m_prevHOFTrophies = m_metaLastAccessedDay = 0;

        // True means that no reveal is pending, so neither a new player nor an older file owes one
        // until a setter puts a flag to false.
        m_metaRevealDisplayed = m_piggyBankRevealDisplayed = m_leaguesRevealDisplayed = true;
        m_dailyTasksRevealDisplayed = m_dailyBonusRevealDisplayed = true;
        m_huntingRevealDisplayed = m_shootingGalleryRevealDisplayed = true;

        m_gachaUpgradesStateId = m_equipWeaponTutorialStateId = 0;
        m_equipTutorialNewWeaponCaliberType = Armory.CaliberType.Length;
        m_equipTutorialNewWeaponKey = null;

        // The sets are emptied in place, since Read adds to them; without this a second load would
        // mix the badges in memory with those of the file.
        foreach (var badges in m_newWeapons.Concat(m_newCollectibles))
            badges.Clear();
        m_newLeveledUpWeapons = [];

        m_pnState = PNState.None;
        m_pnLastTime = 0;
        m_arenaMusicIndices = [];
        m_arenaMusicCrtIdx = 0;
        // Stays true for a first run and for files older than version 21; only that gate in Read
        // clears it.
        m_resetABTestSeed = true;
    }

    /// <summary>Takes the keys that the document's version has; those added later get their first-run values.</summary>
    void Read(SerializedJsonContainer document)
    {
        // Must come first: it supplies the values of the groups skipped below and empties the
        // badge sets that are added to.
        ApplyFirstRunValues();
        int version = document.save_version;
        m_soundsMaster = document.sounds_master;
        m_soundsMusic = document.sounds_music;
        m_soundsSFX = document.sounds_sfx;
        // A document without an alias keeps the one in memory, which the reset above did not
        // touch.
        m_playerAlias = document.playerAlias ?? m_playerAlias;
        // Overrides the 0 just applied, and must stay ahead of the version 13 gate: a version 12
        // file ends with 10, a version 13 file with its own step.
        m_equipWeaponTutorialStateId = EQUIP_TUTORIAL_DONE;

        // The gates add up rather than exclude each other: a version 22 document passes all those
        // up to 22 and skips 23 and later.
        if (version >= 4)
            m_lastLeagueIndex = document.last_league_index;
        if (version >= 5)
        {
            // The reset does not cover this seed, so an older document leaves it as it was in
            // memory.
            m_scenesConfigSeed = document.scenes_config_seed;
            m_isUsingMetricSystem = document.is_using_metric_system;
        }
        if (version >= 8)
        {
            m_lastTournamentId = document.last_tournament_id ?? "";
            m_lastTournamentStage = document.last_tournament_stage;
            m_lastLeaderboardRank = document.last_leaderboard_rank;
        }
        if (version >= 11)
        {
            m_hapticsEnabled = document.haptics_enabled;
            m_tournamentsUnlock = document.tournaments_unlock;
        }
        if (version >= 13)
        {
            m_gachaUpgradesStateId = document.gacha_upgrades_id;
            m_equipWeaponTutorialStateId = document.equip_weapon_tutorial_state_id;
            m_equipTutorialNewWeaponCaliberType = document.equip_weapon_tutorial_new_weapon_caliber_type;
            m_equipTutorialNewWeaponKey = document.equip_weapon_tutorial_new_weapon_prefab_key;
            m_emotesChatEnabled = document.emotes_chat_enabled;
            m_gameLanguage = KnownLanguage(document.game_language);
            ReadBadges(document);
        }
        if (version >= 20)
        {
            m_googleStoreDisclaimerShown = document.googleStoreDisclaimerShown;
            m_firstLaunchCountryCode = document.firstLaunchCountryCode ?? "";
            m_debugABTestSeed = document.debugABTestSeed;
        }
        if (version >= 21)
        {
            m_pnState = document.pn_state;
            m_pnLastTime = document.pn_last_time;
            m_arenaMusicIndices = document.arenaMusicIndices ?? [];
            m_arenaMusicCrtIdx = document.arenaMusicCrtIdx;
            m_aldIdTrackingToken = document.aldIdTrackingToken ?? "";
            m_resetABTestSeed = false;
        }
        if (version >= 22)
        {
            m_lastScoreAttackEvent = document.last_score_attack_event;
            m_lastBlackjackEvent = document.last_blackjack_event;
            m_lastSurvivalEvent = document.last_survival_event;
        }
        if (version >= 23)
        {
            // The matching reveal flag is read only from version 25, so a file of version 23 or 24
            // brings this notice but keeps the reveal as displayed.
            m_metaShowFirstPopup = document.m_meta_tle_notification;
            m_metaLastAccessedDay = document.m_meta_last_accessed_day;
        }
        if (version >= 24)
            m_newLeveledUpWeapons = document.new_leveled_weapons ?? [];
        if (version >= 25)
        {
            m_piggyBankRevealDisplayed = document.piggy_bank_reveal_displayed;
            m_leaguesRevealDisplayed = document.leagues_reveal_displayed;
            m_dailyTasksRevealDisplayed = document.daily_tasks_reveal_displayed;
            m_dailyBonusRevealDisplayed = document.daily_bonus_reveal_displayed;
            m_metaRevealDisplayed = document.m_meta_tle_reveal;
            // Reticle badges are read here and not in ReadBadges, which already runs for documents
            // from version 13.
            Badges(Collectibles.Type.Reticle).UnionWith(document.new_collectible_reticles ?? []);
        }
        if (version >= 27)
        {
            m_huntingRevealDisplayed = document.hunting_reveal_displayed;
            m_shootingGalleryRevealDisplayed = document.shooting_gallery_reveal_displayed;
        }
        if (version >= 28)
        {
            // Older files keep the first-run rank of -1 and 0 trophies.
            m_lastHOFLbRank = document.last_hof_lb_rank;
            m_prevHOFTrophies = document.prev_hof_trophies;
        }
    }

    /// <summary>
    /// A language that the game does not speak, as a hand or a disk may leave, is none chosen: the launch picks one again, as at
    /// a first start, rather than show every text as missing.
    /// </summary>
    static Language KnownLanguage(Language stored)
    {
        // NOT_SET is itself defined and passes. A replaced value is not counted as a change, so by
        // itself it does not rewrite the file.
        if (Enum.IsDefined(stored))
            return stored;
        Log.Warning($"Loading save file: the game speaks no language {(int)stored}, so one is chosen again");
        return Language.NOT_SET;
    }

    /// <summary>
    /// Adds to the live sets and relies on the reset in Read having emptied them. A missing list
    /// counts as empty.
    /// </summary>
    void ReadBadges(SerializedJsonContainer document)
    {
        Badges(Collectibles.Type.Bullet).UnionWith(document.new_collectible_bullets ?? []);
        Badges(Collectibles.Type.Target).UnionWith(document.new_collectible_targets ?? []);
        Badges(Collectibles.Type.Effect).UnionWith(document.new_collectible_effects ?? []);
        Badges(Collectibles.Type.Emoji).UnionWith(document.new_collectible_emoji ?? []);
        Badges(Collectibles.Type.Text).UnionWith(document.new_collectible_texts ?? []);
        // Names and caliber indices are parallel lists, joined by position up to the shorter one:
        // three names with two indices give two badges. An index outside m_newWeapons yields null,
        // and that badge is skipped instead of failing the load.
        foreach (var (key, caliber) in (document.new_weapons_name ?? []).Zip(document.new_weapons_idx ?? []))
            m_newWeapons.ElementAtOrDefault(caliber)?.Add(key);
    }
}
