/*
 * Shows a perk's icon, title and tier-dependent description, all looked up in the Perks instance.
 * Create builds the widgets before it returns, so SetPerk can be called at once and again later to
 * reuse the line.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>A line that tells what a weapon perk does at one tier.</summary>
public sealed class InfoWeaponPerk : WidgetBehaviour
{
    [Wired] Label m_perkName;
    [Wired] Label m_perkDescription;
    [Wired] Image m_perkIcon;
    [Wired] Widget m_topDivider;

    public static Widget Create(out InfoWeaponPerk line) => (line = new InfoWeaponPerk()).Layout();

    public void SetPerk(Perks.Type perk, int tier)
    {
        m_perkName.Text = Perks.Instance.GetTitle(perk);
        m_perkDescription.Text = Perks.Instance.GetInfo(perk, tier);
        m_perkIcon.Sprite = Icons.Perks.Get(Perks.Instance.GetSprite(perk));
    }

    /// <summary>
    /// The divider sits above the content, so a caller stacking several lines can turn it off for
    /// the first.
    /// </summary>
    public void SetTopDivider(bool active) => m_topDivider.Active = active;

    Widget Layout() => Kit.Column(
        Kit.Divider().As(out m_topDivider),
        Kit.Row(
            Kit.Icon(out m_perkIcon, 156),
            Kit.Column(
                Kit.Label(out m_perkName, TextStyle.Heading.Sized(48).Golden).Align(Anchor.Left),
                Kit.Label(out m_perkDescription).Align(Anchor.Left)).Gap(6).Grow())).Named(nameof(InfoWeaponPerk)).With(this);
}
