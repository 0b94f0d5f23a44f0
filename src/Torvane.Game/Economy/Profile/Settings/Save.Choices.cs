namespace Torvane.Economy;

/// <summary>What the player chooses for this device, each kept as it is chosen.</summary>
public sealed partial class Save
{
    /// <summary>Set once the first start has chosen the units from the player's country.</summary>
    const string UNITS_CHOSEN_KEY = "UnitsChosen";

    /// <summary>The volumes of the sliders, from 0 to 1; kept.</summary>
    public void KeepVolumes(float master, float music, float sfx) => KeepChoice(() =>
    {
        SetMasterVolume(master);
        SetMusicVolume(music);
        SetSfxVolume(sfx);
    });

    /// <summary>The settings page's units and volumes, as the player leaves it; kept.</summary>
    public void KeepSettingsPage(bool metric, float master, float music, float sfx) => KeepChoice(() =>
    {
        SetUsingMetricSystem(metric);
        KeepVolumes(master, music, sfx);
    });

    public void KeepHapticsEnabled(bool enabled) => KeepChoice(() => SetHapticsEnabled(enabled));

    public void KeepEmotesChatEnabled(bool enabled) => KeepChoice(() => SetIsEmotesChatEnabled(enabled));

    public void KeepGameLanguage(Language language) => KeepChoice(() => SetGameLanguage(language));

    /// <summary>
    /// Makes and writes a setting that the player chooses. Over settings that the disk refused to read, the player's own
    /// change is the first that writes: from then on the settings in play are the player's, and what the refused files held
    /// is chosen over.
    /// </summary>
    void KeepChoice(Action choose)
    {
        int before = m_changesCount;
        choose();
        if (m_changesCount != before)
            IsUnread = false;
        SaveJson();
    }

    /// <summary>
    /// The first start's choices: the language that the game opened in, and metric units outside the country that uses
    /// miles, asked once per device; kept.
    /// </summary>
    public void KeepFirstLanguageAndUnits(Language opened, Func<bool> isMetricCountry)
    {
        if (GetGameLanguage() == Language.NOT_SET)
            SetGameLanguage(opened);
        if (Prefs.GetInt(UNITS_CHOSEN_KEY) == 0)
        {
            SetUsingMetricSystem(isMetricCountry());
            Prefs.Set(UNITS_CHOSEN_KEY, 1);
        }
        SaveJson();
    }

    /// <summary>The weapon that the equip lesson points to, or none once it is equipped; kept.</summary>
    public void KeepEquipWeaponTutorialNewWeapon(Armory.CaliberType caliberType, string? weaponKey)
    {
        SetEquipWeaponTutorialNewWeapon(caliberType, weaponKey);
        SaveJson();
    }

    /// <summary>The weapons shown as unlocked with a new arena: each shows a "new" badge until its card is seen; kept.</summary>
    public void KeepNewWeapons(IEnumerable<(Armory.CaliberType Caliber, string Key)> weapons)
    {
        foreach (var (caliber, key) in weapons)
            AddNewWeapon(caliber, key);
        SaveJson();
    }

    /// <summary>
    /// The weapon's level-up notice has been shown, or cannot be, as its weapon is no longer known; a known one shows a
    /// "new" badge until its card is seen. Kept.
    /// </summary>
    public void KeepLevelUpNoticeShown(string weaponKey, Armory.CaliberType caliberType = Armory.CaliberType.Length)
    {
        RemNewLeveledUpWeapon(weaponKey);
        if (caliberType != Armory.CaliberType.Length)
            AddNewWeapon(caliberType, weaponKey);
        SaveJson();
    }
}
