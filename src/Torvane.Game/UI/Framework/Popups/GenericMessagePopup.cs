namespace Torvane.UI;

/// <summary>A message with one button.</summary>
[NotBuilt]
public sealed class GenericMessagePopup : Behaviour
{
    public void Init(string title, string text, bool topBarCloseButton) { }
}
