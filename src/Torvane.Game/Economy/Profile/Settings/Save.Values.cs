/*
 * Holds in memory the device's settings, what the screens showed last and the reveal flags, and
 * gives the other classes access to them. Loading assigns the fields directly, while the setters
 * go through Set, which counts a change only when the value differs, or Store, which counts one in
 * any case. Neither writes to disk: SaveJson compares the counter with its value at the last
 * write, so a caller makes its changes and then calls it once. KeepLastLeaderboardRank and
 * MarkMetaInfoRead do both steps themselves.
 */
namespace Torvane.Economy;

public sealed partial class Save
{
    /// <summary>
    /// Each path through LoadJson runs ApplyFirstRunValues, which sets the three volumes to 1, so
    /// the 0 they start with does not outlast the constructor.
    /// </summary>
    float m_soundsMaster;
    float m_soundsMusic;
    float m_soundsSFX;
    bool m_hapticsEnabled;
    bool m_isUsingMetricSystem;
    bool m_emotesChatEnabled;
    /// <summary>
    /// This initial value matters: ApplyFirstRunValues leaves the language alone, so it stays
    /// NOT_SET until a document of version 13 or later, or the setter, supplies one. A reset of the
    /// profile keeps the chosen language for the same reason.
    /// </summary>
    Language m_gameLanguage = Language.NOT_SET;
    /// <summary>
    /// Also left alone by ApplyFirstRunValues, so the empty string here is what a first run starts
    /// with, and a reset keeps the alias.
    /// </summary>
    string m_playerAlias = "";
    string m_firstLaunchCountryCode = "";
    string m_aldIdTrackingToken = "";
    bool m_googleStoreDisclaimerShown;

    // What the screens last showed, so that they can point out what has changed since.
    int m_lastLeagueIndex;
    string m_lastTournamentId = "";
    int m_lastTournamentStage;
    int m_lastLeaderboardRank;
    bool m_tournamentsUnlock;
    /// <summary>
    /// The three event indices start at -1 at a first run, so that keeping event 0 differs from the
    /// stored value, counts as a change and is written.
    /// </summary>
    int m_lastScoreAttackEvent;
    int m_lastBlackjackEvent;
    int m_lastSurvivalEvent;
    int m_lastHOFLbRank;
    int m_prevHOFTrophies;
    bool m_metaShowFirstPopup;
    int m_metaLastAccessedDay;

    // False while the reveal animation of a main-menu button is pending.
    bool m_metaRevealDisplayed;
    bool m_piggyBankRevealDisplayed;
    bool m_leaguesRevealDisplayed;
    bool m_dailyTasksRevealDisplayed;
    /// <summary>
    /// Has no member in Reveal, so KeepRevealDisplayed cannot reach it: it changes through its own
    /// setter, after which the caller must call SaveJson.
    /// </summary>
    bool m_dailyBonusRevealDisplayed;
    bool m_huntingRevealDisplayed;
    bool m_shootingGalleryRevealDisplayed;

    // The profile has taken over the two tutorial steps; it reads them from here when it migrates.
    int m_gachaUpgradesStateId;
    /// <summary>
    /// Starts at 0 at a first run, at 10 from a file older than version 13, and otherwise at the
    /// step the file holds.
    /// </summary>
    int m_equipWeaponTutorialStateId;
    Armory.CaliberType m_equipTutorialNewWeaponCaliberType;
    string? m_equipTutorialNewWeaponKey;

    public float GetMasterVolume() => m_soundsMaster;
    /// <summary>
    /// Set compares first: with the volume at 1, setting 1 again counts nothing, while 0.5 adds one
    /// change. The value is stored as given, with no range applied.
    /// </summary>
    public void SetMasterVolume(float volume) => Set(ref m_soundsMaster, volume);

    public float GetMusicVolume() => m_soundsMusic;
    /// <summary>
    /// Several changes before a single SaveJson cost one write, since it asks only whether the
    /// counter differs from the recorded one, not by how much.
    /// </summary>
    public void SetMusicVolume(float volume) => Set(ref m_soundsMusic, volume);

    public float GetSfxVolume() => m_soundsSFX;
    public void SetSfxVolume(float volume) => Set(ref m_soundsSFX, volume);

    public bool GetHapticsEnabled() => m_hapticsEnabled;
    public void SetHapticsEnabled(bool enabled) => Set(ref m_hapticsEnabled, enabled);

    public bool IsUsingMetricSystem() => m_isUsingMetricSystem;
    public void SetUsingMetricSystem(bool value) => Set(ref m_isUsingMetricSystem, value);

    public bool IsEmotesChatEnabled() => m_emotesChatEnabled;
    public void SetIsEmotesChatEnabled(bool value) => Set(ref m_emotesChatEnabled, value);

    public Language GetGameLanguage() => m_gameLanguage;
    public void SetGameLanguage(Language lang) => Set(ref m_gameLanguage, lang);

    public string GetSavedPlayerAlias() => m_playerAlias;
    public void SetSavedPlayerAlias(string alias) => Set(ref m_playerAlias, alias);

    public string GetFirstLaunchCountryCode() => m_firstLaunchCountryCode;
    public void SetFirstLaunchCountryCode(string countryCode) => Set(ref m_firstLaunchCountryCode, countryCode);

    public int GetLastLeagueIndex() => m_lastLeagueIndex;
    public void SetLastLeagueIndex(int value) => Set(ref m_lastLeagueIndex, value);

    public string GetLastTournamentId() => m_lastTournamentId;
    /// <summary>
    /// Counted apart from the stage; KeepTournamentSeen sets both before its one SaveJson, so that
    /// the file does not pair a new tournament with an old stage.
    /// </summary>
    public void SetLastTournamentId(string value) => Set(ref m_lastTournamentId, value);

    public int GetLastTournamentStage() => m_lastTournamentStage;
    public void SetLastTournamentStage(int value) => Set(ref m_lastTournamentStage, value);

    public int GetLastLeaderboardRank() => m_lastLeaderboardRank;
    public void SetLastLeaderboardRank(int value) => Set(ref m_lastLeaderboardRank, value);

    /// <summary>The tournament's rank that the player has seen last, from which the next showing climbs; kept.</summary>
    public void KeepLastLeaderboardRank(int rank)
    {
        // An unchanged rank counts nothing, so SaveJson then returns without writing unless an
        // earlier change is still waiting.
        SetLastLeaderboardRank(rank);
        SaveJson();
    }

    public bool IsTournamentsUnlock() => m_tournamentsUnlock;
    public void SetTournamentsUnlock(bool value) => Set(ref m_tournamentsUnlock, value);

    public int GetLastScoreAttackEvent() => m_lastScoreAttackEvent;
    public void SetLastScoreAttackEvent(int value) => Set(ref m_lastScoreAttackEvent, value);

    public int GetLastBlackjackEvent() => m_lastBlackjackEvent;
    public void SetLastBlackjackEvent(int value) => Set(ref m_lastBlackjackEvent, value);

    public int GetLastSurvivalEvent() => m_lastSurvivalEvent;
    public void SetLastSurvivalEvent(int value) => Set(ref m_lastSurvivalEvent, value);

    public int GetLastHOFLeaderboardRank() => m_lastHOFLbRank;
    public void SetLastHOFLeaderboardRank(int value) => Set(ref m_lastHOFLbRank, value);

    public int GetPrevHOFTrophies() => m_prevHOFTrophies;
    public void SetPrevHOFTrophies(int value) => Set(ref m_prevHOFTrophies, value);

    public bool MetaShowFirstPopup() => m_metaShowFirstPopup;
    public void SetMetaShowFirstPopup(bool value) => Set(ref m_metaShowFirstPopup, value);

    public bool MetaRevealDisplayed() => m_metaRevealDisplayed;
    /// <summary>
    /// Passing false makes the reveal pending again; KeepRevealDisplayed only ever sets a flag to
    /// true.
    /// </summary>
    public void SetMetaRevealDisplayed(bool value) => Set(ref m_metaRevealDisplayed, value);

    /// <summary>
    /// The meta event's explanation has been read: it is no longer due, and its side button may reveal itself again; kept.
    /// </summary>
    public void MarkMetaInfoRead()
    {
        // Leaves only when both flags are already false, the state that the lines below produce,
        // so a repeated call does nothing. If either is true, both are cleared.
        if (!m_metaShowFirstPopup && !m_metaRevealDisplayed)
            return;
        // Both flags change before the one write. With both true the counter rises by two, and the
        // file never holds one cleared without the other.
        SetMetaRevealDisplayed(false);
        SetMetaShowFirstPopup(false);
        SaveJson();
    }

    public bool IsPiggyBankRevealDisplayed() => m_piggyBankRevealDisplayed;
    public void SetPiggyBankRevealDisplayed(bool value) => Set(ref m_piggyBankRevealDisplayed, value);

    public bool IsLeaguesRevealDisplayed() => m_leaguesRevealDisplayed;
    public void SetLeaguesRevealDisplayed(bool value) => Set(ref m_leaguesRevealDisplayed, value);

    public bool IsDailyTasksRevealDisplayed() => m_dailyTasksRevealDisplayed;
    public void SetDailyTasksRevealDisplayed(bool value) => Set(ref m_dailyTasksRevealDisplayed, value);

    public bool IsDailyBonusRevealDisplayed() => m_dailyBonusRevealDisplayed;
    public void SetDailyBonusRevealDisplayed(bool value) => Set(ref m_dailyBonusRevealDisplayed, value);

    public bool IsHuntingRevealDisplayed() => m_huntingRevealDisplayed;
    public void SetHuntingRevealDisplayed(bool value) => Set(ref m_huntingRevealDisplayed, value);

    public bool IsShootingGalleryRevealDisplayed() => m_shootingGalleryRevealDisplayed;
    public void SetShootingGalleryRevealDisplayed(bool value) => Set(ref m_shootingGalleryRevealDisplayed, value);

    /// <summary>
    /// Widens the stored int to long, which loses nothing; the setter takes an int.
    /// </summary>
    public long MetaGetLastAccessedDay() => m_metaLastAccessedDay;
    /// <summary>
    /// Day 0 is also the first-run value, so setting 0 on a fresh profile counts no change.
    /// </summary>
    public void MetaSetLastAccessedDay(int day) => Set(ref m_metaLastAccessedDay, day);

    public bool GetGoogleStoreDisclaimerWasShown() => m_googleStoreDisclaimerShown;
    /// <summary>
    /// Works one way: once shown, the flag goes back to false only through ApplyFirstRunValues or a
    /// load. Repeated calls count nothing.
    /// </summary>
    public void SetGoogleStoreDisclaimerShown() => Set(ref m_googleStoreDisclaimerShown, true);

    public string GetSavedTrackingToken() => m_aldIdTrackingToken;
    /// <summary>
    /// Store counts even an identical token. With both counters at 5, it moves the current one to 6
    /// and the next SaveJson writes, where Set would have left 5 and written nothing.
    /// </summary>
    public void SetSavedTrackingToken(string accessToken) => Store(ref m_aldIdTrackingToken, accessToken);

    public int GetGachaAndUpgradesStepId() => m_gachaUpgradesStateId;
    /// <summary>
    /// Also counted when the step is the same, so a SaveJson after this call has a change to write.
    /// </summary>
    public void SetGachaAndUpgradesStepId(int stateId) => Store(ref m_gachaUpgradesStateId, stateId);

    public int GetEquipWeaponTutorialStateId() => m_equipWeaponTutorialStateId;
    public void SetEquipWeaponTutorialStateId(int stateId) => Store(ref m_equipWeaponTutorialStateId, stateId);

    public Armory.CaliberType GetEquipWeaponTutorialNewWeaponCaliberType() => m_equipTutorialNewWeaponCaliberType;
    /// <summary>
    /// Read it together with the caliber type, as the two are set as a pair; null means that no
    /// weapon is named, as at a first run.
    /// </summary>
    public string? GetEquipWeaponTutorialNewWeaponKey() => m_equipTutorialNewWeaponKey;

    public void SetEquipWeaponTutorialNewWeapon(Armory.CaliberType caliberType, string? weaponKey)
    {
        // Assigned without counting, because the Store below counts once for the pair in any case,
        // even when only the caliber differs. Were that line to become Set, a change of caliber
        // alone would go unnoticed and unsaved.
        m_equipTutorialNewWeaponCaliberType = caliberType;
        Store(ref m_equipTutorialNewWeaponKey, weaponKey);
    }
}
