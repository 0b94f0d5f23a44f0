using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;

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
        Show(group);
        foreach (var popup in closing)
            Layers.DestroyPopup(popup);
    }

    /// <summary>Switches the main menu to the shop, opened on the group.</summary>
    public static void Show(ShopDesignConfig.Groups group)
    {
        ShopTab.SetSelectedGroupOnEnter(group, null, false);
        MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Shop);
    }

    /// <summary>
    /// Leads to chests: to the play tab, with the popup of a chest to open, when chests are waiting there; else to the shop's
    /// chests, or to the play tab where the menu has no shop.
    /// </summary>
    public static void ToChests()
    {
        bool waiting = PlayerProfile.Instance.HasPendingChests();
        if (!waiting && IsAvailable)
        {
            Show(ShopDesignConfig.Groups.Chests);
            return;
        }

        if (waiting)
            MainSelection.RedirectToOpenChestPopup();
        MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Play);
    }

    /// <summary>"You need 300 more" with the currency's icon in place of "%i0".</summary>
    public static string Missing(Str text, long amount) =>
        Strings.Get(text).Replace("%v", Formatting.GetStringWithDecimalSeparator(amount));
}
