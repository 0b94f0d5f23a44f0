namespace Quillary;

/// <summary>Takes a gift code.</summary>
[NotBuilt]
public sealed partial class RedeemCodePopup : Behaviour
{
    public const string Path = "Assets/UI/remote/RedeemCode/RedeemCodePopup";

    public void Init() { }
}
