/*
 * Turns a chest type and a lid state into a sprite name, and loads the sprite through a cache over
 * one resource folder. The two static methods give the name alone, and the instance methods look
 * it up. All of them go through SpriteName, so a name's format is decided in one place.
 */
using static Torvane.Economy.Gacha;

namespace Torvane;

/// <summary>The closed and open pictures of every kind of chest. The scene loader clears it at every change of scene.</summary>
public sealed class ChestAtlas : ProcessSingleton<ChestAtlas>
{
    const string MATCH = "MatchTournament";
    const string END = "EndTournament";

    /// <summary>
    /// Keyed by the full sprite name, so types that share a look share one entry. A missing sprite
    /// is remembered as null until Clear.
    /// </summary>
    readonly SpriteCache m_sprites = new("UI/Generic/ChestAtlas/");

    public static string GetClosedChestSpriteInternal(ChestType type) => SpriteName(type, "Close");

    public static string GetOpenChestSpriteInternal(ChestType type) => SpriteName(type, "Open");

    public Sprite? GetClosedChestSprite(ChestType type) => m_sprites.Get(GetClosedChestSpriteInternal(type));

    public Sprite? GetOpenChestSprite(ChestType type) => m_sprites.Get(GetOpenChestSpriteInternal(type));

    public void Clear() => m_sprites.Clear();

    static string SpriteName(ChestType type, string lid)
    {
        // Several types borrow another's picture: CustomRare takes the look of
        // TournamentAdvancedEnd, while CustomTreasure takes that of the plain Rare chest. A type
        // without an arm of its own gets the plain Common chest, so a new type shows a picture
        // even before it is listed here.
        var (look, occasion) = type switch
        {
            ChestType.Rare or ChestType.CustomTreasure => ("Rare", ""),
            ChestType.Epic => ("Epic", ""),
            ChestType.Legendary => ("Legendary", ""),
            ChestType.Champions => ("Champions", ""),
            ChestType.Victory => ("Victory", ""),
            ChestType.TournamentBeginnerMatch => ("Common", MATCH),
            ChestType.TournamentMediumMatch => ("Uncommon", MATCH),
            ChestType.TournamentAdvancedMatch => ("Rare", MATCH),
            ChestType.TournamentEliteMatch => ("Epic", MATCH),
            ChestType.TournamentUltraMatch => ("Legendary", MATCH),
            ChestType.TournamentUltraChampionMatch => ("Red5", MATCH),
            ChestType.TournamentBeginnerEnd or ChestType.CustomCommon => ("Common", END),
            ChestType.TournamentMediumEnd => ("Uncommon", END),
            ChestType.TournamentAdvancedEnd or ChestType.CustomRare => ("Rare", END),
            ChestType.TournamentEliteEnd or ChestType.CustomEpic => ("Epic", END),
            ChestType.TournamentUltraEnd or ChestType.CustomLegendary => ("Legendary", END),
            ChestType.TournamentUltraChampionEnd => ("Red5", END),
            ChestType.ScoreAttackCommon => ("TLECommon", ""),
            ChestType.ScoreAttackRare => ("TLERare", ""),
            ChestType.ScoreAttackEpic => ("TLEEpic", ""),
            ChestType.ScoreAttackLegendary => ("TLELegendary", ""),
            ChestType.ScoreAttackChampions => ("TLEVictory", ""),
            ChestType.BattlePassCommon => ("BPassCommon", ""),
            ChestType.BattlePassRare => ("BPassRare", ""),
            ChestType.BattlePassEpic => ("BPassEpic", ""),
            ChestType.BattlePassLegendary => ("BPassLegendary", ""),
            ChestType.BattlePassChampions => ("BPassVictory", ""),
            ChestType.Survival => ("Survival", ""),
            ChestType.Easter => ("Easter", ""),
            ChestType.Halloween or ChestType.Xmas => ("SeasonalEvent", ""),
            _ => ("Common", ""),
        };
        // The occasion comes after the lid and is empty for chests outside tournaments: a closed
        // Epic gives "ChestEpicClose", and a closed TournamentEliteMatch gives
        // "ChestEpicCloseMatchTournament". The parts have to match the asset names exactly, or the
        // lookup finds no sprite.
        return $"Chest{look}{lid}{occasion}";
    }
}
