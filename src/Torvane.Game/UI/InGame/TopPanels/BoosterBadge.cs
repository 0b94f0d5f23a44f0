/*
 * Shows one booster as a framed icon with its name. Create builds the badge hidden; Show looks the
 * booster up, fills the widgets and keeps the type, which ExplainBooster hands to the info popup
 * on a click.
 */
using Torvane.Economy;

namespace Torvane.UI.InGame;

/// <summary>The booster that a side brought to the match, framed in its rarity's colour. A click explains it.</summary>
sealed class BoosterBadge : WidgetBehaviour
{
    [Wired] Image m_frame;
    [Wired] Image m_icon;
    [Wired] Label m_name;

    Boosters.BoosterType m_type;

    public static Widget Create(out BoosterBadge badge) => (badge = new BoosterBadge()).Layout();

    /// <summary>None hides it.</summary>
    public void Show(Boosters.BoosterType type)
    {
        // A type without a description gives null as well, and hides the badge just as None does.
        var booster = type == Boosters.BoosterType.None ? null : Boosters.Instance.GetBoosterDescription(type);
        (m_type, Node.Active) = (type, booster is not null);
        if (booster is null)
            return;

        m_frame.Color = m_name.Color = MenuUtils.RARITY_BACKGROUND_COLOR[(int)booster.m_rarity];
        m_icon.Sprite = Icons.Boosters.Get(booster.m_icon);
        m_name.Text = booster.GetText();
    }

    void ExplainBooster() =>
        Layers.CreatePopup<BoosterIngameInfoPopup>(Layers.Popup.IM_BoosterInfo, BoosterIngameInfoPopup.Path)?.Init(m_type);

    /// <summary>
    /// The name is wider than the badge and starts one SIZE down, right under the frame. The inset
    /// of 5 leaves the frame's colour visible as a rim.
    /// </summary>
    Widget Layout() => new Widget().Sized(168, PerkBadge.SIZE).With(this).Clickable(ExplainBooster).Hidden().Containing(
        Kit.Image(out m_frame, "kit/rounded").Sized(PerkBadge.SIZE).At(Anchor.Center)
            .Containing(Kit.Rounded(Palette.Inset).Fill(5), Kit.Icon(out m_icon, 92).At(Anchor.Center)),
        Kit.Label(out m_name, TextStyle.Tag.Sized(TextStyle.LeastSize).Wrapping with { LineHeight = 1 })
            .Align(Anchor.Top).Sized(204, 76).At(Anchor.Top, 0, -PerkBadge.SIZE));
}
