/*
 * Lists survival perks and their counts as cards in a scrolling grid, with one tooltip shared
 * between them. OnCreated builds the cards and hooks their pointer events: pressing one calls
 * ShowTooltip, which fills and places the tooltip, and releasing it calls HideTooltip. Layout must
 * have run first, since it sets the widgets that these methods use.
 */
using Torvane.Economy;

namespace Torvane.UI.InGame;

/// <summary>The perks that the player took during a survival run, the most taken first. Holding one explains it.</summary>
public sealed class SurvivalPerksUsedPopup() : PopupBehaviour(Layers.Popup.IM_SurvivalPerksUsedPopup)
{
    public const string Path = "UI/IGMenu/SurvivalPerksUsedPopup";

    const float TOOLTIP_WIDTH = 600;

    [Wired] Widget m_cardsContainer;
    [Wired] Widget m_tooltip;
    [Wired] Widget m_tooltipArrow;
    [Wired] Label m_tooltipTitle;
    [Wired] Label m_tooltipDescription;

    public void CloseButton() => Close(UiSound.Close);

    public void ShowTooltip(Node card, string name, string description)
    {
        (m_tooltipTitle.Text, m_tooltipDescription.Text) = (name, description);
        var (area, place) = (m_cardsContainer.RectIn(Widget), ((Widget)card).RectIn(Widget));
        float reach = Math.Max(0, area.Width - TOOLTIP_WIDTH) / 2;
        // Keeps the tooltip within the grid's width. In a grid 1000 wide centred on 0, reach is
        // 200, so a card at -350 puts the tooltip at -200 and its arrow at -150, still in line
        // with the card. A grid narrower than the tooltip gives reach 0.
        float x = Math.Clamp(place.Center.X, area.Center.X - reach, area.Center.X + reach);
        m_tooltip.Active = true;
        m_tooltip.LocalPosition = new Vector3(x, place.Center.Y + place.Height / 2 + Kit.Gap, 0);
        m_tooltipArrow.AnchoredPosition = m_tooltipArrow.AnchoredPosition with { X = place.Center.X - x };
    }

    public void HideTooltip() => m_tooltip.Active = false;

    protected override void OnCreated()
    {
        // The sort is stable, so perks taken equally often keep the order of GetSurvivalPerks.
        var taken = Perks.Instance.GetSurvivalPerks()
            .Select(type => (Type: type, Count: PlayerProfile.Instance.GetIngameEquippedPerkCount(type)))
            .Where(perk => perk.Count > 0).OrderByDescending(perk => perk.Count);
        foreach (var (type, count) in taken)
        {
            GenericCard.Create(out SurvivalPerkCard card).Spawn(m_cardsContainer);
            card.EnableTooltip();
            card.SetName(type, true, false);
            card.SetCountText(count);
            card.OnPointerDownAction += ShowTooltip;
            card.OnPointerUpAction += HideTooltip;
        }
    }

    [Template(Path)]
    Widget Layout()
    {
        m_tooltip = Kit.Tooltip(Kit.Column(
            Kit.Label(out m_tooltipTitle, TextStyle.Ink.Sized(46) with { Face = FontFace.Bold }),
            Kit.Label(out m_tooltipDescription, TextStyle.Ink)).Gap(6)).Wide(TOOLTIP_WIDTH).At(Anchor.Bottom).Hidden();
        // Relies on the arrow being the last child that Kit.Tooltip adds.
        m_tooltipArrow = (Widget)m_tooltip.Children[^1];
        return Kit.Dialog(Str.SURVIVAL_CHECK_USED_PERKS, CloseButton,
            Kit.Inset(Kit.Scroll(Kit.Grid(out m_cardsContainer, columns: 3))).AtLeast(height: 372)).Containing(m_tooltip);
    }
}
