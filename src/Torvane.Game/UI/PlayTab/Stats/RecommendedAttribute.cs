using System.Globalization;
using Torvane.Economy;

namespace Torvane.UI.PlayTab;

/// <summary>
/// The key attribute of the player's weapon of one caliber against what an arena or event recommends, red when it falls
/// short, with an optional way to the upgrade.
/// </summary>
public sealed partial class RecommendedAttribute : WidgetBehaviour
{
    /// <summary>The row itself turns red when short, so the words on it say "risky" in a warm yellow that reads on red.</summary>
    const string RISKY_COLOUR = "ffe14d";

    Armory.CaliberType m_caliberType = Armory.CaliberType.Length;
    Armory.AttributeType m_attributeType = Armory.AttributeType.Length;
    Action<Armory.CaliberType, Armory.AttributeType>? m_onSelectAction;

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>The row for the player's equipped weapon of the caliber.</summary>
    /// <param name="attrType"><c>Length</c> for the weapon's zoom or damage, whichever it has.</param>
    public void SetDefinition(Armory.CaliberType caliberType, float recommendedValue,
        Action<Armory.CaliberType, Armory.AttributeType>? onSelectAction, Armory.AttributeType attrType, bool isMandatory)
    {
        (m_onSelectAction, m_caliberType) = (onSelectAction, caliberType);
        m_button.Widget.Active = onSelectAction is not null;
        m_button.SetLabel(Strings.Get(Str.GOTO_UPGRADE));

        string key = Profile.GetEquippedWeapon(caliberType);
        var weapon = Armory.Instance.GetWeapon(caliberType, key);
        var data = Profile.GetWeaponDataFromInventory(caliberType, key);
        m_weaponCard.SetDefinition(caliberType, key, weapon, data, WeaponCard.DisplayType.StatsCompare);

        int slot = ChooseSlot(weapon.attr_type, attrType);
        var attribute = weapon.attr_type.ElementAtOrDefault(slot);
        int level = data?.attr_level.ElementAtOrDefault(slot) ?? 0;
        float current = weapon.design_attr[slot][Math.Max(level - 1, 0)];
        Show(caliberType, attribute, Shown(current), Shown(recommendedValue),
            isMandatory ? Str.RECOMMENDED_ATTR_MANDATORY : Str.RECOMMENDED_ATTR_RECOMMENDED);
        m_attributeType = Armory.AttributeType.Length;
    }

    /// <summary>The row for a given weapon and given values, which are shown and compared as they are.</summary>
    public void SetDefinition(Armory.CaliberType caliberType, string weaponName, Armory.AttributeType attributeType,
        float currentValue, float recommendedValue, string buttonLabel,
        Action<Armory.CaliberType, Armory.AttributeType>? onSelectAction)
    {
        (m_onSelectAction, m_caliberType) = (onSelectAction, caliberType);
        m_button.Widget.Active = false;
        m_button.SetLabel(buttonLabel);

        var weapon = Armory.Instance.GetWeapon(caliberType, weaponName);
        m_weaponCard.SetDefinition(caliberType, weaponName, weapon, Profile.GetWeaponDataFromInventory(caliberType, weaponName),
            WeaponCard.DisplayType.StatsCompare);
        int slot = Math.Max(Array.IndexOf(weapon.attr_type, attributeType), 0);
        Show(caliberType, weapon.attr_type.ElementAtOrDefault(slot), currentValue, recommendedValue,
            Str.RECOMMENDED_ATTR_RECOMMENDED);
        m_attributeType = Armory.AttributeType.Length;
    }

    /// <summary>
    /// The slot to compare: for <c>Length</c> the first zoom or damage, else the first of the type asked; the first slot
    /// when none matches.
    /// </summary>
    internal static int ChooseSlot(Armory.AttributeType[] slots, Armory.AttributeType wanted)
    {
        int slot = wanted == Armory.AttributeType.Length
            ? Array.FindIndex(slots, type => type is Armory.AttributeType.BA_Zoom or Armory.AttributeType.SA_Damage)
            : Array.IndexOf(slots, wanted);
        return Math.Max(slot, 0);
    }

    /// <summary>A value as the row shows it: one decimal unless whole, ties to the even neighbour.</summary>
    internal static float Shown(float value) => value % 1 != 0
        ? MathF.Round(value * 10, MidpointRounding.ToEven) / 10
        : MathF.Round(value, MidpointRounding.ToEven);

    void Show(Armory.CaliberType caliber, Armory.AttributeType attribute, float current, float recommended, Str recommendedTitle)
    {
        bool isShort = current < recommended;
        string unit = MenuUtils.GetAttributeString(attribute);

        m_caliberName.Text = Strings.Get(MenuUtils.STRINGS_CALIBER_TITLE[(int)caliber]);
        m_icon.Sprite = Icons.Parts.Get($"{attribute}");
        m_attributeName.Text = Capitals.Of(Strings.Get(MenuUtils.STRINGS_ATTRIBUTES[(int)attribute]));
        m_background.Show((isShort ? Tone.Red : Tone.Green).Sprite("row"));
        Titled(m_currentTitle, Str.RECOMMENDED_ATTR_CURRENT);
        m_currentValue.Text = isShort ? $"<color=#{RISKY_COLOUR}>{Number(current)}{unit}</color>" : Number(current) + unit;
        Titled(m_recommendedTitle, recommendedTitle);
        m_recommendedValue.Text = Number(recommended) + unit;
        m_statusText.Text = Strings.Format(Str.RECOMMENDED_STATUS, isShort
            ? $"<color=#{RISKY_COLOUR}>" + Strings.Get(Str.RECOMMENDED_RISKY) + "</color>"
            : "<color=#3cff00>" + Strings.Get(Str.RECOMMENDED_OK) + "</color>");
    }

    static string Number(float value) => Formatting.GetDecimalText(value, "G7");

    public void ShowTitleContainer(bool show) => m_titleContainer.Active = show;

    public void SetWeaponCardInteractable(bool value) => m_weaponCard.Button.Interactable = value;

    /// <summary>The go-to-upgrade button: the caliber, and no particular attribute.</summary>
    public void OnSelectButton() => m_onSelectAction?.Invoke(m_caliberType, m_attributeType);
}
