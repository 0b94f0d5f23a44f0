/*
 * Records which collectibles the profile owns and which it wears. Bullets, targets, effects and
 * reticles each have a map from id to charges left and one worn id, and their parallel methods all
 * rest on ChargesLeft, UseCharge and Recharge. Emoji and texts have a set of owned ids and a list
 * of worn ids indexed by slot. The catalogue in Collectibles.Instance decides which ids can be
 * added and how many charges are full. The Wear, Recharge and Place methods that callers use for a
 * player's action end in SaveJson; the smaller Equip, Add and Dec methods leave saving to the
 * caller.
 */
namespace Torvane.Economy;

// Bullets, targets, effects and reticles are owned with a number of charges and worn one at a time; emoji and texts are simply
// owned, and worn in slots. Wearing an item does not require owning it.
public partial class PlayerProfile
{
    public const int COLLECTIBLES_SLOTS_COUNT = 3;

    /// <summary>
    /// An emoji set larger than this counts as holding a custom one, so it has to match the number
    /// of emoji a profile starts with.
    /// </summary>
    const int StarterEmojiCount = 7;

    /// <summary>
    /// A spent item keeps its entry with 0 charges; a missing entry means the item is not owned.
    /// </summary>
    protected OrderedDictionary<string, int> m_collectibleBulletsMap = [];
    protected OrderedDictionary<string, int> m_collectibleTargetsMap = [];
    protected OrderedDictionary<string, int> m_collectibleEffectsMap = [];
    protected OrderedDictionary<string, int> m_collectibleReticlesMap = [];
    protected SortedSet<string> m_collectibleEmojiMap = IdSet([]);
    protected SortedSet<string> m_collectibleTextsMap = IdSet([]);
    /// <summary>
    /// The position is the slot. The list can be shorter than the number of slots, so check its
    /// length before reading one.
    /// </summary>
    protected List<string> m_collectibleEquippedEmoji = [];
    protected List<string> m_collectibleEquippedTexts = [];
    string m_collectibleEquippedBullet = "";
    string m_collectibleEquippedTarget = "";
    string m_collectibleEquippedEffect = "";
    string m_collectibleEquippedReticle = "";

    public string GetEquippedCollectibleBullet() => m_collectibleEquippedBullet;
    public void EquipCollectibleBullet(string uniqueId) => Change(ref m_collectibleEquippedBullet, uniqueId);
    /// <summary>
    /// Returns the charges left: 0 for an owned item that is used up, -1 for one not owned. Test
    /// for &gt;= 0 to learn of ownership, and for &gt; 0 to learn whether it can be used.
    /// </summary>
    public int GetCollectibleBulletData(string uniqueId) => ChargesLeft(m_collectibleBulletsMap, uniqueId);
    /// <summary>
    /// Drops the result of UseCharge, so the caller is not told when there was no charge to take.
    /// The bullet stays equipped even when its last charge goes.
    /// </summary>
    public void DecCollectibleBullet(string uniqueId) => UseCharge(m_collectibleBulletsMap, uniqueId);

    /// <summary>
    /// An id the catalogue does not know gives null charges, and Recharge then adds nothing.
    /// </summary>
    public void AddCollectibleBullet(string uniqueId) =>
        Recharge(m_collectibleBulletsMap, uniqueId, Collectibles.Instance.GetBullet(uniqueId)?.Charges);

    public string GetEquippedCollectibleTarget() => m_collectibleEquippedTarget;
    public void EquipCollectibleTarget(string uniqueId) => Change(ref m_collectibleEquippedTarget, uniqueId);
    public int GetCollectibleTargetData(string uniqueId) => ChargesLeft(m_collectibleTargetsMap, uniqueId);
    public void DecCollectibleTarget(string uniqueId) => UseCharge(m_collectibleTargetsMap, uniqueId);

    /// <summary>
    /// Serves for a first gain and for a refill alike, since Recharge treats a target not owned as
    /// one below full.
    /// </summary>
    public void AddCollectibleTarget(string uniqueId) =>
        Recharge(m_collectibleTargetsMap, uniqueId, Collectibles.Instance.GetTarget(uniqueId)?.Charges);

    public string GetEquippedCollectibleEffect() => m_collectibleEquippedEffect;
    public void EquipCollectibleEffect(string uniqueId) => Change(ref m_collectibleEquippedEffect, uniqueId);
    public int GetCollectibleEffectData(string uniqueId) => ChargesLeft(m_collectibleEffectsMap, uniqueId);
    public void DecCollectibleEffect(string uniqueId) => UseCharge(m_collectibleEffectsMap, uniqueId);

    public void AddCollectibleEffect(string uniqueId) =>
        Recharge(m_collectibleEffectsMap, uniqueId, Collectibles.Instance.GetEffect(uniqueId)?.Charges);

    public string GetEquippedCollectibleReticle() => m_collectibleEquippedReticle;
    public void EquipCollectibleReticle(string uniqueId) => Change(ref m_collectibleEquippedReticle, uniqueId);
    public int GetCollectibleReticleData(string uniqueId) => ChargesLeft(m_collectibleReticlesMap, uniqueId);
    public void DecCollectibleReticle(string uniqueId) => UseCharge(m_collectibleReticlesMap, uniqueId);

    public void AddCollectibleReticle(string uniqueId) =>
        Recharge(m_collectibleReticlesMap, uniqueId, Collectibles.Instance.GetReticle(uniqueId)?.Charges);

    /// <summary>Wears the bullet, target, effect or reticle <paramref name="uniqueId"/>, and keeps the profile.</summary>
    public void Collectibles_Wear(Collectibles.Type type, string uniqueId)
    {
        switch (type)
        {
            case Collectibles.Type.Bullet: EquipCollectibleBullet(uniqueId); break;
            case Collectibles.Type.Target: EquipCollectibleTarget(uniqueId); break;
            case Collectibles.Type.Effect: EquipCollectibleEffect(uniqueId); break;
            case Collectibles.Type.Reticle: EquipCollectibleReticle(uniqueId); break;
            // Emoji and texts need a slot and go through the Place methods; for them nothing is
            // changed or saved here.
            default: return;
        }
        SaveJson();
    }

    /// <summary>
    /// Refills the charges of the bullet, target, effect or reticle <paramref name="uniqueId"/> for <paramref name="cost"/>
    /// tokens, and keeps the profile. Returns the share of the cost paid in purchased tokens.
    /// </summary>
    public int Collectibles_Recharge(Collectibles.Type type, string uniqueId, int cost)
    {
        // The payment and the refill share the one save below, so the saved profile holds both.
        // Purchased tokens go first: with 10 purchased and 50 free, a cost of 30 returns 10.
        int purchased = RemHardCurrency(cost);
        switch (type)
        {
            case Collectibles.Type.Bullet: AddCollectibleBullet(uniqueId); break;
            case Collectibles.Type.Target: AddCollectibleTarget(uniqueId); break;
            case Collectibles.Type.Effect: AddCollectibleEffect(uniqueId); break;
            case Collectibles.Type.Reticle: AddCollectibleReticle(uniqueId); break;
        }
        SaveJson();
        return purchased;
    }

    public bool CollectibleEmojiExists(string uniqueId) => m_collectibleEmojiMap.Contains(uniqueId);
    public List<string> GetEquippedCollectibleEmoji() => m_collectibleEquippedEmoji;
    public bool IsCollectibleEmojiEquipped(string uniqueId) => m_collectibleEquippedEmoji.Contains(uniqueId);
    public void EquipCollectibleEmoji(int slot, string uniqueId) => Change(ref Entry(m_collectibleEquippedEmoji, slot), uniqueId);

    /// <summary>
    /// Puts an emoji in <paramref name="slot"/>; the one there moves to <paramref name="displacedTo"/>, the slot the emoji
    /// left, or off when it came from none (-1). The profile is kept.
    /// </summary>
    public void PlaceCollectibleEmoji(int slot, string uniqueId, int displacedTo) =>
        PlaceCollectible(m_collectibleEquippedEmoji, EquipCollectibleEmoji, slot, uniqueId, displacedTo);

    /// <summary>As <see cref="PlaceCollectibleEmoji"/>, for a text.</summary>
    public void PlaceCollectibleText(int slot, string uniqueId, int displacedTo) =>
        PlaceCollectible(m_collectibleEquippedTexts, EquipCollectibleText, slot, uniqueId, displacedTo);

    /// <summary>
    /// The caller says where the emoji or text came from; it is not looked up here. With slots a,
    /// b, c, placing c in slot 0 with displacedTo 2 gives c, b, a. With displacedTo -1, a is simply
    /// no longer worn.
    /// </summary>
    void PlaceCollectible(List<string> slots, Action<int, string> equip, int slot, string uniqueId, int displacedTo)
    {
        // Read before the slot is overwritten, or the item to move would be lost. The length check
        // covers a slot the list has not grown to yet.
        string displaced = slot < slots.Count ? slots[slot] : "";
        equip(slot, uniqueId);
        if (displacedTo >= 0)
            equip(displacedTo, displaced);
        // Saved after both writes, so a swap is never kept half done, with one item in two slots.
        SaveJson();
    }

    public void AddCollectibleEmoji(string uniqueId)
    {
        // The catalogue is asked first, so an unknown id never enters the set. Add returns false
        // for an emoji already owned, and the profile is then not marked as changed.
        if (Collectibles.Instance.EmojiExists(uniqueId) && m_collectibleEmojiMap.Add(uniqueId))
            MarkChanged();
    }

    public bool CollectibleTextExists(string uniqueId) => m_collectibleTextsMap.Contains(uniqueId);
    public List<string> GetEquippedCollectibleTexts() => m_collectibleEquippedTexts;
    public bool IsCollectibleTextEquipped(string uniqueId) => m_collectibleEquippedTexts.Contains(uniqueId);
    /// <summary>
    /// Ownership is not checked, and neither is whether the text is already worn in another slot;
    /// PlaceCollectibleText is the one that moves the displaced text.
    /// </summary>
    public void EquipCollectibleText(int slot, string uniqueId) => Change(ref Entry(m_collectibleEquippedTexts, slot), uniqueId);

    public void AddCollectibleText(string uniqueId)
    {
        // The same two checks as for emoji: known to the catalogue, and not owned before.
        if (Collectibles.Instance.TextExists(uniqueId) && m_collectibleTextsMap.Add(uniqueId))
            MarkChanged();
    }

    /// <summary>
    /// One entry is taken to be the default item, so it takes a second to make this true. Charges
    /// do not matter: a custom bullet that is used up still counts.
    /// </summary>
    public bool Collectibles_PlayerHasAtLeastOneCustomBullet() => m_collectibleBulletsMap.Count > 1;
    public bool Collectibles_PlayerHasAtLeastOneCustomTarget() => m_collectibleTargetsMap.Count > 1;
    public bool Collectibles_PlayerHasAtLeastOneCustomEffect() => m_collectibleEffectsMap.Count > 1;
    public bool Collectibles_PlayerHasAtLeastOneCustomReticle() => m_collectibleReticlesMap.Count > 1;
    /// <summary>
    /// Compared with the whole starter set rather than one default, so the eighth emoji is the
    /// first to count.
    /// </summary>
    public bool Collectibles_PlayerHasAtLeastOneCustomEmoji() => m_collectibleEmojiMap.Count > StarterEmojiCount;

    /// <summary>
    /// Owning texts has no effect on the answer.
    /// </summary>
    public bool Collectibles_PlayerOwnsAtLeastOneNonDefault() =>
        Collectibles_PlayerHasAtLeastOneCustomBullet()
        || Collectibles_PlayerHasAtLeastOneCustomTarget()
        || Collectibles_PlayerHasAtLeastOneCustomEffect()
        || Collectibles_PlayerHasAtLeastOneCustomReticle()
        || Collectibles_PlayerHasAtLeastOneCustomEmoji();

    /// <summary>
    /// Ordinal comparison keeps ids case-sensitive and their order the same under every system
    /// language.
    /// </summary>
    static SortedSet<string> IdSet(IEnumerable<string> ids) => new(ids, StringComparer.Ordinal);

    /// <summary>-1 for an item that is not owned.</summary>
    static int ChargesLeft(OrderedDictionary<string, int> owned, string id) => owned.GetValueOrDefault(id, -1);

    /// <summary>Owns the item with full charges; getting it again refills them and never adds to them.</summary>
    void Recharge(OrderedDictionary<string, int> owned, string id, int? catalogueCharges)
    {
        // With 50 as full, 12 left becomes 50, and an item not owned (-1) enters with 50. A count
        // already at or above 50 is left alone, so a lower catalogue value never takes charges
        // away.
        if (catalogueCharges is { } full && ChargesLeft(owned, id) < full)
            Put(owned, id, full);
    }

    /// <summary>
    /// False both for an item not owned and for one with no charges left.
    /// </summary>
    bool UseCharge(OrderedDictionary<string, int> owned, string id)
    {
        if (ChargesLeft(owned, id) <= 0)
            return false;

        // The check above proves that the entry exists, so the indexer cannot throw. The last
        // charge leaves 0 rather than removing the entry, which keeps the item owned and ready for
        // a recharge.
        Put(owned, id, owned[id] - 1);
        return true;
    }
}
