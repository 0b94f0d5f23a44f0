namespace Quillary;

/// <summary>The countdown that stands in for an advertisement.</summary>
[NotBuilt]
public sealed class AdCommonPopup : Behaviour
{
    public void Init(Action rewarded, Action closed, string placement) => closed();
}
