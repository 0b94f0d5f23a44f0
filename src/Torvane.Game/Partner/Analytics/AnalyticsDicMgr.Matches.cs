/*
 * Builds the properties for the start and end of matches and activities. Launch screens fill an
 * ArenaBegin, which arena_begin and activity_tournament_begin turn into keys; the other builders
 * take their values as plain arguments. The two match builders also call GetCurrentEquipment, and
 * the tournament ones read the tournament's id and the player's tier, so these four values need
 * not be passed but depend on the moment of the call. Nothing is sent here.
 */
using Torvane.Economy;
using Properties = System.Collections.Generic.Dictionary<string, object>;

namespace Quillary;

public sealed partial class AnalyticsDicMgr
{
    /// <summary>What a launch screen knows of the match that it starts.</summary>
    public record struct ArenaBegin(
        string arena_name,
        string arena_trophies_value,
        string boosters_prop_id,
        string boosters_prop_name,
        string bullet_durability,
        string bullet_id,
        string bullet_name,
        string celebrate_durability,
        string celebrate_id,
        string celebrate_name,
        string game_id,
        string game_mode,
        string target_disk_durability,
        string target_disk_id,
        string target_disk_name,
        List<Properties>? calibers = null);

    /// <summary>
    /// Copies the texts of the match unchanged and adds weapon_class, a list with one dictionary
    /// per round, read from the current rounds configuration rather than from the argument. Call it
    /// once the rounds of the new match are configured, or the weapons will be those of another
    /// setup.
    /// </summary>
    public Properties arena_begin(ArenaBegin match) =>
        new()
        {
            ["arena_name"] = match.arena_name,
            ["arena_trophies_value"] = match.arena_trophies_value,
            ["boosters_prop_id"] = match.boosters_prop_id,
            ["boosters_prop_name"] = match.boosters_prop_name,
            ["bullet_durability"] = match.bullet_durability,
            ["bullet_id"] = match.bullet_id,
            ["bullet_name"] = match.bullet_name,
            ["celebrate_durability"] = match.celebrate_durability,
            ["celebrate_id"] = match.celebrate_id,
            ["celebrate_name"] = match.celebrate_name,
            ["game_id"] = match.game_id,
            ["game_mode"] = match.game_mode,
            ["target_disk_durability"] = match.target_disk_durability,
            ["target_disk_id"] = match.target_disk_id,
            ["target_disk_name"] = match.target_disk_name,
            ["weapon_class"] = GetCurrentEquipment(),
        };

    /// <summary>
    /// The game_id has to be the one given to arena_begin, since it is what ties the two events
    /// together.
    /// </summary>
    public Properties arena_end(string gameId, string arena_name, bool is_trigger_overtime, bool isWin) =>
        new()
        {
            ["game_id"] = gameId,
            ["arena_name"] = arena_name,
            ["is_trigger_overtime"] = is_trigger_overtime,
            ["is_win"] = isWin,
        };

    public Properties activity_score_attack_begin(string game_mode) => new() { ["game_mode"] = game_mode };

    /// <summary>
    /// The score goes out as a float, while the hunting and tournament builders send theirs as an
    /// int. Changing a parameter's type changes the type of the value under its key.
    /// </summary>
    public Properties activity_score_attack_end(string game_mode, float current_score) =>
        new() { ["game_mode"] = game_mode, ["current_score"] = current_score };

    /// <summary>
    /// Start and end both carry game_id, so pass the same one to each to let a round be matched up.
    /// </summary>
    public Properties activity_blackjack_start(string game_mode, string game_id) =>
        new() { ["game_mode"] = game_mode, ["game_id"] = game_id };

    public Properties activity_blackjack_end(string game_mode, float current_score, string game_id, bool is_win) =>
        new() { ["game_mode"] = game_mode, ["game_id"] = game_id, ["current_score"] = current_score, ["is_win"] = is_win };

    /// <summary>
    /// Carries the running counts of wins and losses rather than the result of one game, so it has
    /// no game_id.
    /// </summary>
    public Properties activity_blackjack_Info(string game_mode, int win_num, int current_lose_num) =>
        new() { ["win_num"] = win_num, ["game_mode"] = game_mode, ["current_lose_num"] = current_lose_num };

    public Properties activity_hunting_begin(int game_level, string game_id) =>
        new() { ["game_level"] = game_level, ["game_id"] = game_id };

    public Properties activity_hunting_end(int game_level, int score) => new() { ["game_level"] = game_level, ["score"] = score };

    /// <summary>
    /// The list is stored by reference, not copied, so the caller should not change it after
    /// handing it over.
    /// </summary>
    public Properties activity_goalkeeper_begin(
        List<Dictionary<string, string>> power_up_list, int weapon_level, int weapon_power) =>
        new() { ["power_up_list"] = power_up_list, ["weapon_level"] = weapon_level, ["weapon_power"] = weapon_power };

    public Properties activity_goalkeeper_end(int game_stage, string game_progress, string game_id) =>
        new() { ["game_stage"] = game_stage, ["game_progress"] = game_progress, ["game_id"] = game_id };

    /// <summary>
    /// Uses only part of ArenaBegin: the bullet, celebration and target disk values are dropped,
    /// and the tournament's id and tier are added. A new field in ArenaBegin therefore reaches an
    /// event only when it is given a key here or in arena_begin.
    /// </summary>
    public Properties activity_tournament_begin(ArenaBegin match) =>
        new()
        {
            ["arena_name"] = match.arena_name,
            ["tournament_id"] = TournamentId,
            ["arena_trophies_value"] = match.arena_trophies_value,
            ["boosters_prop_id"] = match.boosters_prop_id,
            ["boosters_prop_name"] = match.boosters_prop_name,
            ["game_id"] = match.game_id,
            ["game_mode"] = match.game_mode,
            ["weapon_class"] = GetCurrentEquipment(),
            ["tournament_tier"] = TournamentTier,
        };

    /// <summary>
    /// Id and tier are read again at the end instead of being kept from the beginning, so build
    /// this while the finished tournament is still the current one.
    /// </summary>
    public Properties activity_tournament_end(string game_id, bool is_win, int score, int rank) =>
        new()
        {
            ["game_id"] = game_id,
            ["score"] = score,
            ["tournament_rank"] = rank,
            ["is_win"] = is_win,
            ["tournament_id"] = TournamentId,
            ["tournament_tier"] = TournamentTier,
        };

    static string TournamentId => Tournaments.Instance.GetTournamentId();

    /// <summary>
    /// Interpolation makes the tier a string, so tournament_tier has a text value in both events,
    /// unlike the numeric tournament_rank.
    /// </summary>
    static string TournamentTier => $"{PlayerProfile.Instance.GetTournamentTier()}";
}
