namespace Torvane.UI.MainMenu;

/// <summary>
/// The dialog in which a newly unlocked feature introduces itself, page by page: a big text and a description over a stage,
/// where a glow lights a showcase of the feature, a column shows where it is equipped and a card shows what the player
/// is given, and the page buttons below. Each page shows the parts of the stage that it speaks of.
/// </summary>
sealed record FeatureIntroduction(Label Title, Label BigText, Label Description, Widget Glow, Widget Icons)
{
    /// <summary>The three icons' sizes: the middle one stands out.</summary>
    static readonly float[] s_iconSizes = [150, 190, 150];

    /// <summary>Three of a feature's icons in a row, the middle one larger: a showcase for <see cref="Create"/>.</summary>
    public static Widget IconRow(string[] icons) =>
        Kit.Row(icons.Select((icon, i) => Kit.Icon(icon, s_iconSizes[i]))).Gap(Kit.Gap);

    /// <param name="showcase">What the first page shows of the feature, over the glow, such as an <see cref="IconRow"/>.</param>
    /// <param name="equip">The column that shows where the feature is equipped.</param>
    /// <param name="card">The card of what the player is given.</param>
    /// <param name="buttons">The page buttons, <see cref="FeatureUnlockButtons.Create"/>.</param>
    public static Widget Create(
        out FeatureIntroduction dialog, Tone tone, Color glow, Widget showcase, Widget equip, Widget card, Widget buttons)
    {
        var made = Kit.Dialog(tone, "", onClose: null,
            Kit.Label(out Label bigText, TextStyle.Heading.Golden),
            Kit.Label(out Label description, TextStyle.Body).Tall(150),
            Kit.Stack(
                    Kit.Glow(glow, 640).As(out Widget glowWidget),
                    showcase.As(out Widget row),
                    equip,
                    card)
                .Tall(440),
            buttons).As(out Label title);
        dialog = new FeatureIntroduction(title, bigText, description, glowWidget, row);
        return made;
    }
}
