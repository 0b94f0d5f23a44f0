using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>One attribute of two weapons side by side, with an arrow on the side whose value is larger.</summary>
[NotBuilt]
public sealed partial class AttributeCompareInfo : WidgetBehaviour
{
    /// <summary>The smallest fill drawn for a value above zero.</summary>
    public const float MIN_PERCENT = 0.08f;

    public static Widget Create(out AttributeCompareInfo row) =>
        new Widget(nameof(AttributeCompareInfo)).With(row = new AttributeCompareInfo());

    public void SetName(string name) { }

    public void SetMaxAmount(int idx, float leftAmount, float rightAmount) { }

    public void SetNextAmount(float leftAmount, float rightAmount) { }

    public void SetCurrentAmount(float leftAmount, float rightAmount) { }

    public void SetStage(string leftStage, string rightStage) { }

    public void SetValue(float leftBaseValue, float leftIncValue, float rightBaseValue, float rightIncValue,
        Armory.AttributeType attributeType)
    { }
}
