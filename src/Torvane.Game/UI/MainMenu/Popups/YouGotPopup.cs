namespace Torvane.UI.MainMenu;

/// <summary>Grants and shows what was bought, given or won.</summary>
[NotBuilt]
public sealed partial class YouGotPopup : WidgetBehaviour
{
    public const string Path = "UI/MainMenu/YouGotPopup";

    public void Init(Str titleStr) { }

    public void CloseButton(bool fromClaimButton) { }
}
