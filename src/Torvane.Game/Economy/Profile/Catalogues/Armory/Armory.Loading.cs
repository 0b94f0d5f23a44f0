/*
 * Turns the armory's tables into arenas, attribute intervals and weapons, and a config asset into
 * the makers' names and icons. Each read takes the row's next cell, so the order of the calls is
 * the order of the columns. ReadWeapon needs the arena count and the attribute intervals, so both
 * have to be loaded before LoadWeapons runs. Faulty values are mostly logged and capped, whereas
 * an unreadable caliber or rarity ends that weapon table.
 */
namespace Torvane.Economy;

public sealed partial class Armory
{
    /// <summary>The arenas in table order; the last one is the hall of fame.</summary>
    static List<ArenaInfo> LoadArenas(Table table)
    {
        var arenas = new List<ArenaInfo>();
        table.Read(row => arenas.Add(ReadArena(row)));
        // Throws on an empty list, so that a caller can rely on there being a last arena.
        return arenas.Count > 0 ? arenas : throw new InvalidOperationException($"{table.Name} holds no arena.");
    }

    static ArenaInfo ReadArena(TableRow row)
    {
        // Initializers run in the order written, so moving one of them would read its value from
        // another column.
        var arena = new ArenaInfo
        {
            trophy_requirement = row.StrictInt(),
            trophy_capping = row.StrictInt(min: 1),
            win_trophies = row.StrictInt(min: 1),
            lose_trophies = row.StrictInt(min: 1),
            entry_fee = row.StrictInt(min: 1),
            prize = row.StrictInt(),
            rounds = row.StrictInt(min: 1),
            not_used1 = row.StrictInt(),
        };
        foreach (var caliber in Calibers)
        {
            int recommended = row.StrictInt();
            // Bolt-action calibers have no column for this and reuse the recommended level. The
            // three of them take two cells each and the other three take three, 15 in all.
            int huntingFirst = GetWeaponClass(caliber) == WeaponClass.BoltAction ? recommended : row.StrictInt();
            arena.recommendedAndCappingInfo[(int)caliber] = new(recommended, huntingFirst, maxLevel: row.StrictInt());
        }
        arena.trophy_requirement_ABTest = row.StrictInt();
        arena.trophy_capping_ABTest = row.StrictInt();
        return arena;
    }

    /// <summary>
    /// Each run of rows with the same first cell belongs to the next attribute, one row per caliber of its class.
    /// </summary>
    static List<List<AttributeInterval>> LoadAttributesIntervals(Table table)
    {
        var groups = new List<List<AttributeInterval>>();
        string? groupKey = null;
        table.Read(row =>
        {
            string key = row.Text();
            // Compares with the previous row only: keys A, A, B, A make three groups. The null
            // start makes the first row open one.
            if (key != groupKey)
                groups.Add([]);
            groupKey = key;

            // Added before it is read, so that a bad row doesn't shift the calibers after it.
            var interval = new AttributeInterval();
            groups[^1].Add(interval);
            interval.design_interval_start = row.Float();
            interval.design_min = row.Float();
            interval.design_med = row.Float();
            interval.design_max = row.Float();
            interval.gameplay_min = row.Float();
            interval.gameplay_med = row.Float();
            interval.gameplay_max = row.Float();
        });
        return groups;
    }

    void LoadWeapons(WeaponClass weaponClass, Table table)
    {
        bool abandoned = false;
        // TakeWhile is lazy and tests the flag before each row, so it sees what the previous row
        // set. A read that throws leaves the flag as it was.
        foreach (var line in table.Rows.Where(row => !row.IsBlank).TakeWhile(_ => !abandoned))
            line.TryRead(row => abandoned = !ReadWeapon(weaponClass, table, row));
    }

    /// <summary>False when the caliber or the rarity is unreadable, which ends the whole table.</summary>
    bool ReadWeapon(WeaponClass weaponClass, Table table, TableRow row)
    {
        var weapon =
            new Weapon { id = row.Text(), source = ParseSource(row.Text()), attr_type = GetClassAttributes(weaponClass) };
        if (!row.TryStrictInt(out int designCaliberIdx))
        {
            row.LogError("");
            return false;
        }
        // The cell is a position within the class: 1 is BA_LongRange for BoltAction but
        // SA_LongRange for SemiAuto. A position outside the class throws.
        weapon.caliber = GetClassCalibers(weaponClass)[designCaliberIdx];

        // The highest rarity accepted is 4, Mythical; 5 is Length itself.
        if (!row.TryStrictInt(out int rarity) || rarity >= (int)RarityType.Length)
        {
            row.LogError("-> wrong rarity");
            return false;
        }
        weapon.rarity = (RarityType)rarity;

        weapon.min_arena = ReadMinArena(row);
        // Bolt-action tables lack this column, and reading it would swallow the first attribute
        // value.
        if (weaponClass != WeaponClass.BoltAction)
            weapon.min_arena_hunting_unlocked_first = ReadMinArena(row);
        ReadAttributes(weapon, designCaliberIdx, row);
        ReadCosts(weapon.levelup_info, row);
        Describe(weapon, table, row);
        // Stored last, so a row that throws midway leaves no half-read weapon. A repeated id
        // within a caliber replaces the earlier weapon.
        m_weaponsMap[(int)weapon.caliber][weapon.id] = weapon;
        return true;
    }

    /// <summary>
    /// An unlisted cell, even an empty one, counts as Normal.
    /// </summary>
    static SourceType ParseSource(string cell) => cell.ToUpperInvariant() switch
    {
        "HID" => SourceType.Hidden,
        "TLE" => SourceType.TLE,
        "TLE_HID" => SourceType.TLE_Hidden,
        "IAP" => SourceType.IAP,
        _ => SourceType.Normal,
    };

    /// <summary>The table counts arenas from 1, and 0 is from the start.</summary>
    int ReadMinArena(TableRow row)
    {
        row.TryStrictInt(out int number);
        if (number > GetArenasCount())
            row.LogError($"-> Arena should be in [0, {GetArenasCount()}] interval");
        // With 12 arenas, 3 gives index 2, 0 gives -1, and 15 is logged and becomes 11.
        return Math.Min(number, GetArenasCount()) - 1;
    }

    void ReadAttributes(Weapon weapon, int designCaliberIdx, TableRow row)
    {
        // Takes 40 cells: ten levels of the first attribute, then ten of the next. The gameplay
        // value comes from the capped design value, not from the raw cell.
        foreach (var (slot, attribute) in weapon.attr_type.Index())
        {
            var interval = GetAttributeInterval(designCaliberIdx, attribute);
            for (int level = 0; level < ATTRIBUTES_LEVEL_COUNT; level++)
            {
                float design = KeepInInterval(row.Float(), interval, weapon.id, attribute, level);
                weapon.design_attr[slot][level] = design;
                weapon.gameplay_attr[slot][level] = interval.ToGameplay(design);
            }
        }
    }

    static float KeepInInterval(float value, AttributeInterval interval, string weaponId, AttributeType attribute, int level)
    {
        float min = interval.design_min;
        float max = interval.design_max;
        if (min > max)
            GameDebug.LogError($"Not supported!! Attribute {attribute}min value ({min}) is bigger than the max({max})");
        if (value < min)
            value = Cap("small", min);
        // Tested last, so the maximum wins if the limits are reversed: with 8 and 5, a value of 6
        // rises to 8 and then falls to 5.
        if (value > max)
            value = Cap("high", max);
        return value;

        float Cap(string fault, float limit)
        {
            // Logged before the caller assigns the limit, so the message shows the value being
            // replaced.
            GameDebug.LogError($"Item --{weaponId}-- too {fault} value in settings!! Attribute --{attribute}-- level {level}. "
                + $"Value is {value}. It was capped to: {limit}");
            return limit;
        }
    }

    /// <summary>
    /// The array lengths decide how many cells each cost takes, so resizing one shifts the columns
    /// after it.
    /// </summary>
    static void ReadCosts(LevelUpInfo costs, TableRow row)
    {
        // Attributes start at level 1, so the table has no step 0 for them.
        Fill(costs.weapon_duplicates, from: 0);
        Fill(costs.weapon_soft_currency1, from: 0);
        Fill(costs.attr_parts, from: 1);
        Fill(costs.attr_soft_currency1, from: 1);
        Fill(costs.weapon_soft_currency2, from: 0);
        Fill(costs.attr_soft_currency2, from: 1);
        Accumulate(costs.weapon_duplicates, costs.weapon_total_duplicates);
        Accumulate(costs.attr_parts, costs.attr_total_parts);

        void Fill(int[] steps, int from)
        {
            for (int i = from; i < steps.Length; i++)
                steps[i] = row.Int();
        }

        static void Accumulate(int[] steps, int[] totals)
        {
            // Steps of 0, 5 and 10 give totals of 0, 5 and 15.
            for (int i = 0, total = 0; i < steps.Length; i++)
                totals[i] = total += steps[i];
        }
    }

    static void Describe(Weapon weapon, Table table, TableRow row)
    {
        // A missing description is only logged; ReadWeapon still stores the weapon.
        if (Weapons.Instance.GetWeapon(GetWeaponClass(weapon.caliber), weapon.id) is not { } description)
        {
            table.LogError($"line({row.Line}) there is no weapon config from editor({weapon.id})! ");
            return;
        }

        weapon.name = description.DisplayNameStr;
        weapon.prefabAddress = description.PrefabAddress;
        weapon.icon = description.Icon;
        weapon.iconFull = description.IconFull;
        weapon.tag = description.Tag;
        if (weapon.name == Str.UNDEFINED_STRING)
            table.LogError($"line({row.Line}) undefined weapon name({weapon.name})! ");
    }

    static Dictionary<WeaponTag, WeaponTagInfo> LoadWeaponTagsInfo()
    {
        // Without the asset the map lacks even the Length entry, so lookups must allow for a
        // missing key.
        if (ConfigAsset.Load<WeaponTagsConfig>("Armory/WeaponTagsConfig") is not { } config)
            return [];

        // Tags are keyed by position, so the asset's order has to follow WeaponTag.
        var infos = config.Tags.Index().ToDictionary(
            tag => (WeaponTag)tag.Index,
            tag => new WeaponTagInfo(Strings.Get(tag.Item.DisplayNameString), tag.Item.TagIcon));
        infos[WeaponTag.Length] = new WeaponTagInfo(Str.UNDEFINED_STRING, null);
        return infos;
    }
}
