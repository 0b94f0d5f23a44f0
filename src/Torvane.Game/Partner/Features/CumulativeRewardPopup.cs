using Torvane.UI;

namespace Quillary;

/// <summary>The stages of the cumulative recharge or spending activity, delivered with the remote content.</summary>
[NotBuilt]
public sealed class CumulativeRewardPopup() : PopupBehaviour(Layers.Popup.MM_CumulativeRewardPop)
{
    public const string Path = "Assets/UI/remote/CumulativeReward/CumulativeRewardPopup";

    public void Init(bool isRecharge) { }
}
