using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>The collectible that a tier gives the first time it is reached, and whether the player has it already.</summary>
public static class LeagueCollectible
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// The tier's collectible, tried as a bullet, target, effect, emoji and reticle in turn; none for an unknown id.
    /// </summary>
    public static (Collectibles.Type Kind, string Id)? Of(int league) =>
        OnlineLeaguesManager.Instance.GetConfig().Leagues.ElementAtOrDefault(league)?.CollectibleUniqueId is { Length: > 0 } id
        && KindOf(id) is var kind && kind != Collectibles.Type.Length
            ? (kind, id)
            : null;

    static Collectibles.Type KindOf(string id) => ItemOf(id)?.Kind ?? Collectibles.Type.Length;

    /// <summary>The collectible of an id with its kind and the title of that kind; none for an id of no kind.</summary>
    public static (Collectibles.Type Kind, Collectibles.Item Item, Str Title)? ItemOf(string id)
    {
        var catalogue = Collectibles.Instance;
        return catalogue.GetBullet(id) is { } bullet ? (Collectibles.Type.Bullet, bullet, Str.TITLE_BULLET)
            : catalogue.GetTarget(id) is { } target ? (Collectibles.Type.Target, target, Str.TITLE_TARGET)
            : catalogue.GetEffect(id) is { } effect ? (Collectibles.Type.Effect, effect, Str.TITLE_EFFECT)
            : catalogue.GetEmoji(id) is { } emoji ? (Collectibles.Type.Emoji, emoji, Str.TITLE_EMOJI)
            : catalogue.GetReticle(id) is { } reticle ? (Collectibles.Type.Reticle, reticle, Str.TITLE_RETICLE)
            : null;
    }

    public static bool IsOwned(Collectibles.Type kind, string id) => kind switch
    {
        Collectibles.Type.Bullet => Profile.GetCollectibleBulletData(id) >= 0,
        Collectibles.Type.Target => Profile.GetCollectibleTargetData(id) >= 0,
        Collectibles.Type.Effect => Profile.GetCollectibleEffectData(id) >= 0,
        Collectibles.Type.Emoji => Profile.CollectibleEmojiExists(id),
        Collectibles.Type.Reticle => Profile.GetCollectibleReticleData(id) >= 0,
        _ => true,
    };

    /// <summary>The card of a collectible that the player does not own yet; none otherwise.</summary>
    public static Widget? NewCard(int league)
    {
        if (Of(league) is not var (kind, id) || IsOwned(kind, id))
            return null;
        var catalogue = Collectibles.Instance;
        return kind switch
        {
            Collectibles.Type.Bullet => Card<CollectibleBulletCard, Collectibles.Bullet>(catalogue.GetBullet(id)),
            Collectibles.Type.Target => Card<CollectibleTargetCard, Collectibles.Target>(catalogue.GetTarget(id)),
            Collectibles.Type.Effect => Card<CollectibleEffectCard, Collectibles.Effect>(catalogue.GetEffect(id)),
            Collectibles.Type.Emoji => Card<CollectibleEmojiCard, Collectibles.Emoji>(catalogue.GetEmoji(id)),
            Collectibles.Type.Reticle => Card<CollectibleReticleCard, Collectibles.Reticle>(catalogue.GetReticle(id)),
            _ => null,
        };
    }

    static Widget? Card<TCard, TItem>(TItem? item) where TCard : CollectibleCard<TItem>, new() where TItem : Collectibles.Item
    {
        if (item is null)
            return null;
        var tile = GenericCard.Create(out TCard card, CardSize.Medium);
        card.SetDefinition(item.UniqueId, item, withInfos: false, withRedDot: false);
        card.Explains();
        return tile;
    }
}
