namespace Torvane.UI.MainMenu;

/// <summary>The main menu's off-screen stages and their textures, made with the menu and released with it.</summary>
public static class MenuStages
{
    /// <summary>Makes the textures and the weapon, collectibles and event stages under the menu's container.</summary>
    public static void Install(Node container)
    {
        RenderTextures.TryInit();
        WeaponPreview.Ensure(container);
        CollectiblesPreview.Ensure(container);
        if (PremiumTLEPreview.Instance is null)
            new Node(nameof(PremiumTLEPreview)).Placed(0, -4000, 120).With(new PremiumTLEPreview()).Spawn(container);
    }

    public static void Uninstall() => RenderTextures.Destroy();
}
