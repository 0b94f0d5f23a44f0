using Torvane.UI;

namespace Quillary;

/// <summary>Shows one of the publisher's notices.</summary>
[NotBuilt]
public sealed class NoticePopup() : PopupBehaviour(Layers.Popup.MM_NoticePopup)
{
    public const string Path = "UI/QL/NoticePopup";

    public enum State { MainMenuNotice }

    public void Init(State state, string notice) { }
}
