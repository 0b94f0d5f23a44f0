/*
 * Shows one weapon and keeps the screen in step with the player's data. Init picks the weapon,
 * hands it to the 3D preview and draws everything once through Refresh. From then on OnUpdate
 * compares two change counts with those that Refresh stored, and calls it again when either
 * differs. Refresh loads the weapon's owned data first, because the tooltip, repair, attribute and
 * perk steps after it read that shared state. OnHidden empties the preview and drops the arena, so
 * the next Init starts without leftovers.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

/// <summary>
/// The weapon info screen: one owned weapon with its card, a turning 3D preview, one bar per attribute with its upgrade
/// button, its perk, and the repair, compare and equip buttons. It never changes the weapon itself: it starts a repair,
/// equips, and opens the popups that do the rest, and redraws whenever the profile or the settings change.
/// </summary>
public sealed partial class WeaponInfoSelection : WidgetBehaviour
{
    EquipmentTab? m_equipmentTab;
    bool m_isInitialized;
    Armory.CaliberType m_caliberType = Armory.CaliberType.Length;
    string m_weaponKey = "";
    Armory.Weapon? m_weapon;
    PlayerProfile.WeaponData? m_weaponData;
    List<(string key, Armory.Weapon weapon)> m_weaponList = [];
    ArenaData? m_arenaData;
    string m_tournamentID = "";
    /// <summary>
    /// The counts as the last Refresh saw them; OnUpdate redraws when either one has moved.
    /// </summary>
    int m_profileChangesCount = -1, m_saveChangesCount = -1;
    bool m_canShowTutorialHand;
    /// <summary>
    /// Zero arms the perk notice and a negative value means it has been checked; only Init arms it
    /// again.
    /// </summary>
    float m_perkUnlockedDelay;
    /// <summary>
    /// True while the perk notice is open; OnUpdate then returns at once, so nothing is redrawn
    /// behind it.
    /// </summary>
    bool isWait;
    Widget? m_vfxEffect;

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// The highest attribute stage for each star level, read at level - 1 since level 0 has no
    /// entry. Its count is also the level at which perks open.
    /// </summary>
    static IReadOnlyList<int> Capping => Armory.Instance.GetConfig().WeaponAttributesCapping;

    static BottomPanel? TabBar => MainMenu.MainMenu.Instance?.m_bottomPanel;

    static bool PerksOn => CorvaleManager.corvaleGameConfig.AbTestWeaponPerks;

    /// <summary>
    /// Zero for a weapon that is not owned, so code that indexes by Level - 1 must test for at
    /// least 1 first.
    /// </summary>
    int Level => m_weaponData?.level ?? 0;

    Armory.RarityType Rarity => m_weapon?.rarity ?? Armory.RarityType.Common;

    public Armory.CaliberType GetCaliberType() => m_caliberType;

    public string GetWeaponKey() => m_weaponKey;

    public void Init(EquipmentTab equipmentTab, Armory.CaliberType caliberType, string weaponKey,
        Armory.AttributeType attributeType, ArenaData? arenaData, string tournamentID)
    {
        (m_equipmentTab, m_caliberType, m_weaponKey, m_arenaData, m_tournamentID) =
            (equipmentTab, caliberType, weaponKey, arenaData, tournamentID);
        m_weapon = Armory.Instance.GetWeapon(caliberType, weaponKey);
        ShowRarity(m_weapon.rarity);
        // Init runs again for another weapon on the same screen, so the card's action is
        // registered only the first time.
        if (!m_isInitialized)
        {
            m_weaponCard.RegisterOnSelectAction(0, OnSelectCardAction);
            m_isInitialized = true;
        }

        var preview = WeaponPreview.Ensure();
        m_weaponRenderImage.Sprite = RenderTextures.s_equipmentMainRT is { } texture ? Sprite.FromTexture(texture) : null;
        preview.SetWeapon(m_previewShown = new WeaponPreview.RenderDescription(RenderTextures.s_equipmentMainRT, caliberType,
            weaponKey, hasRotationAnim: true, cameraFOV: m_weaponCamDefaultFOV,
            distanceFromTarget: m_inspectCamDistanceFromTarget));
        ResetInspect();

        m_repairButtonStart.SetValue(Formatting.GetDisplayTime(Profile.RepairShop_GetWeaponMaxTime(m_weapon.rarity)));
        // Must come after m_weapon is set, since Refresh returns without it, and before the
        // attribute check below, which reads the m_weaponData that Refresh loads.
        Refresh();
        RefreshRepair();

        // Opens the asked attribute straight away, where Length means that none was asked for. The
        // weapon must be owned, have that attribute and have a stage left: with 10 entries in
        // attr_parts, stage 9 opens and stage 10 does not.
        int idx = Array.IndexOf(m_weapon.attr_type, attributeType);
        if (attributeType != Armory.AttributeType.Length && idx >= 0 && m_weaponData is { } data
            && data.attr_level[idx] < m_weapon.levelup_info.attr_parts.Length)
            OnSelectAttributeAction(idx);

        m_perkUnlockedDelay = 0;
        Save.Instance.KeepWeaponSeen(caliberType, weaponKey);
        ShowRenderTexture();
    }

    public bool IsWeaponEquipped() => m_weaponKey == Profile.GetEquippedWeapon(m_caliberType);

    public bool CanShowTutorialHand() => m_canShowTutorialHand;

    public void ShowTutorialUpgradeHand(bool isActive) => m_upgradeTutHand.Active = isActive;

    public void ShowTutorialEquipHand(bool isActive) => m_equipTutHand.Active = isActive;

    /// <summary>A look for the debug tools: a flat green backdrop for cutting the weapon out, or the normal one.</summary>
    public void SetWeaponBG(bool IsStart)
    {
        m_weaponBackground.Color = IsStart ? new Color(0, 1, 0, 1) : Color.White;
        m_Laurels.Active = !IsStart;
        // A smaller field of view magnifies more, so the backdrop look lets the camera zoom much
        // closer.
        m_weaponCamMinFOV = IsStart ? 1 : 9.5f;
    }

    void Refresh()
    {
        if (m_weapon is null)
            return;

        m_weaponList = CaliberWeapons.GenerateWeaponsSortedList(m_caliberType, false, null);
        // Stepping to another weapon needs a second one in the list, and is off when the screen
        // was opened for an arena.
        bool canStep = m_weaponList.Count > 1 && m_arenaData is null;
        m_leftButton.Active = m_rightButton.Active = canStep;
        m_weaponData = Profile.GetWeaponDataFromInventory(m_caliberType, m_weaponKey);

        m_titleText.Text = Strings.Get(m_weapon.name);
        m_rarity.SetRarity(m_weapon.rarity, RarityNoun.Weapon);
        m_weaponCard.SetDefinition(m_caliberType, m_weaponKey, m_weapon, m_weaponData, WeaponCard.DisplayType.WeaponDetails);
        m_weaponCard.SetProgress(m_weaponData, m_weapon.levelup_info);

        bool equipped = IsWeaponEquipped();
        m_equippedText.Active = equipped;
        m_compareButton.Widget.Active = m_equipButton.Widget.Active = !equipped;
        // Type 0 is for a weapon with at least one star level; an unowned weapon and one at level
        // 0 both get type 1.
        m_equipButton.SetDisplayType(m_weaponData is { level: > 0 } ? 0 : 1);

        RefreshTooltips();
        // Follows the lines that show the equipped label and the equip button, because for a
        // broken weapon it hides them again.
        RefreshRepairState();
        RefreshAttributes();
        RefreshWeaponPerk();
        // Stored last, so that a change made during this redraw counts as seen and does not cause
        // another one.
        m_profileChangesCount = Profile.GetChangesCountSinceStart();
        m_saveChangesCount = Save.Instance.GetChangesCountSinceStart();
    }

    void RefreshTooltips()
    {
        var (tooltip, text) = ChooseTooltip(m_weapon!, m_weaponData, Capping);
        m_blueTooltip.Widget.Active = tooltip == TooltipKind.Blue;
        m_greenTooltip.Widget.Active = tooltip == TooltipKind.Green;
        // Only the blue hint varies; the green one got its fixed text in OnCreated.
        if (tooltip == TooltipKind.Blue)
            m_blueTooltip.SetText(text);
    }

    public enum TooltipKind { None, Blue, Green }

    /// <summary>
    /// What the hint by the card says: nothing at all stars; collect blueprints while they are short; with enough of them,
    /// raise the first stat still below the present cap; and with every stat there, tap the card to star up.
    /// </summary>
    internal static (TooltipKind kind, string text) ChooseTooltip(Armory.Weapon weapon, PlayerProfile.WeaponData? data,
        IReadOnlyList<int> capping)
    {
        int level = data?.level ?? 0;
        int[] duplicates = weapon.levelup_info.weapon_duplicates;
        // The list holds the blueprints needed for each next star, so its length is the top level:
        // with 5 entries, level 5 gets no hint.
        if (level >= duplicates.Length)
            return (TooltipKind.None, "");
        // The test for a negative level comes first to guard the index. Missing data counts as
        // level 0 with no blueprints.
        if (level < 0 || (data?.count ?? 0) < duplicates[level])
            return (TooltipKind.Blue, Strings.Get(Str.TOOLTIP_STAR_UP));

        // At level 0 the cap is 0, no stage lies below it, and the loop falls through to the green
        // hint. At level 2 with capping[1] = 4, stages 4, 3, 4 stop at the second stat and the
        // text names 4. A stat at its last stage is passed over even if the cap is higher.
        int cap = level >= 1 ? capping[level - 1] : 0;
        IReadOnlyList<int> stages = data?.attr_level ?? [];
        for (int i = 0; i < stages.Count; i++)
        {
            if (stages[i] < weapon.levelup_info.attr_parts.Length && stages[i] < cap)
                return (TooltipKind.Blue, Strings.Format(Str.TOOLTIP_INCREASE_STATS, cap));
        }

        return (TooltipKind.Green, Strings.Get(Str.TOOLTIP_TAP_TO_STAR_UP));
    }

    /// <summary>
    /// Wear counts only while the energy system is on and the weapon is owned; damage equal to the
    /// rarity's maximum energy is already broken.
    /// </summary>
    bool IsBroken => Game.Instance.IsEnergySystemActive() && m_weaponData is { } data
        && data.damage >= EnergyBar.GetMaxEnergy(Rarity);

    /// <summary>
    /// A broken weapon shows exactly one repair button: skip when it is already in the shop, start
    /// when it is not.
    /// </summary>
    void RefreshRepairState()
    {
        bool broken = IsBroken;
        bool inShop = Profile.RepairShop_HasWeapon(m_weaponKey);
        m_repairButtonSkip.Widget.Active = broken && inShop;
        m_repairButtonStart.Widget.Active = broken && !inShop;
        m_energyWarningImage.Active = broken;
        if (broken)
        {
            m_equippedText.Active = false;
            m_equipButton.Widget.Active = false;
            m_rollPerkButton.Widget.Active = false;
        }
    }

    /// <summary>
    /// Called each frame from OnUpdate as well, because the remaining time runs down without any
    /// change to the profile count.
    /// </summary>
    void RefreshRepair() =>
        m_repairButtonSkip.SetValue(Formatting.GetDisplayTime(Profile.RepairShop_GetWeaponRemainingTime(m_weaponKey)));

    void RefreshAttributes()
    {
        var weapon = m_weapon!;
        var stats = MenuUtils.GetWeaponPowerSummary(m_caliberType, m_weaponKey, m_weaponData);
        int[] parts = weapon.levelup_info.attr_parts;
        int cap = Level >= 1 ? Capping[Level - 1] : 0;
        m_canShowTutorialHand = false;
        // Walks the bars on the screen, not the weapon's attributes, so that rows left over from a
        // weapon with more of them are hidden.
        for (int i = 0; i < m_attributes.Length; i++)
        {
            bool shown = i < weapon.attr_type.Length;
            m_attributeRows[i].Active = shown;
            if (!shown)
                continue;

            int stage = m_weaponData?.attr_level[i] ?? 1;
            var type = weapon.attr_type[i];
            int held = Profile.GetPartCurrency(type, weapon.rarity) + Profile.GetWildCards(weapon.rarity);
            // The entry at the present stage is the price of the next one: at stage 3 with a price
            // of 20, 12 parts and 8 wild cards are enough. The length test must come first, as a
            // finished attribute has no entry. The badge ignores the cap.
            bool badge = stage < parts.Length && Level > 0 && held >= parts[stage];
            m_attributeButtons[i].SetUnread(badge ? 1 : 0);
            // The hand, unlike the badge, also needs a stage below the cap, and goes to the first
            // attribute that qualifies.
            if (badge && stage < cap && !m_canShowTutorialHand)
            {
                m_canShowTutorialHand = true;
                m_upgradeTutHand.SetParent(m_attributeButtons[i].Widget);
                m_upgradeTutHand.AnchoredPosition = new Vector2(0, -40);
            }

            // Yellow marks an attribute held back by the star level. With a cap of 4 and 10
            // stages, stage 3 is green, 4 is yellow and 10 is green again because it is finished.
            var color = stage < cap || stage == parts.Length ? AttributeInfo.ColorType.Green : AttributeInfo.ColorType.Yellow;
            var stat = stats.attributes[i];
            var bar = m_attributes[i];
            bar.SetType(stat.type);
            bar.SetName(Capitals.Of(Strings.Get(MenuUtils.STRINGS_ATTRIBUTES[(int)stat.type])));
            // The maximum, current and next amounts are all divided by maxInterval, which puts
            // them on one scale within the bar.
            bar.SetMaxAmount(stat.maxValues[^1] / stat.maxInterval);
            bar.SetCurrentAmount(stat.currentValue / stat.maxInterval);
            bar.SetNextAmount(stat.nextValue / stat.maxInterval, color);
            // The second argument is the gain, not the next value: 40 now and 46 next passes 6.
            bar.SetValue(stat.currentDisplayValue, stat.nextDisplayValue - stat.currentDisplayValue, stat.type, color);
            bool canRise = stage < parts.Length;
            bar.RegisterOnSelectAction(i, canRise ? OnSelectAttributeAction : null);
            m_attributeButtons[i].Widget.Active = canRise;
            m_attributeButtonTexts[i].Node.Active = !canRise;
            m_attributeButtonTexts[i].Text = Strings.Get(Str.ATTRIBUTE_STAGE_MAX);
            bar.SetStage(Strings.Format(Str.ATTRIBUTE_STAGE, Math.Max(stage, 1)));
        }

        if (m_arenaData is { } arena)
            ShowRecommended(arena, stats);
    }

    void ShowRecommended(ArenaData arena, MenuUtils.WeaponPowerSummary stats)
    {
        if (!RoundsConfigManager.Get().GetAllCaliberTypes(arena.ArenaId, arena.MatchType).Contains(m_caliberType)
            || Armory.Instance.GetArenaInfo(arena.ArenaId) is not { } info)
            return;

        float recommended = info.GetRecommendedLevel(m_caliberType);
        // Takes the first attribute of either type; FindIndex gives -1 when there is none, and no
        // mark is set.
        int j = Array.FindIndex(m_weapon!.attr_type,
            type => type is Armory.AttributeType.BA_Zoom or Armory.AttributeType.SA_Damage);
        if (j < 0 || j >= m_attributes.Length)
            return;

        // The recommended level is measured from the start of the design interval: a level of 60,
        // a start of 20 and a maxInterval of 80 put the mark at 0.5.
        float start = Armory.Instance.GetAttributeInterval(Armory.GetDesignCaliberIdx(m_caliberType), m_weapon.attr_type[j])
            .design_interval_start;
        m_attributes[j].SetRecommendedValue((recommended - start) / stats.attributes[j].maxInterval, recommended);
    }

    public void RefreshWeaponPerk()
    {
        if (!PerksOn || m_weaponData is null)
        {
            SetPerkVisible(false);
            return;
        }

        SetPerkVisible(true);
        var (perk, tier) = Profile.GetWeaponPerk(m_weaponKey, false);
        // A rolled perk is not enough: the weapon must also have reached the last star level in
        // Capping. Otherwise the slot is drawn with no perk and tier 0.
        bool active = perk != Perks.Type.None && Level >= Capping.Count;
        m_weaponPerk.SetPerkActive(active);
        m_rollPerkButton.Widget.Active = active;
        m_weaponPerk.SetPerk(active ? perk : Perks.Type.None, active ? tier : 0, m_caliberType, false);
    }

    void SetPerkVisible(bool visible)
    {
        m_perkContainer.Active = visible;
        // The &= can hide the roll button but not bring it back; RefreshWeaponPerk sets it
        // afterwards.
        m_rollPerkButton.Widget.Active &= visible;
    }

    protected override void OnCreated()
    {
        m_repairButtonStart.SetLabel(Strings.Get(Str.REPAIR_BUTTON_LABEL));
        m_repairButtonSkip.SetLabel(Strings.Get(Str.SKIP_REPAIR_BUTTON_LABEL));
        m_rollPerkButton.SetLabel(Strings.Get(Str.REROLL_PERK));
        m_greenTooltip.SetText(Strings.Get(Str.TOOLTIP_TAP_TO_STAR_UP));
        SetPerkVisible(false);
        CreateInspect();
    }

    protected override void OnShown()
    {
        TabBar?.SetBackButton(OnBackAction, Str.BUTTON_BACK);
        foreach (var star in m_starsParticles)
            star.Active = false;
    }

    protected override void OnHidden()
    {
        WeaponPreview.Instance?.SetWeapon(null);
        TabBar?.SetBackButton(null, Str.BUTTON_BACK);
        (m_arenaData, m_tournamentID) = (null, "");
        ShowTutorialUpgradeHand(false);
        ShowTutorialEquipHand(false);
        // The inspect layout is undone before the flag is cleared, and only if it was entered.
        if (m_isInspectMode)
            LeaveInspectLayout();
        m_isInspectMode = false;
        // Hiding stops a return from inspect mode halfway; the stage must not stay still for the next weapon.
        WeaponPreview.Instance?.StartRotation();
        m_onWeaponInspectButton.Interactable = true;
    }

    protected override void OnUpdate()
    {
        if (isWait || m_weapon is null)
            return;

        // While the perk roll popup is open the redraw waits. The stored counts stay old, so it
        // happens on the first update after the popup closes.
        if ((Profile.GetChangesCountSinceStart() != m_profileChangesCount
            || Save.Instance.GetChangesCountSinceStart() != m_saveChangesCount)
            && !Layers.IsPopupActive(Layers.Popup.MM_RollPerk))
            Refresh();
        RefreshRepair();
        if (PerksOn && m_weaponData is not null && m_perkUnlockedDelay >= 0)
        {
            m_perkUnlockedDelay -= Clock.UnscaledDeltaTime;
            // The delay starts at zero, so this runs on the first frame with time elapsed and then
            // rests until the next Init. The notice needs exactly the last star level and a weapon
            // for which it was not shown before.
            if (m_perkUnlockedDelay < 0 && Level == Capping.Count && !Profile.IsWeaponPerksUnlockedDisplayed(m_weaponKey)
                && !Layers.IsPopupActive(Layers.Popup.MM_PerkUnlocked))
            {
                ShowPerkUnlocked().Forget();
                return;
            }
        }

        ClearFinishedEffect();
        FramePreview();
        if (m_isInspectMode)
            GetWeaponPreviewInput();
    }

    /// <summary>
    /// Sets isWait before its first await, so the next OnUpdate is already held off. The finally
    /// block matters: if the popup threw and the flag stayed set, the screen would stop updating.
    /// </summary>
    async Task ShowPerkUnlocked()
    {
        isWait = true;
        try
        {
            if (Layers.CreatePopup<PerkUnlockedPopup>(Layers.Popup.MM_PerkUnlocked, PerkUnlockedPopup.Path) is { } popup)
                await popup.Init(m_caliberType, m_weaponKey);
        }
        finally
        {
            isWait = false;
        }

        ClearFinishedEffect();
    }

    /// <summary>
    /// Destroys the effect once its tween has ended, and clears the field so that it is not
    /// destroyed twice.
    /// </summary>
    void ClearFinishedEffect()
    {
        if (m_vfxEffect is { } effect && !Tweens.IsTweening(effect))
        {
            effect.Destroy();
            m_vfxEffect = null;
        }
    }
}
