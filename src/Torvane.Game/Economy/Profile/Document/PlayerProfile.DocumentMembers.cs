namespace Torvane.Economy;

// The kinds of row in the document's table, and the rules of the members that are not plain copies.
public partial class PlayerProfile
{
    /// <summary>Read from every document, before any migration step.</summary>
    const int Always = OldestReadableVersion;

    /// <summary>Read from every document, after the migration steps, some of which reset these fields.</summary>
    const int AfterMigration = int.MaxValue;

    delegate ref T FieldOf<T>(PlayerProfile profile);

    /// <summary>One member of the document.</summary>
    /// <param name="Since">The first save version whose documents have it.</param>
    /// <param name="Read">Null for a member that is only written, or that is read together with another.</param>
    sealed record Member(
        string Key, int Since, Type Type, Func<object> IfMissing,
        Func<PlayerProfile, object> Write, Action<PlayerProfile, SerializedJsonContainer>? Read)
    {
        public Member WhenMissing(object value) => this with { IfMissing = () => value };

        /// <summary>The battle-pass block has a version of its own; at any other the profile keeps its values.</summary>
        public Member AtBattlePassVersion() => this with
        {
            Read = (profile, document) =>
            {
                if (document.Get<int>("battle_pass_save_version") == BATTLE_PASS_SAVE_VERSION)
                    Read?.Invoke(profile, document);
            },
        };
    }

    static Member Written<T>(string key, Func<PlayerProfile, T> write) where T : notnull =>
        new(key, Always, typeof(T), () => typeof(T) == typeof(string) ? "" : Activator.CreateInstance<T>(), p => write(p), null);

    /// <summary>A member whose reading also needs others of the document.</summary>
    static Member Joined<T>(
        string key, int since, Func<PlayerProfile, T> write, Action<PlayerProfile, SerializedJsonContainer> read)
        where T : notnull => Written(key, write) with { Since = since, Read = read };

    static Member Converted<T>(string key, int since, Func<PlayerProfile, T> write, Action<PlayerProfile, T> read)
        where T : notnull => Joined(key, since, write, (p, document) => read(p, document.Get<T>(key)));

    static Member Field<T>(string key, int since, FieldOf<T> field) where T : notnull =>
        Converted(key, since, p => field(p), (p, value) => field(p) = value);

    /// <summary>
    /// A map written as the array of its values, each of which carries its key. A repeated key keeps the later one.
    /// </summary>
    static Member Records<TKey, T>(string key, int since, FieldOf<OrderedDictionary<TKey, T>> field, Func<T, TKey?> keyOf)
        where TKey : notnull =>
        Converted(key, since, p => field(p).Values.ToList(),
            (p, records) => field(p) = ToMap(records.Select(record => (keyOf(record), record))));

    /// <summary>Like <see cref="Records"/>, but a repeated type is an error and keeps the first record.</summary>
    static Member Tasks<T>(
        string key, int since, string noun, FieldOf<OrderedDictionary<string, T>> field, Func<T, string?> typeOf) =>
        Converted(key, since, p => field(p).Values.ToList(), (p, records) =>
        {
            field(p) = [];
            foreach (var record in records)
            {
                if (typeOf(record) is { } type && !field(p).TryAdd(type, record))
                    GameDebug.LogError($"{noun} {type} is present twice in the current save");
            }
        });

    /// <summary>A map written as two members: its keys, and its values in the same order.</summary>
    static Member[] Pairs<TKey, T>(string keys, string values, int since, FieldOf<OrderedDictionary<TKey, T>> field)
        where TKey : notnull =>
    [
        Joined(keys, since, p => field(p).Keys.ToList(),
            (p, document) => field(p) = ToMap(document.Get<List<TKey?>>(keys).Zip(document.Get<List<T>>(values)))),
        Written(values, p => field(p).Values.ToList()),
    ];

    /// <summary>A map of counts by id; ids that are no longer <paramref name="known"/> are dropped.</summary>
    static Member Counts(string key, int since, FieldOf<OrderedDictionary<string, int>> field, Predicate<string> known) =>
        Converted(key, since,
            p => field(p).Select(entry => new SerializedJsonKeyCount { id = entry.Key, count = entry.Value }).ToList(),
            (p, entries) => field(p) = ToMap(from entry in entries where known(entry.id) select (entry.id, entry.count)));

    /// <summary>A set of ids; those that are no longer <paramref name="known"/> are dropped.</summary>
    static Member Ids(string key, int since, FieldOf<SortedSet<string>> field, Predicate<string> known) =>
        Converted(key, since, p => field(p).ToList(), (p, ids) => field(p) = IdSet(ids.FindAll(known)));

    /// <summary>An array of fixed length, whose first entries the document's replace.</summary>
    static Member Slots<T>(string key, int since, Func<PlayerProfile, T[]> slots) =>
        Converted(key, since, p => slots(p).ToList(),
            (p, entries) => entries.Take(slots(p).Length).ToArray().CopyTo(slots(p), 0));

    static OrderedDictionary<TKey, T> ToMap<TKey, T>(IEnumerable<(TKey? Key, T Value)> entries) where TKey : notnull
    {
        var map = new OrderedDictionary<TKey, T>();
        foreach (var (key, value) in entries)
        {
            if (key != null)
                map[key] = value;
        }
        return map;
    }

    static int BattlePassTier() =>
        ChallengesManager.HasInstance && ChallengesManager.Instance.m_currentSeason != null
            ? ChallengesManager.Instance.GetCurrentTier()
            : 0;

    List<SerializedJsonCaliber> WriteCalibers() =>
    [
        .. Armory.Calibers.Select(caliber => new SerializedJsonCaliber
        {
            equipment = GetEquippedWeapon(caliber),
            weapons = [.. WeaponsOf(caliber).Select(owned => WriteWeapon(owned.Key, owned.Value))],
        }),
    ];

    static SerializedJsonWeapon WriteWeapon(string id, WeaponData data) =>
        new() { key = id, level = data.level, count = data.count, damage = data.damage, attr_level = data.attr_level };

    /// <summary>A caliber keeps what it has where the document names no known equipment, or no weapons at all.</summary>
    void ReadCalibers(List<SerializedJsonCaliber> calibers)
    {
        foreach (var (caliber, saved) in Armory.Calibers.Zip(calibers))
        {
            if (Armory.Instance.WeaponExists(caliber, saved.equipment))
                m_weaponsEquipment[(int)caliber] = saved.equipment;
            else
                GameDebug.LogWarning($"Weapon {saved.equipment} of {caliber} caliber doesn't exist in Armory!");

            if (saved.weapons.Count == 0)
                continue;

            WeaponsOf(caliber).Clear();
            foreach (var weapon in saved.weapons.Where(weapon => Armory.Instance.WeaponExists(caliber, weapon.key)))
            {
                WeaponsOf(caliber)[weapon.key] =
                    new() { level = weapon.level, count = weapon.count, damage = weapon.damage, attr_level = weapon.attr_level };
            }

            // The equipment that stays in place of a withdrawn weapon has to be owned, or no match could start.
            GiveStarterWeapon(caliber, GetEquippedWeapon(caliber));
        }
    }

    List<SerializedList<int>> WriteParts() => m_partCurrencies.ConvertAll(counts => new SerializedList<int> { list = counts });

    void ReadParts(List<SerializedList<int>> rarities)
    {
        if (rarities.Count > 0)
            m_partCurrencies = PartTable(Count);

        int Count(int rarity, int attribute) => rarities.ElementAtOrDefault(rarity)?.list.ElementAtOrDefault(attribute) ?? 0;
    }

    void ReadTrophies(List<int> trophies) => Padded(trophies, m_trophies.Length).CopyTo(0, m_trophies, 0, m_trophies.Length);

    void ReadDailyDeals(List<DailyDeal> deals) =>
        m_dailyDealsValues = [.. deals.Concat(Fresh<DailyDeal>(DAILY_DEALS_SLOTS_COUNT)).Take(DAILY_DEALS_SLOTS_COUNT)];

    void ReadEquippedReticle(string id)
    {
        m_collectibleEquippedReticle = id != "" ? id : Collectibles.Instance.GetDefaultReticle();
        if (m_collectibleReticlesMap.Count == 0)
            m_collectibleReticlesMap[m_collectibleEquippedReticle] = 0;
    }

    List<T> OfWeaponPerks<T>(Func<WeaponPerkData, T> column) => [.. m_weaponPerkMap.Values.Select(column)];

    static OrderedDictionary<string, WeaponPerkData> WeaponPerksIn(SerializedJsonContainer document)
    {
        var perks = document.Get<List<bool>>("weapon_perks_unlocked")
            .Zip(document.Get<List<Perks.Type>>("weapon_perks_type"), document.Get<List<int>>("weapon_perks_tiers"))
            .Select(row => new WeaponPerkData { unlockedDisplayed = row.First, perkType = row.Second, perkTier = row.Third });
        return ToMap(document.Get<List<string?>>("weapon_perks_name").Zip(perks));
    }
}
