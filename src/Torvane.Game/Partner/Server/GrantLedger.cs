namespace Quillary;

/// <summary>
/// Makes what the game server hands out count exactly once: paid orders, and the rewards of gift codes and mail. The server
/// lists each grant until an upload names it, and an upload names the grants that its profile holds; so a grant that was lost
/// with the profile in memory is simply delivered again, and one that is stored is never listed again.
/// </summary>
public sealed class GrantLedger
{
    public static readonly GrantLedger Orders = new("X-Granted-Orders");
    public static readonly GrantLedger Rewards = new("X-Granted-Rewards");

    static readonly GrantLedger[] s_all = [Orders, Rewards];

    readonly string m_header;

    static GrantLedger() => ProcessState.OnReset(() => Array.ForEach(s_all, ledger => ledger.All.Clear()));

    GrantLedger(string header) => m_header = header;

    /// <summary>For each grant made in this run, whether an upload has carried it.</summary>
    internal Dictionary<string, bool> All { get; } = [];

    /// <summary>Call this just before granting; false when it has been granted already.</summary>
    public bool TryAdd(string id) => All.TryAdd(id, false);

    public bool Contains(string id) => All.ContainsKey(id);

    /// <summary>
    /// A grant that this run could not make: it is neither made again nor named, so that a later run may make it.
    /// </summary>
    public void SetAside(string id) => All[id] = true;

    /// <summary>
    /// The grants that no upload has carried yet, as the headers that name them, and the step that marks them carried.
    /// </summary>
    public static (KeyValuePair<string, string>[] Headers, Action MarkSaved) Unsaved()
    {
        var unsaved = Array.ConvertAll(s_all,
            ledger => (ledger, Ids: ledger.All.Where(grant => !grant.Value).Select(grant => grant.Key).ToList()));
        var headers = unsaved.Where(each => each.Ids.Count > 0)
            .Select(each => new KeyValuePair<string, string>(
                each.ledger.m_header, string.Join(',', each.Ids.Select(Uri.EscapeDataString))));
        return ([.. headers], () => Array.ForEach(unsaved, each => each.Ids.ForEach(id => each.ledger.All[id] = true)));
    }

    /// <summary>The profile that held the unsaved grants is being replaced by the stored one.</summary>
    public static void ForgetUnsaved()
    {
        foreach (var ledger in s_all)
        {
            foreach (var id in ledger.All.Where(grant => !grant.Value).Select(grant => grant.Key).ToList())
                ledger.All.Remove(id);
        }
    }
}
