namespace Torvane.UI.Tabs;

/// <summary>
/// The two track tabs of an event that has a standard and a premium track, with flares drifting over the chosen one and a
/// new badge on the premium tab.
/// </summary>
[NotBuilt]
public sealed partial class StandardPremiumTabs : WidgetBehaviour
{
    /// <param name="onStandard">The standard tab's press.</param>
    /// <param name="onPremium">The premium tab's press.</param>
    public static Widget Create(out StandardPremiumTabs tabs, Action onStandard, Action onPremium) =>
        new Widget(nameof(StandardPremiumTabs)).With(out tabs);

    /// <summary>Setting it shows that tab chosen and moves the flares there.</summary>
    public bool IsPremium { get; set; }

    public void ShowNewBadge(bool value) { }

    public void InitAnimation() { }

    public void StartAnimation() { }

    public void StopAnimation() { }
}
