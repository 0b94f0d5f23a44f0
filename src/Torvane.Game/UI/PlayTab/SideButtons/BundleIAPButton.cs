namespace Torvane.UI.PlayTab;

/// <summary>A side button that shows an offer tile from the shop's catalogue.</summary>
[NotBuilt]
public sealed partial class BundleIAPButton : SideButton
{
    public static bool s_forceOnlineRefresh;

    public override SideButtonType ButtonType => SideButtonType.Bundles;

    protected override Type Screen => typeof(Shop.ShopTab);

    /// <summary>Rebuilds the offer from the catalogue on the next frame.</summary>
    public static void ForceOnlineRefresh() => s_forceOnlineRefresh = true;

    public static BundleIAPButton Create()
    {
        var button = new BundleIAPButton();
        button.Face(FeatureIcons.Offer, out _, out _, null, Tone.Gold);
        return button;
    }
}

public sealed partial class BundleIAPButton
{
    /// <summary>Called after every resize, so that the column can restack.</summary>
    public Action? OnResizeCallback { get; set; }
}
