namespace Torvane.Online;

/// <summary>Stores the profile on the server.</summary>
[NotBuilt]
public sealed class ProfileManager
{
    public void RegisterProfileToBeSaved(bool forceSave, bool needCorvaleUpdate) { }
    public void SetDisplayName(string newName, Action<bool, string, bool> onResponseReceived) { }
}
