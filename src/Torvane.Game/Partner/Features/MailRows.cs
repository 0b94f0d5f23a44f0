/*
 * Builds the row and hands its labels, badge and gift icon back through out parameters, so that
 * the calling item can fill and toggle them later.
 */
using Torvane.UI;

namespace Quillary;

/// <summary>The row that mails and notices share in the mail screen's list.</summary>
static class MailRows
{
    public const float HEIGHT = 168;

    /// <summary>
    /// Badge and gift start hidden, so the caller has to show them; MailItem sets the gift in Init
    /// and the badge in OnUpdate.
    /// </summary>
    public static Widget Row(Behaviour item, string icon, out Label title, out Label date, out Widget badge, out Widget gift,
        Action onClick) =>
        Kit.ListRow(
                Kit.Stack(Kit.Icon(icon, 108), Kit.Badge().Over(Anchor.TopRight, -6, -6).Hidden().As(out badge)).Sized(120),
                Kit.Column(
                        Kit.Label(out title, TextStyle.Name.OneLine).Align(Anchor.Left),
                        Kit.Label(out date, TextStyle.Muted.OneLine).Align(Anchor.Left))
                    .Gap(0).Grow(),
                Kit.Icon("icons/features/free_chest", 96).Named("Gift").Hidden().As(out gift))
            .Tall(HEIGHT).Clickable(onClick).With(item);
}
