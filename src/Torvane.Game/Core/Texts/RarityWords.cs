using Torvane.Economy;

namespace Torvane;

/// <summary>A rarity's name in the form that agrees with what it describes, or the plain name where none is written.</summary>
public static class RarityWords
{
    /// <summary>The common form of each noun; the other rarities follow it in order.</summary>
    static readonly Str[] s_commonForms =
    [
        Str.RARITY_COMMON_WEAPON, Str.RARITY_COMMON_BLUEPRINT, Str.RARITY_COMMON_PART, Str.RARITY_COMMON_WILDCARD,
        Str.RARITY_COMMON_BOOSTER, Str.RARITY_COMMON_BULLET, Str.RARITY_COMMON_TARGET, Str.RARITY_COMMON_EFFECT,
        Str.RARITY_COMMON_EMOJI,
        Str.RARITY_COMMON_CHAT_TEXT, Str.RARITY_COMMON_RETICLE, Str.RARITY_COMMON_CARDS, Str.RARITY_COMMON_PARTS,
        Str.RARITY_COMMON_BLUEPRINTS, Str.RARITY_COMMON_WILDCARDS,
    ];

    static readonly RarityNoun[] s_collectibleNouns =
        [RarityNoun.Bullet, RarityNoun.Target, RarityNoun.Effect, RarityNoun.Emoji, RarityNoun.ChatText, RarityNoun.Reticle];

    public static string Get(Armory.RarityType rarity, RarityNoun noun)
    {
        if (rarity is < 0 or >= Armory.RarityType.Length)
            return "";
        string form = Strings.Get(FormOf(rarity, noun));
        return form.Length > 0 ? form : Strings.Get(PlainOf(rarity));
    }

    public static string Get(Collectibles.Rarity rarity, Collectibles.Type type) =>
        Get((Armory.RarityType)rarity, NounOf(type));

    /// <summary>The text that holds a rarity's form for a noun; empty in the languages that need none.</summary>
    public static Str FormOf(Armory.RarityType rarity, RarityNoun noun) => s_commonForms[(int)noun] + (int)rarity;

    /// <summary>The rarity's plain name, which every language writes.</summary>
    public static Str PlainOf(Armory.RarityType rarity) => Str.RARITY_COMMON + (int)rarity;

    public static RarityNoun NounOf(Collectibles.Type type) => s_collectibleNouns[(int)type];
}
