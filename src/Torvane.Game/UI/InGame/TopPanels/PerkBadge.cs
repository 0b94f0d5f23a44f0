/*
 * Shows a perk's icon on a disc; Show keeps the type and tier that a click passes on to the info
 * popup.
 */
using Torvane.Economy;

namespace Torvane.UI.InGame;

/// <summary>The perk of the weapon in use. A click explains it.</summary>
sealed class PerkBadge : WidgetBehaviour
{
    public const float SIZE = 108;

    [Wired] Image m_icon;

    Perks.Type m_type;
    int m_tier;

    /// <summary>
    /// The badge must be assigned in With before the calls after it, because they store its icon
    /// and bind its click handler.
    /// </summary>
    public static Widget Create(out PerkBadge badge) =>
        Kit.Image(Tone.Navy.Sprite("disc")).Sized(SIZE).With(badge = new PerkBadge())
            .Containing(Kit.Icon(out badge.m_icon, 80).At(Anchor.Center, 0, 4)).Clickable(badge.ExplainPerk).Hidden();

    /// <summary>None hides it.</summary>
    public void Show(Perks.Type type, int tier)
    {
        (m_type, m_tier, Node.Active) = (type, tier, type != Perks.Type.None);
        if (Node.Active)
            m_icon.Sprite = Icons.Perks.Get(Perks.Instance.GetSprite(type));
    }

    void ExplainPerk() =>
        Layers.CreatePopup<PerkIngameInfoPopup>(Layers.Popup.IM_PerkInfo, PerkIngameInfoPopup.Path)?.Init(m_type, m_tier);
}
