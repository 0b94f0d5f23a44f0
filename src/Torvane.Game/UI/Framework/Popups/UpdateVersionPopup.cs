namespace Torvane.UI;

/// <summary>A notice of an update, of maintenance or from the server.</summary>
[NotBuilt]
public sealed class UpdateVersionPopup : Behaviour
{
    public enum State { None, OptionalUpdate, MandatoryUpdate, Maintainance, MaintainanceNotice, Other }

    public void Init(State state, string text, Action<string>? action) { }
}
