using Torvane.Economy;

namespace Torvane.UI.PlayTab;

/// <summary>The key attribute of the player's weapon of one caliber against what an arena or event recommends.</summary>
[NotBuilt]
public sealed partial class RecommendedAttribute : WidgetBehaviour
{
    public static Widget Create(out RecommendedAttribute row) => Kit.ListRow().With(row = new RecommendedAttribute());

    /// <param name="attrType"><c>Length</c> for the weapon's zoom or damage.</param>
    public void SetDefinition(Armory.CaliberType caliberType, float recommendedValue,
        Action<Armory.CaliberType, Armory.AttributeType>? onSelectAction, Armory.AttributeType attrType, bool isMandatory)
    { }

    public void SetDefinition(Armory.CaliberType caliberType, string weaponName, Armory.AttributeType attributeType,
        float currentValue, float recommendedValue, string buttonLabel,
        Action<Armory.CaliberType, Armory.AttributeType>? onSelectAction)
    { }

    public void ShowTitleContainer(bool show) { }

    public void SetWeaponCardInteractable(bool value) { }

    public void OnSelectButton() { }
}
