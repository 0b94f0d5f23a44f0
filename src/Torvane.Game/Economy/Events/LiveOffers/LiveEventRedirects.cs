namespace Torvane.Economy;

/// <summary>
/// The collectibles that a live event offers point to its screen. The set is rebuilt when the event changes and reset once
/// when the event is over.
/// </summary>
public sealed class LiveEventRedirects(Collectibles.RedirectType kind)
{
    /// <summary>Some collectible points to the event.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Points exactly these collectibles to the event.</summary>
    public void Rebuild(IEnumerable<(Collectibles.Type type, string key)> collectibles)
    {
        var catalogue = Collectibles.Instance;
        catalogue.ResetRedirectType(kind);
        IsActive = false;
        foreach (var (type, key) in collectibles)
        {
            catalogue.SetRedirectType(type, key, kind, 0);
            IsActive = true;
        }
    }

    /// <summary>Takes the event's redirects away, once.</summary>
    public void ResetOnce()
    {
        if (!IsActive)
            return;
        Collectibles.Instance.ResetRedirectType(kind);
        IsActive = false;
    }
}
