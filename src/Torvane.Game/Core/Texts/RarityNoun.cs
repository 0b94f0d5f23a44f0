namespace Torvane;

/// <summary>
/// What a rarity word describes. Languages whose adjectives agree with their noun write a form of each rarity for each of
/// these; the singular ones are an item's own tag, the plural ones a count of cards in running text.
/// </summary>
public enum RarityNoun
{
    Weapon,
    Part,
    WildCard,
    Booster,
    Bullet,
    Target,
    Effect,
    Emoji,
    ChatText,
    Reticle,
    Cards,
    Parts,
    Blueprints,
    WildCards,
}
