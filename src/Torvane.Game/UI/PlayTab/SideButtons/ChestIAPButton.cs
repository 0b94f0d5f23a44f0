namespace Torvane.UI.PlayTab;

/// <summary>A side button that shows an offer tile from the shop's catalogue.</summary>
[NotBuilt]
public sealed partial class ChestIAPButton : SideButton
{
    public static bool s_forceOnlineRefresh;

    public override SideButtonType ButtonType => SideButtonType.Chests;

    protected override Type Screen => typeof(Shop.ShopTab);

    /// <summary>Rebuilds the offer from the catalogue on the next frame.</summary>
    public static void ForceOnlineRefresh() => s_forceOnlineRefresh = true;

    public static ChestIAPButton Create()
    {
        var button = new ChestIAPButton();
        button.Face(FeatureIcons.Offer, out _, out _, null, Tone.Gold);
        return button;
    }
}
