/*
 * Builds six maps from id to item at construction, one for each kind, and answers lookups from
 * them. Load reads a kind's asset and Build turns the entries into items, dropping repeated ids.
 * The typed getters go through Find, a keyed lookup; code that has only a Type value goes through
 * GetItems, whose sequence GetItem, GetTypeFromStringId and the conflict check scan. The maps keep
 * their entries afterwards, but the items are mutable and shared by all callers. Kinds leaves out
 * the last value of the enumeration, so Type.Length has to stay last.
 */
namespace Torvane.Economy;

/// <summary>
/// The catalogue of bullets, targets, hit effects, chat emoji, chat texts and reticles. Every map is in asset order.
/// </summary>
public sealed partial class Collectibles : ProcessSingleton<Collectibles>
{
    /// <summary>
    /// The argument names both the asset and the list inside it, so it must match the two exactly.
    /// </summary>
    readonly OrderedDictionary<string, Bullet> m_bullets = Load<Bullet>("Bullets");
    readonly OrderedDictionary<string, Target> m_targets = Load<Target>("Targets");
    readonly OrderedDictionary<string, Effect> m_effects = Load<Effect>("Effects");
    readonly OrderedDictionary<string, Emoji> m_emoji = Load<Emoji>("Emoji");
    readonly OrderedDictionary<string, Text> m_texts = Load<Text>("Texts");
    readonly OrderedDictionary<string, Reticle> m_reticles = Load<Reticle>("Reticles");

    /// <summary>The six real kinds, in order.</summary>
    public static IReadOnlyList<Type> Kinds { get; } = Enum.GetValues<Type>()[..^1];

    /// <summary>
    /// Hands out the map itself behind a read-only interface, not a copy.
    /// </summary>
    public IReadOnlyDictionary<string, Bullet> GetBullets() => m_bullets;
    public IReadOnlyDictionary<string, Target> GetTargets() => m_targets;
    public IReadOnlyDictionary<string, Effect> GetEffects() => m_effects;
    public IReadOnlyDictionary<string, Emoji> GetEmoji() => m_emoji;
    public IReadOnlyDictionary<string, Text> GetTexts() => m_texts;
    public IReadOnlyDictionary<string, Reticle> GetReticles() => m_reticles;

    // The first items of each kind are the ones a new player starts with. An empty kind has the empty id, which is "none worn".
    public string GetDefaultBullet() => m_bullets.Keys.FirstOrDefault("");
    /// <summary>
    /// Follows asset order, so putting another entry first in the asset changes the default.
    /// </summary>
    public string GetDefaultTarget() => m_targets.Keys.FirstOrDefault("");
    public string GetDefaultEffect() => m_effects.Keys.FirstOrDefault("");
    public string GetDefaultReticle() => m_reticles.Keys.FirstOrDefault("");
    /// <summary>
    /// Makes a new list on each call, which is shorter than the equipment size when the asset has
    /// too few entries.
    /// </summary>
    public List<string> GetDefaultEmoji() => [.. m_emoji.Keys.Take(DesignConfig.COLLECTIBLE_EMOJI_EQUIPMENT_SIZE)];
    public List<string> GetDefaultTexts() => [.. m_texts.Keys.Take(DesignConfig.COLLECTIBLE_TEXTS_EQUIPMENT_SIZE)];

    /// <summary>
    /// Null for a null or unknown id, on which the Exists, Perk and Charges methods below rely.
    /// </summary>
    public Bullet? GetBullet(string? uniqueId) => Find(m_bullets, uniqueId);
    public Target? GetTarget(string? uniqueId) => Find(m_targets, uniqueId);
    public Effect? GetEffect(string? uniqueId) => Find(m_effects, uniqueId);
    public Emoji? GetEmoji(string? uniqueId) => Find(m_emoji, uniqueId);
    public Text? GetText(string? uniqueId) => Find(m_texts, uniqueId);
    public Reticle? GetReticle(string? uniqueId) => Find(m_reticles, uniqueId);

    public bool BulletExists(string? uniqueId) => GetBullet(uniqueId) != null;
    public bool TargetExists(string? uniqueId) => GetTarget(uniqueId) != null;
    public bool EffectExists(string? uniqueId) => GetEffect(uniqueId) != null;
    public bool EmojiExists(string? uniqueId) => GetEmoji(uniqueId) != null;
    public bool TextExists(string? uniqueId) => GetText(uniqueId) != null;
    public bool ReticleExists(string? uniqueId) => GetReticle(uniqueId) != null;

    public Perks.SerializedPerk? GetBulletPerk(string? uniqueId) => GetBullet(uniqueId)?.Perk;
    public Perks.SerializedPerk? GetTargetPerk(string? uniqueId) => GetTarget(uniqueId)?.Perk;
    public Perks.SerializedPerk? GetEffectPerk(string? uniqueId) => GetEffect(uniqueId)?.Perk;
    public Perks.SerializedPerk? GetReticlePerk(string? uniqueId) => GetReticle(uniqueId)?.Perk;

    /// <summary>
    /// An unknown id gives 0, the same as an item without charges; use BulletExists to tell them
    /// apart.
    /// </summary>
    public int GetBulletCharges(string? uniqueId) => GetBullet(uniqueId)?.Charges ?? 0;
    public int GetTargetCharges(string? uniqueId) => GetTarget(uniqueId)?.Charges ?? 0;
    public int GetEffectCharges(string? uniqueId) => GetEffect(uniqueId)?.Charges ?? 0;
    public int GetReticleCharges(string? uniqueId) => GetReticle(uniqueId)?.Charges ?? 0;

    /// <summary>The items of a kind, for code that treats all kinds alike.</summary>
    public IEnumerable<Item> GetItems(Type kind) => kind switch
    {
        Type.Bullet => m_bullets.Values,
        Type.Target => m_targets.Values,
        Type.Effect => m_effects.Values,
        Type.Emoji => m_emoji.Values,
        Type.Text => m_texts.Values,
        Type.Reticle => m_reticles.Values,
        _ => [],
    };

    /// <summary>
    /// Scans the kind from its start, unlike the keyed typed getters. A null id, or Type.Length as
    /// the kind, finds nothing.
    /// </summary>
    public Item? GetItem(Type kind, string? uniqueId) => GetItems(kind).FirstOrDefault(item => item.UniqueId == uniqueId);

    /// <summary>The first kind that has the id; <see cref="Type.Length"/> when none does.</summary>
    public Type GetTypeFromStringId(string? stringId) =>
        Kinds.FirstOrDefault(kind => GetItem(kind, stringId) != null, Type.Length);

    /// <summary>The resource path of a reticle's picture.</summary>
    public string? GetReticleSprite(string? uniqueId) =>
        GetReticle(uniqueId) is { } reticle ? "UI/IGMenu/Reticles/" + reticle.Icon : null;

    /// <summary>Logs the first id that two kinds share.</summary>
    public void DetectUniqueIdConflicts()
    {
        // Each map already has unique ids, so a refused Add means that an earlier kind has the id.
        // If a bullet and an emoji share one, the emoji is reported, and GetTypeFromStringId
        // answers Bullet for both.
        var seen = new HashSet<string>();
        if (Kinds.SelectMany(GetItems).FirstOrDefault(item => !seen.Add(item.UniqueId)) is { } duplicate)
            GameDebug.LogError($"Collectibles: Duplicate unique id [{duplicate.UniqueId}]!");
    }

    /// <summary>
    /// The null test comes first because a dictionary lookup throws on a null key.
    /// </summary>
    static T? Find<T>(OrderedDictionary<string, T> items, string? uniqueId) where T : Item =>
        uniqueId == null ? null : items.GetValueOrDefault(uniqueId);

    static OrderedDictionary<string, T> Load<T>(string list) where T : Item, new()
    {
        // For example, "Bullets" loads "Armory/CollectibleBulletsConfig" and takes the entry
        // "Bullets" from it.
        string asset = $"Collectible{list}Config";
        var config = ConfigAsset.Load<Dictionary<string, CollectibleConfig[]>>("Armory/" + asset);
        // A null config or a missing list gives an empty map without a log message here.
        return Build<T>(asset, config?.GetValueOrDefault(list) ?? []);
    }

    /// <summary>
    /// Takes entries already in memory, so it needs no asset; the asset name only labels the log
    /// messages.
    /// </summary>
    internal static OrderedDictionary<string, T> Build<T>(string asset, CollectibleConfig[] entries) where T : Item, new()
    {
        var items = new OrderedDictionary<string, T>();
        foreach (var (index, entry) in entries.Index())
        {
            // SortId counts the items kept so far, so a dropped duplicate leaves no gap. Entries
            // A, A, B give A 0 and B 1, although B has index 2 in the asset.
            var item = new T
            {
                UniqueId = entry.UniqueId,
                SortId = items.Count,
                DisplayNameStr = Strings.Get(entry.DisplayNameString),
                Rarity = entry.Rarity,
                Icon = entry.Sprite,
            };
            // Emoji and texts aren't perk items, so charges, cost, perk and model address in their
            // entries are ignored.
            if (item is PerkItem perkItem)
            {
                // Negative charges become 0, while the recharge cost is taken as it stands.
                perkItem.Charges = Math.Max(0, entry.Charges);
                perkItem.RechargeCost = entry.RechargeCost;
                perkItem.Perk = entry.Perk;
                perkItem.PrefabAddress = entry.PrefabAddress;
            }

            // An undefined name is only logged; the item still enters the map.
            if (item.DisplayNameStr == Str.UNDEFINED_STRING)
                GameDebug.LogError($"{asset}: Undefined string id DisplayNameString({index})[{entry.DisplayNameString}]!");
            // The first entry with an id wins, and a later one is logged and dropped.
            if (!items.TryAdd(entry.UniqueId, item))
                GameDebug.LogError($"{asset}: Unique Id({index}) is duplicated [{entry.UniqueId}]!");
        }
        return items;
    }
}
