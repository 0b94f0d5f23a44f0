using Torvane.Shop;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.MainMenu;

/// <summary>Leads from a popup to a group of the shop, where the main menu has a shop to lead to.</summary>
public static class ShopRedirect
{
    /// <summary>The menu builds every tab that has a screen; the side buttons ask this every frame.</summary>
    public static bool IsAvailable => MainMenu.Instance?.GetBottomPanel().HasTab(BottomButton.Type.Shop) == true;

    /// <summary>Opens the shop on the group, then closes the popups that led there, in this order.</summary>
    public static void Open(ShopDesignConfig.Groups group, params Layers.Popup[] closing)
    {
        UiSound.Play(UiSound.Button);
        ShopTab.SetSelectedGroupOnEnter(group, null, false);
        MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Shop);
        foreach (var popup in closing)
            Layers.DestroyPopup(popup);
    }

    /// <summary>"You need 300 more" with the currency's icon in place of "%i0".</summary>
    public static string Missing(Str text, long amount) =>
        Strings.Get(text).Replace("%v", Formatting.GetStringWithDecimalSeparator(amount));
}
