namespace Torvane.UI.MainMenu;

/// <summary>The server's welcome popup.</summary>
[NotBuilt]
public sealed class WelcomeScreenPopup : Behaviour
{
    public static void ProcessRedirectString(string redirect) { }
}
