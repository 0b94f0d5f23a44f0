using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// The perk slot of a weapon: its perk, or a placeholder that tells how the slot is earned. An empty slot opens the list
/// of perks a weapon of its caliber can get; a one-time tooltip explains a filled one.
/// </summary>
[NotBuilt]
public sealed partial class WeaponPerk : WidgetBehaviour
{
    public static Widget Create(out WeaponPerk slot) => new Widget(nameof(WeaponPerk)).With(slot = new WeaponPerk());

    public void SetPerkActive(bool active) { }

    /// <param name="fromPopup">True in the reroll popup, which never shows the hint by itself.</param>
    public void SetPerk(Perks.Type perk, int tier, Armory.CaliberType caliberType, bool fromPopup) { }

    public void ShowTooltip() { }

    public void HideTooltip(bool forceHide) { }

    public void ButtonPerk() { }
}
