namespace Torvane.Economy;

public sealed partial class ChallengesManager
{
    /// <summary>What the names of each challenge type's texts end in, in the order of <see cref="ChallengeType"/>.</summary>
    static readonly string[] s_textStems =
    [
        "GAMES", "GAMES_IN_ARENA", "WINS", "WINS_IN_ARENA", "WINS_IN_A_ROW", "BULLSEYE", "HIT_BA_TARGET_ABOVE_7",
        "HIT_BA_TARGET_ABOVE_8", "HIT_TARGET_CRITICAL_SHOT", "HIT_OPPONENT_TARGET", "DESTROY_TARGET", "DESTROY_ROUND_TARGET",
        "DESTROY_SQUARE_TARGET", "DESTROY_HEX_TARGET", "DESTROY_TARGET_CRITICAL_SHOT", "WIN_BA_ROUND", "WIN_SA_ROUND",
        "WIN_TB_ROUND", "WIN_TOURNAMENT_MATCH", "PLAY_TOURNAMENT_MATCH", "PLAY_TLE_MATCH", "WIN_TLE_MATCH",
        "USE_EMOTE_X_MATCHES", "USE_3_EMOTES_MATCH", "USE_BOOSTER", "PERFORM_UPGRADE", "PERFORM_UPGRADE_BA",
        "PERFORM_UPGRADE_SA", "OPEN_GACHA", "SPIN_WHEEL", "EARN_COINS", "EARN_TOKENS", "SPEND_COINS", "SPEND_TOKENS",
        "COLLECT_CARDS", "COLLECT_CARDS_BA", "COLLECT_CARDS_SA", "PURCHASE_DAILY_DEALS", "PLAY_SCORE_ATTACK",
        "PLAY_BLACKJACK", "PLAY_GOALKEEPER",
    ];

    /// <summary>Two entries a type: the plain name, then the one that mentions the arena, where there is one.</summary>
    public static readonly Str[] s_challengeNames = ChallengeTexts("BATTLE_PASS_CHALLENGE_NAME_");

    /// <summary>Laid out as <see cref="s_challengeNames"/>.</summary>
    public static readonly Str[] s_challengeDescriptions = ChallengeTexts("BATTLE_PASS_CHALLENGE_DESC_");

    static Str[] ChallengeTexts(string prefix) =>
        [.. s_textStems.SelectMany(stem => (Str[])[Enum.Parse<Str>(prefix + stem), ArenaVariant(prefix + stem)])];

    static Str ArenaVariant(string name) => Enum.TryParse($"{name}_ARENA", out Str variant) ? variant : Str.UNDEFINED_STRING;
}
