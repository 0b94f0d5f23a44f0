using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// One attribute of one weapon as a bar: the most it can reach, what it is now and what the next upgrade gives, with the
/// value and its coloured rise. Amounts are already divided by the attribute's full scale.
/// </summary>
[NotBuilt]
public sealed partial class AttributeInfo : WidgetBehaviour
{
    /// <summary><c>Green</c>: a rise that can be bought now; <c>Yellow</c>: one that first needs the next star.</summary>
    public enum ColorType { None, Yellow, Green }

    public static Widget Create(out AttributeInfo bar) => new Widget(nameof(AttributeInfo)).With(bar = new AttributeInfo());

    public void SetType(Armory.AttributeType type) { }

    public Armory.AttributeType GetAttributeType() => Armory.AttributeType.Length;

    public void SetName(string name) { }

    public void SetStage(string stage) { }

    public void SetMaxAmount(float amount) { }

    public void SetCappingAmount(float amount) { }

    public void SetCurrentAmount(float amount) { }

    public void SetNextAmount(float amount, ColorType colorType) { }

    public void SetValue(float baseValue, float incValue, Armory.AttributeType attributeType, ColorType incColorType) { }

    public void SetRecommendedValue(float value, float displayValue) { }

    public void RegisterOnSelectAction(int onSelectId, Action<int>? onSelectAction) { }

    public void ShowTooltip() { }

    public void HideTooltip() { }
}
