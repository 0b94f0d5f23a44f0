/*
 * Builds a list row for one booster perk and passes taps on it to a registered handler. Create
 * lays out the widgets and fills the wired fields, so it has to run before SetDefinition, which
 * writes the picture, colour and texts into them. RegisterCallback pairs the row with an id, and a
 * tap hands that id back, so one handler can serve several rows.
 */
using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Shop;

/// <summary>One perk of a booster as a row: its icon on a background of its tier's colour, its name and what it does.</summary>
public sealed class PerkInfo : WidgetBehaviour
{
    /// <summary>By perk tier, from 0.</summary>
    public static readonly Color[] PERK_TIER_COLOR = [Color.Hex(0xFFFFFF), Color.Hex(0xFFA44B), Color.Hex(0x0019FF)];

    [Wired] Image m_perkImage;
    [Wired] Image m_perkImageBg;
    [Wired] Label m_perkName;
    [Wired] Label m_perkDesc;
    int m_id = -1;
    Action<int>? m_callBack;

    public static Widget Create(out PerkInfo row)
    {
        var made = row = new PerkInfo();
        return Kit.ListRow(
                Kit.Image(Tone.Navy.Sprite("disc")).Sized(120).As(out made.m_perkImageBg)
                    .Containing(Kit.Icon(out made.m_perkImage, 88).At(Anchor.Center)),
                Kit.Column(Kit.Label(out made.m_perkName, TextStyle.Name).Align(Anchor.Left),
                    Kit.Label(out made.m_perkDesc, TextStyle.Muted).Align(Anchor.Left)).Gap(0).Grow())
            .Clickable(made.OnTooltip).Named(nameof(PerkInfo)).With(made);
    }

    /// <param name="highlight">Changes nothing.</param>
    public void SetDefinition(Perks.SerializedPerk perk, bool highlight)
    {
        var perks = Perks.Instance;
        m_perkImage.Sprite = Icons.Perks.Find(perks.GetSprite(perk.Type));
        // A tier outside the table takes the nearest end: with three colours, tier 5 reads index 2
        // and tier -1 reads index 0.
        m_perkImageBg.Color = PERK_TIER_COLOR[Math.Clamp(perk.Tier, 0, PERK_TIER_COLOR.Length - 1)];
        // The title takes the tier counted from 1, the colour and the info text from 0: tier 0 is
        // passed here as 1.
        m_perkName.Text = perks.GetTitle(perk.Type, perk.Tier + 1);
        m_perkDesc.Text = perks.GetInfo(perk.Type, perk.Tier);
    }

    public Vector3 GetPosition() => Node.LocalPosition;

    public float GetHeight() => m_perkImageBg.Widget.Height;

    public void RegisterCallback(int id, Action<int> callBack) => (m_id, m_callBack) = (id, callBack);

    public void OnTooltip()
    {
        // Until a callback is registered a tap does nothing and makes no sound.
        if (m_callBack is null)
            return;
        UiSound.Play(UiSound.Button);
        m_callBack(m_id);
    }
}
