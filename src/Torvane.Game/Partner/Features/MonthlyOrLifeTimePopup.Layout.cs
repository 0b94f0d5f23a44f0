/*
 * Lays out the daily card reward dialog, whose title and button text stay empty until Init sets
 * them and whose two gifts stay hidden until Show finds a matching reward.
 */
using Torvane.UI;

namespace Quillary;

public sealed partial class MonthlyOrLifeTimePopup
{
    [Wired] Label m_title;
    [Wired] Widget m_tokens;
    [Wired] Label m_amount;
    [Wired] Widget m_ChestGift;
    [Wired] Image m_chestImage;
    [Wired] Label m_amount2;
    [Wired] Label m_buttonText;

    /// <summary>
    /// Set follows As because its lambda needs m_title assigned. ActionButton only closes the
    /// popup; Init has already booked the reward.
    /// </summary>
    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Gold, "", ActionButton,
        Kit.Inset(
            Kit.Row(
                Gift(Kit.Icon(Icons.Token, 220), out m_amount).Named("Tokens").As(out m_tokens),
                Gift(Kit.Picture(out m_chestImage).Sized(300, 240), out m_amount2).Named("ChestGift").As(out m_ChestGift))
            .Gap(Kit.Margin).Pad(Kit.Margin)),
        Kit.Button("", ButtonStyle.Confirm.Large, ActionButton).Named("ActionButton").As(out m_buttonText))
        .As(out m_title).Set(_ => m_title.Lettering = s_title);

    /// <summary>The header's title, which the card's name takes onto two lines in several languages.</summary>
    static readonly Lettering s_title = (TextStyle.LongTitle with { Capitals = true }).OutlinedFor(Tone.Gold);

    /// <summary>
    /// Picture and count hide together, so one Active switch shows the whole gift.
    /// </summary>
    static Widget Gift(Widget picture, out Label count) =>
        Kit.Column(Kit.Stack(Kit.Glow(Palette.Gold.WithAlpha(0.35f), 420), picture).Tall(260),
            Kit.Pill(Kit.Label(out count, TextStyle.Number))).Gap(Kit.TightGap).Hidden();
}
