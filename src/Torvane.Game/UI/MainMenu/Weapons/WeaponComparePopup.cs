/*
 * Fills two weapon cards and a row of bars per attribute from the player's inventory, and equips
 * the selected weapon on request. Init stores the pair of keys and calls Refresh, which redraws
 * everything from the current profile and the m_seeMaxLevel flag. The toggle button flips that
 * flag and refreshes again, while OnUpdate refreshes whenever the profile's change count differs
 * from the one last drawn.
 */
using Torvane.Economy;
using Torvane.UI.Tabs;

namespace Torvane.UI.MainMenu;

/// <summary>
/// A weapon beside the one equipped for its caliber, attribute by attribute, at their present stages or at their best,
/// with a button that equips it.
/// </summary>
public sealed partial class WeaponComparePopup() : PopupBehaviour(Layers.Popup.MM_CompareWeapons)
{
    public const string Path = "UI/MainMenu/WeaponComparePopup";

    /// <summary>The stage shown for both weapons at their best.</summary>
    const int MAX_STAGE_SHOWN = 10;

    /// <summary>
    /// Length stands for no caliber: until Init sets a real one, OnUpdate does not call Refresh,
    /// which would look up weapons by empty keys.
    /// </summary>
    Armory.CaliberType m_caliberType = Armory.CaliberType.Length;
    string m_equippedKey = "", m_selectedKey = "";
    bool m_seeMaxLevel;
    Action? m_equipAction;
    int m_profileChangesCount = -1;
    PlayerProfile.WeaponData m_maxLevelWeaponData = new() { level = Armory.WEAPONS_LEVEL_COUNT };

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <param name="equipAction">Runs before the weapon is equipped; may be none.</param>
    public void Init(Armory.CaliberType caliberType, string equippedItemKey, string selectedItemKey, Action? equipAction)
    {
        (m_caliberType, m_equippedKey, m_selectedKey, m_equipAction) =
            (caliberType, equippedItemKey, selectedItemKey, equipAction);
        // A caliber that has nothing equipped yet is compared with the weapon itself.
        if (!Armory.Instance.WeaponExists(caliberType, equippedItemKey))
            m_equippedKey = selectedItemKey;
        m_seeMaxLevel = false;
        m_maxLevelWeaponData = new PlayerProfile.WeaponData { level = Armory.WEAPONS_LEVEL_COUNT };
        ShowEquipWeaponTutorialDummy(false);
        Refresh();
    }

    public void ShowEquipWeaponTutorialDummy(bool isActive) => m_equipWeaponTutorialHand.Active = isActive;

    void Refresh()
    {
        var armory = Armory.Instance;
        var (left, right) = (armory.GetWeapon(m_caliberType, m_equippedKey), armory.GetWeapon(m_caliberType, m_selectedKey));
        var (leftData, rightData) = (Profile.GetWeaponDataFromInventory(m_caliberType, m_equippedKey),
            Profile.GetWeaponDataFromInventory(m_caliberType, m_selectedKey));
        ShowCard(m_equippedPrefab, m_equippedKey, left, leftData);
        ShowCard(m_selectedPrefab, m_selectedKey, right, rightData);
        // Face 0 can be pressed and face 1 cannot, so a weapon with no inventory data, or one
        // still at level 0, cannot be equipped from here.
        m_equipButton.SetDisplayType(rightData is { level: >= 1 } ? 0 : 1);
        m_seeAtMaxText.Text = Strings.Get(m_seeMaxLevel ? Str.SEE_ATTRIBUTES_AT_CURRENT : Str.SEE_ATTRIBUTES_AT_MAX);

        var leftStats = MenuUtils.GetWeaponPowerSummary(m_caliberType, m_equippedKey, leftData).attributes;
        var rightStats = MenuUtils.GetWeaponPowerSummary(m_caliberType, m_selectedKey, rightData).attributes;
        for (int i = 0; i < m_attributes.Length; i++)
        {
            // A row needs an attribute on both sides: with 4 on the left and 3 on the right, the
            // row at index 3 is hidden and neither list is read past its end.
            bool shown = i < leftStats.Count && i < rightStats.Count;
            m_attributes[i].Widget.Active = shown;
            if (shown)
                ShowRow(m_attributes[i], leftStats[i], rightStats[i], Stage(leftData, i), Stage(rightData, i));
        }

        // Draws the cards a second time over the present ones. A weapon without inventory data
        // keeps the card drawn above, as AtBest needs its count and stages.
        if (m_seeMaxLevel)
        {
            if (leftData is not null)
                ShowCard(m_equippedPrefab, m_equippedKey, left, AtBest(leftData));
            if (rightData is not null)
                ShowCard(m_selectedPrefab, m_selectedKey, right, AtBest(rightData));
        }

        // Recorded after drawing, so OnUpdate stays idle until the profile changes again.
        m_profileChangesCount = Profile.GetChangesCountSinceStart();
    }

    /// <summary>The weapon with its own blueprints and stages but every star, for the cards of the best view.</summary>
    PlayerProfile.WeaponData AtBest(PlayerProfile.WeaponData data)
    {
        // The level stays at the top value set in Init. The stages are copied into a new list, so
        // the inventory's own list is not shared.
        m_maxLevelWeaponData.count = data.count;
        m_maxLevelWeaponData.attr_level = [.. data.attr_level];
        return m_maxLevelWeaponData;
    }

    /// <summary>
    /// Stages start at 1 for display: with attr_level holding 3 and 0, index 0 gives 3, index 1
    /// gives 1, and index 2, past the end, also gives 1.
    /// </summary>
    static int Stage(PlayerProfile.WeaponData? data, int index) =>
        data is null || index >= data.attr_level.Count || data.attr_level[index] < 2 ? 1 : data.attr_level[index];

    void ShowRow(AttributeCompareInfo row, MenuUtils.AttributeSummary l, MenuUtils.AttributeSummary r, int leftStage,
        int rightStage)
    {
        row.SetName(Capitals.Of(Strings.Get(MenuUtils.STRINGS_ATTRIBUTES[(int)l.type])));
        // Each cap becomes a share of its own weapon's maxInterval, so 60 of 120 marks 0.5. The
        // left side's length drives the loop, so the right side needs at least as many caps.
        for (int j = 0; j < l.maxValues.Length; j++)
            row.SetMaxAmount(j, l.maxValues[j] / l.maxInterval, r.maxValues[j] / r.maxInterval);
        row.SetNextAmount(0, 0);
        float leftShown, rightShown;
        if (m_seeMaxLevel)
        {
            string stage = Strings.Format(Str.ATTRIBUTE_STAGE, MAX_STAGE_SHOWN);
            row.SetStage(stage, stage);
            // The last cap is the highest stage's value, so at their best the bars reach the final
            // mark set above.
            int last = l.maxValues.Length - 1;
            row.SetCurrentAmount(l.maxValues[last] / l.maxInterval, r.maxValues[last] / r.maxInterval);
            (leftShown, rightShown) = (l.maxDisplayValue, r.maxDisplayValue);
        }
        else
        {
            row.SetStage(Strings.Format(Str.ATTRIBUTE_STAGE, leftStage), Strings.Format(Str.ATTRIBUTE_STAGE, rightStage));
            row.SetCurrentAmount(l.currentValue / l.maxInterval, r.currentValue / r.maxInterval);
            (leftShown, rightShown) = (l.currentDisplayValue, r.currentDisplayValue);
        }

        // The name came from the left attribute and the type comes from the right, which relies on
        // both weapons listing their attributes in the same order.
        row.SetValue(leftShown, 0, rightShown, 0, r.type);
    }

    void ShowCard(WeaponCard card, string key, Armory.Weapon weapon, PlayerProfile.WeaponData? data)
    {
        card.SetDefinition(m_caliberType, key, weapon, data, WeaponCard.DisplayType.Category);
        card.SetProgress(data, weapon.levelup_info);
        card.ShowRarityText(true);
    }

    public void SeeAtMaxButton()
    {
        UiSound.Play(UiSound.Button);
        m_seeMaxLevel = !m_seeMaxLevel;
        Refresh();
    }

    public void EquipButton()
    {
        UiSound.Play("Sfx/sfx_ui_equip");
        m_equipAction?.Invoke();
        Profile.ChooseWeapon(m_caliberType, m_selectedKey);
        Close();
    }

    public void CloseButton() => Close(UiSound.Close);

    protected override void OnUpdate()
    {
        if (m_caliberType != Armory.CaliberType.Length && Profile.GetChangesCountSinceStart() != m_profileChangesCount)
            Refresh();
    }
}
