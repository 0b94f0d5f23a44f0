namespace Torvane.Engine;

/// <summary>The behaviours that get one hook, by run order and then by arrival. Newcomers join at the next pass.</summary>
sealed class HookList(Hook hook)
{
    readonly List<(Behaviour Behaviour, int Order)> m_members = [];
    readonly List<(Behaviour Behaviour, int Order)> m_newcomers = [];

    public Hook Hook => hook;

    public bool HasNewcomers => m_newcomers.Count > 0;

    public void Add(Behaviour behaviour, int order)
    {
        if ((behaviour.ListedFor & hook) != 0)
            return;
        behaviour.ListedFor |= hook;
        m_newcomers.Add((behaviour, order));
    }

    public void Run() => Keep(fire: true);

    /// <summary>
    /// Lets go of those that are no longer live. A list that seldom runs would otherwise hold on to dead scenes.
    /// </summary>
    public void Prune() => Keep(fire: false);

    public void Clear()
    {
        m_members.Clear();
        m_newcomers.Clear();
    }

    void Keep(bool fire)
    {
        AdmitNewcomers();

        int kept = 0;
        for (int i = 0; i < m_members.Count; i++)
        {
            var member = m_members[i];
            if (member.Behaviour.IsLive && (!fire || Visit(member.Behaviour)))
                m_members[kept++] = member;
            else
                member.Behaviour.ListedFor &= ~hook;
        }
        m_members.RemoveRange(kept, m_members.Count - kept);
    }

    /// <returns>Whether the behaviour stays in the list.</returns>
    bool Visit(Behaviour behaviour)
    {
        if (hook != Hook.Start)
        {
            if (behaviour.HasStarted)
                behaviour.Fire(hook);
            return true;
        }

        if (!behaviour.HasStarted)
        {
            behaviour.HasStarted = true;
            behaviour.Fire(hook);
        }
        return false;
    }

    void AdmitNewcomers()
    {
        foreach (var newcomer in m_newcomers)
        {
            int place = m_members.Count;
            while (place > 0 && m_members[place - 1].Order > newcomer.Order)
                place--;
            m_members.Insert(place, newcomer);
        }
        m_newcomers.Clear();
    }
}
