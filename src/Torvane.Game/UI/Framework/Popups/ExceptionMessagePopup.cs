namespace Torvane.UI;

/// <summary>Shows the text of an exception.</summary>
[NotBuilt]
public sealed class ExceptionMessagePopup : Behaviour
{
    public void Init(string text) { }
}
