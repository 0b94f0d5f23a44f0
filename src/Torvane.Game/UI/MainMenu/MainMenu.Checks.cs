using Torvane.Economy;

namespace Torvane.UI.MainMenu;

// The checks that announce what the player has reached: arenas, the hall of fame, and weapons to build or levelled up.
public sealed partial class MainMenu
{
    int m_newWeaponProfileChangesCount = -1;
    int m_newWeaponSaveChangesCount = -1;

    /// <summary>Grants the arenas, or the hall of fame, that the player's trophies reach, and announces the highest.</summary>
    public void CheckUnlockedArenas()
    {
        if (Layers.IsPopupActive(Layers.Popup.MM_Gacha))
            return;

        if (Profile.UnlockReachedArenas() is not { } announced)
            return;

        Layers.DestroyPopup(Layers.Popup.MM_NewArena);
        Layers.CreatePopup<NewArenaPopup>(Layers.Popup.MM_NewArena, NewArenaPopup.Path)?.Init(announced);
        if (ChallengesManager.HasInstance)
            ChallengesManager.Instance.ForceRefreshRewards(false);
    }

    /// <summary>
    /// Offers, one popup at a time, the weapons that reached a new level and then those that can be built for the first
    /// time. Started every frame; it does nothing until the profile or the settings change.
    /// </summary>
    public async Task CheckNewWeapons()
    {
        var save = Save.Instance;
        if (m_newWeaponSaveChangesCount != save.GetChangesCountSinceStart() && !Layers.HasActivePopups())
        {
            string? leveledUp = save.GetFirstNewLeveledUpWeapon();
            var caliber = Armory.Instance.GetCaliberTypeByWeaponId(leveledUp);
            if (leveledUp is null)
            {
                m_newWeaponSaveChangesCount = save.GetChangesCountSinceStart();
            }
            else if (caliber == Armory.CaliberType.Length)
            {
                save.KeepLevelUpNoticeShown(leveledUp);
                m_newWeaponSaveChangesCount = save.GetChangesCountSinceStart();
            }
            else if (Layers.CreatePopup<NewWeaponFullPopup>(Layers.Popup.MM_NewWeapon, NewWeaponFullPopup.Path) is { } full)
            {
                await full.Init(caliber, leveledUp);
            }
        }

        if (m_newWeaponProfileChangesCount == Profile.GetChangesCountSinceStart() || Layers.HasActivePopups())
            return;

        for (var type = Armory.CaliberType.BA_ShortRange; type < Armory.CaliberType.Length; type++)
        {
            if (Profile.GetFirstWeaponReadyForFirstUpgrade(type) is { } weapon)
            {
                if (Layers.CreatePopup<NewWeaponPopup>(Layers.Popup.MM_NewWeapon, NewWeaponPopup.Path) is { } popup)
                    await popup.Init(type, weapon);
                return;
            }
        }
        m_newWeaponProfileChangesCount = Profile.GetChangesCountSinceStart();
    }

    /// <summary>Has the profile service look at a name that it has not accepted yet.</summary>
    public void CheckPlayerName()
    {
        if (!Profile.GetPlayerNameClean() && Profile.IsPlayerNameSet())
            Profile.CheckPlayerNameClean(Profile.GetName(), OnNameResponseReceived);
    }

    public void OnNameResponseReceived(bool isValid, string name, bool wasError)
    {
        if (wasError)
            return;

        Profile.SettleNameCheck(isValid ? null : PlayerNames.Replacing(Dice.Range(0, 10000)));
    }
}
