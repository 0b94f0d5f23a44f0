using Torvane.Economy;

namespace Torvane.Gameplay.AI;

/// <summary>The weapons that a bot may carry in one arena.</summary>
public sealed class BotLoadoutConfig
{
    const int CALIBER_COUNT = (int)Armory.CaliberType.Length;

    /// <summary>A weapon of the catalogue, by id.</summary>
    public sealed record WeaponCaliberSetup(string itemName);

    /// <summary>The weapons of one caliber.</summary>
    public sealed record WeaponCategory(Armory.CaliberType caliber, List<WeaponCaliberSetup> weapons);

    /// <summary>Indexed by caliber: one entry for each, however many the file lists.</summary>
    public WeaponCategory[] NewMetaRifles = [.. Enumerable.Range(0, CALIBER_COUNT).Select(EmptyCategory)];

    /// <summary>
    /// Brings the list to one entry for each caliber, in caliber order, so that a list edited to the wrong length cannot send a
    /// bot into a match without a weapon.
    /// </summary>
    public void BotLoadoutsValidate()
    {
        if (NewMetaRifles.Length != CALIBER_COUNT)
        {
            GameDebug.LogWarning("Can't change the 'NewMetaRifles' field's array size!");
            NewMetaRifles = [.. Enumerable.Range(0, CALIBER_COUNT)
                .Select(caliber => NewMetaRifles.ElementAtOrDefault(caliber) ?? EmptyCategory(caliber))];
        }
        for (int caliber = 0; caliber < CALIBER_COUNT; caliber++)
            NewMetaRifles[caliber] = NewMetaRifles[caliber] with { caliber = (Armory.CaliberType)caliber };
    }

    static WeaponCategory EmptyCategory(int caliber) => new((Armory.CaliberType)caliber, []);
}
