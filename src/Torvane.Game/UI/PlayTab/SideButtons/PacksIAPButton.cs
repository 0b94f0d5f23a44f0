namespace Torvane.UI.PlayTab;

/// <summary>A side button that shows an offer tile from the shop's catalogue.</summary>
[NotBuilt]
public sealed partial class PacksIAPButton : SideButton
{
    public static bool s_forceOnlineRefresh;

    public override SideButtonType ButtonType => SideButtonType.Packs;

    protected override Type Screen => typeof(Shop.ShopTab);

    /// <summary>Rebuilds the offer from the catalogue on the next frame.</summary>
    public static void ForceOnlineRefresh() => s_forceOnlineRefresh = true;

    public static PacksIAPButton Create()
    {
        var button = new PacksIAPButton();
        button.Face(FeatureIcons.Offer, out _, out _, null, Tone.Gold);
        return button;
    }
}
