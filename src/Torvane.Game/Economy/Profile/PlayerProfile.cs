using System.Runtime.InteropServices;
using Torvane.MP;
using Torvane.Online;
using Torvane.Shop;

namespace Torvane.Economy;

/// <summary>
/// The one record of a player's whole progression. Its setters raise the change counter and never save; an operation that
/// completes what a player did (a claim, an entry, an announcement seen) keeps the document itself with <see cref="SaveJson"/>,
/// so that a screen only asks for it. Each topic keeps its fields and operations in a partial file of its own.
/// </summary>
public partial class PlayerProfile
{
    public enum ProfileType
    {
        deviceProfile,
        OpponentProfile,
    }

    /// <summary>A recorded counter that no real count equals, so that the next save request goes through.</summary>
    const int NeverSaved = -1;

    protected ProfileType m_profileType;
    int m_changesCount;
    int m_prevChangesCount = NeverSaved;
    bool m_OnlineDataWasLoaded;
    bool m_storedDocumentRefused;
    int arenaPlayedSinceRefresh;
    long xArenaMatchesFatigueTimestamp;

    protected PlayerProfile()
    {
        LoadJson();
        m_changesCount = 0;
        m_prevChangesCount = NeverSaved;
    }

    /// <summary>The local player's profile.</summary>
    public static PlayerProfile Instance => Local.Instance.Profile;

    public static bool HasInstance => Local.HasInstance;

    /// <summary>
    /// Whether this profile may be uploaded: the stored document has arrived, and it is not one that this build could not read.
    /// </summary>
    public bool MayReplaceStoredDocument => m_OnlineDataWasLoaded && !m_storedDocumentRefused;

    static CorvaleGameConfig RemoteConfig => CorvaleManager.corvaleGameConfig;

    public static bool DestroyInstance() => Local.DestroyInstance();

    public int GetChangesCountSinceStart() => m_changesCount;

    public bool IsOnlineDataLoaded() => m_OnlineDataWasLoaded;

    public void SetOnlineDataWasLoaded(bool value) => m_OnlineDataWasLoaded = value;

    /// <summary>
    /// Gives the record a new player's values. A stored document is applied later, by <see cref="DeSerialize"/>.
    /// </summary>
    public virtual bool LoadJson()
    {
        FirstRun(forceOnline: false);
        return false;
    }

    /// <summary>Asks for an upload when something changed since the last request.</summary>
    /// <param name="forceOnlineSave">Upload at the storage's next update instead of a few seconds later.</param>
    /// <param name="corvaleRefresh">Refresh the remote configuration with the upload.</param>
    public virtual bool SaveJson(bool forceOnlineSave = false, bool corvaleRefresh = false)
    {
        if (m_isScratch)
            return false;
        forceOnlineSave |= TakeUrgentChange();
        if (m_changesCount == m_prevChangesCount)
        {
            // The changes were asked for a moment ago, without haste; the hurry still applies to that upload, or a quit
            // in the next seconds would lose them.
            if (forceOnlineSave && !ServerManager.HasInstance && MayReplaceStoredDocument && OnlineManager.HasInstance)
                OnlineManager.Instance.ProfileManager.ForceSaveProfile();
            return false;
        }

        m_prevChangesCount = m_changesCount;
        if (ServerManager.HasInstance)
            return false;

        if (MayReplaceStoredDocument && OnlineManager.HasInstance)
        {
            bool refresh = TakeMatchCountRefresh() || corvaleRefresh;
            OnlineManager.Instance.ProfileManager.RegisterProfileToBeSaved(forceOnlineSave, refresh);
        }
        return true;
    }

    public virtual void ResetProfile()
    {
        FirstRun(forceOnline: false);
        MarkChanged();
        ShopInterface.RefreshOnlineData(null);
        if (m_OnlineDataWasLoaded && m_profileType == ProfileType.deviceProfile && OnlineManager.HasInstance)
            OnlineManager.Instance.ResetOnlineProfile();
        GameDebug.Log("Player profile was reseted!");
    }

    /// <summary>Whether enough arena matches were played to refresh the remote configuration; if so, counts anew.</summary>
    bool TakeMatchCountRefresh()
    {
        var settings = RemoteConfig.CorvaleRefreshSettings;
        long now = CTime.GetUtcSeconds();
        bool enoughMatches = settings.AfterXArenaMatches != 0 && arenaPlayedSinceRefresh >= settings.AfterXArenaMatches;
        if (!enoughMatches || now < xArenaMatchesFatigueTimestamp)
            return false;

        arenaPlayedSinceRefresh = 0;
        xArenaMatchesFatigueTimestamp = now + settings.XArenaMatchesFatigue;
        return true;
    }

    void MarkChanged() => m_changesCount++;

    /// <summary>Writes a field and counts a change even when the value is the same.</summary>
    void Store<T>(ref T field, T value)
    {
        field = value;
        MarkChanged();
    }

    /// <summary>Writes a field and counts a change only when the value differs; tells whether it did.</summary>
    bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;

        Store(ref field, value);
        return true;
    }

    void Increase(ref int field, int amount = 1) => Store(ref field, field + amount);

    void Put<TKey, TValue>(OrderedDictionary<TKey, TValue> map, TKey key, TValue value) where TKey : notnull
    {
        map[key] = value;
        MarkChanged();
    }

    void Append<T>(ICollection<T> items, T item)
    {
        items.Add(item);
        MarkChanged();
    }

    void Empty<T>(ICollection<T> items)
    {
        items.Clear();
        MarkChanged();
    }

    /// <summary>The list, grown with default values to at least <paramref name="count"/> entries.</summary>
    static List<T> Padded<T>(List<T> list, int count) where T : struct
    {
        while (list.Count < count)
            list.Add(default);
        return list;
    }

    static ref T Entry<T>(List<T> list, int index) => ref CollectionsMarshal.AsSpan(list)[index];

    static bool HasIndex<T>(List<T> list, int index) => index >= 0 && index < list.Count;

    static T[] Fresh<T>(int count) where T : new() => [.. Enumerable.Range(0, count).Select(_ => new T())];

    /// <summary>Holds the one local profile. The profile is no singleton itself, since an opponent is a profile too.</summary>
    sealed class Local : ProcessSingleton<Local>
    {
        public PlayerProfile Profile { get; } = new();
    }
}
