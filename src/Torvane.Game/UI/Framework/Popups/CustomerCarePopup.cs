namespace Torvane.UI;

/// <summary>Tells how to reach customer care.</summary>
[NotBuilt]
public sealed class CustomerCarePopup : Behaviour
{
    public void Init() { }
}
