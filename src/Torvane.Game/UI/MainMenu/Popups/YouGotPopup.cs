namespace Torvane.UI.MainMenu;

/// <summary>Shows what was bought.</summary>
[NotBuilt]
public sealed class YouGotPopup
{
    public void Init(Str title) { }
}
