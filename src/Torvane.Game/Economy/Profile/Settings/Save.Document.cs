using Newtonsoft.Json;

namespace Torvane.Economy;

public sealed partial class Save
{
    /// <summary>The file's keys, in the order in which they are written.</summary>
    public sealed class SerializedJsonContainer
    {
        /// <summary>Every version writes it: a document without it is no settings of this game, and is read as damaged.</summary>
        [JsonProperty(Required = Required.Always)]
        public int save_version;
        public float sounds_master;
        public float sounds_music;
        public float sounds_sfx;
        public bool haptics_enabled;
        /// <summary>
        /// Pairs by position with new_weapons_idx. Badges a and b under caliber 0 and c under
        /// caliber 2 give the names [a, b, c] and the indices [0, 0, 2].
        /// </summary>
        public string[]? new_weapons_name;
        /// <summary>
        /// The caliber of each name, as its index in m_newWeapons; both arrays must keep the same
        /// length and order.
        /// </summary>
        public int[]? new_weapons_idx;
        /// <summary>
        /// Collectibles need no index array, as each kind has its own key; that of the reticles
        /// stands further down.
        /// </summary>
        public string[]? new_collectible_bullets;
        public string[]? new_collectible_targets;
        public string[]? new_collectible_effects;
        public string[]? new_collectible_emoji;
        public string[]? new_collectible_texts;
        public int last_league_index;
        /// <summary>
        /// GenerateABTestSeed replaces a seed that no scene configuration has with the first
        /// configuration's.
        /// </summary>
        public int scenes_config_seed;
        public bool is_using_metric_system;
        public string? last_tournament_id;
        public int last_tournament_stage;
        public int last_leaderboard_rank;
        public bool tournaments_unlock;
        public int last_score_attack_event;
        public int last_blackjack_event;
        public int last_survival_event;
        public int gacha_upgrades_id;
        public int equip_weapon_tutorial_state_id;
        /// <summary>
        /// Json.NET writes an enum as its number by default, so reordering the calibers would
        /// change what stored files mean.
        /// </summary>
        public Armory.CaliberType equip_weapon_tutorial_new_weapon_caliber_type;
        public string? equip_weapon_tutorial_new_weapon_prefab_key;
        public bool emotes_chat_enabled;
        /// <summary>
        /// NOT_SET lets KeepFirstLanguageAndUnits fill in the language that the game opened in.
        /// </summary>
        public Language game_language = Language.NOT_SET;
        public string? playerAlias;
        public bool googleStoreDisclaimerShown;
        public string? firstLaunchCountryCode = "";
        /// <summary>
        /// Starts at the "none" value because 0 would count as a forced seed.
        /// </summary>
        public int debugABTestSeed = NO_DEBUG_SEED;
        public PNState pn_state;
        public long pn_last_time;
        /// <summary>
        /// Must hold each track number from 0 up once; UpdateArenaMusicIndices shuffles anew when
        /// it does not fit the arena's track count.
        /// </summary>
        public int[]? arenaMusicIndices;
        /// <summary>
        /// A position in arenaMusicIndices, not a track number: with [3, 0, 2, 1] and position 1,
        /// the next track is 0.
        /// </summary>
        public int arenaMusicCrtIdx;
        public string? aldIdTrackingToken = "";
        /// <summary>
        /// Filled from m_metaShowFirstPopup, whose name differs from the key.
        /// </summary>
        public bool m_meta_tle_notification;
        public int m_meta_last_accessed_day;
        public List<string>? new_leveled_weapons;
        public string[]? new_collectible_reticles;
        /// <summary>
        /// The reveal flags start as true, so a file without the key counts the reveal as already
        /// displayed; only a stored false leaves it due.
        /// </summary>
        public bool piggy_bank_reveal_displayed = true;
        public bool leagues_reveal_displayed = true;
        public bool daily_tasks_reveal_displayed = true;
        public bool daily_bonus_reveal_displayed = true;
        public bool m_meta_tle_reveal = true;
        public bool hunting_reveal_displayed = true;
        public bool shooting_gallery_reveal_displayed = true;
        /// <summary>
        /// Starts at -1 so that a missing key differs from a stored 0.
        /// </summary>
        public int last_hof_lb_rank = -1;
        public int prev_hof_trophies;
    }

    /// <summary>
    /// Copies the badge sets, but hands over the level-up list and the music order themselves. A
    /// later change to that list shows in a document made earlier, so serialize it before the queue
    /// changes again.
    /// </summary>
    SerializedJsonContainer ToDocument() => new()
    {
        save_version = SAVE_FILE_VERSION,
        sounds_master = m_soundsMaster,
        sounds_music = m_soundsMusic,
        sounds_sfx = m_soundsSFX,
        haptics_enabled = m_hapticsEnabled,
        new_weapons_name = [.. m_newWeapons.SelectMany(weapons => weapons)],
        new_weapons_idx = [.. m_newWeapons.SelectMany((weapons, caliber) => weapons.Select(_ => caliber))],
        new_collectible_bullets = [.. Badges(Collectibles.Type.Bullet)],
        new_collectible_targets = [.. Badges(Collectibles.Type.Target)],
        new_collectible_effects = [.. Badges(Collectibles.Type.Effect)],
        new_collectible_emoji = [.. Badges(Collectibles.Type.Emoji)],
        new_collectible_texts = [.. Badges(Collectibles.Type.Text)],
        last_league_index = m_lastLeagueIndex,
        scenes_config_seed = m_scenesConfigSeed,
        is_using_metric_system = m_isUsingMetricSystem,
        last_tournament_id = m_lastTournamentId,
        last_tournament_stage = m_lastTournamentStage,
        last_leaderboard_rank = m_lastLeaderboardRank,
        tournaments_unlock = m_tournamentsUnlock,
        last_score_attack_event = m_lastScoreAttackEvent,
        last_blackjack_event = m_lastBlackjackEvent,
        last_survival_event = m_lastSurvivalEvent,
        gacha_upgrades_id = m_gachaUpgradesStateId,
        equip_weapon_tutorial_state_id = m_equipWeaponTutorialStateId,
        equip_weapon_tutorial_new_weapon_caliber_type = m_equipTutorialNewWeaponCaliberType,
        equip_weapon_tutorial_new_weapon_prefab_key = m_equipTutorialNewWeaponKey,
        emotes_chat_enabled = m_emotesChatEnabled,
        game_language = m_gameLanguage,
        playerAlias = m_playerAlias,
        googleStoreDisclaimerShown = m_googleStoreDisclaimerShown,
        firstLaunchCountryCode = m_firstLaunchCountryCode,
        debugABTestSeed = m_debugABTestSeed,
        pn_state = m_pnState,
        pn_last_time = m_pnLastTime,
        arenaMusicIndices = m_arenaMusicIndices,
        arenaMusicCrtIdx = m_arenaMusicCrtIdx,
        aldIdTrackingToken = m_aldIdTrackingToken,
        m_meta_tle_notification = m_metaShowFirstPopup,
        m_meta_last_accessed_day = m_metaLastAccessedDay,
        new_leveled_weapons = m_newLeveledUpWeapons,
        new_collectible_reticles = [.. Badges(Collectibles.Type.Reticle)],
        piggy_bank_reveal_displayed = m_piggyBankRevealDisplayed,
        leagues_reveal_displayed = m_leaguesRevealDisplayed,
        daily_tasks_reveal_displayed = m_dailyTasksRevealDisplayed,
        daily_bonus_reveal_displayed = m_dailyBonusRevealDisplayed,
        m_meta_tle_reveal = m_metaRevealDisplayed,
        hunting_reveal_displayed = m_huntingRevealDisplayed,
        shooting_gallery_reveal_displayed = m_shootingGalleryRevealDisplayed,
        last_hof_lb_rank = m_lastHOFLbRank,
        prev_hof_trophies = m_prevHOFTrophies,
    };
}
