/*
 * Lists the player's survival perks, one small card for each type held, and explains a card while
 * it is pressed. PerksSection builds the container and the tooltip hidden; InitPerks spawns the
 * cards and reveals the container once it meets a perk with a count above 0. Pressing a card runs
 * ShowTooltip, and releasing it hides the tooltip.
 */
using Torvane.Economy;

namespace Torvane.UI.InGame;

// The perks picked up in a survival run. Holding a card explains it.
public sealed partial class PausePopup
{
    [Wired] Widget m_perksContainer;
    [Wired] Widget m_cardsContainer;
    [Wired] Widget m_tooltip;
    [Wired] Label m_tooltipTitle;
    [Wired] Label m_tooltipDescription;
    [Wired] Widget m_tooltipArrow;

    void InitPerks()
    {
        var perks = Perks.s_survivalPerks
            .Select(type => (Type: type, Count: PlayerProfile.Instance.GetIngameEquippedPerkCount(type)));
        // The sort is stable, so perks with equal counts keep their order from s_survivalPerks.
        foreach (var (type, count) in perks.Where(perk => perk.Count > 0).OrderByDescending(perk => perk.Count))
        {
            m_perksContainer.Active = true;
            GenericCard.Create(out SurvivalPerkCard card, CardSize.Small).Spawn(m_cardsContainer);
            card.EnableTooltip();
            card.SetName(type, isOnEndScreen: true, isOnInfoPopup: false);
            card.SetCountText(count);
            card.DisableNameCountTexts();
            // The card variable belongs to this turn of the loop, so each handler places the
            // tooltip at its own card.
            card.OnPointerDownAction = (_, name, description) => ShowTooltip(card.Widget, name, description);
            card.OnPointerUpAction = () => m_tooltip.Active = false;
        }
    }

    void ShowTooltip(Widget card, string name, string description)
    {
        (m_tooltipTitle.Text, m_tooltipDescription.Text, m_tooltip.Active) = (name, description, true);
        var (area, place) = (m_perksContainer.Rect, card.RectIn(m_perksContainer));
        // The tooltip's centre may move this far from the container's before an edge sticks out.
        // With a container 960 wide and a tooltip of 660, slack is 150: a card 200 right of centre
        // puts the tooltip at 150 and the arrow 50 further right, still over the card.
        float slack = (area.Width - m_tooltip.Width) / 2;
        float cardX = place.Center.X - area.Center.X;
        float x = Maths.Clamp(cardX, -slack, slack);
        // The tooltip is anchored to the container's bottom, so the height is the card's top
        // measured from there, plus a gap.
        m_tooltip.AnchoredPosition = new Vector2(x, place.Max.Y - area.Min.Y + Kit.Gap);
        m_tooltipArrow.AnchoredPosition = m_tooltipArrow.AnchoredPosition with { X = cardX - x };
    }

    Widget PerksSection()
    {
        m_tooltip = Kit.Tooltip(Kit.Column(
            Kit.Label(out m_tooltipTitle, TextStyle.Ink with { Face = FontFace.Bold }),
            Kit.Label(out m_tooltipDescription, TextStyle.Ink.Sized(36))).Gap(6));
        // The arrow is taken by position, so it has to stay the last child that Kit.Tooltip adds.
        m_tooltipArrow = (Widget)m_tooltip.Children[^1];
        return Kit.Column(
            Kit.Section(Str.PERKS_TITLE),
            Kit.Inset(Kit.ScrollGrid(out m_cardsContainer, columns: 0, CardSize.Small)).Pad(6),
            m_tooltip.Wide(660).At(Anchor.Bottom).Hidden()).Named("Perks").Hidden().As(out m_perksContainer);
    }
}
