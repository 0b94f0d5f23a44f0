/*
 * Shows one perk as a list row. Create builds the row and stores its widgets in the fields, and
 * SetDefinition then fills them from Perks, so it can be called again for another perk.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>A collectible's perk: its icon, name and effect, marked when another equipped item already gives it.</summary>
public sealed class CollectiblePerk : WidgetBehaviour
{
    [Wired] Image m_icon;
    [Wired] Label m_title;
    [Wired] Label m_info;
    [Wired] Widget m_duplicatePerkIcon;

    public static Widget Create(out CollectiblePerk perk)
    {
        // Made before the layout, which writes its widgets straight into this object's fields.
        var made = perk = new CollectiblePerk();
        return Kit.ListRow(
                Kit.Image(Tone.Navy.Sprite("disc")).Sized(120).Containing(Kit.Icon(out made.m_icon, 88).At(Anchor.Center),
                    Kit.Icon("kit/refresh", 52).Over(Anchor.BottomRight, 8, -8).Named("Duplicate")
                        .As(out made.m_duplicatePerkIcon)),
                Kit.Column(Kit.Label(out made.m_title, TextStyle.Name).Align(Anchor.Left),
                    Kit.Label(out made.m_info, TextStyle.Muted).Align(Anchor.Left)).Gap(0).Grow())
            .Named(nameof(CollectiblePerk)).With(made);
    }

    /// <summary>
    /// The tier affects only the effect text; icon and title depend on the perk alone. The caller
    /// decides whether the perk is a duplicate.
    /// </summary>
    public void SetDefinition(Perks.Type perk, int tier, bool isDuplicatePerk)
    {
        var perks = Perks.Instance;
        m_icon.Sprite = Icons.Perks.Find(perks.GetSprite(perk));
        m_title.Text = perks.GetTitle(perk);
        m_info.Text = perks.GetInfo(perk, tier);
        m_duplicatePerkIcon.Active = isDuplicatePerk;
    }
}
