using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Shop;

/// <summary>
/// A booster's perks, one row each, the first being the booster's own, under a title; a tapped row says what its perk does
/// in a bubble beside it for a few seconds.
/// </summary>
public sealed class BoosterPerks : WidgetBehaviour
{
    public const int MAX_PERKS = 3;

    /// <summary>Seconds that a perk's bubble stays.</summary>
    public const float PERKS_INFO_TEXT_TIMER = 3.0f;

    readonly PerkInfo[] m_perkInfos = new PerkInfo[MAX_PERKS];
    [Wired] Label m_perksTitleText;

    /// <summary>Its parent is the bubble.</summary>
    [Wired] Label m_perksInfoText;

    Boosters.BoosterType m_boosterType = Boosters.BoosterType.Length;
    float m_perksInfoTimer;

    public IReadOnlyList<PerkInfo> Rows => m_perkInfos;

    Widget Bubble => (Widget)m_perksInfoText.Node.Parent!;

    public static Widget Create(out BoosterPerks perks)
    {
        var made = perks = new BoosterPerks();
        var rows = new Widget[MAX_PERKS];
        for (int i = 0; i < MAX_PERKS; i++)
        {
            rows[i] = PerkInfo.Create(out made.m_perkInfos[i]);
            made.m_perkInfos[i].RegisterCallback(i, made.OnSelectPerk);
        }
        return Kit.Column(
            [
                Kit.Label(out made.m_perksTitleText, TextStyle.Heading.Sized(48)),
                .. rows,
                Kit.Tooltip(Kit.Label(out made.m_perksInfoText, TextStyle.Ink.Sized(38))).Over(Anchor.Top).Hidden(),
            ])
            .Gap(Kit.TightGap).Named(nameof(BoosterPerks)).With(made);
    }

    /// <summary>
    /// Rows beyond the booster's perks are hidden; a booster without a description leaves the rows as they were.
    /// </summary>
    public void Init(Boosters.BoosterType boosterType)
    {
        m_boosterType = boosterType;
        m_perksTitleText.Text = Strings.Get(Str.BOOSTER_PERKS_TITLE);
        if (Boosters.Instance.GetBoosterDescription(boosterType)?.m_perks is not { } perks)
            return;
        for (int i = 0; i < MAX_PERKS; i++)
        {
            m_perkInfos[i].Widget.Active = i < perks.Length;
            if (i < perks.Length)
                m_perkInfos[i].SetDefinition(perks[i], highlight: i == 0);
        }
    }

    /// <summary>The bubble goes below the first perk and above the others, so that it never covers the title.</summary>
    public void OnSelectPerk(int index)
    {
        if (Boosters.Instance.GetBoosterDescription(m_boosterType)?.m_perks is not { } perks || index >= perks.Length)
            return;
        m_perksInfoText.Text = Perks.Instance.GetInfo(perks[index].Type, perks[index].Tier);
        Bubble.Active = true;
        m_perksInfoTimer = PERKS_INFO_TEXT_TIMER;
        var slot = m_perkInfos[index];
        float offset = Bubble.Height / 2 + slot.GetHeight() / 2 - 10;
        var at = Bubble.LocalPosition;
        float y = slot.GetPosition().Y + (index == 0 ? -offset : offset);
        Bubble.LocalPosition = at with { Y = y };
    }

    public void CancelPerkInfo()
    {
        m_perksInfoTimer = 0;
        Bubble.Active = false;
    }

    protected override void OnUpdate()
    {
        if (m_perksInfoTimer <= 0)
            return;
        m_perksInfoTimer -= Clock.DeltaTime;
        if (m_perksInfoTimer <= 0)
            CancelPerkInfo();
    }
}
