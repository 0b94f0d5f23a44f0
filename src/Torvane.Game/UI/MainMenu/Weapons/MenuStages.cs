namespace Torvane.UI.MainMenu;

/// <summary>
/// The main menu's off-screen stages and their textures, made with the menu and released with it. The premium scenery's stage,
/// which no home screen shows, is made when an event screen first asks for it.
/// </summary>
public static class MenuStages
{
    static Node? s_container;

    /// <summary>Makes the textures and the weapon and collectibles stages under the menu's container.</summary>
    public static void Install(Node container)
    {
        s_container = container;
        RenderTextures.TryInit();
        WeaponPreview.Ensure(container);
        CollectiblesPreview.Ensure(container);
    }

    /// <summary>The premium scenery's stage, made under the menu's container the first time; none outside the menu.</summary>
    public static PremiumTLEPreview? Premium()
    {
        if (PremiumTLEPreview.Instance is null && s_container.IfAlive() is { } container)
            new Node(nameof(PremiumTLEPreview)).Placed(0, -4000, 120).With(new PremiumTLEPreview()).Spawn(container);
        return PremiumTLEPreview.Instance;
    }

    public static void Uninstall()
    {
        s_container = null;
        RenderTextures.Destroy();
    }
}
