using Torvane.Economy;

namespace Torvane.UI.PlayTab;

/// <summary>Leads to the hunting event, as the hunting button does to its introduction.</summary>
public sealed class HuntingTLEButton : HuntingButton
{
    public override SideButtonType ButtonType => SideButtonType.HuntingTLE;

    protected override Str Title => Str.HUNTING_TLE_TITLE;

    protected override HuntingIntroTLEManager Manager => HuntingTLEManager.Instance;

    public static new HuntingTLEButton Create(Action? onPress) => Dress(new HuntingTLEButton(), onPress);
}
