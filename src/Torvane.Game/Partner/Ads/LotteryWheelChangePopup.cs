using Torvane.UI;

namespace Quillary;

/// <summary>Shows the odds of the lottery wheel's slots as whole percentages.</summary>
[NotBuilt]
public sealed partial class LotteryWheelChangePopup() : PopupBehaviour(Layers.Popup.MM_LotteryChangePopup)
{
    public const string Path = "Assets/UI/remote/Lottery/LotteryWheelChangePopup";

    public void InitText(bool mIsHightType) { }

    public void On_ClickClose() { }
}
