namespace Torvane.UI.MainMenu;

/// <summary>
/// The dialog in which a newly unlocked feature introduces itself, page by page: a big text and a description over a stage,
/// where a glow lights three of the feature's icons, a column shows where it is equipped and a card shows what the player
/// is given, and the page buttons below. Each page shows the parts of the stage that it speaks of.
/// </summary>
sealed record FeatureIntroduction(Label Title, Label BigText, Label Description, Widget Glow, Widget Icons)
{
    /// <summary>The three icons' sizes: the middle one stands out.</summary>
    static readonly float[] s_iconSizes = [150, 190, 150];

    /// <param name="icons">Three of the feature's icons, in a row.</param>
    /// <param name="equip">The column that shows where the feature is equipped.</param>
    /// <param name="card">The card of what the player is given.</param>
    /// <param name="buttons">The page buttons, <see cref="FeatureUnlockButtons.Create"/>.</param>
    public static Widget Create(
        out FeatureIntroduction dialog, Tone tone, Color glow, string[] icons, Widget equip, Widget card, Widget buttons)
    {
        var made = Kit.Dialog(tone, "", onClose: null,
            Kit.Label(out Label bigText, TextStyle.Heading.Golden),
            Kit.Label(out Label description, TextStyle.Body).Tall(150),
            Kit.Stack(
                    Kit.Glow(glow, 640).As(out Widget glowWidget),
                    Kit.Row(icons.Select((icon, i) => Kit.Icon(icon, s_iconSizes[i]))).Gap(Kit.Gap).As(out Widget row),
                    equip,
                    card)
                .Tall(440),
            buttons).As(out Label title);
        dialog = new FeatureIntroduction(title, bigText, description, glowWidget, row);
        return made;
    }
}
