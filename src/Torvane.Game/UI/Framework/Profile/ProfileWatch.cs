using Torvane.Economy;

namespace Torvane.UI;

/// <summary>Tells a screen that polls it when the profile has changed. The first answer is always yes.</summary>
public sealed class ProfileWatch
{
    int m_seenChanges = -1;

    public bool HasChanged()
    {
        int seen = m_seenChanges;
        m_seenChanges = PlayerProfile.Instance.GetChangesCountSinceStart();
        return seen != m_seenChanges;
    }
}
