namespace Torvane;

/// <summary>
/// What a rarity word describes. Languages whose adjectives agree with their noun write a form of each rarity for each of
/// these; the singular ones are an item's own tag (a rifle's card in a chest is titled as its blueprint), the plural ones a
/// count of cards in running text.
/// </summary>
public enum RarityNoun
{
    Weapon,
    Blueprint,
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
