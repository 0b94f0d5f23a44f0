/*
 * Holds one id-keyed dictionary per weapon class, filled from three assets when the singleton is
 * constructed. GetWeapon picks the dictionary by the class's number, so the order of the assets in
 * m_weapons has to follow WeaponClass. DetectUniqueIdConflicts is a separate check across the
 * classes that only logs.
 */
namespace Torvane.Economy;

/// <summary>The names, models and icons of the weapons, which <see cref="Armory"/> joins to its tables by id.</summary>
public sealed class Weapons : ProcessSingleton<Weapons>
{
    /// <summary>How one weapon is presented.</summary>
    public sealed record WeaponsDescription(
        Str DisplayNameStr, string? PrefabAddress, string? Icon, string? IconFull, Armory.WeaponTag Tag);

    /// <summary>Indexed by weapon class.</summary>
    readonly Dictionary<string, WeaponsDescription>[] m_weapons =
        [InitWeapons("Armory/WeaponsBAConfig"), InitWeapons("Armory/WeaponsSAConfig"), InitWeapons("Armory/WeaponsSGConfig")];

    /// <summary>
    /// Null when the class has no such id; a class outside the three makes the array access throw.
    /// </summary>
    public WeaponsDescription? GetWeapon(Armory.WeaponClass weaponClass, string id) =>
        m_weapons[(int)weaponClass].GetValueOrDefault(id);

    /// <summary>Logs the first id that two classes share.</summary>
    public void DetectUniqueIdConflicts()
    {
        // Repeats within one class are gone by now, so an id that Add refuses comes from an
        // earlier class.
        var seen = new HashSet<string>();
        if (m_weapons.SelectMany(weapons => weapons.Keys).FirstOrDefault(id => !seen.Add(id)) is { } duplicate)
            GameDebug.LogError($"Weapons: Duplicate unique id [{duplicate}]!");
    }

    static Dictionary<string, WeaponsDescription> InitWeapons(string asset)
    {
        var weapons = new Dictionary<string, WeaponsDescription>();
        // A null config gives an empty dictionary. The index counts from zero and serves only the
        // log messages.
        foreach (var (index, entry) in (ConfigAsset.Load<WeaponsConfig>(asset)?.Weapons ?? []).Index())
        {
            var name = Strings.Get(entry.DisplayNameString);
            if (name == Str.UNDEFINED_STRING)
                GameDebug.LogError($"{asset}: Undefined string id DisplayNameString({index})[{entry.DisplayNameString}]!");

            var description =
                new WeaponsDescription(name, entry.WeaponBodyAddress, entry.WeaponIcon, entry.WeaponIconFull, entry.WeaponTag);
            // The first entry with an id wins. An entry with an undefined name is still added.
            if (!weapons.TryAdd(entry.UniqueId, description))
                GameDebug.LogError($"{asset}: Unique Id({index}) is duplicated [{entry.UniqueId}]!");
        }
        return weapons;
    }
}
