/*
 * Registers under the event information layer through its base constructor, while Init ignores its
 * flag.
 */
namespace Torvane.UI.Tabs;

/// <summary>Explains the meta event.</summary>
[NotBuilt]
public sealed class MetaTLEInfoPopup() : PopupBehaviour(Layers.Popup.MM_TLEInfo)
{
    public const string Path = "UI/MainMenu/MetaTLEInfoPopup";

    public void Init(bool fromButton) { }
}
