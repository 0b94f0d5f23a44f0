/*
 * Answers the taps on the weapon screen. A handler either changes the Profile directly, as
 * equipping and starting a repair do, or opens a popup and passes it the weapon's caliber and key.
 * Popups get LevelUpAction, StarUpAction or ShowRenderTexture as callbacks, so the effects play on
 * this screen when the popup reports back. Step runs Init again for the neighbouring weapon, and
 * OnBackAction picks the way out from the tournament and arena data the screen was opened with.
 */
using Torvane.Economy;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

public sealed partial class WeaponInfoSelection
{
    /// <summary>Seconds after a star-up before the new star lights up on the card.</summary>
    const float STAR_DELAY = 0.15f;

    public void OnSelectAttributeAction(int idx)
    {
        var weapon = m_weapon!;
        var data = m_weaponData;
        if (data is null)
            return;

        var type = weapon.attr_type[idx];
        int stage = data.attr_level[idx];
        // attr_parts holds one cost for each stage, so a stage equal to its length has no next
        // upgrade to offer.
        if (stage >= weapon.levelup_info.attr_parts.Length)
            return;

        int cost = weapon.levelup_info.attr_parts[stage];
        // Star level n reads Capping[n - 1]: level 3 uses Capping[2], while level 0 has no entry
        // and gets a cap of 0.
        int cap = Level >= 1 ? Capping[Level - 1] : 0;
        // At the cap a shortage of parts isn't what counts, so the details popup opens, which also
        // takes StarUpAction. With a cost of 50 and 20 parts owned, stage 2 under a cap of 3 opens
        // the shortage popup, but stage 3 opens the details.
        if (Profile.GetPartCurrency(type, weapon.rarity) < cost && stage != cap)
        {
            UiSound.Play(UiSound.Error);
            Layers.CreatePopup<NotEnoughPartsPopup>(Layers.Popup.MM_NotEnoughParts, NotEnoughPartsPopup.Path)
                ?.Init(type, weapon.rarity, m_caliberType, m_weaponKey, idx, LevelUpAction);
            return;
        }

        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<AttributeDetailsPopup>(Layers.Popup.MM_CardInfo, AttributeDetailsPopup.Path)
            ?.Init(m_caliberType, m_weaponKey, idx, LevelUpAction, StarUpAction);
    }

    public void OnSelectCardAction(int id)
    {
        UiSound.Play(UiSound.Button);
        // The rendered weapon is hidden while the popup is up; the popup gets ShowRenderTexture to
        // bring it back.
        m_weaponRenderImage.Widget.Active = false;
        Layers.CreatePopup<WeaponDetailsPopup>(Layers.Popup.MM_WeaponDetails, WeaponDetailsPopup.Path)
            ?.Init(m_caliberType, m_weaponKey, StarUpAction, ShowRenderTexture);
    }

    /// <summary>
    /// Serves both the start and the skip button: a weapon already in the repair shop opens the
    /// popup, any other starts its repair at once.
    /// </summary>
    public void RepairButton()
    {
        UiSound.Play(UiSound.Button);
        if (Profile.RepairShop_HasWeapon(m_weaponKey))
        {
            m_weaponRenderImage.Widget.Active = false;
            Layers.CreatePopup<RepairWeaponPopup>(Layers.Popup.MM_RepairWeapon, RepairWeaponPopup.Path)
                ?.Init(m_caliberType, m_weaponKey, ShowRenderTexture);
            return;
        }

        Profile.RepairShop_StartRepair(m_weaponKey, Rarity);
    }

    public void CompareButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<WeaponComparePopup>(Layers.Popup.MM_CompareWeapons, WeaponComparePopup.Path)
            ?.Init(m_caliberType, Profile.GetEquippedWeapon(m_caliberType), m_weaponKey, LevelUpAction);
    }

    /// <summary>A weapon not yet owned says how to get it.</summary>
    public void EquipButton()
    {
        // The pattern fails both for missing data and for level 0, so either counts as not owned.
        if (m_weaponData is not { level: > 0 })
        {
            Hint.Show(Str.WEAPON_LOCKED_HINT);
            return;
        }
        UiSound.Play("Sfx/sfx_ui_equip");
        WeaponPreview.Instance?.PlayWeaponChangedAnimation(m_caliberType);
        Profile.Weapon_Equip(m_caliberType, m_weaponKey);
        ShowTutorialEquipHand(false);
    }

    public void RollPerkButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<RollPerkPopup>(Layers.Popup.MM_RollPerk, RollPerkPopup.Path)?.Init(m_caliberType, m_weaponKey);
    }

    public void LeftButton() => Step(-1);

    public void RightButton() => Step(1);

    /// <summary>Shows the weapon before or after this one, going round at either end.</summary>
    void Step(int direction)
    {
        UiSound.Play(UiSound.Button);
        int at = m_weaponList.FindIndex(entry => entry.key == m_weaponKey);
        // An empty list also gives -1, which keeps the remainder below from dividing by zero.
        if (at < 0 || m_equipmentTab is null)
            return;

        // C# keeps the sign of a negative remainder, so Count is added first. With 5 weapons, a
        // step of -1 from index 0 gives 4 % 5 = 4, and a step of 1 from index 4 gives 10 % 5 = 0.
        var (key, _) = m_weaponList[(at + direction + m_weaponList.Count) % m_weaponList.Count];
        Init(m_equipmentTab, m_caliberType, key, Armory.AttributeType.Length, m_arenaData, m_tournamentID);
    }

    public void OnBackAction()
    {
        UiSound.Play(UiSound.Back);
        var tabBar = TabBar;
        // A tournament is tested first, so it decides the way back even when arena data is present
        // too.
        if (m_tournamentID.Length > 0)
        {
            Node.Active = false;
            tabBar?.SwitchToMenu(BottomButton.Type.Clubs);
            tabBar?.GetTLEHubInterface()?.GoToSelection(MatchTypeButton.MatchType.Tournament, MatchTypeButton.ReturnType.TLE);
        }
        else if (m_arenaData is null)
            m_equipmentTab?.SwitchToCaliberSelection();
        else
        {
            Node.Active = false;
            tabBar?.SwitchToMenu(BottomButton.Type.Play);
            MainMenu.MainMenu.Instance?.m_playTab?.GotoArenaSelection();
        }
    }

    public void ShowRenderTexture() => m_weaponRenderImage.Widget.Active = true;

    public void LevelUpAction()
    {
        WeaponPreview.Instance?.PlayWeaponChangedAnimation(m_caliberType);
        WeaponPreview.Instance?.ResetRotation();
        SpawnEffect(starUp: false);
        UiSound.Play("Sfx/sfx_ui_message_positive");
    }

    public void StarUpAction()
    {
        WeaponPreview.Instance?.PlayWeaponChangedAnimation(m_caliberType);
        WeaponPreview.Instance?.ResetRotation();
        SpawnEffect(starUp: true);
        // The level is read again from the inventory, and level n lights star n - 1. Missing data
        // counts as 0, which the range test turns away.
        int level = Profile.GetWeaponDataFromInventory(m_caliberType, m_weaponKey)?.level ?? 0;
        if (level >= 1 && level <= m_starsParticles.Length)
            Tweens.After(STAR_DELAY, () => m_starsParticles[level - 1].Active = true).Unscaled().For(Widget);
        UiSound.Play("Sfx/sfx_ui_weapon_level_up");
        m_perkUnlockedDelay = 1;
    }

    /// <summary>A burst over the preview in the weapon's rarity colour; a star-up adds rays and confetti.</summary>
    void SpawnEffect(bool starUp)
    {
        // Only one burst is kept: the last one stays in place at zero opacity until the next
        // replaces it.
        m_vfxEffect?.Destroy();
        var color = Palette.Of(Rarity);
        var effect = Kit.Layer(
            Kit.Glow(color, starUp ? 1000 : 700).Over(Anchor.Center).Faded(0.6f),
            starUp ? Kit.Rays(color, 1200).Over(Anchor.Center) : null,
            starUp ? Kit.Confetti() : Kit.Sparkle(180).Over(Anchor.Center)).Named(starUp ? "StarUpEffect" : "LevelUpEffect");
        effect.Spawn(m_vfxPosition);
        effect.Opacity = 0;
        // A star-up lasts 0.2 + 1.4 + 0.6 = 2.2 seconds and a level-up 1.5.
        Tweens.Sequence().Append(effect.FadeTo(1, 0.2f)).Wait(starUp ? 1.4f : 0.7f).Append(effect.FadeTo(0, 0.6f))
            .Unscaled().For(effect);
        m_vfxEffect = effect;
    }
}
