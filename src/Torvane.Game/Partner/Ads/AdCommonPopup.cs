using Torvane.UI;

namespace Quillary;

/// <summary>The countdown that stands in for an advertisement when the partner shows none.</summary>
[NotBuilt]
public sealed partial class AdCommonPopup() : PopupBehaviour(Layers.Popup.AdCommonPopup)
{
    public const string Path = "Assets/UI/remote/AdvCommon/AdCommonPopup";

    public void Init(Action RewardedVideoAdRewarded, Action RewardedVideoAdClosed, string AdPosIdString) =>
        RewardedVideoAdClosed();

    public void On_ClickSkipAd() { }
}
