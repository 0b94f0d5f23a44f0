using System.Globalization;
using Torvane.Online;

namespace Torvane.Economy;

// Joining a tournament, playing its matches and settling it.
public sealed partial class Tournaments
{
    const int ATTEMPTS_REFILL_INTERVAL_SECONDS = SecondsPerDay;

    int m_playingMatchIndex = -1;

    /// <summary>The tickets that the match under way was paid with; none when it took an entry.</summary>
    int m_ticketsSpent;

    public static string CompressTrackingInfo(int difficulty, string tournamentId, int currentYear, int seasonIndex) =>
        FormattableString.Invariant($"{difficulty},{currentYear},{seasonIndex},{tournamentId}");

    public static (int Difficulty, int Year, int SeasonIndex, string TournamentId) UnCompressTrackingInfo(string compressedInfo)
    {
        return compressedInfo.Split(',') is [var difficulty, var year, var season, var id]
            ? (Number(difficulty), Number(year), Number(season), id)
            : (-1, -1, -1, "");

        static int Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int value) ? value : -1;
    }

    public void JoinTournament(string tournamentId)
    {
        if (GetTournament(tournamentId) is not { } tournament)
        {
            GameDebug.Log($"TOURNAMENTS: cannot find tournament {tournamentId}");
            return;
        }

        StartSeasonIfNew(tournament);
        Enrol(tournament, Profile.GetTournamentTier());
        TournamentModifiers.Instance.SetCurrentTournamentModifiers(Player.currentModifiers);
        if (OnlineManager.HasInstance)
            OnlineManager.Instance.ProfileManager.TrackTournamentBooster(tournament.currentBooster);
        Profile.SetNewTournamentEnrolledFirstTime();
        Profile.IncTournamentCounter();
        EnterTournamentStage(TournamentStage.Final);
        Profile.SaveJson();
    }

    public void EnterTournamentStage(TournamentStage stage)
    {
        Player.stage = stage;
        Player.flags = 0;
        Player.retryCount = 0;
        ClearMatches();
        m_opponents = new TournamentOpponents(reset: true);
        m_opponents.UpdateScores(null);
        InitLeaderboard();
    }

    public void RetryStage()
    {
        Player.retryCount++;
        Player.entries = Rules.NumFreeEntries;
        ClearMatches();
        leaderboard?.UpdatePlayer();
        leaderboard?.SubmitPlayerEntry();
    }

    public bool HasEntries() => IsTournamentActive(Player.tournamentId) && Player.entries > 0;

    /// <summary>Books a match with no points, which is what an interrupted one is worth.</summary>
    public void StartMatch()
    {
        m_playingMatchIndex = Player.matchesInfo.Count;
        Player.matchesInfo.Add(new MatchInfo());
        Profile.UpdateTournamentPlayerInfo();
    }

    /// <summary>
    /// A match begins and is kept at once: the equipped booster and the worn collectibles that the tier's arena allows come
    /// into force and use their charges, its calibers count as played, the weapons wear, an entry is spent, or the tickets
    /// of one once none is left, and the match is booked.
    /// </summary>
    /// <param name="ignoredPerksMask">One bit for each perk type that the arena does not allow.</param>
    public void BookMatch(long ignoredPerksMask)
    {
        Profile.EquipPerksOnMatchStart();
        Profile.EquipIngamePerksAndDecCollectiblesOnMatchStart(ignoredPerksMask);
        foreach (var caliber in RoundsConfigManager.Get().roundCaliberTypes)
            Profile.SetPlayedCaliberType(caliber);
        Game.Instance.IncWeaponsDamageOnStartMatch();
        m_ticketsSpent = SpendEntry(Player, m_config.m_genericConfig.TicketsPerMatch);
        StartMatch();
        Profile.SaveJson(false, false);
    }

    /// <summary>
    /// Spends an entry of <paramref name="player"/> while any is left, and the tickets of one after that. Returns the tickets
    /// spent.
    /// </summary>
    public static int SpendEntry(TournamentPlayerInfo player, int ticketsPerMatch)
    {
        int tickets = player.entries < 1 ? Profile.RemTournamentTickets(ticketsPerMatch) : 0;
        player.entries = Math.Max(0, player.entries - 1);
        Profile.UpdateTournamentPlayerInfo();
        return tickets;
    }

    /// <summary>
    /// Forgets the match that <see cref="BookMatch"/> booked, which nobody could finish, and gives back its entry or its
    /// tickets, kept at once. What the match used up as it was played stays used.
    /// </summary>
    public void CancelMatch()
    {
        if (m_playingMatchIndex < 0 || m_playingMatchIndex != Player.matchesInfo.Count - 1)
            return;
        Player.matchesInfo.RemoveAt(m_playingMatchIndex);
        m_playingMatchIndex = -1;
        if (m_ticketsSpent > 0)
            Profile.AddTournamentTickets(m_ticketsSpent);
        else
            Player.entries++;
        m_ticketsSpent = 0;
        Profile.UpdateTournamentPlayerInfo();
        Profile.SaveJson(forceOnlineSave: true);
    }

    /// <summary>Settles the match that <see cref="StartMatch"/> booked.</summary>
    public void EndMatch(int score, int balance, bool submitPlayerScore)
    {
        m_playingMatchIndex = -1;
        Player.score += score;
        Player.balance += balance;
        Player.matchesInfo[^1].score += score;
        Player.matchesInfo[^1].balance += balance;
        Profile.UpdateTournamentPlayerInfo();
        if (submitPlayerScore)
            GetLeaderboard()?.SubmitPlayerEntry();
    }

    public int GetCurrentMatchIndex() => m_playingMatchIndex >= 0 ? m_playingMatchIndex : GetPlayedMatches();
    public int GetPlayedMatches() => Player.matchesInfo.Count;
    public int GetScore() => Player.score;
    public float GetBalance() => Player.balance;
    public int GetLowestScoreMatchIndex() => Player.matchesInfo.Min() is { } lowest ? Player.matchesInfo.IndexOf(lowest) : -1;

    public TournamentConfig.DifficultyConfig GetDifficultyConfig(int difficulty) => m_config.m_difficultyConfig[difficulty];

    public TournamentConfig.DifficultyConfig? GetDifficultyConfig(string id, int difficulty) =>
        GetTournament(id) == null ? null : GetDifficultyConfig(difficulty);

    /// <summary>A negative tier means the player's. All tournaments use the same arenas.</summary>
    public int GetCurrentArenaIndex(int difficulty = -1) =>
        GetDifficultyConfig(difficulty < 0 ? Player.difficulty : difficulty).arenaIndex;

    public string GetSceneName() => GetDifficultyConfig(Player.difficulty).arenaName;

    /// <summary>The scene of the tier that plays in the arena, whatever the player's tier; null when none plays there.</summary>
    public string? GetSceneNameOfArena(int arenaId) =>
        Array.Find(m_config.m_difficultyConfig, tier => tier?.arenaIndex == arenaId)?.arenaName;
    public Gacha.ChestType GetMatchChestType() => GetDifficultyConfig(Player.difficulty).chestType;

    public Gacha.ChestType GetEndChestType(int rank)
    {
        int rewardsIndex = GetTournament(Player.tournamentId)?.rewardsIndex ?? Player.rewardsIndex;
        return m_config.GetRewardForRank(rewardsIndex, Player.difficulty, rank)?.chestType ?? Gacha.ChestType.Length;
    }

    public bool RewardsClaimed(string id) =>
        GetTournament(id) != null && IsTournamentJoined(id) && Player.flags.HasFlag(TournamentPlayerInfoFlags.RewardsClaimed);

    public bool CanClaimRewards(string id) =>
        IsPlayerJoined(id) && IsTournamentStarted(id) && IsTournamentEnded(id) && !RewardsClaimed(id);

    /// <summary>Only records the claim: the screen grants the reward.</summary>
    /// <summary>
    /// Records the rewards claimed, with <paramref name="rewards"/> waiting for the menu to grant, and keeps the profile.
    /// </summary>
    public void ClaimRewards(PlayerProfile.PendingTransaction? rewards = null)
    {
        if (rewards is not null)
            Profile.AddOfflineTransaction(rewards);
        Raise(TournamentPlayerInfoFlags.RewardsClaimed);
        Profile.SaveJson();
    }

    public bool TournamentResultsShown() => Player.flags.HasFlag(TournamentPlayerInfoFlags.TournamentResultsShown);
    /// <summary>Records the stage's results seen, and keeps the profile.</summary>
    public void ShowTournamentResults()
    {
        Raise(TournamentPlayerInfoFlags.TournamentResultsShown);
        Profile.SaveJson();
    }

    public void ResetPlayerInfo()
    {
        Player.Reset();
        Profile.UpdateTournamentPlayerInfo();
    }

    static void Raise(TournamentPlayerInfoFlags flag)
    {
        Player.flags |= flag;
        Profile.UpdateTournamentPlayerInfo();
    }

    static void ClearMatches()
    {
        Player.matchesInfo.Clear();
        Player.score = Player.balance = 0;
        Player.rank = -1;
        Profile.UpdateTournamentPlayerInfo();
    }

    static TournamentModifiers.Type[] ModifiersOf(Boosters.BoosterType booster, int slots)
    {
        if (TournamentModifiers.Instance.GetModifiersForBooster(booster) is [var first, ..] listed)
            return slots == 1 ? [first] : [.. listed];

        Log.Error($"No modifiers configured for booster {booster}");
        return new TournamentModifiers.Type[slots];
    }

    /// <summary>When the current day of the player's tournament began. Its days count from its start.</summary>
    static long DayStart() => Now - (Now - Player.startTime) % ATTEMPTS_REFILL_INTERVAL_SECONDS;

    void Enrol(TournamentInfo tournament, int difficulty)
    {
        var player = Player;
        var tier = m_config.m_tournamentTiers[difficulty];
        player.tournamentId = tournament.id;
        player.difficulty = difficulty;
        player.rewardsIndex = tournament.rewardsIndex;
        player.banner = tournament.banner;
        player.startTime = tournament.startTime;
        player.endTime = tournament.endTime;
        player.entries = Rules.NumFreeEntries;
        player.entriesLastRefill = DayStart();
        player.promotionPosition = tier.PromotionPosition;
        player.demotionPosition = tier.DemotionPosition;
        player.modifierRollDisplayed = false;
        if (tier.ModifiersCount > 0)
            player.currentModifiers = ModifiersOf(tournament.currentBooster, tier.ModifiersCount);
    }

    void UpdateEntries()
    {
        if (Player.entries >= Rules.NumFreeEntries || Now - Player.entriesLastRefill <= ATTEMPTS_REFILL_INTERVAL_SECONDS)
            return;

        Player.entriesLastRefill = DayStart();
        Player.entries = Rules.NumFreeEntries;
    }
}
