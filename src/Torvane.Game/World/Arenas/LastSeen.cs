namespace Torvane.World;

/// <summary>
/// When each of a set of pictures was last on the screen, to tell which have been out of sight long enough to let go of. A
/// picture is told once each time it goes out of sight, and again only after it has been seen since.
/// </summary>
/// <param name="unseenFor">Seconds out of sight before a picture is told.</param>
sealed class LastSeen<T>(double unseenFor) where T : notnull
{
    /// <summary>Seconds on the clock at which each was last seen; absent once told, until it is seen again.</summary>
    readonly Dictionary<T, double> m_seenAt = [];

    /// <summary>Those told, and not seen since.</summary>
    readonly HashSet<T> m_told = [];

    /// <summary>
    /// Notes which of the pictures show now, and returns those that have been out of sight for long enough. One met for the
    /// first time counts as seen now.
    /// </summary>
    public List<T> OutOfSight(IEnumerable<T> pictures, Func<T, bool> isShown, double now)
    {
        List<T> gone = [];
        foreach (var picture in pictures)
        {
            if (isShown(picture) || !m_seenAt.ContainsKey(picture) && !m_told.Contains(picture))
            {
                m_seenAt[picture] = now;
                m_told.Remove(picture);
            }
            else if (m_seenAt.TryGetValue(picture, out double seen) && now - seen >= unseenFor)
            {
                m_seenAt.Remove(picture);
                m_told.Add(picture);
                gone.Add(picture);
            }
        }
        return gone;
    }

    /// <summary>
    /// Starts afresh, once every picture has been let go of at once: each is met again as for the first time, and so is told
    /// again once out of sight, though it was told before and has come back since without a look seeing it.
    /// </summary>
    public void Forget()
    {
        m_seenAt.Clear();
        m_told.Clear();
    }
}
