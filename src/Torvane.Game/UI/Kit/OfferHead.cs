namespace Torvane.UI;

/// <summary>
/// The head of a screen that a side offer opens (the chained offers, the movie marathon, the spending spree): its emblem,
/// its title in gold over the time it has left, and what it offers.
/// </summary>
public static class OfferHead
{
    public static Widget Create(string emblem, out Label title, out Label timer, out Label description) =>
        Kit.Column(
                Kit.Row(
                    Kit.Icon(emblem, 110),
                    Kit.Column(Kit.Label(out title, TextStyle.Title.Golden).Align(Anchor.Left),
                            Kit.Timer(out timer).Align(Anchor.Left))
                        .Gap(Kit.TightGap).Grow()).Gap(Kit.Gap).Wide(900),
                Kit.Label(out description, TextStyle.Body).Wide(900))
            .Gap(Kit.Gap).Named(nameof(OfferHead));
}
