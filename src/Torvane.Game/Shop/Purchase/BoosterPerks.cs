using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Shop;

/// <summary>A booster's perks, one row each; the first is the booster's own.</summary>
public sealed class BoosterPerks : WidgetBehaviour
{
    const int ROWS = 3;

    readonly PerkInfo[] m_rows = new PerkInfo[ROWS];

    public IReadOnlyList<PerkInfo> Rows => m_rows;

    public static Widget Create(out BoosterPerks perks)
    {
        var made = perks = new BoosterPerks();
        var rows = new Widget[ROWS];
        for (int i = 0; i < ROWS; i++)
            rows[i] = PerkInfo.Create(out made.m_rows[i]);
        return Kit.Column(rows).Gap(Kit.TightGap).Named(nameof(BoosterPerks)).With(made);
    }

    /// <summary>Rows beyond the booster's perks are hidden.</summary>
    public void Init(Boosters.BoosterType boosterType)
    {
        var perks = Boosters.Instance.GetBoosterDescription(boosterType)?.m_perks ?? [];
        for (int i = 0; i < ROWS; i++)
        {
            m_rows[i].Widget.Active = i < perks.Length;
            if (i < perks.Length)
                m_rows[i].SetDefinition(perks[i], highlight: i == 0);
        }
    }
}
